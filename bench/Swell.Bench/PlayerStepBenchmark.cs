using BenchmarkDotNet.Attributes;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content;
using Swell.Game.Content.Characters;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;

namespace Swell.Bench;

/// <summary>One frame of the real game with one physics step in it, during a run: the player probes the
/// ground, rolls, grows, drives the camera and shrinks against a bigger rival that rides along beside it
/// (so the contact rule, the sparks and the vibration limiter run every step). Steady state must allocate
/// nothing.</summary>
[MemoryDiagnoser]
public class PlayerStepBenchmark
{
    private const float DeckLength = 2000f;
    private const float WrapAt = -800f;

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "swell-bench-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost host = null!;
    private LocalPlayer player = null!;
    private Vector3 start;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameTime: 0.02f);
        GameBoot.Prepare(host.Runtime, dataFolder);
        host.Runtime.Scenes.SetBuildList(
        [
            new SceneDefinition("Main", FirstScene.Build),
            new SceneDefinition("Deck", static _ => Deck()),
            new SceneDefinition("Spare", static _ => { }),
        ]);
        host.Boot();

        // The first frame starts the hub, which asks for the first map load.
        host.StepFrames(1);
        var hub = MainScene.Instance!;
        host.StepUntil(() => !hub.IsLoadingMap, maxFrames: 200);
        host.StepFrames(2);
        player = hub.world!.localPlayer!;

        MainScene.isGameStart = true;
        hub.world.StartGame();
        player.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        start = player.Transform.Position;

        // Growth over time equal to the shrinking, so the contact goes on for ever.
        player.increaseRatio = 0.6f;
        var template = CharacterTemplate.Build<Escort>("Escort", CharacterTemplate.EnemyTag, CharacterTemplate.EnemyColTag,
            GameLayers.EnemyCollision, new Material("Escort", Color.Gray), Color.Gray, CrownTemplate.Build()).GameObject;
        var escort = EngineObject.Instantiate(template, start, Quaternion.Identity).GetComponent<Escort>()!;
        escort.player = player;

        // Let the effects' buffers and the first contacts settle.
        host.StepFrames(300);
        if (!player.hitEffectOn || player.isDead || player.outOfStage)
        {
            throw new InvalidOperationException("the measured run is not rolling on the deck in contact with the rival");
        }
    }

    [Benchmark]
    public void Step()
    {
        host.Step();
        if (player.Transform.Position.Z < WrapAt)
        {
            player.Transform.Position = start;
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static void Deck()
    {
        var deck = new GameObject("Ground") { Tag = "Ground", Layer = GameLayers.Ground };
        deck.Transform.Position = new Vector3(0f, -2f, 100f - (DeckLength * 0.5f));
        deck.Transform.LocalScale = new Vector3(40f, 4f, DeckLength);
        deck.AddComponent<BoxCollider>();
        new GameObject("PlayerPosition") { Tag = "PlayerPosition" }.Transform.Position = Vector3.Zero;
    }

    /// <summary>A bigger rival that keeps beside the player, touching it, at a constant size.</summary>
    private sealed class Escort : PlayerParents
    {
        public LocalPlayer? player;

        protected override void Awake()
        {
            thisTransform = Transform;
            scale = 12f;
        }

        protected override void FixedUpdate()
        {
            if (player is null)
            {
                return;
            }

            scale = player.scale + 2f;
            thisTransform.LocalScale = new Vector3(scale);
            thisTransform.Position = player.Transform.Position + new Vector3(0f, 0f, -4f);
        }
    }
}
