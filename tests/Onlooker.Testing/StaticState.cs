/*
 * Takes a snapshot of the static fields in main's namespace by reflection, once, when this class
 * is first used, and replays it at every Reset. The snapshot holds whatever the fields contain
 * then, so that first use has to come before a game changes them.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Onlooker.Testing;

/// <summary>Puts the game's static fields back as a new process has them, so that one run leaves nothing to the next.</summary>
internal static class StaticState
{
    private static readonly List<Action> Resets = [.. typeof(main).Assembly.GetTypes()
        .Where(type => type.Namespace == typeof(main).Namespace)
        .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
        .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(field => !field.IsLiteral)
        .Select(Remember)];

    public static void Reset() => Resets.ForEach(reset => reset());

    private static Action Remember(FieldInfo field)
    {
        var initial = field.GetValue(null);
        // Putting back the reference alone would keep entries added since, so a collection that
        // starts empty is also emptied through its own Clear.
        var clear = initial is IEnumerable items && !items.Cast<object>().Any() ? initial.GetType().GetMethod("Clear", []) : null;
        return () =>
        {
            clear?.Invoke(initial, null);
            if (!field.IsInitOnly)
            {
                field.SetValue(null, initial);
            }
        };
    }
}
