using System.Collections;
using System.Text;

namespace Onlooker.Game;

/// <summary>Reads and writes the JSON dialect of all the game's data.</summary>
public static class JSONUtils
{
    /// <summary>The top level must be an object, and every number comes back as a float.</summary>
    /// <exception cref="FormatException">The text is not of the dialect.</exception>
    public static JsonTable ParseJSON(string source) => new JsonReader(source).ReadDocument();

    /// <summary>Entries that JSON cannot express, such as a reference to a story, are left out.</summary>
    public static string HashtableToJSON(JsonTable hashtable) => Write(new StringBuilder(), hashtable).ToString();

    /// <summary>Nulls and elements that JSON cannot express are left out.</summary>
    public static string ArrayToJSON(IList array) => Write(new StringBuilder(), array).ToString();

    public static string EscapeString(string str) => str.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n");

    public static bool IsNumeric(object? tempValue) => tempValue is int or float or double;

    public static JsonTable Vector3ToHashtable(Vector3 vector3) => new() { ["x"] = vector3.X, ["y"] = vector3.Y, ["z"] = vector3.Z };

    public static Vector3 HashtableToVector3(JsonTable hashtable)
    {
        return new Vector3(Component("x"), Component("y"), Component("z"));

        float Component(string key) => Numbers.Parse(hashtable[key].ToText());
    }

    private static bool IsWritable(object? value) => value is JsonTable or IList or string or bool || IsNumeric(value);

    private static StringBuilder Write(StringBuilder json, object? value) => value switch
    {
        null => json.Append("null"),
        JsonTable table => WriteAll(json, "{}", table.Where(entry => entry.Value == null || IsWritable(entry.Value)),
            entry => Write(Write(json, entry.Key).Append(" : "), entry.Value)),
        IList list => WriteAll(json, "[]", list.Cast<object?>().Where(IsWritable), element => Write(json, element)),
        string text => json.Append('"').Append(EscapeString(text)).Append('"'),
        bool flag => json.Append(flag ? "true" : "false"),
        _ => json.Append(NumberText(value)),
    };

    private static StringBuilder WriteAll<T>(StringBuilder json, string brackets, IEnumerable<T> items, Action<T> write)
    {
        json.Append(brackets[0]);
        var separator = "";
        foreach (var item in items)
        {
            json.Append(separator);
            write(item);
            separator = ",";
        }

        return json.Append(brackets[1]);
    }

    private static string NumberText(object number)
    {
        if (number is float single && !float.IsFinite(single) || number is double wide && !double.IsFinite(wide))
        {
            Log.Error($"The number {number.ToText()} cannot be saved; writing 0");
            return "0";
        }

        return number.ToText();
    }
}
