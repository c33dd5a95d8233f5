using Swell.Engine;

namespace Swell.Game.Content.Characters;

/// <summary>The winner's crown. It is worn at local scale 0.012 turned -90 degrees about x, so it is modelled
/// about 83 times too big with its up along +z (and its front along -y).</summary>
public static class CrownTemplate
{
    public const string CrownTag = "Crown";

    private const int Points = 5;
    private static readonly Color Gold = Color.FromBytes(255, 200, 40);
    private static readonly Color Jewel = Color.FromBytes(230, 30, 60);

    public static GameObject Build()
    {
        var crown = GameObject.CreateTemplate("Crown");
        crown.Tag = CrownTag;
        var gold = new Material("Crown gold", Gold);

        // The band: a short cylinder standing on the crown's base.
        Piece(crown, "Band", PrimitiveMesh.Cylinder, new Vector3(0f, 0f, 5f), new Vector3(90f, 0f, 0f), new Vector3(34f, 5f, 34f), gold);
        for (var i = 0; i < Points; i++)
        {
            var a = (i * 360f / Points) + 90f;
            var at = new Vector3(MathF.Cos(a * MathUtil.Deg2Rad) * 14f, MathF.Sin(a * MathUtil.Deg2Rad) * 14f, 0f);
            Piece(crown, $"Point {i}", PrimitiveMesh.Cube, at + new Vector3(0f, 0f, 13f), new Vector3(0f, 0f, a + 45f), new Vector3(7f, 7f, 12f), gold);
            Piece(crown, $"Tip {i}", PrimitiveMesh.Sphere, at + new Vector3(0f, 0f, 20f), Vector3.Zero, new Vector3(7f), gold);
        }

        Piece(crown, "Jewel", PrimitiveMesh.Sphere, new Vector3(0f, -17f, 5f), Vector3.Zero, new Vector3(7f), new Material("Crown jewel", Jewel));
        return crown;
    }

    private static void Piece(GameObject crown, string name, PrimitiveMesh mesh, Vector3 at, Vector3 euler, Vector3 size, Material material)
    {
        var part = crown.CreateChild(name);
        part.Transform.LocalPosition = at;
        part.Transform.LocalEulerAngles = euler;
        part.Transform.LocalScale = size;
        var r = part.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
    }
}
