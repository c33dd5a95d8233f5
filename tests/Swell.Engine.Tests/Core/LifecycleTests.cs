/*
 * Checks the order and number of lifecycle calls, and the object lookups that depend on active
 * state. Probe components write entries such as p.Awake to an EventJournal, which a test compares
 * with the sequence it expects. Tests of scene loading pass a build callback through SceneHost and
 * call Boot before Step; the others create a HeadlessHost and make objects directly. There Awake
 * runs inside AddComponent when the object is active.
 */
namespace Swell.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private static HeadlessHost SceneHost(Action<Scene> build) =>
        new([new SceneDefinition("first", build)], frameTime: 0.02f);

    [Fact]
    public void EveryAwakeOfTheFirstSceneRunsBeforeAnyStartAndStartBeforeTheFirstFixedStep()
    {
        var journal = new EventJournal();
        var host = SceneHost(_ =>
        {
            for (var i = 0; i < 3; i++)
            {
                var p = new GameObject($"o{i}").AddComponent<Probe>();
                // Journal and Label are set after AddComponent and still show in the Awake
                // entries, so Awake waits until the build callback is done.
                p.Journal = journal;
                p.Label = $"o{i}";
            }
        });

        host.Boot();
        Assert.Equal(["o0.Awake", "o0.OnEnable", "o1.Awake", "o1.OnEnable", "o2.Awake", "o2.OnEnable"], journal);

        journal.Clear();
        host.Step();
        // The 0.02 s frame holds exactly one fixed step, and each phase runs over all three
        // objects before the next begins.
        Assert.Equal(
            ["o0.Start", "o1.Start", "o2.Start", "o0.FixedUpdate", "o1.FixedUpdate", "o2.FixedUpdate",
             "o0.Update", "o1.Update", "o2.Update", "o0.LateUpdate", "o1.LateUpdate", "o2.LateUpdate"],
            journal);
    }

    [Fact]
    public void AnObjectInstantiatedDuringAwakeIsAwakeInsideTheCallAndStillStartsAfterAllAwakes()
    {
        var journal = new EventJournal();
        var template = GameObject.CreateTemplate("t");
        var host = SceneHost(_ =>
        {
            var spawner = new GameObject("spawner").AddComponent<Spawner>();
            spawner.Journal = journal;
            spawner.Template = template;
            new GameObject("late").AddComponent<Probe>().Journal = journal;
        });
        // The template must be filled in before Boot, since the clone is made from it while the
        // spawner wakes.
        template.AddComponent<Probe>().Label = "clone";
        template.GetComponent<Probe>()!.Journal = journal;

        host.Boot();
        Assert.Equal(["spawn.begin", "clone.Awake", "clone.OnEnable", "spawn.end", "p.Awake", "p.OnEnable"], journal);
        host.Step();
        // Boot left six entries, so index 6 is the first one of the first frame.
        Assert.Equal("clone.Start", journal[6]);
    }

    [Fact]
    public void OnEnableAndOnDisableRunOnEachActivationAndInactiveObjectsWaitForTheirAwake()
    {
        var journal = new EventJournal();
        _ = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = parent.CreateChild("child");
        var probe = child.AddComponent<Probe>();
        // The parent is inactive, so Awake has not run yet and the journal is in place in time for
        // it.
        probe.Journal = journal;

        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy, "a child of an inactive parent must be inactive in the hierarchy");
        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        probe.Enabled = false;
        probe.Enabled = true;

        // Awake shows once, for the first activation; the later object and component switches give
        // only OnDisable and OnEnable.
        Assert.Equal(["p.Awake", "p.OnEnable", "p.OnDisable", "p.OnEnable", "p.OnDisable", "p.OnEnable"], journal);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameIdempotentAndTakesTheChildren()
    {
        var journal = new EventJournal();
        var host = new HeadlessHost();
        var root = new GameObject("root");
        var child = root.CreateChild("child");
        var probe = child.AddComponent<Probe>();
        probe.Journal = journal;
        root.Tag = "Crown";

        host.Step();
        EngineObject.Destroy(root);
        // The second call must change nothing: OnDestroy is expected once.
        EngineObject.Destroy(root);
        Assert.True(EngineObject.Exists(root), "a destroyed object stays until the end of the frame");
        host.Step();
        // Counted after the frame that removed the object; one more frame must not add to it.
        var updates = journal.Count(j => j == "p.Update");
        host.Step();

        Assert.False(EngineObject.Exists(root));
        Assert.False(EngineObject.Exists(child));
        Assert.Null(GameObject.FindWithTag("Crown"));
        Assert.Equal(1, journal.Count(j => j == "p.OnDestroy"));
        Assert.Equal(updates, journal.Count(j => j == "p.Update"));
    }

    [Fact]
    public void OnlyOverriddenHooksAreScheduled()
    {
        var hooks = LifecycleHooks.For(typeof(Inert));
        Assert.False(hooks.Update || hooks.FixedUpdate || hooks.LateUpdate || hooks.Start || hooks.Awake);
        var probeHooks = LifecycleHooks.For(typeof(Probe));
        Assert.True(probeHooks.Update && probeHooks.FixedUpdate && probeHooks.OnApplicationQuit);
    }

    [Fact]
    public void PauseAndQuitReachEveryAwokenBehaviourAndQuitHappensOnce()
    {
        var journal = new EventJournal();
        var host = new HeadlessHost();
        new GameObject("a").AddComponent<Probe>().Journal = journal;
        journal.Clear();
        var allow = false;
        host.Runtime.Application.WantsToQuit += () => allow;

        host.Pause(true);
        // Repeating the current pause state gives no second entry.
        host.Pause(true);
        host.Pause(false);
        Assert.False(host.Quit(), "a refused quit must keep the game running");
        allow = true;
        Assert.True(host.Quit());
        // Quitting again still returns true but does not notify the behaviour twice.
        Assert.True(host.Quit());

        Assert.Equal(["p.Pause(True)", "p.Pause(False)", "p.Quit"], journal);
    }

    [Fact]
    public void FindByTagReturnsActiveObjectsInCreationOrderEvenAfterRetagging()
    {
        _ = new HeadlessHost();
        var a = new GameObject("a") { Tag = "EnemyPosition" };
        var b = new GameObject("b");
        var c = new GameObject("c") { Tag = "EnemyPosition" };
        var hidden = new GameObject("hidden") { Tag = "EnemyPosition" };
        hidden.SetActive(false);
        // Tagged last but created second, so b must come between a and c.
        b.Tag = "EnemyPosition";

        Assert.Equal([a, b, c], GameObject.FindGameObjectsWithTag("EnemyPosition"));
        Assert.Same(a, GameObject.FindWithTag("EnemyPosition"));
    }

    [Fact]
    public void ComponentLookupsInChildrenTakeSelfFirstAndSkipInactiveUnlessAsked()
    {
        _ = new HeadlessHost();
        var root = new GameObject("root");
        var off = root.CreateChild("off");
        off.SetActive(false);
        var offProbe = off.AddComponent<Probe>();
        var on = root.CreateChild("on");
        var onProbe = on.AddComponent<Probe>();

        Assert.Same(onProbe, root.GetComponentInChildren<Probe>());
        // The inactive child was created first, so it is found before the active one as soon as
        // inactive objects count.
        Assert.Same(offProbe, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Equal([onProbe], root.GetComponentsInChildren<Probe>());
        var self = root.AddComponent<Probe>();
        Assert.Same(self, root.GetComponentInChildren<Probe>());
        // The search upwards starts at the object itself, so the child finds its own probe before
        // root's. Any other result makes the compared value null and fails the test.
        Assert.Same(self, on.GetComponentInParent<Probe>() == onProbe ? self : null);
        Assert.Same(self, off.Transform.Parent!.GameObject.GetComponentInParent<Probe>());
    }

    private sealed class Spawner : MonoBehaviour
    {
        public EventJournal Journal = [];
        public GameObject? Template;

        protected internal override void Awake()
        {
            Journal.Add("spawn.begin");
            // Instantiate wakes and enables the clone before it returns, so its entries land
            // between these two.
            Instantiate(Template!);
            Journal.Add("spawn.end");
        }
    }
}
