using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.Content;

/// <summary>Scene 0, built in the order start-up relies on: the publisher before anything that reads the
/// release date, the preferences before anything that reads them, the scene hub before the interface hub.</summary>
public static class FirstScene
{
    public static void Build(Scene scene)
    {
        _ = scene;
        var publisher = new GameObject("PublishManager").AddComponent<PublishManager>();
        publisher.releaseYear = 2021;
        publisher.releaseMonth = 3;
        publisher.releaseDay = 15;
        publisher.releaseHour = 0;
        publisher.androidProductPage = PublishManager.AndroidStorePage("com.varnholt.swell");

        // The publisher runs no server for this game: house ads stay off unless one is given.
        publisher.domain = "";

        new GameObject("PlayerPrefsManager").AddComponent<PlayerPrefsManager>();

        // The local ad stand-in; the ids only name the slots.
        var ads = new GameObject("AdManager").AddComponent<AdMobManager>();
        ads.AndroidAdBannerID = "local-banner";
        ads.AndroidAdInterstitialID = "local-interstitial";
        ads.AndroidAdRewardedID = "local-rewarded";
        Ads.AdStandInBuilder.Build();
        Names.NameContent.Configure(new GameObject("IoGameManager").AddComponent<IoGameManager>());

        var hub = new GameObject("MainScene").AddComponent<MainScene>();
        FirstSceneView.Build(hub);
        UI.Results.ResultPreviewBuilder.Build(hub);

        var world = new GameObject("World").AddComponent<World>();
        hub.world = world;
        Characters.CharacterContent.Furnish(hub, world);

        // The rival manager wakes after the world, so the player is made before the 50 rivals.
        var ai = new GameObject("AI").AddComponent<Swell.Game.Characters.AI>();
        ai.Transform.SetParent(world.Transform, worldPositionStays: true);
        world.ai = ai;
        Characters.RivalTemplate.Furnish(ai);

        var houseAds = new GameObject("HouseAdManager").AddComponent<HouseAdManager>();
        houseAds.nativeVersionTextFile = "native_version.txt";
        houseAds.nativeDataTextFile = "native_data.tsv";
        houseAds.defaultShowNum = 3;
        houseAds.clickedShowNum = 6;
        new GameObject("DeviceManager").AddComponent<DeviceManager>();
        Sound.SoundContent.Furnish(new GameObject("SoundManager").AddComponent<SoundManager>());
        new GameObject("DataManager").AddComponent<DataManager>();
        new GameObject("FacebookManager").AddComponent<FacebookManager>();
        new GameObject("NotificationManager").AddComponent<NotificationManager>();
        new GameObject("AdmobController").AddComponent<AdmobController>();

        // The interface hub wakes after the scene hub (it writes the skin order into the loaded record) and
        // after the world, so the play screen finds the player.
        UI.InterfaceBuilder.Build(hub);
    }
}
