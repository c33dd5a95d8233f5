/*
 * Checks how scenes are loaded and unloaded by build index and how templates are cloned. Make
 * lists two scenes, the hub at index 0 and the stage at index 1, whose marker writes its lifecycle
 * calls to the journal. Boot brings up the hub; loads and unloads are then only requested, and
 * take effect when the host steps a frame. The tests therefore check state before and after a
 * Step. The cloning test needs no scene and works on a template directly.
 */
using System.Collections;
using Swell.Engine.Tests.Core;

namespace Swell.Engine.Tests.Scenes;

public sealed class SceneLoadingTests
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test, so the journal starts
    /// empty every time.
    /// </summary>
    private readonly EventJournal journal = [];

    private HeadlessHost Make() => new(
    [
        new SceneDefinition("hub", _ => new GameObject("hub").AddComponent<Loader>()),
        new SceneDefinition("stage", _ =>
        {
            var root = new GameObject("stage") { Tag = "Stage" };
            var marker = root.CreateChild("marker");
            marker.Tag = "EnemyPosition";
            var p = marker.AddComponent<Probe>();
            p.Journal = journal;
            // The expected entry marker.Awake carries this label, so Awake has to run after the
            // builder has set the fields and not inside AddComponent.
            p.Label = "marker";
        }),
    ]);

    [Fact]
    public void AnAdditiveLoadBuildsOnTheFrameEndAwakesAtOnceAndStartsOnTheNextFrame()
    {
        var host = Make();
        host.Boot();
        var loader = GameObject.FindObjectOfType<Loader>()!;
        var op = SceneManager.LoadSceneAsync(1);
        Assert.False(op.IsDone);
        Assert.Null(GameObject.FindWithTag("Stage"));

        host.Step();
        Assert.True(op.IsDone, "the load finishes at the end of the frame it was asked in");
        Assert.Equal(["marker.Awake", "marker.OnEnable"], journal);
        Assert.NotNull(GameObject.FindWithTag("EnemyPosition"));

        host.Step();
        // Entries 0 and 1 are Awake and OnEnable from the loading frame; Start comes one frame
        // later as entry 2.
        Assert.Equal("marker.Start", journal[2]);
        Assert.Equal(2, host.Runtime.Scenes.Loaded.Count);
        Assert.NotNull(loader);
    }

    [Fact]
    public void AnUnloadRemovesTheSceneObjectsBeforeALoadAskedAfterItBuilds()
    {
        var host = Make();
        host.Boot();
        SceneManager.LoadSceneAsync(1);
        host.Step();
        var first = GameObject.FindWithTag("Stage");

        SceneManager.UnloadSceneAsync(1);
        // Both requests fall in the same frame and must be carried out in the order asked. If the
        // load ran first, two stages would exist for a while, or the unload could take the new
        // one.
        var reload = SceneManager.LoadSceneAsync(1);
        host.Step();

        Assert.True(reload.IsDone);
        // The variable still holds a C# reference to the destroyed object, so the engine has to be
        // asked whether it exists.
        Assert.False(EngineObject.Exists(first), "the old stage must be gone");
        Assert.Single(GameObject.FindGameObjectsWithTag("Stage"));
        Assert.Single(GameObject.FindGameObjectsWithTag("EnemyPosition"));
        Assert.Equal(1, journal.Count(j => j == "marker.OnDestroy"));
    }

    [Fact]
    public void ARoutineWaitingOnALoadResumesTheFrameAfterItsObjectsExist()
    {
        var host = Make();
        host.Boot();
        var loader = GameObject.FindObjectOfType<Loader>()!;
        loader.StartCoroutine(loader.Load(1));
        host.StepFrames(3);

        // The load asked for at frame 0 completes at the end of frame 1, after that frame's
        // resumes, so the routine goes on in frame 2 and finds the stage.
        Assert.Equal(["asked@0", "loaded@2 stage=True"], loader.Journal);
    }

    [Fact]
    public void AnObjectKeptAcrossLoadsSurvivesTheUnloadOfTheSceneThatMadeIt()
    {
        var host = Make();
        host.Boot();
        SceneManager.LoadSceneAsync(1);
        host.Step();
        var made = GameObject.FindWithTag("Stage")!.Transform.GetChild(0).GameObject;
        // Detached from the stage's root first, because a child would be destroyed along with its
        // parent when the scene is unloaded.
        made.Transform.SetParent(null);
        EngineObject.DontDestroyOnLoad(made);

        SceneManager.UnloadSceneAsync(1);
        host.Step();

        Assert.True(EngineObject.Exists(made));
        Assert.Same(host.Runtime.Scenes.Loaded[0], made.Scene);
    }

    [Fact]
    public void BuildIndexesOutsideTheListAreRejectedAndAnUnknownUnloadIsDoneAtOnce()
    {
        var host = Make();
        host.Boot();
        // Two scenes are listed, so 2 is the first index past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadSceneAsync(2));
        Assert.Equal(string.Empty, SceneManager.GetScenePathByBuildIndex(5));
        // The stage was never loaded here, so there is nothing to remove, yet the operation must
        // still complete or a routine waiting on it would hang.
        var op = SceneManager.UnloadSceneAsync(1);
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(2, SceneManager.SceneCountInBuildSettings);
    }

    [Fact]
    public void CloningATemplateCopiesListsAndPointsInnerReferencesAtTheClone()
    {
        _ = new HeadlessHost();
        var template = GameObject.CreateTemplate("rival");
        var model = template.CreateChild("model");
        var holder = template.AddComponent<Holder>();
        holder.Model = model;
        holder.Numbers.Add(1);
        // Points at a child inside the template, so the clone's copy has to be redirected to the
        // clone's own child; keeping the reference would let a clone change its template.
        holder.Parts = [model.Transform];

        var a = EngineObject.Instantiate(template, new Vector3(1, 0, 0), Quaternion.Identity);
        var b = EngineObject.Instantiate(template);
        var ha = a.GetComponent<Holder>()!;
        // Changes one clone's list only; the other clone and the template must still read [1],
        // which fails if they share the list.
        ha.Numbers.Add(2);

        Assert.Equal("rival(Clone)", a.Name);
        Assert.Same(a.Transform.GetChild(0).GameObject, ha.Model);
        Assert.Same(a.Transform.GetChild(0), ha.Parts[0]);
        Assert.Equal([1], b.GetComponent<Holder>()!.Numbers);
        Assert.Equal([1], holder.Numbers);
        Assert.True(ha.Awoken, "a clone's Awake runs inside Instantiate");
        Assert.False(holder.Awoken, "a template never wakes");
        // The inner expression is null unless the search returned the template itself, so finding
        // either clone passes.
        Assert.Null(GameObject.FindObjectOfType<Holder>() == holder ? holder : null);
    }

    private sealed class Holder : MonoBehaviour
    {
        public GameObject? Model;
        public List<int> Numbers = [];
        public Transform[] Parts = [];
        public bool Awoken;

        protected internal override void Awake() => Awoken = true;
    }

    private sealed class Loader : MonoBehaviour
    {
        public List<string> Journal { get; } = [];

        public IEnumerator Load(int index)
        {
            Journal.Add($"asked@{Time.FrameCount}");
            yield return SceneManager.LoadSceneAsync(index);
            Journal.Add($"loaded@{Time.FrameCount} stage={GameObject.FindWithTag("Stage") is not null}");
        }
    }
}
