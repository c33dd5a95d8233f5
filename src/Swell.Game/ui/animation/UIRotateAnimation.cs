using System.Collections;
using Swell.Engine;

namespace Swell.Game.UI;

/// <summary>Turns its element about z at <see cref="rotateSpeed"/>; with no duration it turns for ever.</summary>
public sealed class UIRotateAnimation : UIAnimation
{
    public float rotateSpeed;
    public Transform? rectTransform;
    public float initAngleZ;

    protected override void Awake()
    {
        rectTransform = Transform;
        initAngleZ = Transform.LocalEulerAngles.Z;
    }

    public override bool CheckInitState() => Transform.LocalEulerAngles.Z == initAngleZ;

    public override IEnumerator AnimationRoutine(bool reverse, bool fromCurState, Action? endAction)
    {
        var t = Transform;
        if (delayTime != 0f)
        {
            var scale = t.LocalScale;
            if (hideUntilDelay)
            {
                t.LocalScale = Vector3.Zero;
            }

            yield return Delay();
            t.LocalScale = scale;
        }

        var start = fromCurState ? t.LocalEulerAngles.Z : initAngleZ;
        var angle = start;
        var elapsed = 0f;
        while (animTime == 0f || elapsed < animTime)
        {
            angle += rotateSpeed * Time.UnscaledDeltaTime;
            t.LocalEulerAngles = new Vector3(0f, 0f, angle);
            yield return null;
            elapsed += FrameTime;
        }

        // The end is measured from where the turn started, so a turned element does not snap back.
        t.LocalEulerAngles = new Vector3(0f, 0f, start + (rotateSpeed * animTime));
        endAction?.Invoke();
        animating = false;
    }
}
