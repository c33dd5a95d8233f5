namespace Swell.Engine;

/// <summary>How a renderer colours its shape: a main colour ("_Color") and named float and colour
/// properties. Renderers share a material until the game makes its own copy with the copy constructor.</summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";

    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    private Color color = Color.White;

    public Material(string name = "Material")
    {
        Name = name;
    }

    public Material(string name, Color color)
    {
        Name = name;
        this.color = color;
    }

    /// <summary>An independent copy: changing one never changes the other.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        color = source.color;
        RenderQueue = source.RenderQueue;
        MainTexture = source.MainTexture;
        floats = new Dictionary<string, float>(source.floats, StringComparer.Ordinal);
        colors = new Dictionary<string, Color>(source.colors, StringComparer.Ordinal);
        textures = new Dictionary<string, Texture2D>(source.textures, StringComparer.Ordinal);
        ShaderName = source.ShaderName;
    }

    public string Name { get; set; }

    /// <summary>The main colour, the same value as the "_Color" property.</summary>
    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>Drawing order among see-through materials (lower first); opaque ones ignore it.</summary>
    public int RenderQueue { get; set; } = 2000;

    /// <summary>The image laid over the shape ("_MainTex"), tinted by the main colour; null draws the colour alone.</summary>
    public Texture2D? MainTexture { get; set; }

    /// <summary>The name of the shader the material asks for; the backend draws every shader as its lit one.</summary>
    public string ShaderName { get; set; } = "Standard";

    /// <summary>Sets a named texture property ("_HeightTex" and the like).</summary>
    public void SetTexture(string name, Texture2D? texture)
    {
        if (texture is null)
        {
            textures.Remove(name);
        }
        else
        {
            textures[name] = texture;
        }
    }

    /// <summary>The named texture, or null when the material has none of that name.</summary>
    public Texture2D? GetTexture(string name) => textures.TryGetValue(name, out var t) ? t : null;

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>The property's value, or 0 when the material has none of that name.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public void SetColor(string name, Color value)
    {
        if (name == ColorProperty)
        {
            color = value;
        }
        else
        {
            colors[name] = value;
        }
    }

    /// <summary>The named colour, or clear black when the material has none of that name.</summary>
    public Color GetColor(string name) =>
        name == ColorProperty ? color : colors.TryGetValue(name, out var v) ? v : default;

    /// <summary>Every material has its main colour; other colours exist once set.</summary>
    public bool HasColor(string name) => name == ColorProperty || colors.ContainsKey(name);

    public bool HasProperty(string name) => HasColor(name) || HasFloat(name);

    public override string ToString() => Name;
}
