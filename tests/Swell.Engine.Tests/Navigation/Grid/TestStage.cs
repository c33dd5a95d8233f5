using Swell.Engine.Navigation.Grid;

namespace Swell.Engine.Tests.Navigation.Grid;

/// <summary>
/// Ground made of axis-aligned blocks, probed from above like the physics ray casts would be: the highest
/// active block under (x, z) wins. Ramps rise along +x.
/// </summary>
internal sealed class TestStage
{
    private readonly List<Block> blocks = [];

    public TestStage()
    {
        Sampler = Sample;
    }

    /// <summary>One delegate for the stage's lifetime, so rebakes allocate nothing on its account.</summary>
    public NavGroundSampler Sampler { get; }

    /// <summary>The standard stage's step too high to climb.</summary>
    public Block? HighStep { get; private set; }

    /// <summary>
    /// A 40 × 40 floor of sixteen 10 × 10 tiles at height 0 with tile (1, 1) missing (a hole over
    /// x, z in [10, 20)), a low step (0.3) over x [30, 36) z [2, 8), a high step (1.0) over x [2, 8)
    /// z [30, 36) and a 60° ramp over x [22, 28) z [32, 38).
    /// </summary>
    public static TestStage Standard(out Block[,] tiles)
    {
        var stage = new TestStage();
        tiles = new Block[4, 4];
        for (int tz = 0; tz < 4; tz++)
        {
            for (int tx = 0; tx < 4; tx++)
            {
                tiles[tx, tz] = stage.AddBox(tx * 10, tz * 10, (tx + 1) * 10, (tz + 1) * 10, 0f);
            }
        }

        tiles[1, 1].Active = false;
        stage.AddBox(30, 2, 36, 8, 0.3f);
        stage.HighStep = stage.AddBox(2, 30, 8, 36, 1f);
        stage.AddRamp(22, 32, 28, 38, 0f, 60f);
        return stage;
    }

    public static NavBakeSettings StandardSettings() => new()
    {
        MinX = 0f,
        MinZ = 0f,
        SizeX = 40f,
        SizeZ = 40f,
        CellSize = 0.5f,
        AgentRadius = 0.5f,
        AgentHeight = 2f,
        MaxSlope = 45f,
        MaxStepHeight = 0.4f,
    };

    public Block AddBox(float minX, float minZ, float maxX, float maxZ, float top)
    {
        var block = new Block(minX, minZ, maxX, maxZ, top, 0f);
        blocks.Add(block);
        return block;
    }

    public Block AddRamp(float minX, float minZ, float maxX, float maxZ, float baseHeight, float slopeDegrees)
    {
        var block = new Block(minX, minZ, maxX, maxZ, baseHeight, slopeDegrees);
        blocks.Add(block);
        return block;
    }

    private bool Sample(float x, float z, out float height, out Vector3 normal)
    {
        height = float.NegativeInfinity;
        normal = Vector3.Zero;
        for (int i = 0; i < blocks.Count; i++)
        {
            Block b = blocks[i];
            if (!b.Active || x < b.MinX || x >= b.MaxX || z < b.MinZ || z >= b.MaxZ)
            {
                continue;
            }

            float rise = MathF.Tan(b.SlopeDegrees * MathF.PI / 180f);
            float top = b.Top + ((x - b.MinX) * rise);
            if (top > height)
            {
                height = top;
                normal = Vector3.Normalize(new Vector3(-rise, 1f, 0f));
            }
        }

        return float.IsFinite(height);
    }

    internal sealed class Block(float minX, float minZ, float maxX, float maxZ, float top, float slopeDegrees)
    {
        public float MinX { get; } = minX;

        public float MinZ { get; } = minZ;

        public float MaxX { get; } = maxX;

        public float MaxZ { get; } = maxZ;

        public float Top { get; } = top;

        public float SlopeDegrees { get; } = slopeDegrees;

        public bool Active { get; set; } = true;

        /// <summary>True when (x, z) lies within <paramref name="margin"/> of the block's rectangle.</summary>
        public bool Near(float x, float z, float margin) =>
            x > MinX - margin && x < MaxX + margin && z > MinZ - margin && z < MaxZ + margin;
    }
}
