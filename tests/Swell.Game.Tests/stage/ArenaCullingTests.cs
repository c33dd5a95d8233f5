/*
 * Loads the arena in a 540 by 960 window, lets the run go on for 100 frames, then tests each
 * drawable renderer against the main camera's frustum. The projection of each renderer's centre
 * serves as an independent check on what the frustum drops. Counts of kept and dropped renderers
 * then show that the view is neither empty nor keeping everything.
 */
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Stage;

/// <summary>The arena mid-run, seen by the follow camera in the default window: what the view frustum keeps.</summary>
public sealed class ArenaCullingTests
{
    [Fact]
    public void TheFollowCameraKeepsEveryRendererOnScreenAndDropsAShareOfTheArena()
    {
        GameRandom.InitState(7);
        using var game = new GameFixture();
        game.Boot();
        var host = game.Host;
        host.Runtime.ScreenWidth = 540;
        host.Runtime.ScreenHeight = 960;
        var hub = MainScene.Instance!;
        Assert.True(host.StepUntil(() => !hub.IsLoadingMap, maxFrames: 300), "the first map never loaded");
        // The first map must leave before the arena comes, or its renderers would join the count.
        SceneManager.UnloadSceneAsync(MainScene.stageNum);
        hub.LoadBattleMap(hub.InitScene);
        Assert.True(host.StepUntil(() => !hub.IsLoadingMap, maxFrames: 300), "the arena never loaded");
        hub.world!.ai!.StartGame();
        MainScene.isGameStart = true;
        host.StepFrames(100);

        var camera = Camera.Main!;
        var aspect = 540f / 960f;
        var frustum = ViewFrustum.Of(camera, aspect);
        var view = camera.WorldToCameraMatrix;
        var projection = camera.GetProjectionMatrix(aspect);
        var renderers = RenderRegistry.Of(host.Runtime).Renderers;
        int kept = 0, dropped = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // Renderers that are switched off or on a layer the camera does not see prove nothing
            // about the frustum, so they count on neither side.
            if (!r.IsActiveAndEnabled || !camera.SeesLayer(r.GameObject.Layer))
            {
                continue;
            }

            var centre = CameraProjection.WorldToScreen(r.Bounds.Center, view, projection, 540f, 960f);
            var centreShows = centre.X is >= 0f and <= 540f && centre.Y is >= 0f and <= 960f && centre.Z > camera.NearClip && centre.Z < camera.FarClip;
            if (frustum.Intersects(r.Bounds))
            {
                kept++;
            }
            else
            {
                dropped++;
                // The check runs one way only: a dropped renderer must not have its centre on
                // screen, while a kept one may, since bounds can reach into view from outside.
                Assert.False(centreShows, $"{r.GameObject.Name} shows at {centre} but was dropped");
            }
        }

        Assert.True(kept >= 5, $"only {kept} renderers kept in the arena's view");
        // Whole-number division: 5 kept asks for at least 1 dropped, 43 kept for at least 10.
        Assert.True(dropped >= kept / 4, $"the view should leave part of the arena out ({kept} kept, {dropped} dropped)");
    }
}
