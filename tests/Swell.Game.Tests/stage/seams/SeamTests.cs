/*
 * Places a character next to an object with or without the component that should answer it, then
 * looks at the outcome and the log. Eating, chasing, riding a platform and marking a moving stage
 * are each tried this way. Item and Field build the scenes, while TestEdible and TestPlatform are
 * small recording implementations of the two interfaces. The scene has to be built before
 * StartRivals sets the rivals going.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Swell.Game.Stage;
using Swell.Game.Tests.Characters;

namespace Swell.Game.Tests.Stage.Seams;

/// <summary>The parts a character finds on the object it acts on: the part answers when it is there, and
/// without it nothing happens and the log says so once.</summary>
public sealed class SeamTests
{
    [Fact]
    public void APlayerEatsAnItemThroughItsEdiblePartAndAnItemWithoutOneOnlyOnceInTheLog()
    {
        using var scope = new PlayerScope();
        // The game must be marked as started by hand here, because no screen is clicked to begin
        // play.
        MainScene.isGameStart = true;
        var p = scope.Player;
        var texts = 0;
        p.setBonusText += () => texts++;

        var plain = Item(p.Transform.Position);
        scope.Steps(2);
        // The first item is removed and a second one with the same name takes its place, so a
        // single log message has to cover two separate objects.
        EngineObject.Destroy(plain);
        scope.Steps(1);
        Item(p.Transform.Position);
        scope.Steps(2);
        Assert.Equal(0, texts);
        Assert.Single(scope.Game.Log.Messages, m => m.Contains("nothing on it can be eaten", StringComparison.Ordinal));

        // The item is active before its edible part is added, but no step runs in between, so the
        // player first meets it complete.
        var edible = Item(p.Transform.Position + new Vector3(0f, 0f, 0.1f)).AddComponent<TestEdible>();
        scope.Steps(2);
        Assert.Same(p, edible.Eater);
        Assert.Equal(1, texts);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ARivalChasesAnEdibleItemOnlyWhileItCanBeEaten(bool edibleNow, bool stillChasing)
    {
        using var scope = Field();
        var r = scope.Rivals[0];
        var item = Item(new Vector3(0f, 1f, 30f));
        // Without a collider the item cannot be touched, which leaves IsEdible as the only
        // difference between the two cases.
        item.GetComponent<CapsuleCollider>()!.Enabled = false;
        item.AddComponent<TestEdible>().IsEdible = edibleNow;
        scope.StartRivals();
        scope.Steps(1);
        // The chase is set up directly rather than waiting for the rival to choose it, and its 3 s
        // timer is far longer than the two steps that follow.
        r.chaseItem = true;
        r.itemTarget = item.Transform;
        r.errandTimer = 3f;

        scope.Steps(2);

        Assert.Equal(stillChasing, r.chaseItem);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARivalOnMovingGroundIsCarriedByItsPlatformOrStandsAsOnStillGround(bool withPlatform)
    {
        TestPlatform? platform = null;
        using var scope = Field(() =>
        {
            // The deck is centred on the second EnemyPosition marker at (40, 40), which is why the
            // rider below is Rivals[1] and not Rivals[0].
            var deck = RivalScope.Field(10f, x: 40f, z: 40f, top: 0.5f);
            deck.Tag = "MovingGround";
            deck.Layer = Swell.Game.Content.Stages.GameLayers.MovingGround;
            platform = withPlatform ? deck.AddComponent<TestPlatform>() : null;
        });
        var rider = scope.Rivals[1];
        scope.StartRivals();
        scope.Seconds(0.5f);

        if (platform is not null)
        {
            Assert.Contains(rider, platform.Carried);
            // Only TestPlatform.Carry sets this flag in the test, so it confirms that the platform
            // was asked to carry the rival.
            Assert.True(rider.onMovingGround);
        }
        else
        {
            Assert.False(rider.onMovingGround);
            Assert.Single(scope.Game.Log.Messages, m => m.Contains("nothing moves it", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void ASeamSaysWhoIsMissingItsPartOnceAndMakesNoMessageAfterThat()
    {
        using var game = new GameFixture();
        // The first call is left out of the measurement, as it has to build and log the message.
        // The hundred repeats after it must allocate no bytes on this thread.
        Seam.Missing("test", "\"{0}\" has no part", "Crate");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Seam.Missing("test", "\"{0}\" has no part", "Crate");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Single(game.Log.Messages, m => m.Contains("\"Crate\" has no part", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStageRootsMarkerDecidesWhetherTheStageMoves(bool marked)
    {
        using var scope = Field(() =>
        {
            var root = new GameObject("Stage") { Tag = "Stage" };
            if (marked)
            {
                root.AddComponent<MovingStage>();
            }
        });

        Assert.Equal(marked, MainScene.isMoveStage);
    }

    private static GameObject Item(Vector3 at)
    {
        var item = new GameObject("Bonus") { Tag = "Bonus" };
        item.Transform.Position = at;
        item.AddComponent<CapsuleCollider>().IsTrigger = true;
        return item;
    }

    /// <summary>
    /// The extra objects are added after the ground and markers but before Surface is called, so a
    /// deck is already in place by then. The player marker sits at (-50, -50), away from both
    /// rivals.
    /// </summary>
    private static RivalScope Field(Action? extra = null) => new(_ =>
    {
        RivalScope.Field(60f);
        RivalScope.Marker("EnemyPosition", 0f, 0f);
        RivalScope.Marker("EnemyPosition", 40f, 40f);
        RivalScope.Marker("PlayerPosition", -50f, -50f);
        extra?.Invoke();
        RivalScope.Surface();
    });

    private sealed class TestEdible : MonoBehaviour, IEdibleItem
    {
        public bool IsEdible { get; set; } = true;

        public PlayerParents? Eater { get; private set; }

        public void EatenBy(PlayerParents eater)
        {
            Eater = eater;
            // Hiding itself keeps the item from being eaten again on the next step, so the bonus
            // text count stays at 1.
            GameObject.SetActive(false);
        }
    }

    private sealed class TestPlatform : MonoBehaviour, IMovingGround
    {
        public List<Enemy> Carried { get; } = [];

        public void Carry(PlayerParents rider)
        {
            // Riders other than rivals are ignored. Nothing removes duplicates, so a rival carried
            // on several steps appears several times and tests should look for its presence, not a
            // count.
            if (rider is Enemy rival)
            {
                Carried.Add(rival);
                rival.onMovingGround = true;
            }
        }
    }
}
