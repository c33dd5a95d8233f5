using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Stage.Devices;

/// <summary>A fan whose collider (tagged "PinWheel") blows characters back along its forward axis. Always on,
/// or, with <see cref="OnOFF"/>, off for <see cref="startDelay"/> seconds and on for <see cref="activateTime"/>
/// seconds in turn while a run is under way. The component sits on the turning blades.</summary>
public sealed class Pinwheel : MonoBehaviour
{
    public Transform ownTransform = null!;

    // Set by the stage builder, like an editor would.
    public BoxCollider? boxCollider;
    public GameObject? windEffect;
    public float rotateSpeed;
    public float windRatio;
    public bool OnOFF;
    public float startDelay;
    public float activateTime;

    /// <summary>True during an on phase; an always-on fan reports false.</summary>
    public bool isActive;

    protected override void Awake()
    {
        ownTransform = Transform;
        windEffect?.SetActive(false);
        if (boxCollider is null)
        {
            Debug.LogError($"Pinwheel {Name}: no wind collider set; it only turns.");
        }

        StartCoroutine(WindCycleRoutine());
    }

    public IEnumerator WindCycleRoutine()
    {
        if (!OnOFF)
        {
            windEffect?.SetActive(true);
            isActive = false;
            while (true)
            {
                yield return WaitForFixedUpdate.Instance;
                RotateStep();
            }
        }

        while (true)
        {
            while (!MainScene.isGameStart || MainScene.winGame)
            {
                yield return null;
            }

            SetBlowing(false);
            yield return YieldCache.GetWait(startDelay);
            SetBlowing(true);
            var phaseTime = 0f;
            while (true)
            {
                yield return WaitForFixedUpdate.Instance;
                phaseTime += Time.DeltaTime;
                RotateStep();
                if (phaseTime >= activateTime)
                {
                    break;
                }
            }

            yield return null;
        }
    }

    public void RotateStep() => ownTransform.Rotate(new Vector3(0f, rotateSpeed * Time.DeltaTime, 0f), Space.Self);

    private void SetBlowing(bool on)
    {
        if (boxCollider is not null)
        {
            boxCollider.Enabled = on;
        }

        isActive = on;
        windEffect?.SetActive(on);
    }
}
