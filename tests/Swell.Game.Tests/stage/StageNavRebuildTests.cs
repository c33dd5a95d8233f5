using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content;
using Swell.Game.Content.Stages;
using Swell.Game.Stage.Moving;
using Swell.Game.Tests.Characters;

namespace Swell.Game.Tests.Stage;

/// <summary>The navigation rebuilds that stages ask for while they play cast only where the floor changed;
/// each must leave the grid, its areas and the rivals' paths exactly as a whole bake of the stage does.</summary>
public sealed class StageNavRebuildTests
{
    public enum Change
    {
        TileDrop,
        TileStrikeAndRise,
        PlatformArrival,
    }

    // The ferry docks inside the stage's edge, so its arrival casts only under the ferry too.
    [Theory]
    [InlineData(Change.TileDrop, 2, true)]
    [InlineData(Change.TileStrikeAndRise, 2, true)]
    [InlineData(Change.PlatformArrival, 1, true)]
    public void EveryRebuildInPlayMatchesAWholeBake(Change change, int rebuilds, bool partial)
    {
        using var play = new StagePlay(seed: 5);
        if (change == Change.TileStrikeAndRise)
        {
            play.LoadBattle();
        }
        else
        {
            play.Load(GameContent.BuildIndexOf(change == Change.TileDrop ? HazardStages.Crumble : CreatureStages.Ferry));
        }

        // The player stands aside, so no loss ends the run while the floor changes.
        GameObject.FindWithTag("Player")?.SetActive(false);
        var surface = GameObject.FindWithTag("NavMeshSurface")!.GetComponent<NavMeshSurface>()!;
        var ferry = GameObject.FindWithTag("MovingGround")?.GetComponent<MovingGround>();
        if (ferry is not null)
        {
            // The ferry's lifts go up and down all the time, so later in the same frame they no longer stand where
            // the arrival's bake saw them; held still, the ferry is the only ground that changes.
            foreach (var lift in ferry.Transform.Parent!.GameObject.GetComponentsInChildren<MoveGround>())
            {
                lift.moveOffset = Vector3.Zero;
            }
        }

        play.StartRivals();

        var seen = play.Host.Runtime.Navigation.Version;
        var partials = 0;
        var checks = 0;
        for (var frame = 0; frame < 40 * 50 && checks < rebuilds; frame++)
        {
            play.Host.Step();
            if (play.Host.Runtime.Navigation.Version == seen)
            {
                continue;
            }

            checks++;
            partials += surface.LastBakeWasPartial ? 1 : 0;
            NavBakeCheck.AssertSameAsWholeBake(surface, Points(), $"{change}, rebuild {checks} at {frame * 0.02f:0.00} s");
            seen = play.Host.Runtime.Navigation.Version;
        }

        Assert.True(checks >= rebuilds, $"{change}: {checks} rebuilds in 40 s, not {rebuilds}");
        Assert.True(partials == (partial ? checks : 0), $"{change}: {partials} of {checks} rebuilds were partial");
        if (change == Change.PlatformArrival)
        {
            Assert.True(ferry is { onGround: true }, "the ferry never arrived");
        }
    }

    public enum Edit
    {
        Remove,
        Restore,
        Move,
        Turn,
        Tilt,
        Add,
    }

    // A wide agent on fine cells keeps 3.5 cells off every edge, so the edit reaches well past its own cells.
    // The edited tile lies amid flat ones, where sight lines across it are taken without walking them.
    [Theory]
    [InlineData(Edit.Remove)]
    [InlineData(Edit.Restore)]
    [InlineData(Edit.Move)]
    [InlineData(Edit.Turn)]
    [InlineData(Edit.Tilt)]
    [InlineData(Edit.Add)]
    public void APartialRebuildOfAnEditedFloorMatchesAWholeBake(Edit edit)
    {
        _ = new HeadlessHost();
        var tiles = new GameObject[10, 10];
        for (var z = 0; z < 10; z++)
        {
            for (var x = 0; x < 10; x++)
            {
                var flat = Math.Abs(x - 4) <= 1 && Math.Abs(z - 5) <= 1;
                var top = flat ? 0f : ((x * 7) + (z * 3)) % 3 * 0.3f;
                tiles[x, z] = Block($"tile {x},{z}", new Vector3((x * 4) + 2, top, (z * 4) + 2), new Vector3(4, 1, 4));
            }
        }

        var surface = new GameObject("NavMeshSurface").AddComponent<NavMeshSurface>();
        surface.LayerMask = 1 << 8;
        surface.CellSize = 0.5f;
        surface.AgentRadius = 1.5f;
        surface.StepHeight = 0.5f;
        surface.BuildNavMesh();

        // Corner to corner, and across the edited tile both ways; planned once before the edit, as rivals do.
        Vector3[] points = [new(2, 0, 2), new(38, 0, 38), new(18, 0, 22), new(2, 0, 38), new(38, 0, 2), new(14, 0, 22), new(22, 0, 22), new(18, 0, 18), new(18, 0, 26)];
        surface.Grid.FindPath(points[5], points[6], []);

        var tile = tiles[4, 5];
        switch (edit)
        {
            case Edit.Remove:
                tile.SetActive(false);
                break;
            case Edit.Restore:
                tile.SetActive(false);
                surface.BuildNavMesh();
                tile.SetActive(true);
                break;
            case Edit.Move:
                tile.Transform.Position += new Vector3(3.3f, 0.4f, -1.7f);
                break;
            case Edit.Turn:
                tile.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
                break;
            case Edit.Tilt:
                tile.Transform.EulerAngles = new Vector3(12f, 0f, 0f);
                break;
            case Edit.Add:
                Block("crate", new Vector3(19, 1, 21), new Vector3(3, 2, 3));
                break;
        }

        surface.BuildNavMesh();

        Assert.True(surface.LastBakeWasPartial, $"{edit}: the rebuild baked everything again");
        NavBakeCheck.AssertSameAsWholeBake(surface, points, edit.ToString());
    }

    private static GameObject Block(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name) { Layer = 8 };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    // Where the rivals are, and paths from each to the next, as their re-plans ask for.
    private static List<Vector3> Points() =>
        [.. AI.enemyList.Where(r => r.GameObject.ActiveInHierarchy).Select(r => r.Transform.Position)];
}
