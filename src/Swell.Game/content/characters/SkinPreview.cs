using Swell.Engine;
using Swell.Engine.UI;

namespace Swell.Game.Content.Characters;

/// <summary>A skin's preview in the skin grid: the picture of its character, painted the first time a copy
/// of the template wakes (not at start-up) and shared by every copy after.</summary>
public sealed class SkinPreview : MonoBehaviour
{
    public int skin;

    /// <summary>The preview templates by skin number, one per face.</summary>
    public static GameObject[] BuildTemplates()
    {
        var templates = new GameObject[FacePainter.FaceCount];
        for (var i = 0; i < templates.Length; i++)
        {
            var rect = RectTransform.CreateTemplate($"Character {i}");
            rect.SizeDelta = new Vector2(200f, 200f);
            var picture = rect.GameObject.AddComponent<RawImage>();
            picture.RaycastTarget = false;
            rect.GameObject.AddComponent<SkinPreview>().skin = i;
            templates[i] = rect.GameObject;
        }

        return templates;
    }

    protected override void Awake()
    {
        if (GetComponent<RawImage>() is { } picture)
        {
            picture.Texture = SkinPortraits.Get(skin);
        }
    }
}
