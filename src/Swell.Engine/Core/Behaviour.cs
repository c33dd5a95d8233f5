/*
 * Holds the on/off flag and tells the runtime of real changes, which may run enable or disable
 * hooks.
 */
namespace Swell.Engine;

/// <summary>A component that can be switched on and off.</summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            // Stored before the call, because Awaken reads it back through EnabledRaw.
            enabled = value;
            EngineRuntime.Current.OnBehaviourEnabledChanged(this, value);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool EnabledRaw
    {
        get => enabled;
        set => enabled = value;
    }
}
