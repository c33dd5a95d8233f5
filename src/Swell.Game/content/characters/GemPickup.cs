using Swell.Engine;

namespace Swell.Game.Content.Characters;

/// <summary>The pickup clip of a bonus-stage gem: when the player eats it, the gem swells, spins up and
/// shrinks away, then its object goes. A gem carries it as a switched-off one-clip player, which the
/// player's gem contact switches on and plays.</summary>
public static class GemPickup
{
    public const float Length = 0.45f;

    /// <summary>Gives <paramref name="gem"/> its pickup clip, posed from where and how big it is now.</summary>
    public static Animation Attach(GameObject gem)
    {
        ArgumentNullException.ThrowIfNull(gem);
        var size = gem.Transform.LocalScale;
        var at = gem.Transform.LocalPosition;
        var turn = gem.Transform.LocalRotation;
        var clip = new AnimationClip("GemPickup", Length, loop: false, pose: (t, u) =>
        {
            var swell = u < 0.3f ? 1f + u : 1.3f * (1f - u) / 0.7f;
            t.LocalScale = size * swell;
            t.LocalPosition = at + new Vector3(0f, 4f * u, 0f);
            t.LocalRotation = QuaternionUtil.Euler(0f, 540f * u, 0f) * turn;
        });
        clip.AddEvent(Length, "Hide", static go => go.SetActive(false));
        var player = gem.AddComponent<Animation>();
        player.Clip = clip;
        player.Enabled = false;
        return player;
    }
}
