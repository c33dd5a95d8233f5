using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Content;

/// <summary>Readies a runtime for the game, the same way for the desktop and for tests: the data folder,
/// the preference file, the build list and a clean run state.</summary>
public static class GameBoot
{
    public static void Prepare(EngineRuntime runtime, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Directory.CreateDirectory(dataFolder);
        runtime.Application.PersistentDataPath = dataFolder;
        runtime.MakeCurrent();
        PreferenceStore.Install(runtime);
        runtime.Scenes.SetBuildList(GameContent.BuildList());
        MainScene.ResetStatics();
        World.ResetStatics();
        Game.Characters.LocalPlayer.ResetStatics();
        Game.Characters.AI.ResetStatics();
        Game.Stage.BattleStage.ResetStatics();
        Game.Stage.Hazards.ObjectManager.ResetStatics();
        Game.Stage.Hazards.FallingStage.ResetStatics();
        Game.UI.MainUI.ResetStatics();
        Services.AdManager.ResetStatics();
        Stages.GameLayers.Register();
    }
}
