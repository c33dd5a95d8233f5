namespace Swell.Engine;

/// <summary>A call placed at a time of a clip (seconds from its start): the stand-in for an event authored in
/// an editor. The callback gets the object the animator or animation player sits on, so one clip serves
/// every clone of a template.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, Action<GameObject> callback)
    {
        Time = time;
        FunctionName = functionName ?? throw new ArgumentNullException(nameof(functionName));
        Callback = callback ?? throw new ArgumentNullException(nameof(callback));
    }

    public float Time { get; }

    /// <summary>The game method the event stands for, for the log and for tests.</summary>
    public string FunctionName { get; }

    public Action<GameObject> Callback { get; }

    public override string ToString() => FormattableString.Invariant($"{FunctionName}@{Time}");
}
