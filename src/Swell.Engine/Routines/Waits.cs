namespace Swell.Engine;

/// <summary>Base of the objects a routine can yield besides null (the next frame).</summary>
public abstract class YieldInstruction
{
}

/// <summary>Scaled seconds. Holds only its duration: each routine that yields it computes its own wake
/// time, so one object can be shared and yielded again.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Real seconds: goes on while the time scale is 0.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes after the next physics step and its contact callbacks.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>A wait checked once per frame, after Update.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool KeepWaiting { get; }
}

public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool KeepWaiting => !predicate();
}

public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool KeepWaiting => predicate();
}

/// <summary>Work that finishes later (a scene load or unload, a web request).</summary>
public class AsyncOperation : YieldInstruction
{
    private Action<AsyncOperation>? completed;

    public bool IsDone { get; private set; }

    public float Progress { get; protected set; }

    /// <summary>Runs at once when added after the operation finished.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
            }
            else
            {
                completed += value;
            }
        }

        remove => completed -= value;
    }

    internal void Finish()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        Progress = 1f;
        completed?.Invoke(this);
        completed = null;
    }

    /// <summary>For platform work (web requests) that completes itself.</summary>
    protected void Complete() => Finish();
}
