/*
 * Turns a scene file into a tree of ObjectEntry with its directives worked out. Read loads one
 * table, fills in its parameters and hands it to Expand, which starts from the included file's
 * entry if there is one, lays the table's own keys over it and merges the children by name. An
 * inclusion leads back to Read one level deeper, so the including file wins over the included one.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Onlooker.Engine;

/// <summary>One object of a scene file, with its inclusions resolved.</summary>
internal sealed class ObjectEntry(string file)
{
    public string File { get; set; } = file;

    /// <summary>
    /// Holds no null at the top level, since Override removes such keys.
    /// </summary>
    public JsonObject Keys { get; } = [];

    public List<ObjectEntry> Children { get; } = [];

    /// <summary>How far "repeat" has moved this copy.</summary>
    public Vector2 Shift { get; set; }

    public string? Name => Keys["name"]?.ToString();
}

/// <summary>Reads a scene file and resolves "include", "includeAll", "with" and "repeat".</summary>
internal static partial class SceneFile
{
    private const int DeepestInclusion = 24;

    private static readonly string[] Directives = ["include", "with", "children", "repeat", "step"];

    public static ObjectEntry Read(string path) => Read(path, with: [], depth: 0);

    private static ObjectEntry Read(string path, JsonObject with, int depth)
    {
        // The first file has depth 0, so 24 nested inclusions pass and the 25th throws, which ends
        // a cycle.
        if (depth > DeepestInclusion)
        {
            throw new ContentException($"{path} includes itself");
        }

        var (file, table) = Resources.ReadTable(ResourceKind.Scene, path);
        var entry = Expand(Fill(table, with).AsObject(), file, depth);
        entry.Keys["name"] = table["name"] == null ? System.IO.Path.GetFileName(path) : entry.Name; // not after a file that it includes
        return entry;
    }

    private static ObjectEntry Expand(JsonObject table, string file, int depth)
    {
        var entry = table["include"] is { } included
            ? ContentException.Within(
                $"{file}: \"{table["name"]}\": include", () => Read(included.ToString(), table["with"]?.AsObject() ?? [], depth + 1))
            : new ObjectEntry(file);
        entry.File = entry.File == file ? file : $"{file} (including {entry.File})";
        Override(entry.Keys, table.Where(pair => !Directives.Contains(pair.Key)));

        var children = table["children"]?.AsArray() ?? [];
        // Collected at once because includeAll and repeat are lazy: their files are read, and
        // their errors raised, while an enclosing ContentException.Within is still running.
        Adopt(entry, [.. children.SelectMany(child => ExpandChild(child!.AsObject(), file, depth))]);
        return entry;
    }

    private static IEnumerable<ObjectEntry> ExpandChild(JsonObject table, string file, int depth)
    {
        if (table["includeAll"] is { } folder)
        {
            return Resources.List(ResourceKind.Scene, folder.ToString()).Select(path => Read(path, [], depth + 1));
        }

        if (table["repeat"] is not { } times)
        {
            return [Expand(table, file, depth)];
        }

        var step = table["step"] is { } given ? ValueReader.Vector(given).AsVector2() : Vector2.Zero;
        // "$i" counts from 1 but the shift from 0: repeat 3 with step [10, 0] gives 1, 2, 3 and
        // shifts of 0, 10, 20 in x.
        return Enumerable.Range(0, (int)times).Select(index =>
        {
            var copy = Expand(Fill(table, new JsonObject { ["i"] = index + 1 }).AsObject(), file, depth);
            copy.Shift = step * index;
            return copy;
        });
    }

    private static void Adopt(ObjectEntry parent, List<ObjectEntry> children)
    {
        // New children are matched only against those that were here before them. Copies from a
        // repeat that share a name therefore stay separate when no inherited child has it.
        var inherited = parent.Children.ToList();
        foreach (var child in children)
        {
            if (inherited.Find(old => old.Name != null && old.Name == child.Name) is { } namesake)
            {
                namesake.File = $"{child.File} (including {namesake.File})";
                Override(namesake.Keys, child.Keys);
                Adopt(namesake, child.Children);
            }
            else
            {
                parent.Children.Add(child);
            }
        }
    }

    /// <summary>A component's fields override one by one, and null takes a key away.</summary>
    private static void Override(JsonObject target, IEnumerable<KeyValuePair<string, JsonNode?>> keys)
    {
        // Over {a: 1, b: 2}, the keys {b: null, c: 3} leave {a: 1, c: 3}.
        foreach (var (key, value) in keys)
        {
            if (value == null)
            {
                target.Remove(key);
            }
            else if (value is JsonObject fields && target[key] is JsonObject inherited)
            {
                Override(inherited, fields);
            }
            else
            {
                // A JsonNode can have only one parent, so a clone is stored. Nulls inside an
                // object that the target lacks are copied along with it.
                target[key] = value.DeepClone();
            }
        }
    }

    /// <summary>Fills in the "$name"s. A text that is nothing but one of them takes the value whole, whatever its kind.</summary>
    private static JsonNode Fill(JsonNode table, JsonObject with) => with.Count == 0 ? table : Resources.MapTexts(table, text =>
        text.StartsWith('$') && with[text[1..]] is { } whole
            ? whole.DeepClone()
            : Parameter().Replace(text, match => with[match.Groups[1].Value]?.ToString() ?? match.Value));

    /// <summary>
    /// An "i" stands alone unless a lower-case letter follows: "$iLeft" is "$i" and then "Left",
    /// while "$icon" is the parameter "icon". Names without a value stay as written, which lets
    /// "$i" pass through a file's own Fill until repeat supplies it.
    /// </summary>
    [GeneratedRegex(@"\$(i(?![a-z])|[A-Za-z]+)")]
    private static partial Regex Parameter();
}
