using Swell.Engine;
using Swell.Engine.UI;

namespace Swell.Game.UI;

/// <summary>Draws one solid bar under the whole of its text, from the first line's left edge to the last line's
/// right edge.</summary>
public sealed class Underline : MonoBehaviour, IMeshModifier
{
    public Text? text;
    public Color UnderlineColor = Color.Black;

    /// <summary>The gap between the bottom of the text and the top of the bar.</summary>
    public float LineOffset = 1f;
    public float LineThickness = 2f;

    protected override void Awake()
    {
        text = GetComponent<Text>();
        if (text is null)
        {
            Debug.LogWarning($"{GameObject.Name}: an underline needs a text; removing it.");
            Destroy(this);
        }
    }

    public void ModifyMesh(UiMesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!IsActiveAndEnabled || mesh.TextCount == 0)
        {
            return;
        }

        var first = mesh.TextBounds(0);
        var last = mesh.TextBounds(mesh.TextCount - 1);
        var x1 = first.X;
        var x2 = last.XMax;
        var y = ((first.Y + last.Y) * 0.5f) - LineOffset;
        var bottom = y - LineThickness;
        mesh.AddQuad(new Vector2(x1, y), new Vector2(x2, y), new Vector2(x2, bottom), new Vector2(x1, bottom),
            Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, UnderlineColor, null);
    }
}
