/*
 * Finds the game's changeable static fields by reflection and checks that a fresh start restores
 * them. Leftovers drives the check: it resets, reads each field, changes each one, resets again
 * and compares. Change, Other and Sample make up a value for whatever type a field has, and
 * Restored decides whether that value is gone. A small class with an incomplete reset proves that
 * the check can fail.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Swell.Engine;
using Swell.Game.Content;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Flow;

/// <summary>Every mutable static of the game comes back to its fresh-start value when the game starts again in
/// the same process: each one is changed, the game is prepared anew, and whatever kept the change is named.</summary>
public sealed class StaticStateTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void AFreshStartResetsEveryMutableStaticOfTheGame()
    {
        var fields = MutableStatics(typeof(StaticState).Assembly.GetTypes()).ToList();
        // Guards against a filter that finds nothing, since an empty list would pass the test
        // below without checking a field.
        Assert.Contains(fields, f => f.Name == nameof(MainScene.stageNum));

        var kept = Leftovers(fields, FreshStart);

        Assert.True(kept.Count == 0, "Not reset by a fresh start (give its class a reset in StaticState): " + string.Join(", ", kept));
    }

    [Fact]
    public void AStaticThatNoResetCoversIsNamed()
    {
        var fields = MutableStatics([typeof(Leaky)]).ToList();

        var kept = Leftovers(fields, Leaky.Reset);

        // The flag is restored and so not named, and the readonly array and Lazy are not picked up
        // at all. The order relies on culture-aware sorting, which puts "count" before "Names";
        // ordinal order would put the capital first.
        Assert.Equal(["Leaky.count", "Leaky.Names"], kept.Order());
    }

    private static void FreshStart()
    {
        // Each start gets a folder of its own, so nothing saved by the first reset can feed the
        // second. The delete below needs the folder to exist, which is left to Prepare.
        var folder = Path.Combine(Path.GetTempPath(), "swell-statics-" + Guid.NewGuid().ToString("N"));
        try
        {
            GameBoot.Prepare(new HeadlessHost().Runtime, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Fields a run can change: not constant, and either assignable or a collection that is filled in place.</summary>
    private static IEnumerable<FieldInfo> MutableStatics(IEnumerable<Type> types) =>
        types.Where(t => !t.ContainsGenericParameters && !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.Name.Contains('<', StringComparison.Ordinal))
            .SelectMany(t => t.GetFields(Statics))
            .Where(f => !f.IsLiteral && (!f.IsInitOnly || IsFilledInPlace(f.FieldType)));

    /// <summary>
    /// Decides which readonly fields count as mutable. Arrays and types outside this namespace,
    /// such as Lazy, are left out.
    /// </summary>
    private static bool IsFilledInPlace(Type type) =>
        type.IsGenericType && type.Namespace == "System.Collections.Generic" && typeof(IEnumerable).IsAssignableFrom(type);

    private static List<string> Leftovers(List<FieldInfo> fields, Action reset)
    {
        // Resets before reading, or values left by other tests would be taken for the fresh ones.
        reset();
        var fresh = fields.ToDictionary(f => f, Read);
        var changed = fields.ToDictionary(f => f, Change);
        reset();
        return fields.Where(f => !Restored(fresh[f], changed[f], Read(f)))
            .Select(f => $"{f.DeclaringType!.Name}.{Named(f)}")
            .ToList();
    }

    /// <summary>
    /// An auto-property's backing field is called "&lt;Name&gt;k__BackingField"; the part between
    /// the brackets is the property's name.
    /// </summary>
    private static string Named(FieldInfo f) =>
        f.Name.StartsWith('<') ? f.Name[1..f.Name.IndexOf('>', StringComparison.Ordinal)] : f.Name;

    // A collection filled in place is compared by its count, anything else by its value.
    private static object? Read(FieldInfo f) =>
        f.IsInitOnly ? f.FieldType.GetProperty("Count")!.GetValue(f.GetValue(null)) : f.GetValue(null);

    private static bool Restored(object? fresh, object? changed, object? now)
    {
        // When either side is null, the field counts as restored only if both are. A fresh null
        // that now holds "changed" is a leftover.
        if (now is null || fresh is null)
        {
            return now is null == fresh is null;
        }

        // Values, including the counts of collections, must equal the fresh ones. A reset may
        // build a new object each time, so a reference only has to differ from the one put in.
        return now.GetType().IsValueType ? now.Equals(fresh) : !ReferenceEquals(now, changed);
    }

    /// <summary>Puts a value into <paramref name="f"/> that no reset would choose; returns what is there now.</summary>
    private static object? Change(FieldInfo f)
    {
        if (f.IsInitOnly)
        {
            var collection = f.GetValue(null)!;
            // A readonly field cannot be given another collection, so one element is added and the
            // count tells: an empty list goes from 0 to 1. A dictionary's Add takes two
            // parameters, hence one sample for each.
            var add = f.FieldType.GetMethods().First(m => m.Name is "Add" or "Enqueue" or "Push");
            add.Invoke(collection, add.GetParameters().Select(p => Sample(p.ParameterType)).ToArray());
            return Read(f);
        }

        var value = Other(f.FieldType, f.GetValue(null));
        f.SetValue(null, value);
        return value;
    }

    /// <summary>
    /// Picks a value unlike the current one: 6 becomes 23 and true becomes false. A boxed nullable
    /// arrives as its plain value, so an int? holding 5 becomes 22. Null is filled with a sample,
    /// other structs get their default, and other references become null.
    /// </summary>
    private static object? Other(Type type, object? current) => current switch
    {
        bool b => !b,
        int i => i + 17,
        long l => l + 17,
        float x => x + 17f,
        double d => d + 17d,
        TimeSpan t => t + TimeSpan.FromSeconds(17),
        null => Sample(Nullable.GetUnderlyingType(type) ?? type),
        _ when type.IsValueType && Nullable.GetUnderlyingType(type) is null => Activator.CreateInstance(type),
        _ => null,
    };

    private static object Sample(Type type)
    {
        if (type == typeof(string))
        {
            return "changed";
        }

        if (type.IsValueType)
        {
            // Starts from the type's default and shifts it where Other can, so an int gives 17.
            return Other(type, Activator.CreateInstance(type)) ?? Activator.CreateInstance(type)!;
        }

        if (type.IsArray)
        {
            return Array.CreateInstance(type.GetElementType()!, 1);
        }

        if (type.IsInterface && type.IsGenericType)
        {
            // An array of T implements the common generic collection interfaces, such as
            // IReadOnlyList of T.
            return Array.CreateInstance(type.GetGenericArguments()[0], 1);
        }

        if (typeof(Delegate).IsAssignableFrom(type))
        {
            // Builds a delegate for any signature that does nothing and returns the default of its
            // return type.
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }

        if (type.IsAbstract)
        {
            // Interfaces count as abstract too, so both look for a class of the same assembly that
            // can be put in the field.
            var concrete = type.Assembly.GetTypes().FirstOrDefault(t => !t.IsAbstract && !t.ContainsGenericParameters && type.IsAssignableFrom(t));
            if (concrete is null && type.IsInterface)
            {
                // Implemented only by the executable: a proxy stands in for it.
                return DispatchProxy.Create(type, typeof(NothingProxy));
            }

            type = concrete ?? throw new InvalidOperationException($"nothing to put in a static of type {type}");
        }

        // Generic types with a parameterless constructor, such as collections, are really
        // constructed. Others are allocated without running a constructor, because only their
        // identity matters and a constructor could need arguments or touch the game.
        return type.GetConstructor(Type.EmptyTypes) is not null && type.IsGenericType
            ? Activator.CreateInstance(type)!
            : RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>
    /// Left unsealed with a parameterless constructor, because DispatchProxy derives the proxy
    /// class from it at run time.
    /// </summary>
    public class NothingProxy : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => null;
    }

    private static class Leaky
    {
        public static readonly List<string> Names = [];
        public static readonly int[] Table = [1, 2];
        public static readonly Lazy<string> Painted = new(() => "once");
        /// <summary>
        /// Starts at 2 + 4 = 6. Static initialisers run in textual order, so this has to stay below
        /// the two fields it reads.
        /// </summary>
        public static int count = Table.Length + Painted.Value.Length;
        public static bool reset;

        public static void Reset() => reset = false;
    }
}
