/*
 * Checks that a mesh modifier beside a graphic adds its quads to that graphic's draw items, and
 * only while it is enabled.
 */
using Swell.Engine.UI;

namespace Swell.Engine.Tests.UI;

public sealed class MeshModifierTests
{
    private sealed class Bar : Behaviour, IMeshModifier
    {
        public void ModifyMesh(UiMesh mesh) => mesh.AddQuad(new Rect(0f, 0f, 10f, 10f), new Rect(0f, 0f, 1f, 1f), Color.Black, null);
    }

    [Fact]
    public void AnEnabledModifierAddsToItsGraphicsGeometryAndADisabledOneDoesNot()
    {
        var ui = new UiScene();
        var image = ui.Image("card");
        var bar = image.GameObject.AddComponent<Bar>();
        // The image's own quad and the bar's both name the image as their source.
        Assert.Equal(2, ui.Draw().Items.Count(i => i.Source == image));

        bar.Enabled = false;

        Assert.Single(ui.Draw().Items, i => i.Source == image);
    }
}
