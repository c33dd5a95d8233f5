/*
 * Checks which cameras, renderers and loading covers the engine reports as live, through
 * RenderRegistry and Camera.Main. Objects are created, disabled, hidden, cloned and destroyed, and
 * the lists are read again after each change. Enabling and activating show at once, while
 * destruction is checked after a host step. Templates hold components as well but must stay out of
 * the lists until they are instantiated.
 */
namespace Swell.Engine.Tests.Rendering;

public sealed class RenderRegistryTests
{
    private static Camera AddCamera(string name, bool tagged = true)
    {
        var go = new GameObject(name);
        if (tagged)
        {
            go.Tag = Camera.MainCameraTag;
        }

        return go.AddComponent<Camera>();
    }

    [Fact]
    public void TheMainCameraIsTheFirstActiveEnabledTaggedCameraInCreationOrder()
    {
        var host = new HeadlessHost();
        Assert.Null(Camera.Main);

        // Created before the others, so it would be chosen if creation order alone decided; the
        // missing tag rules it out.
        var untagged = AddCamera("untagged", tagged: false);
        var first = AddCamera("first");
        var second = AddCamera("second");
        Assert.Same(first, Camera.Main);

        first.Enabled = false;
        Assert.Same(second, Camera.Main);

        // Enabling it again is not tested by itself: the object is hidden next, which shows that
        // an enabled camera on an inactive object is passed over too.
        first.Enabled = true;
        first.GameObject.SetActive(false);
        Assert.Same(second, Camera.Main);

        first.GameObject.SetActive(true);
        // Back in first place after being switched off and on, so the order comes from creation
        // and not from the latest activation.
        Assert.Same(first, Camera.Main);

        EngineObject.Destroy(first.GameObject);
        host.Step();
        Assert.Same(second, Camera.Main);
        Assert.NotSame(untagged, Camera.Main);
    }

    [Fact]
    public void OnlyEnabledComponentsOnLiveActiveObjectsAreListedNeverTemplates()
    {
        var host = new HeadlessHost();
        var registry = RenderRegistry.Of(host.Runtime);
        var template = GameObject.CreateTemplate("rock");
        template.AddComponent<MeshRenderer>().Material = new Material("stone", Color.Gray);
        // The template's renderer is enabled and has a material, yet it is not listed.
        Assert.Equal(0, registry.Renderers.Count);

        var a = EngineObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        var b = EngineObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        Assert.Equal(2, registry.Renderers.Count);
        Assert.Same(a, registry.Renderers[0]);

        b.Enabled = false;
        Assert.Equal(1, registry.Renderers.Count);

        EngineObject.Destroy(a.GameObject);
        host.Step();
        Assert.Equal(0, registry.Renderers.Count);
        Assert.Null(registry.MainLight);
        Assert.Null(registry.ActiveLoadingCover);
    }

    [Fact]
    public void ClonesShareMaterialsButNotTheArrayThatHoldsThem()
    {
        _ = new HeadlessHost();
        var template = GameObject.CreateTemplate("tile");
        var shared = new Material("tile", Color.White);
        template.AddComponent<MeshRenderer>().Materials = [shared, new Material("blink", Color.Red)];

        var one = EngineObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        var two = EngineObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        // Replaces a slot in one clone's array with a blue copy. If the array were shared, the
        // other clone and the template would turn blue too; writing to the shared material itself
        // would still reach them all.
        one.Materials[1] = new Material(one.Materials[1]) { Color = Color.Blue };

        Assert.Same(shared, two.Materials[0]);
        Assert.Equal(Color.Red, two.Materials[1].Color);
        Assert.Equal(Color.Red, template.GetComponent<MeshRenderer>()!.Materials[1].Color);
    }

    [Fact]
    public void ALoadingCoverIsActiveOnlyWhileItsObjectIsShown()
    {
        var host = new HeadlessHost();
        var registry = RenderRegistry.Of(host.Runtime);
        var cover = new GameObject("LoadingCamera");
        cover.AddComponent<LoadingCover>();
        // Hidden only after the cover was added, so the registry must drop a cover that was
        // already active.
        cover.SetActive(false);
        Assert.Null(registry.ActiveLoadingCover);

        cover.SetActive(true);
        // The test sets no text, so this is the cover's default.
        Assert.Equal("Loading...", registry.ActiveLoadingCover?.Text);

        cover.SetActive(false);
        Assert.Null(registry.ActiveLoadingCover);
    }
}
