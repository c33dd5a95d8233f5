using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content.Stages;
using Swell.Game.Stage.Hazards;

namespace Swell.Game.Tests.Pilot;

/// <summary>Plays a run as a person at a 540 x 960 window does: it knows only what the main camera shows (the
/// characters drawn in the view, and whether there is ground under a point in the view), it acts a quarter of
/// a second after it saw, and it steers only by dragging the pointer. It heads for the nearest smaller
/// character it sees, keeps away from bigger ones, and turns before edges it sees ahead. Nothing in it knows
/// the stage or the seed.</summary>
internal sealed class ScreenPilot
{
    public const int Width = 540;
    public const int Height = 960;

    // Frames at 50 a second: it reacts 0.26 s after it saw, and makes up its mind every 0.1 s.
    private const int ReactionFrames = 13;
    private const int DecideEvery = 5;
    private const int Headings = 24;
    private const float DragLength = 120f;

    // A turn through the steering's easing, plus the reaction, takes this much road at full speed.
    private const float TurnRoad = 24f;
    private const float ProbeStep = 2f;
    private const float AcrossStep = 6f;

    // Its reaction, plus the quarter second the steering's easing takes to swing the ball round.
    private const float LeadSeconds = 0.5f;
    private const float ThreatMargin = 10f;

    private static readonly Vector2 Finger = new(Width * 0.5f, Height * 0.4f);

    private readonly HeadlessHost host;
    private readonly LocalPlayer player;
    private readonly Queue<(int Due, float Heading)> pending = new();
    private readonly List<(Vector3 At, float Size)> seen = [];
    private readonly Queue<string> trace = new();
    private float? chosen;
    private int frame;
    private bool down;

    public ScreenPilot(HeadlessHost host, LocalPlayer player)
    {
        this.host = host;
        this.player = player;
        host.Runtime.ScreenWidth = Width;
        host.Runtime.ScreenHeight = Height;
    }

    /// <summary>What it went for at its last decision (for failure messages).</summary>
    public string Aim { get; private set; } = "nothing yet";

    /// <summary>Its last few decisions (for failure messages).</summary>
    public string Trace => string.Join("\n", trace);

    /// <summary>Looks, decides now and then, and carries out what it decided a reaction ago; call once a frame
    /// before stepping.</summary>
    public void Fly()
    {
        // The finger goes down first; a finger that has not moved yet asks for the heading the ball idles on.
        if (!down)
        {
            host.Input.Press(Finger);
            down = true;
        }

        if (frame++ % DecideEvery == 0 && Camera.Main is { } camera)
        {
            pending.Enqueue((frame + ReactionFrames, Decide(camera)));
        }

        if (pending.Count > 0 && pending.Peek().Due <= frame)
        {
            var heading = pending.Dequeue().Heading;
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

        pending.Clear();
    }

    private float Decide(Camera camera)
    {
        var at = player.Transform.Position;
        var size = player.scale;
        var forward = player.Transform.Forward;
        var current = MathF.Atan2(forward.X, forward.Z);
        Look(camera);

        // The bigger ones close by push the wish away; else the nearest smaller one pulls it; else it keeps to
        // the way it chose last.
        var flee = Vector3.Zero;
        (Vector3 At, float Distance)? prey = null;
        foreach (var (p, s) in seen)
        {
            var to = Flat(p - at);
            var distance = to.Length();
            if (s >= size)
            {
                if (distance < ((s + size) * 0.5f) + ThreatMargin)
                {
                    flee -= to / MathF.Max(distance * distance, 1f);
                }
            }
            else if (prey is null || distance < prey.Value.Distance)
            {
                prey = (p, distance);
            }
        }

        float wish;
        if (flee != Vector3.Zero)
        {
            Aim = "away from a bigger one";
            wish = MathF.Atan2(flee.X, flee.Z);
        }
        else if (prey is { } target)
        {
            Aim = System.FormattableString.Invariant($"a smaller one {target.Distance:0} away");
            var to = target.At - at;
            wish = MathF.Atan2(to.X, to.Z);
        }
        else
        {
            // Holding to its last choice, it turns from an edge one way and does not dither.
            Aim = "open ground";
            wish = chosen ?? current;
        }

        // It plans from where the ball will be when its hand acts and the turn has begun, not from where it is.
        var lead = Flat(forward) * MathF.Max(player.speed, 0f) * LeadSeconds;
        chosen = Safest(camera, at + lead, size, wish);
        trace.Enqueue(System.FormattableString.Invariant($"{frame / 50f:0.0}s at {at.X:0},{at.Z:0} size {size:0.0} yaw {current * 57.3f:0} wish {wish * 57.3f:0} -> {chosen * 57.3f:0} for {Aim}"));
        if (trace.Count > 25)
        {
            trace.Dequeue();
        }

        return chosen.Value;
    }

    // The heading nearest the wish whose road ahead it sees is ground for a turn's length; if none is, the one
    // with the most ground it can see.
    private static float Safest(Camera camera, Vector3 at, float size, float wish)
    {
        var best = wish;
        var bestCost = float.MaxValue;
        var need = TurnRoad + (size * 0.5f);
        for (var i = 0; i < Headings; i++)
        {
            var heading = wish + (MathF.Tau * (i % 2 == 0 ? i / 2 : -(i + 1) / 2) / Headings);
            var road = RoadAhead(camera, at, size, heading, need);
            var cost = road >= need ? MathF.Abs(Wrap(heading - wish)) : 10f + need - road;
            if (cost < bestCost)
            {
                best = heading;
                bestCost = cost;
            }
        }

        return best;
    }

    // How far the whole width of the ball stays over ground it can see along a heading, up to a limit.
    private static float RoadAhead(Camera camera, Vector3 at, float size, float heading, float limit)
    {
        var direction = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
        // It looks across the whole width, not only at the middle and the rims: water narrower than the ball's
        // radius between them shows as plainly as an edge.
        var half = (size * 0.5f) + 1f;
        var across = (int)MathF.Ceiling(half / AcrossStep);
        var side = new Vector3(direction.Z, 0f, -direction.X) * (half / across);
        for (var d = ProbeStep; d <= limit; d += ProbeStep)
        {
            var p = at + (direction * d);
            if (!InView(camera, p))
            {
                // Beyond the edge of the window it cannot tell; it trusts what it saw so far.
                return limit;
            }

            if (!Ground(p))
            {
                return d - ProbeStep;
            }

            for (var k = 1; k <= across; k++)
            {
                if (!Ground(p + (side * k)) || !Ground(p - (side * k)))
                {
                    return d - ProbeStep;
                }
            }
        }

        return limit;
    }

    private static float Wrap(float a)
    {
        a %= MathF.Tau;
        return a > MathF.PI ? a - MathF.Tau : a < -MathF.PI ? a + MathF.Tau : a;
    }

    private void Look(Camera camera)
    {
        seen.Clear();
        foreach (var rival in AI.enemyList)
        {
            if (EngineObject.Exists(rival) && rival.GameObject.ActiveInHierarchy && !rival.isDead && !rival.outOfStage
                && InView(camera, rival.Transform.Position))
            {
                seen.Add((rival.Transform.Position, rival.scale));
            }
        }
    }

    private static bool InView(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return screen.Z > 0f && screen.X >= 0f && screen.X <= Width && screen.Y >= 0f && screen.Y <= Height;
    }

    // Ice shows as ice: it is no road to steer on, since nothing steers on it. A tile that blinks or sinks
    // shows as going, and a person keeps off it as off an edge.
    private static bool Ground(Vector3 point) =>
        Physics.Raycast(point + new Vector3(0f, 30f, 0f), -Vector3.UnitY, out var hit, 90f, GameLayers.FloorMask, QueryTriggerInteraction.Ignore)
        && hit.Collider?.GameObject is { } floor
        && floor.Layer != GameLayers.Ice
        && floor.GetComponent<FallingGround>() is not { isOff: true };

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
