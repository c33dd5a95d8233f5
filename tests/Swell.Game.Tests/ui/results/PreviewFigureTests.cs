/*
 * Checks the figure over the result screens by booting the whole game in a ResultGame, driving it
 * to an outcome and reading the scene objects back. The first test needs no run: it looks at
 * cameras, layers and light as they stand after start-up. The others win, are killed or fall, wait
 * until the screen takes clicks, and then inspect the model, mask, animator and texts held by the
 * hub. Some of what they read is static, such as MainUI.face, so each test builds and disposes its
 * own game.
 */
using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI.Results;

/// <summary>The 3D figure over the result screens: drawn by its own camera on its own layer, lit by its own light,
/// posed and filled as the screens say.</summary>
public sealed class PreviewFigureTests
{
    private static readonly Vector3 FaceAt = new(0f, 0.344f, 0.4f);

    [Fact]
    public void OnlyThePreviewCameraDrawsTheFigureAndItsFacesAndItsOwnLightShinesOnIt()
    {
        using var game = new ResultGame();
        var registry = RenderRegistry.Of(game.Host.Runtime);
        var main = registry.MainCamera!;
        Assert.False(main.SeesLayer(PreviewFigure.Layer), "the world camera draws the preview layer");

        // Assert.Single with a filter fails on no match as well as on two, so this also proves
        // that exactly one camera exists besides the main one.
        var preview = Assert.Single(Enumerable.Range(0, registry.Cameras.Count).Select(i => registry.Cameras[i]), c => c != main);
        // Compared as a whole mask rather than by testing one bit, so a preview camera that also
        // drew some world layer would fail.
        Assert.Equal(1 << PreviewFigure.Layer, preview.CullingMask);
        Assert.True(preview.Depth > main.Depth, "the preview camera draws before the world camera");

        var hub = game.Hub;
        Assert.NotNull(hub.subLight!.GetComponent<Light>());
        foreach (var part in new[] { hub.subLight, hub.modelAnimatorObject!, hub.model!, hub.maskPosition! })
        {
            Assert.All(Tree(part), o => Assert.Equal(PreviewFigure.Layer, o.Layer));
        }

        // Assert.All passes on an empty sequence, so the count is compared first; otherwise
        // missing masks would go unnoticed.
        Assert.Equal(World.faces.Length, MainUI.faceMasks.Length);
        Assert.All(MainUI.faceMasks.SelectMany(Tree), o => Assert.Equal(PreviewFigure.Layer, o.Layer));
    }

    [Fact]
    public void TheCompleteScreenShowsTheRewardSkinFilledToTheGaugeAndHeldStill()
    {
        using var game = new ResultGame();
        game.Win(kills: 1);
        var hub = game.Hub;

        var face = MainUI.face!;
        Assert.Equal($"Face {ResultGame.Data.getSkinNum}(Clone)", face.Name);
        Assert.Same(hub.model!.Transform, face.Transform.Parent);
        AssertClose(FaceAt, face.Transform.LocalPosition);
        // Euler angles are compared as plain numbers with no wrap-around: -21.6 degrees is the
        // same tilt, but would fail against 338.4.
        AssertClose(new Vector3(338.4f, 0f, 0f), face.Transform.LocalEulerAngles);
        Assert.Equal(Vector3.One, face.Transform.LocalScale);

        var level = ScreenParents.GaugeHeight(MainUI.WinGauge);
        Assert.Equal(level, Fill(hub), 4);
        AssertClose(new Vector3(0f, level, 0.4f), hub.maskPosition!.Transform.LocalPosition);
        Assert.Equal("25%", hub.gaugeText!.Content);
        Assert.True(hub.gaugeText.GameObject.ActiveInHierarchy, "the gauge label is hidden");
        Assert.True(hub.subLight!.ActiveInHierarchy, "the figure's light is off");
        Assert.False(hub.modelAnimatorObject!.GetComponent<Animator>()!.Enabled, "the figure moves while the gauge shows");
        var turn = Quaternion.Dot(QuaternionUtil.Euler(ScreenParents.FigureEuler), hub.modelAnimatorObject.Transform.Rotation);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped. The dot is the cosine of half the angle between the two, so 0.99999 allows
        // about half a degree.
        Assert.True(MathF.Abs(turn) > 0.99999f, $"the figure is turned to {hub.modelAnimatorObject.Transform.EulerAngles}");
    }

    [Fact]
    public void TheFailScreenShowsTheSelectedSkinDyingFullWithTheKillersNameAndOwnFlag()
    {
        using var game = new ResultGame();
        // Set before the loss, so that the face named below can be traced to this selection.
        PlayerPrefsManager.SkinNum = 3;
        var screen = game.Lose(kills: 0);
        // Runs 75 frames at 50 a second, giving the animator time to reach the death state and the
        // pose read below.
        game.Seconds(1.5f);
        var hub = game.Hub;

        Assert.Equal("Face 3(Clone)", MainUI.face!.Name);
        var animator = hub.modelAnimatorObject!.GetComponent<Animator>()!;
        Assert.True(animator.Enabled);
        Assert.Equal(PreviewFigure.DeathState, animator.GetCurrentAnimatorStateInfo().Name);
        Assert.Equal(PreviewFigure.FullHeight, Fill(hub));
        Assert.Equal(new Vector3(0f, PreviewFigure.FullHeight, 0.4f), hub.maskPosition!.Transform.LocalPosition);
        Assert.False(hub.gaugeText!.GameObject.ActiveInHierarchy, "a percentage shows on the fail screen");
        var pose = hub.modelAnimatorObject.Transform.GetChild(0).LocalScale;
        Assert.True(pose.X / pose.Y < 1.1f, $"the dying figure is squashed into an oval ({pose})");

        // Lose names the first rival as the killer, so the name and flag on the screen must be
        // that rival's.
        var killer = Swell.Game.Characters.AI.enemyList[0];
        Assert.True(screen.KillerProfile!.GameObject.ActiveInHierarchy);
        Assert.Equal(killer.playerName, screen.killerName!.Content);
        Assert.NotNull(screen.killerFlag!.Sprite);
        Assert.Same(IoGameManager.GetCountryFlag(killer.country), screen.killerFlag.Sprite);
    }

    [Fact]
    public void AFallShowsNoKillerAndAFigureLeftDyingIsAtRestOnTheNextGauge()
    {
        using var game = new ResultGame();
        game.StartRun(kills: 0);
        // Raises the falling event instead of going through Lose, which would set a killer's name
        // and raise the killed event.
        game.Player.loseGameByFalling?.Invoke();
        var screen = game.Ui.failKilledScreen;
        Assert.True(game.StepUntil(() => screen.GameObject.ActiveSelf && screen.canClick, 5f));
        Assert.False(screen.KillerProfile!.GameObject.ActiveSelf, "a fall names a killer");
        // Lets the dying animation play on before leaving, so that the pose has something to
        // recover from when the next win shows the figure again.
        game.Seconds(1.5f);

        game.Click(screen.nextButton!);
        game.SettleNextStage();
        game.Win(kills: 0);
        var pose = game.Hub.modelAnimatorObject!.Transform.GetChild(0);
        AssertClose(Vector3.One, pose.LocalScale);
        AssertClose(Vector3.Zero, pose.LocalEulerAngles);
    }

    /// <summary>
    /// The fill is read from the material's height property, the value the shader is given, and not
    /// from the gauge text.
    /// </summary>
    private static float Fill(MainScene hub) => hub.model!.GetComponent<MeshRenderer>()!.Material!.GetFloat(ScreenParents.HeightProperty);

    /// <summary>
    /// Walks depth first and yields the root itself, so a wrong layer on the parent is caught as
    /// well as one on any descendant.
    /// </summary>
    private static IEnumerable<GameObject> Tree(GameObject root)
    {
        yield return root;
        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            foreach (var o in Tree(root.Transform.GetChild(i).GameObject))
            {
                yield return o;
            }
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
