using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Characters;

/// <summary>New goals and the paths to them.</summary>
public sealed partial class Enemy
{
    public const float WanderRadius = 50f;

    /// <summary>Goals above this height are drawn again.</summary>
    public const float MaxGoalHeight = RivalGoalPick.MaxGoalHeight;

    /// <summary>Draws of a low goal before the rival settles for what it found.</summary>
    public const int MaxGoalDraws = 24;

    private const float RimMargin = 3f;
    private const float RimDepth = 4f;
    private const float ColumnSnap = 2f;

    /// <summary>A new goal and a path to it; back to path following.</summary>
    public void GetPath()
    {
        steerByHeading = false;
        SetAgentEnabled(true);
        path.ClearCorners();
        if (isFalling || outOfStage || (!MainScene.isDoNotFallMode && removeName))
        {
            return;
        }

        destinationPosition = MainScene.isDoNotFallMode ? DrawAnyGoal() : DrawLowGoal();
        if (AgentOnMesh)
        {
            navMeshAgent!.CalculatePath(destinationPosition, path);
        }

        cornerIndex = 0;
    }

    /// <summary>One draw; a miss keeps the rival where it is.</summary>
    private Vector3 DrawAnyGoal() =>
        NavMeshRandom.TryRandomNavSphere(position, WanderRadius, random, out var point) ? point : thisTransform.Position;

    /// <summary>A point of the mesh at height 2 or less. Raised ground or a navigation miss must not hang the
    /// game: after a bounded number of draws the last point of the mesh found (or, with none, the rival's own
    /// position) is taken.</summary>
    private Vector3 DrawLowGoal()
    {
        var pick = new RivalGoalPick(thisTransform.Position);
        for (var i = 0; i < MaxGoalDraws; i++)
        {
            // The mesh point of a random point of the sphere, looked for at the ground of its column: a point
            // over no ground at all would only be drawn onto the rim, and the column's ground is found at a
            // fraction of the cost of searching the whole radius.
            var candidate = NavMeshRandom.RandomPointInSphere(position, WanderRadius, random);
            if (!GroundOfColumn(candidate, out var ground) || !NavMeshRandom.TrySampleNear(ground, ColumnSnap, out var point))
            {
                continue;
            }

            // The rim is looked for only under low points: a high one is no goal anyway.
            if (pick.Offer(point, RivalGoalPick.IsLow(point) && !OnTheRim(point)))
            {
                return point;
            }
        }

        if (!pick.FoundAny && NavMeshRandom.TryRandomNavSphere(position, WanderRadius, random, out var any))
        {
            return any;
        }

        return pick.Fallback;
    }

    /// <summary>The floor nearest below <paramref name="point"/> in its column, or the highest one when the point
    /// is below every floor there, within the wander reach.</summary>
    private bool GroundOfColumn(Vector3 point, out Vector3 ground)
    {
        ground = point;
        if (Physics.Raycast(point, -Vector3.UnitY, out var below, 2f * WanderRadius, GroundMask, QueryTriggerInteraction.Ignore))
        {
            ground = below.Point;
            return true;
        }

        if (Physics.Raycast(point with { Y = position.Y + WanderRadius }, -Vector3.UnitY, out var top, 3f * WanderRadius, GroundMask, QueryTriggerInteraction.Ignore))
        {
            ground = top.Point;
            return true;
        }

        return false;
    }

    /// <summary>A random point beyond the stage is drawn onto the mesh's rim; a rival sent there turns at the
    /// very edge and rolls off. A goal is taken from within the ground instead.</summary>
    private bool OnTheRim(Vector3 point)
    {
        var margin = (scale * 0.5f) + RimMargin;
        return !GroundUnder(point + new Vector3(margin, 0f, 0f)) || !GroundUnder(point - new Vector3(margin, 0f, 0f))
            || !GroundUnder(point + new Vector3(0f, 0f, margin)) || !GroundUnder(point - new Vector3(0f, 0f, margin));
    }

    /// <summary>Ground within a few units below <paramref name="point"/> (or up to the probe's lift above it).</summary>
    private bool GroundUnder(Vector3 point) =>
        Physics.Raycast(point + ProbeLift, -Vector3.UnitY, ProbeLift.Y + RimDepth, GroundMask, QueryTriggerInteraction.Ignore);

    /// <summary>Walks to <paramref name="point"/>: edges, errands and perception wait until it arrives.</summary>
    public void Assemble(Vector3 point)
    {
        if (!isFalling && !outOfStage && !removeName)
        {
            SetAgentEnabled(true);
            destinationPosition = point;
            if (AgentOnMesh)
            {
                navMeshAgent!.CalculatePath(point, path);
            }

            cornerIndex = 0;
        }

        isAssembling = true;
        runStraight = false;
        steerByHeading = false;
        ClearErrands();
    }
}
