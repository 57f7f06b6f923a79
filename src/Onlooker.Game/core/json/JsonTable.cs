using System.Collections;

namespace Onlooker.Game;

/// <summary>A JSON object. It keeps the order of its keys, is shared by reference and is changed in place.</summary>
public sealed class JsonTable : IEnumerable<KeyValuePair<string, object?>>
{
    private readonly OrderedDictionary<string, object?> _entries;

    public JsonTable() => _entries = [];

    /// <summary>A shallow copy.</summary>
    public JsonTable(IEnumerable<KeyValuePair<string, object?>> entries) => _entries = new(entries);

    public int Count => _entries.Count;

    public IReadOnlyList<string> Keys => (IReadOnlyList<string>)_entries.Keys;

    public IReadOnlyList<object?> Values => (IReadOnlyList<object?>)_entries.Values;

    /// <summary>Null when the key is absent.</summary>
    public object? this[string key]
    {
        get => _entries.TryGetValue(key, out var value) ? value : null;
        set => _entries[key] = value;
    }

    public bool ContainsKey(string key) => _entries.ContainsKey(key);

    public void Add(string key, object? value) => _entries.Add(key, value);

    public bool Remove(string key) => _entries.Remove(key);

    public void Clear() => _entries.Clear();

    /// <summary>The table under the key; null for anything else.</summary>
    public JsonTable? Table(string key) => this[key] as JsonTable;

    /// <summary>The list under the key; null for anything else.</summary>
    public JsonList? List(string key) => this[key] as JsonList;

    /// <summary>The text under the key; null for anything else.</summary>
    public string? Text(string key) => this[key] as string;

    /// <inheritdoc cref="ObjectExtensions.ToInt"/>
    public int Int(string key) => this[key].ToInt();

    /// <inheritdoc cref="ObjectExtensions.ToFloat"/>
    public float Float(string key) => this[key].ToFloat();

    /// <summary>A copy made by writing and reading back, which drops what JSON cannot express.</summary>
    public JsonTable DeepCopy() => JSONUtils.ParseJSON(JSONUtils.HashtableToJSON(this));

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => JSONUtils.HashtableToJSON(this);
}

/// <summary>A JSON array.</summary>
public sealed class JsonList : List<object?>
{
    public JsonList() { }

    public JsonList(IEnumerable<object?> items) : base(items) { }

    /// <summary>The elements that are tables.</summary>
    public IEnumerable<JsonTable> Tables => this.OfType<JsonTable>();

    /// <summary>The elements that are texts.</summary>
    public IEnumerable<string> Texts => this.OfType<string>();

    public override string ToString() => JSONUtils.ArrayToJSON(this);
}
