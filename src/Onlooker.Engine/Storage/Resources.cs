using System.Text.Json;
using System.Text.Json.Nodes;

namespace Onlooker.Engine;

/// <summary>A kind of resource: the folder in which it is looked for first, and its extension.</summary>
public sealed record ResourceKind(string Folder, string Extension)
{
    public static readonly ResourceKind Data = new("data", ".json");
    public static readonly ResourceKind PlainText = new("data", ".txt");
    public static readonly ResourceKind Scene = new("scenes", ".json");
    public static readonly ResourceKind Picture = new("art", ".svg");
    public static readonly ResourceKind Clips = new("animations", ".json");
    public static readonly ResourceKind Material = new("materials", ".json");
    public static readonly ResourceKind Sound = new("sonidos", ".ogg");
}

/// <summary>A file of the content folder: its path within the folder, as messages give it, and its text.</summary>
public sealed record DataFile(string Name, string Text);

/// <summary>The content folder. Resources are asked for by path without extension, and no path leads out of the folder.</summary>
public static class Resources
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    /// <summary>The content folder, after any that a test has laid over it.</summary>
    private static string[] s_roots = [];

    /// <summary>The text of a data or plain text resource, or null.</summary>
    public static string? ReadText(string path) => ReadFile(path)?.Text;

    /// <summary>A data or plain text resource with the name of its file, or null.</summary>
    public static DataFile? ReadFile(string path) =>
        (Locate(ResourceKind.Data, path) ?? Locate(ResourceKind.PlainText, path)) is { } file ? Read(file) : null;

    /// <summary>The data files directly in a folder, in name order, or null when it holds none. The reader of the data merges them.</summary>
    public static List<DataFile>? ReadFiles(string folder) =>
        List(ResourceKind.Data, folder) is { Count: > 0 } paths ? [.. paths.Select(path => Read(Require(ResourceKind.Data, path)))] : null;

    /// <summary>Reads a data resource into the public fields of <paramref name="target"/>, as strictly as a scene file.</summary>
    public static T ReadInto<T>(string path, T target) where T : notnull => ReadInto(ResourceKind.Data, path, target);

    /// <summary>The paths of the resources directly in a folder, in name order.</summary>
    public static List<string> List(ResourceKind kind, string folder) =>
        Entries(
            kind, folder, place => Directory.GetFiles(place, "*" + kind.Extension).Select(file => Path.GetFileNameWithoutExtension(file)));

    public static List<string> ListFolders(ResourceKind kind, string folder) =>
        Entries(kind, folder, place => Directory.GetDirectories(place).Select(inner => Path.GetFileName(inner)));

    internal static void Open(IEnumerable<string> folders)
    {
        string[] roots = [.. folders.Select(Path.GetFullPath)];
        if (!roots.SequenceEqual(s_roots))
        {
            s_roots = roots;
            Asset.ForgetAll();
        }
    }

    /// <summary>The file of a resource, or null.</summary>
    internal static string? Locate(ResourceKind kind, string path) => Places(kind, path + kind.Extension).FirstOrDefault(File.Exists);

    internal static string Require(ResourceKind kind, string path) =>
        Locate(kind, path) ?? throw new ContentException($"there is no file {kind.Folder}/{path}{kind.Extension}");

    internal static T ReadInto<T>(ResourceKind kind, string path, T target) where T : notnull
    {
        var (file, table) = ReadTable(kind, path);
        return ContentException.Within(file, () => new ValueReader(owner: null, pixelsPerUnit: 1).Fill(target, table));
    }

    /// <summary>An authored table, with its "./" paths made whole, and its file's name for messages.</summary>
    internal static (string File, JsonObject Table) ReadTable(ResourceKind kind, string path)
    {
        var (file, table) = Parse(Require(kind, path));
        var folder = file[..(file.LastIndexOf('/') + 1)];
        return (file, MapTexts(table, text => text.StartsWith("./", StringComparison.Ordinal) ? folder + text[2..] : text).AsObject());
    }

    /// <summary>A copy of a tree in which every text value has gone through <paramref name="map"/>.</summary>
    internal static JsonNode MapTexts(JsonNode node, Func<string, JsonNode> map) => node switch
    {
        JsonObject table =>
            new JsonObject(table.Select(pair => KeyValuePair.Create(pair.Key, pair.Value is { } v ? MapTexts(v, map) : null))),
        JsonArray list => new JsonArray([.. list.Select(item => item == null ? null : MapTexts(item, map))]),
        _ when node.GetValueKind() == JsonValueKind.String => map(node.ToString()),
        _ => node.DeepClone(),
    };

    private static (string File, JsonObject Table) Parse(string fullPath)
    {
        var file = NameOf(fullPath);
        return (file, ContentException.Within(file, () => JsonNode.Parse(File.ReadAllText(fullPath), null, Lenient)!.AsObject()));
    }

    private static DataFile Read(string fullPath) => new(NameOf(fullPath), File.ReadAllText(fullPath));

    /// <summary>The path of a file within the content folder, as messages give it.</summary>
    private static string NameOf(string fullPath)
    {
        var root = s_roots.First(each => fullPath.StartsWith(each + Path.DirectorySeparatorChar, StringComparison.Ordinal));
        return Path.GetRelativePath(root, fullPath).Replace('\\', '/');
    }

    private static IEnumerable<string> Places(ResourceKind kind, string path)
    {
        if (Path.IsPathRooted(path) || path.Contains(':') || path.Split('/', '\\').Contains(".."))
        {
            throw new ContentException($"the path \"{path}\" leaves the content folder");
        }

        return s_roots.SelectMany(root => new[] { Path.Combine(root, kind.Folder, path), Path.Combine(root, path) });
    }

    private static List<string> Entries(ResourceKind kind, string folder, Func<string, IEnumerable<string>> namesIn) =>
        [.. Places(kind, folder).Where(Directory.Exists).SelectMany(namesIn).Distinct().Order(StringComparer.Ordinal)
            .Select(name => $"{folder}/{name}")];
}
