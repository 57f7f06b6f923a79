/*
 * Turns JSON tables into named clips that an animator looks up and plays. Loading goes through the
 * asset cache, reads the table and builds the set: included sets first, then its own clips, then
 * the default. Each clip parses its tracks and events as it is built. Once merged, the set is
 * checked for names that lead nowhere.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Onlooker.Engine;

/// <summary>One named state of an animator.</summary>
public sealed class Clip
{
    private static readonly string[] Keys = ["length", "loop", "next", "ease", "tracks", "events"];

    internal Clip(string name, JsonObject table)
    {
        ClipSet.RefuseUnknownKeys(table, Keys);
        Name = name;
        Length = (float?)table["length"] ?? 0.1f;
        Loops = (bool?)table["loop"] ?? false;
        Next = table["next"]?.ToString();
        var ease = Enum.Parse<Ease>(table["ease"]?.ToString() ?? nameof(Ease.Smooth), ignoreCase: true);
        // Length and ease must be settled by now: a track spreads its untimed keys over the
        // length, and replaces the ease by steps for sprites and switches.
        Tracks = [.. (table["tracks"]?.AsObject() ?? [])
            .Select(pair => ContentException.Within(pair.Key, () => new Track(pair.Key, pair.Value!, Length, ease)))];
        Events = [.. (table["events"]?.AsObject() ?? [])
            .Select(pair => (float.Parse(pair.Key, CultureInfo.InvariantCulture), pair.Value!.ToString()))];
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool Loops { get; }

    /// <summary>The state that follows when this one has played through; without one it stays at its end.</summary>
    internal string? Next { get; }

    internal Track[] Tracks { get; }

    /// <summary>
    /// Time is in seconds; the animator divides it by the clip's length, so 0.5 in a clip of 2
    /// seconds is due at 0.25.
    /// </summary>
    internal (float Time, string Method)[] Events { get; }
}

/// <summary>The clips that an animator can play.</summary>
public sealed class ClipSet : Asset
{
    private readonly Dictionary<string, Clip> _clips = [];

    private ClipSet(string name, JsonObject table) : base(name)
    {
        RefuseUnknownKeys(table, ["include", "default", "clips"]);
        foreach (var included in (table["include"]?.AsArray() ?? []).Select(path => Load(path!.ToString())))
        {
            // On equal names the later include wins. Default is overwritten too, even by null, so
            // the last include's counts.
            included.All.ToList().ForEach(clip => _clips[clip.Name] = clip);
            Default = included.Default;
        }

        foreach (var (clipName, clip) in table["clips"]?.AsObject() ?? [])
        {
            _clips[clipName] = ContentException.Within(clipName, () => new Clip(clipName, clip!.AsObject()));
        }

        // The table's own choice comes first, then a clip named "default", which may be an
        // included one, then what the last include left.
        Default = table["default"]?.ToString() ?? (_clips.ContainsKey("default") ? "default" : Default);
        // Runs after the merge, so a clip may be followed by one that is listed later or included.
        if (All.Select(clip => clip.Next).Append(Default).FirstOrDefault(wanted => wanted != null && Find(wanted) == null) is { } missing)
        {
            throw new ContentException($"there is no clip \"{missing}\"");
        }
    }

    public IEnumerable<Clip> All => _clips.Values;

    /// <summary>The state that plays when the animator's object is switched on.</summary>
    public string? Default { get; }

    public static ClipSet Load(string path) => Cached(path, name =>
    {
        var (file, table) = Resources.ReadTable(ResourceKind.Clips, name);
        return ContentException.Within(file, () => new ClipSet(name, table));
    });

    public Clip? Find(string name) => _clips.GetValueOrDefault(name);

    internal static ClipSet From(JsonObject table) => new("inline", table);

    internal static void RefuseUnknownKeys(JsonObject table, string[] known)
    {
        if (table.Select(pair => pair.Key).Except(known).FirstOrDefault() is { } unknown)
        {
            throw new ContentException($"there is no key \"{unknown}\"");
        }
    }
}
