using Swell.Engine;

namespace Swell.Game.Content.Characters;

/// <summary>The face templates by skin number: a quad carrying the painted face, turned to look out of the
/// front of the ball from its mount.</summary>
public static class FaceTemplates
{
    // A little wider than the ball's radius, so the face reads from the follow camera above.
    private const float QuadSize = 0.8f;

    public static GameObject[] Build()
    {
        var faces = FacePainter.Faces;
        var templates = new GameObject[faces.Count];
        for (var i = 0; i < templates.Length; i++)
        {
            templates[i] = Build(i, faces[i]);
        }

        return templates;
    }

    private static GameObject Build(int index, Texture2D texture)
    {
        var root = GameObject.CreateTemplate($"Face {index}");
        var quad = root.CreateChild("Quad");

        // The quad shows its face toward -z; turned round it looks along the character's forward.
        quad.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        quad.Transform.LocalScale = new Vector3(QuadSize, QuadSize, 1f);
        var r = quad.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMesh.Quad;
        r.CastShadows = false;
        r.Material = new Material($"Face {index}") { MainTexture = texture };
        return root;
    }
}
