using Swell.Engine;

namespace Swell.Game.Flow;

/// <summary>Writes the progress record at the end of a frame that changed it, just before the preferences
/// are flushed, so a purchase never reaches the wallet without its upgrade reaching the record.</summary>
internal sealed class RecordAutosave(DataController store) : IEngineSystem
{
    // The preference store flushes at 1000.
    public int Order => 999;

    public void EndOfFrame()
    {
        if (EngineObject.Exists(store))
        {
            store.SaveIfChanged();
        }
    }
}
