using Swell.Engine;

namespace Swell.Game.UI;

/// <summary>Plays a set of interface tweens backwards, or stops them.</summary>
public sealed class UIAnimationReverser : MonoBehaviour
{
    public UIAnimation?[] animations = [];

    public void StartAnimation()
    {
        foreach (var animation in animations)
        {
            if (EngineObject.Exists(animation))
            {
                animation!.StartAnimation(true, false, null);
            }
        }
    }

    /// <summary>Switching an element off and on stops its tween (and lets an on-enable tween start afresh).</summary>
    public void StopAnimation()
    {
        foreach (var animation in animations)
        {
            if (EngineObject.Exists(animation))
            {
                animation!.GameObject.SetActive(false);
                animation.GameObject.SetActive(true);
            }
        }
    }
}
