/*
 * Reads and writes the parameter values that this animator's transitions test. Public overloads
 * taking a name hash it and pass the name along only for warnings; those taking a hash pass null.
 * Both end in a private method that asks Find for an index into values, which runs parallel to the
 * controller's Parameters. A write only stores the value: transitions see it when Advance next
 * runs TryTransition.
 */
namespace Swell.Engine;

/// <summary>Parameter access by name or by <see cref="StringToHash"/>. A name the controller lacks, or a value
/// of the wrong kind, is warned about once and otherwise ignored (getters give the kind's zero).</summary>
public sealed partial class Animator
{
    /// <summary>
    /// A null name throws in StringToHash, even when no controller is set.
    /// </summary>
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);

    public void SetBool(int nameHash, bool value) => SetBool(nameHash, value, null);

    public bool GetBool(string name) => GetBool(StringToHash(name), name);

    public bool GetBool(int nameHash) => GetBool(nameHash, null);

    public void SetTrigger(string name) => SetTrigger(StringToHash(name), true, name);

    public void SetTrigger(int nameHash) => SetTrigger(nameHash, true, null);

    public void ResetTrigger(string name) => SetTrigger(StringToHash(name), false, name);

    public void ResetTrigger(int nameHash) => SetTrigger(nameHash, false, null);

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);

    public void SetFloat(int nameHash, float value) => SetFloat(nameHash, value, null);

    public float GetFloat(string name) => GetFloat(StringToHash(name), name);

    public float GetFloat(int nameHash) => GetFloat(nameHash, null);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);

    public void SetInteger(int nameHash, int value) => SetInteger(nameHash, value, null);

    public int GetInteger(string name) => GetInteger(StringToHash(name), name);

    public int GetInteger(int nameHash) => GetInteger(nameHash, null);

    private void SetBool(int hash, bool value, string? name)
    {
        var i = Find(hash, AnimatorControllerParameterType.Bool, name);
        if (i >= 0)
        {
            // The elements are structs, so this writes the array slot in place. Index values only
            // after Find returns, because Find may replace the array.
            values[i].B = value;
        }
    }

    private bool GetBool(int hash, string? name)
    {
        var i = Find(hash, AnimatorControllerParameterType.Bool, name);
        return i >= 0 && values[i].B;
    }

    /// <summary>
    /// Setting and resetting share this path. A set trigger stays set until Take uses it in a
    /// transition, ResetTrigger clears it or the values are reset; setting it twice before then
    /// counts once.
    /// </summary>
    private void SetTrigger(int hash, bool value, string? name)
    {
        var i = Find(hash, AnimatorControllerParameterType.Trigger, name);
        if (i >= 0)
        {
            values[i].B = value;
        }
    }

    private void SetFloat(int hash, float value, string? name)
    {
        var i = Find(hash, AnimatorControllerParameterType.Float, name);
        if (i >= 0)
        {
            values[i].F = value;
        }
    }

    private float GetFloat(int hash, string? name)
    {
        var i = Find(hash, AnimatorControllerParameterType.Float, name);
        return i >= 0 ? values[i].F : 0f;
    }

    private void SetInteger(int hash, int value, string? name)
    {
        var i = Find(hash, AnimatorControllerParameterType.Int, name);
        if (i >= 0)
        {
            values[i].I = value;
        }
    }

    private int GetInteger(int hash, string? name)
    {
        var i = Find(hash, AnimatorControllerParameterType.Int, name);
        return i >= 0 ? values[i].I : 0;
    }

    /// <summary>
    /// Returns -1 for no controller (silently), an unknown hash or a different type; callers must
    /// check before indexing.
    /// </summary>
    private int Find(int hash, AnimatorControllerParameterType type, string? name)
    {
        if (controller is null)
        {
            return -1;
        }

        if (values.Length != controller.Parameters.Count)
        {
            // The content added parameters after this animator was bound.
            GrowValues();
        }

        var i = controller.IndexOf(hash);
        if (i < 0)
        {
            controller.WarnOnce($"Animator on \"{Name}\": controller \"{controller.Name}\" has no parameter \"{Label(hash, name)}\".");
            return -1;
        }

        var actual = controller.Parameters[i].Type;
        if (actual != type)
        {
            controller.WarnOnce($"Animator on \"{Name}\": parameter \"{Label(hash, name)}\" is a {actual}, not a {type}.");
            return -1;
        }

        return i;
    }

    /// <summary>
    /// ResetValues allocates a new array when the count differs, so old stays intact to copy back
    /// over the defaults. Parameters are only appended, so indices still match: with 2 old values
    /// and 3 parameters, slots 0 and 1 keep theirs and slot 2 gets its default.
    /// </summary>
    private void GrowValues()
    {
        var old = values;
        ResetValues();
        Array.Copy(old, values, Math.Min(old.Length, values.Length));
    }

    private static string Label(int hash, string? name) =>
        name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
