using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Stage;

namespace Swell.Soak;

/// <summary>Steers a bonus stage, where there is no one to absorb and the run ends when the last gem is eaten
/// or the ball falls: it drags the pointer toward the nearest gem left, a decision every tenth of a second.</summary>
internal sealed class GemChaser(HeadlessHost host, LocalPlayer player)
{
    private const int DecideEvery = 5;
    private const float DragLength = 120f;

    private static readonly Vector2 Finger = new(270f, 384f);

    private readonly BonusStageManager? manager = GameObject.FindWithTag(LocalPlayer.BonusStageManagerTag)?.GetComponent<BonusStageManager>();
    private int frame;
    private bool down;

    public void Fly()
    {
        // The finger goes down a frame before it moves: the game takes the drag from where it went down.
        if (!down)
        {
            host.Input.Press(Finger);
            down = true;
            return;
        }

        if (frame++ % DecideEvery == 0 && Nearest() is { } gem)
        {
            var to = gem - player.Transform.Position;
            var heading = MathF.Atan2(to.X, to.Z);
            host.Input.MoveTo(Finger + (new Vector2(MathF.Sin(heading), MathF.Cos(heading)) * DragLength));
        }
    }

    public void LetGo()
    {
        if (down)
        {
            host.Input.Release();
            down = false;
        }
    }

    private Vector3? Nearest()
    {
        if (manager is null)
        {
            return null;
        }

        var at = player.Transform.Position;
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        foreach (var gem in manager.gemColliders)
        {
            if (EngineObject.Exists(gem) && gem.GameObject.ActiveInHierarchy)
            {
                var p = gem.Transform.Position;
                var d = Vector3.DistanceSquared(new Vector3(p.X, at.Y, p.Z), at);
                if (d < bestDistance)
                {
                    best = p;
                    bestDistance = d;
                }
            }
        }

        return best;
    }
}
