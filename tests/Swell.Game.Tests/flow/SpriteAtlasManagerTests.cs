/*
 * Checks how sprites are looked up by stage number, shark number and country name in a manager
 * filled by hand. Each test assigns the atlas arrays first and then calls Build, since the lookups
 * answer from what Build has indexed.
 */
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Flow;

public sealed class SpriteAtlasManagerTests : IDisposable
{
    private readonly FlowScope scope = new();

    public void Dispose() => scope.Dispose();

    private static Sprite Named(string name) => new(name, new Texture2D(1, 1));

    private static SpriteAtlasManager Manager(bool withAtlas)
    {
        var manager = new GameObject("sprites").AddComponent<SpriteAtlasManager>();
        if (withAtlas)
        {
            // The mixed names are deliberate: a "(Clone)" suffix must not hinder the lookup of
            // stage 3, and numbers are padded to two digits, so 7 finds "07" while 100 keeps its
            // three.
            manager.spriteAtlas = [Named("Stage_03(Clone)"), Named("Stage_100"), Named("07")];
            manager.flagAtlas = [Named("Reunion"), Named("Korea")];
            manager.Build();
        }

        return manager;
    }

    [Theory]
    [InlineData(3, "Stage_03(Clone)")]
    [InlineData(100, "Stage_100")]
    public void AStageThumbnailIsNamedWithAtLeastTwoDigits(int stage, string sprite) =>
        Assert.Equal(sprite, Manager(withAtlas: true).GetStageThumbnail(stage).Name);

    [Fact]
    public void LookupsFindPreviewsAndFlagsAndAMissingNameIsAnError()
    {
        var manager = Manager(withAtlas: true);

        Assert.Equal("07", manager.GetSharkPreview(7).Name);
        // The accent is dropped for the lookup, so "Réunion" finds "Reunion". An unknown country
        // gives null, whereas an unknown sprite name throws.
        Assert.Equal("Reunion", manager.GetCountryFlag("Réunion")!.Name);
        Assert.Null(manager.GetCountryFlag("Atlantis"));
        Assert.Throws<KeyNotFoundException>(() => manager.GetSprite("Stage_99"));
    }

    [Fact]
    public void WithoutAnAtlasTheFlagLookupAnswersNothing()
    {
        var manager = Manager(withAtlas: false);
        // Flags alone are not enough: with no sprite atlas set, even a listed country gives null,
        // yet the manager still registers as the instance.
        manager.flagAtlas = [Named("Korea")];
        manager.Build();

        Assert.Null(manager.GetCountryFlag("Korea"));
        Assert.Same(manager, SpriteAtlasManager.Instance);
    }
}
