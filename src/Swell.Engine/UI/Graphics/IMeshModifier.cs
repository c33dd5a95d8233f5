namespace Swell.Engine.UI;

/// <summary>An effect that changes a graphic's geometry after the graphic has laid it out, every time it is
/// drawn; it sits on the graphic's own object.</summary>
public interface IMeshModifier
{
    void ModifyMesh(UiMesh mesh);
}
