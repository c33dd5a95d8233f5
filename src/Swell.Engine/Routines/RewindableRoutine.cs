using System.Collections;

namespace Swell.Engine;

/// <summary>A routine written as an object that can be taken back to its first step. Routines that a
/// component starts afresh many times (a character leaving ice, landing, dying) rewind one of these
/// instead of making a new iterator each time. Like an iterator, its first step runs on the first
/// <see cref="MoveNext"/>, not when it is made.</summary>
public abstract class RewindableRoutine : IEnumerator
{
    private bool begun;

    /// <summary>What the routine waits for after its last step: a physics step unless a step sets another.</summary>
    public object? Current { get; protected set; } = WaitForFixedUpdate.Instance;

    public bool MoveNext()
    {
        if (begun)
        {
            return Step();
        }

        begun = true;
        return Begin();
    }

    /// <summary>True until its first step runs: a handle that ran this routine to its end may start it again.</summary>
    internal bool IsRewound => !begun;

    /// <summary>Back to before the first step.</summary>
    public void Reset() => begun = false;

    /// <summary>The code before the routine's first wait; false ends the routine.</summary>
    protected abstract bool Begin();

    /// <summary>One step after a wait; false ends the routine.</summary>
    protected abstract bool Step();
}
