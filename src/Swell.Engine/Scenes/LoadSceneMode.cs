/*
 * Picks how LoadSceneAsync loads: Additive is queued, Single throws NotSupportedException.
 */
namespace Swell.Engine;

public enum LoadSceneMode
{
    Single,
    Additive,
}
