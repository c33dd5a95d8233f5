using System.Globalization;
using Swell.Engine;

namespace Swell.Game.Flow;

/// <summary>The game's general pictures and flags by name.</summary>
public sealed class SpriteAtlasManager : MonoBehaviour
{
    public const string stageThumbnailFormat = "Stage_{0}";

    private static readonly RuntimeSingleton<SpriteAtlasManager> Singleton = new();

    public IReadOnlyList<Sprite>? spriteAtlas;
    public IReadOnlyList<Sprite>? flagAtlas;
    public Sprite[] atlasSprites = [];
    public Dictionary<string, Sprite> spritesByName = new(StringComparer.Ordinal);
    public Sprite[] flagSprites = [];
    public Dictionary<string, Sprite> flagsByName = new(StringComparer.Ordinal);

    public static SpriteAtlasManager? Instance => Singleton.Current;

    protected override void Awake()
    {
        if (Singleton.Claim(this))
        {
            Build();
        }
    }

    /// <summary>Fills the dictionaries from the atlases (the builder sets them after creation).</summary>
    public void Build()
    {
        if (spriteAtlas is null)
        {
            return;
        }

        atlasSprites = Fill(spriteAtlas, spritesByName);
        flagSprites = flagAtlas is null ? [] : Fill(flagAtlas, flagsByName);
    }

    /// <summary>The general sprite of that name; a name not in the atlas is an error.</summary>
    public Sprite GetSprite(string name) =>
        spritesByName.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"No sprite named \"{name}\" in the sprite atlas.");

    public Sprite GetStageThumbnail(int stage) =>
        GetSprite(string.Format(CultureInfo.InvariantCulture, stageThumbnailFormat, stage.ToString("00", CultureInfo.InvariantCulture)));

    public Sprite GetSharkPreview(int number) => GetSprite(number.ToString("00", CultureInfo.InvariantCulture));

    /// <summary>The flag of a country, or null when there is none (or no atlas at all).</summary>
    public Sprite? GetCountryFlag(string? countryName) =>
        countryName is not null && spriteAtlas is not null && flagsByName.TryGetValue(IoGameManager.FlagKey(countryName), out var flag) ? flag : null;

    protected override void OnDestroy() => Singleton.Release(this);

    private static Sprite[] Fill(IReadOnlyList<Sprite> atlas, Dictionary<string, Sprite> byName)
    {
        var sprites = atlas.ToArray();
        byName.Clear();
        foreach (var sprite in sprites)
        {
            byName[sprite.Name.Replace("(Clone)", "", StringComparison.Ordinal)] = sprite;
        }

        return sprites;
    }
}
