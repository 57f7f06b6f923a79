using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Onlooker.Game;

/// <summary>Reads and writes the JSON dialect of all the game's data.</summary>
public static class JSONUtils
{
    private static readonly SearchValues<char> Escaped = SearchValues.Create("\\\"\n");

    /// <summary>The top level must be an object, and every number comes back as a float.</summary>
    /// <exception cref="FormatException">The text is not of the dialect.</exception>
    public static JsonTable ParseJSON(string source) => new JsonReader(source).ReadDocument();

    /// <summary>A folder's files read as one table: tables merge, lists join, and any other key given twice is refused.</summary>
    /// <exception cref="FormatException">A file is not of the dialect, or gives a key that an earlier one gave. The message names the
    /// file, and the line and column in it.</exception>
    public static JsonTable ParseJSON(IEnumerable<DataFile> files) => JsonReader.ReadDocuments(files);

    /// <summary>Entries that JSON cannot express, such as a reference to a story, are left out.</summary>
    public static string HashtableToJSON(JsonTable hashtable) => Write(new StringBuilder(), hashtable).ToString();

    /// <summary>Nulls and elements that JSON cannot express are left out.</summary>
    public static string ArrayToJSON(IList array) => Write(new StringBuilder(), array).ToString();

    public static bool IsNumeric(object? tempValue) => tempValue is int or float or double;

    public static JsonTable Vector3ToHashtable(Vector3 vector3) => new() { ["x"] = vector3.X, ["y"] = vector3.Y, ["z"] = vector3.Z };

    public static Vector3 HashtableToVector3(JsonTable hashtable)
    {
        return new Vector3(Component("x"), Component("y"), Component("z"));

        float Component(string key) => Numbers.Parse(hashtable[key].ToText());
    }

    private static bool IsWritable(object? value) => value is JsonTable or IList or string or bool || IsNumeric(value);

    // A late save has tens of thousands of entries and is written in the frame that saves, so no text is made here only to be copied;
    // and since a game saves too seldom for the writer ever to be compiled with care, it is so compiled from the start.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static StringBuilder Write(StringBuilder json, object? value) => value switch
    {
        null => json.Append("null"),
        JsonTable table => WriteTable(json, table),
        IList list => WriteList(json, list),
        string text => WriteText(json, text),
        bool flag => json.Append(flag ? "true" : "false"),
        _ => WriteNumber(json, value),
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static StringBuilder WriteTable(StringBuilder json, JsonTable table)
    {
        json.Append('{');
        var separator = false;
        foreach (var (key, value) in table)
        {
            if (value == null || IsWritable(value))
            {
                WriteText(json.Append(separator ? "," : ""), key).Append(" : ");
                Write(json, value);
                separator = true;
            }
        }

        return json.Append('}');
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static StringBuilder WriteList(StringBuilder json, IList list)
    {
        json.Append('[');
        var separator = false;
        for (var index = 0; index < list.Count; index++)
        {
            if (IsWritable(list[index]))
            {
                Write(json.Append(separator ? "," : ""), list[index]);
                separator = true;
            }
        }

        return json.Append(']');
    }

    /// <summary>Between quotes, with backslashes, quotes and line breaks escaped, and nothing else.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static StringBuilder WriteText(StringBuilder json, string text)
    {
        json.Append('"');
        var rest = text.AsSpan();
        for (var next = rest.IndexOfAny(Escaped); next >= 0; next = rest.IndexOfAny(Escaped))
        {
            json.Append(rest[..next]).Append('\\').Append(rest[next] == '\n' ? 'n' : rest[next]);
            rest = rest[(next + 1)..];
        }

        return json.Append(rest).Append('"');
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static StringBuilder WriteNumber(StringBuilder json, object number) => number switch
    {
        float single when float.IsFinite(single) => json.Append(CultureInfo.InvariantCulture, $"{single + 0f:G7}"),
        int whole => json.Append(CultureInfo.InvariantCulture, $"{whole}"),
        _ => json.Append(NumberText(number)),
    };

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
