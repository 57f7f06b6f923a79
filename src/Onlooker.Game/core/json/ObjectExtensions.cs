using System.Collections;

namespace Onlooker.Game;

/// <summary>Tolerant readers for JSON trees: what is absent gives a default.</summary>
public static class ObjectExtensions
{
    /// <summary>Present and not false. Null, 0 and the empty text count as true.</summary>
    public static bool Is(this JsonTable h, string key) => h.ContainsKey(key) && h[key] is not false;

    /// <summary>A number, cut towards zero. Null logs an error and gives 0; any other kind throws.</summary>
    public static int ToInt(this object? that) => that switch
    {
        int whole => whole,
        float number => (int)number,
        null => Missing("Unxpected type converting to int, because it is null. Return 0"),
        _ => throw new InvalidCastException($"Cannot cast {that.GetType().Name} to int"),
    };

    /// <summary>A number. Null logs an error and gives 0; any other kind throws.</summary>
    public static float ToFloat(this object? that) => that switch
    {
        float number => number,
        int whole => whole,
        null => Missing("Unxpected type converting to float, because it is null. Return 0f"),
        _ => throw new InvalidCastException($"Cannot cast {that.GetType().Name} to float"),
    };

    /// <summary>The value's text form; null only when the key is absent.</summary>
    public static string? LikeString(this JsonTable h, string key) => h.ContainsKey(key) ? h[key].ToText() : null;

    /// <summary>A text as it is, a number as the writer gives it, a boolean as "True" or "False", null as the empty text.</summary>
    public static string ToText(this object? that) => that switch
    {
        int whole => Numbers.Text(whole),
        float number => Numbers.Text(number),
        double number => Numbers.Text(number),
        _ => that?.ToString() ?? "",
    };

    /// <summary>The stored list itself, or a new empty one that is not stored. A typed list that code stored is copied.</summary>
    public static JsonList LikeList(this JsonTable h, string key) =>
        h[key] as JsonList ?? (h[key] is IList other ? new JsonList(other.Cast<object?>()) : []);

    public static int LikeListCount(this JsonTable h, string key) => (h[key] as IList)?.Count ?? 0;

    public static bool LikeBool(this JsonTable h, string key)
    {
        if (h.ContainsKey(key) && h[key] is not bool)
        {
            Log.Error("Expected to be bool data, but none");
        }

        return h[key] is true;
    }

    private static int Missing(string message)
    {
        Log.Error(message);
        return 0;
    }
}
