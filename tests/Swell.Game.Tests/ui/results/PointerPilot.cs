using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content.Stages;

namespace Swell.Game.Tests.UI.Results;

/// <summary>Plays a run the way a person does, with the pointer alone: it holds a finger down in the middle of the
/// window and drags it toward where the player should head. It reads where things are to decide (the smaller
/// rivals to chase, the bigger ones to keep away from, the items to eat, the edges of the ground) and never
/// touches the game's state.</summary>
internal sealed class PointerPilot
{
    private const float DragLength = 120f;
    private const float LookAhead = 16f;
    private const float DangerRadius = 14f;
    private const int DecideEvery = 5;

    // How far beyond the ball's width on either side the ground must go on.
    private const float SideMargin = 2f;

    private static readonly Vector2 Finger = new(270f, 420f);

    private readonly NavMeshPath path = new();
    private readonly Queue<string> trace = new();
    private readonly HeadlessHost host;
    private readonly LocalPlayer player;
    private Vector3 goal;
    private int decided;
    private int tick;
    private bool down;

    public PointerPilot(HeadlessHost host, LocalPlayer player)
    {
        this.host = host;
        this.player = player;
    }

    /// <summary>What the pilot is after (for failure messages).</summary>
    public string Aim { get; private set; } = "nothing";

    /// <summary>The last few seconds of decisions (for failure messages).</summary>
    public string Trace => string.Join("\n", trace);

    /// <summary>Decides a heading and drags toward it; call once a frame before stepping.</summary>
    public void Fly()
    {
        var at = player.Transform.Position;
        var heading = ChooseHeading(at);
        var drag = new Vector2(MathF.Sin(heading), MathF.Cos(heading)) * DragLength;
        if (!down)
        {
            host.Input.Press(Finger);
            down = true;
            host.Step();
        }

        host.Input.MoveTo(Finger + drag);
        if (tick++ % 10 == 0)
        {
            trace.Enqueue(System.FormattableString.Invariant($"{tick / 50f:0.0}s {at} size {player.scale:0.0} heading {heading * 57.3f:0} for {Aim}"));
            if (trace.Count > 30)
            {
                trace.Dequeue();
            }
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

    private float ChooseHeading(Vector3 at)
    {
        if (decided-- <= 0)
        {
            decided = DecideEvery;
            Decide(at);
        }

        var want = goal - at;
        want.Y = 0f;
        return SafeHeading(at, MathF.Atan2(want.X, want.Z));
    }

    // Away from any bigger rival close by; else to the nearest smaller one in a straight line; else along the
    // walkable path to an item; else to the middle of the ground it is on, until a rival comes within reach.
    private void Decide(Vector3 at)
    {
        var size = player.scale;
        var flee = Vector3.Zero;
        var best = float.MaxValue;
        Vector3? next = null;
        foreach (var rival in AI.enemyList)
        {
            if (!EngineObject.Exists(rival) || !rival.GameObject.ActiveSelf || rival.isDead || rival.outOfStage)
            {
                continue;
            }

            var to = rival.Transform.Position - at;
            to.Y = 0f;
            var distance = to.Length();
            if (rival.scale >= size * 0.92f)
            {
                if (distance < DangerRadius + (rival.scale * 0.5f))
                {
                    flee -= to / MathF.Max(distance * distance, 1f);
                }

                continue;
            }

            // Only prey it can roll to in a straight line: chasing one across a gap ends over the edge.
            if (distance < best && ClearAhead(at, MathF.Atan2(to.X, to.Z), distance))
            {
                best = distance;
                next = rival.Transform.Position;
                Aim = $"rival {rival.playerName} ({rival.scale:0.0} against {size:0.0})";
            }
        }

        if (flee != Vector3.Zero)
        {
            Aim = "away from a bigger rival";
            goal = at + (Vector3.Normalize(flee) * 20f);
            return;
        }

        if (next is { } n)
        {
            goal = n;
            return;
        }

        var item = NearestItem(at);
        if (item is { } i && PathTo(at, i, out _, out var step))
        {
            Aim = "an item";
            goal = step;
            return;
        }

        Aim = "the middle of the ground it is on";
        goal = MiddleBelow(at) ?? at;
    }

    private static Vector3? MiddleBelow(Vector3 at) =>
        Physics.Raycast(at + new Vector3(0f, 30f, 0f), -Vector3.UnitY, out var hit, 200f, GameLayers.FloorMask, QueryTriggerInteraction.Ignore)
            && hit.Collider is { } floor ? floor.Bounds.Center
            : null;

    // The walkable path's length and the first corner worth heading for.
    private bool PathTo(Vector3 from, Vector3 to, out float length, out Vector3 corner)
    {
        length = 0f;
        corner = to;
        if (!NavMesh.SamplePosition(from, out var start, 30f, NavMesh.AllAreas)
            || !NavMesh.SamplePosition(to, out var end, 30f, NavMesh.AllAreas)
            || !NavMesh.CalculatePath(start.Position, end.Position, NavMesh.AllAreas, path)
            || path.Status != NavMeshPathStatus.PathComplete)
        {
            return false;
        }

        var corners = path.Corners;
        var picked = false;
        for (var i = 1; i < corners.Count; i++)
        {
            length += Vector3.Distance(corners[i - 1], corners[i]);
            if (!picked && Vector3.Distance(corners[i], from) > 3f)
            {
                corner = corners[i];
                picked = true;
            }
        }

        return true;
    }

    // Turns from the wished heading, both ways in growing steps, until the ground goes on all along the way ahead.
    private float SafeHeading(Vector3 at, float wished)
    {
        var reach = LookAhead + player.scale;
        for (var step = 0; step <= 12; step++)
        {
            foreach (var side in new[] { 1f, -1f })
            {
                var heading = wished + (side * step * MathF.PI / 12f);
                if (ClearAhead(at, heading, reach))
                {
                    return heading;
                }
            }
        }

        return wished;
    }

    // The whole width of the ball, and a margin, stays over ground all the way.
    private bool ClearAhead(Vector3 at, float heading, float reach)
    {
        var direction = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
        var side = new Vector3(direction.Z, 0f, -direction.X) * ((player.scale * 0.5f) + SideMargin);
        for (var d = 0f; d <= reach; d += 2f)
        {
            var p = at + (direction * d);
            if (!OnGround(p) || !OnGround(p + side) || !OnGround(p - side))
            {
                return false;
            }
        }

        return true;
    }

    // Ice is no road: nothing steers on it, and where it runs out to an edge it slides the ball off.
    private static bool OnGround(Vector3 point) =>
        Physics.Raycast(point + new Vector3(0f, 30f, 0f), -Vector3.UnitY, out var hit, 80f, GameLayers.FloorMask, QueryTriggerInteraction.Ignore)
        && hit.Collider?.GameObject.Layer != GameLayers.Ice;

    private static Vector3? NearestItem(Vector3 at)
    {
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        foreach (var item in GameObject.FindGameObjectsWithTag(PlayerParents.BonusTag))
        {
            var p = item.Transform.Position;
            var d = Vector3.DistanceSquared(p, at);
            if (d < bestDistance && OnGround(p))
            {
                best = p;
                bestDistance = d;
            }
        }

        return best;
    }
}
