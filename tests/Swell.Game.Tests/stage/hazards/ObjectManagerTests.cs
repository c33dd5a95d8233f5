/*
 * Exercises the static object pool of ObjectManager, both directly and through the bullets and
 * sparks that use it. Pull hands out an inactive copy under the template's name, and Push or
 * ReservePush takes objects back under their own name, so the name alone ties an object to its
 * entry. Most tests call Manager first, since the pool works only while a manager is present. The
 * pool is static, so Dispose clears it after each test.
 */
using Swell.Engine;
using Swell.Game.Content.Stages;
using Swell.Game.Stage.Hazards;

namespace Swell.Game.Tests.Stage.Hazards;

/// <summary>The pool hands out inactive copies by template name, takes objects back once, pushes later on
/// either clock, and never outlives its manager.</summary>
public sealed class ObjectManagerTests : IDisposable
{
    private readonly GameFixture game = new();
    private readonly GameObject template = GameObject.CreateTemplate("Crate");

    public ObjectManagerTests() => template.AddComponent<BoxCollider>();

    [Fact]
    public void AFirstPullMakesTwoCopiesAndHandsOutTheFirstThenTheOtherThenANewOne()
    {
        Manager();
        var a = ObjectManager.Pull(template);
        // The first pull made two copies and handed one out, which leaves one spare.
        Assert.Single(ObjectManager.objectPool["Crate"].objects);
        var b = ObjectManager.Pull(template);
        var c = ObjectManager.Pull(template);

        Assert.All([a, b, c], o => Assert.False(o.ActiveSelf, "a pulled object comes inactive"));
        Assert.All([a, b, c], o => Assert.Equal("Crate", o.Name));
        Assert.Equal(3, new[] { a, b, c }.Distinct().Count());
        // The third pull found no spare and made just one copy; had it made a pair again, one
        // would be left here.
        Assert.Empty(ObjectManager.objectPool["Crate"].objects);
    }

    [Fact]
    public void PushTakesAnUnknownNameIntoANewEntryOnceAndPushListEmptiesTheList()
    {
        Manager();
        var loose = new GameObject("Barrel");
        ObjectManager.Push(loose);
        // The second push must be refused with a message. If it were queued twice, two later pulls
        // would share one object.
        ObjectManager.Push(loose);
        Assert.Equal([loose], ObjectManager.objectPool["Barrel"].objects);
        Assert.Same(ObjectManager.objectPool["Barrel"].holder, loose.Transform.Parent);
        Assert.False(loose.ActiveSelf);
        Assert.Contains(game.Log.Messages, m => m.Contains("already in the pool", StringComparison.Ordinal));

        var more = new List<GameObject> { new("Barrel"), new("Barrel") };
        ObjectManager.PushList(more);
        Assert.Empty(more);
        Assert.Equal(3, ObjectManager.objectPool["Barrel"].objects.Count);
        // Any template with the right name will do. The object pushed first comes out first, so
        // this is the loose barrel and not one from the list.
        Assert.Same(loose, ObjectManager.Pull(Named("Barrel")));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AReservedPushOnRealTimeGoesOnWhileTheGameIsStopped(bool realTime, bool pushed)
    {
        Manager();
        var obj = new GameObject("Crate");
        // Stops game time but not real time, so only a push reserved on real time can fall due
        // during the next second.
        Time.TimeScale = 0f;
        try
        {
            ObjectManager.ReservePush(obj, 0.5f, realTime);
            game.Host.StepSeconds(1f);
            // Until the push happens the pool may have no entry under this name, so the lookup
            // must not assume one.
            Assert.Equal(pushed, ObjectManager.objectPool.TryGetValue("Crate", out var e) && e.objects.Contains(obj));
        }
        finally
        {
            Time.TimeScale = 1f;
        }

        // With the clock running again, the push on game time gets through its 0.5 s; the one on
        // real time is already in the pool.
        game.Host.StepSeconds(1f);
        Assert.Contains(obj, ObjectManager.objectPool["Crate"].objects);
    }

    [Fact]
    public void WithoutAManagerEveryOperationSaysSoAndNothingThrows()
    {
        var obj = new GameObject("Crate");
        ObjectManager.Push(obj);
        ObjectManager.ReservePush(obj, 0.1f, useRealTime: false);
        // Even without a manager a pull yields a usable inactive copy; it just leaves nothing in
        // the pool.
        var pulled = ObjectManager.Pull(template);

        Assert.False(obj.ActiveSelf);
        Assert.False(pulled.ActiveSelf);
        Assert.Empty(ObjectManager.objectPool);
        Assert.Contains(game.Log.Messages, m => m.Contains("no object manager", StringComparison.Ordinal));
    }

    [Fact]
    public void ASecondManagerStandsDownAndThePoolGoesWithTheFirst()
    {
        var first = Manager();
        ObjectManager.Pull(template);
        var second = new GameObject("Second manager").AddComponent<ObjectManager>();
        Assert.False(second.GameObject.ActiveSelf);
        Assert.Same(first, ObjectManager.Instance);

        // The destruction is carried through by the frame that follows, so the host is stepped
        // before the instance is checked.
        EngineObject.Destroy(first.GameObject);
        game.Host.Step();
        Assert.Null(ObjectManager.Instance);
        Assert.Empty(ObjectManager.objectPool);

        var next = Manager();
        Assert.True(next.GameObject.ActiveSelf, "a manager after the first one's end must take over");
        // A copy kept from the first manager's pool would have been destroyed with it, so the pull
        // must give a live one.
        Assert.False(ObjectManager.Pull(template).IsDestroyed);
    }

    [Fact]
    public void ABulletFliesItsLifeAndComesBackThenFliesAFreshLifeWhenPulledAgain()
    {
        Manager();
        var bulletTemplate = DeviceModels.BulletTemplate();
        var bullet = ObjectManager.Pull(bulletTemplate).GetComponent<Bullet>()!;
        bullet.lifeDuration = 1f;
        bullet.speed = 10f;
        bullet.Transform.Position = new Vector3(0f, 50f, 0f);
        bullet.GameObject.SetActive(true);

        game.Host.FrameTime = 1f / 30f;
        // At 30 frames a second, 29 frames are about 0.97 s of the 1 s life and 9.7 units at speed
        // 10. Two frames more bring it to about 1.03 s, past its end.
        game.Host.StepFrames(29);
        Assert.True(bullet.GameObject.ActiveSelf);
        Assert.True(bullet.Transform.Position.Z > 9f, "it does not fly forward");
        game.Host.StepFrames(2);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.Contains(bullet.GameObject, ObjectManager.objectPool["Bullet"].objects);

        // The spare copy made with the first comes out first, then the one pushed back.
        ObjectManager.Pull(bulletTemplate);
        var again = ObjectManager.Pull(bulletTemplate).GetComponent<Bullet>()!;
        Assert.Same(bullet, again);
        again.GameObject.SetActive(true);
        // A few frames are enough: if the time already flown were kept, the bullet would expire at
        // once.
        game.Host.StepFrames(3);
        Assert.True(again.GameObject.ActiveSelf, "a re-pulled bullet must not start spent");
    }

    [Fact]
    public void ABulletThatHitsSparksOnceAndGoesBackToThePool()
    {
        Manager();
        var wall = new GameObject("Wall");
        // The wall stands 6 ahead on the Z axis, the way a bullet flies when it has not been
        // turned.
        wall.Transform.Position = new Vector3(0f, 50f, 6f);
        wall.Transform.LocalScale = new Vector3(10f, 10f, 1f);
        wall.AddComponent<BoxCollider>();
        var bullet = ObjectManager.Pull(DeviceModels.BulletTemplate()).GetComponent<Bullet>()!;
        bullet.Transform.Position = new Vector3(0f, 50f, 0f);
        bullet.GameObject.SetActive(true);

        game.Host.StepSeconds(0.4f);
        Assert.True(bullet.hasHit);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.Contains(bullet.GameObject, ObjectManager.objectPool["Bullet"].objects);
        var spark = ObjectManager.objectPool["Spark"];
        // The holder's children are counted rather than the free objects, because the spark in use
        // is not in the free list yet.
        Assert.True(spark.holder.ChildCount >= 1);
        game.Host.StepSeconds(1.2f);
        Assert.All(spark.objects, s => Assert.False(s.ActiveSelf));
        Assert.NotEmpty(spark.objects);
    }

    public void Dispose()
    {
        ObjectManager.ResetStatics();
        game.Dispose();
    }

    private static ObjectManager Manager() => new GameObject("ObjectManager").AddComponent<ObjectManager>();

    private static GameObject Named(string name) => GameObject.CreateTemplate(name);
}
