using System.Collections;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content.Stages;

namespace Swell.Game.Stage.Creatures;

/// <summary>An edible figure that wanders from the moment the stage loads, flipping through its frames. Eaten,
/// or left without ground below it, it dies and comes back in place worth 30 % less.</summary>
public sealed class HumanBonus : MovingUnit, IEdibleItem
{
    public const float ItemFactor = 1.3f;

    public GameObject[] ani = [];
    public float aniChangeTime = 0.25f;
    public float frameTimer;
    public int frameIndex;

    private int groundMask;

    public bool IsEdible => isActive;

    protected override void SetUp()
    {
        groundMask = 1 << GameLayers.Ground;
        base.SetUp();
    }

    public void EatenBy(PlayerParents eater)
    {
        ArgumentNullException.ThrowIfNull(eater);
        if (!isActive)
        {
            return;
        }

        eater.GrowFromItem(scale, ItemFactor);
        Death();
    }

    public override IEnumerator WanderRoutine()
    {
        scale *= 0.7f;
        frameTimer = aniChangeTime;
        frameIndex = 0;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            if (!pathStarted)
            {
                GetPath();
                pathStarted = true;
            }

            if (Vector3.Distance(wanderTarget, ownTransform.Position) < 4f)
            {
                GetPath();
            }

            if (!Physics.Raycast(ownTransform.Position + new Vector3(0f, 2f, 0f), -Vector3.UnitY, 10f, groundMask))
            {
                // The rest of this step still runs; the respawn routine takes over from the next.
                Death();
            }

            if (!Physics.Raycast(wanderTarget + new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, groundMask))
            {
                GetPath();
            }

            AnimateFrames();
        }
    }

    private void AnimateFrames()
    {
        frameTimer += Time.FixedDeltaTime;
        if (frameTimer < aniChangeTime || ani.Length == 0)
        {
            return;
        }

        frameTimer = 0f;
        ani[frameIndex].SetActive(false);
        frameIndex = (frameIndex + 1) % ani.Length;
        ani[frameIndex].SetActive(true);
    }
}
