namespace Onlooker.Tools;

/// <summary>A value in a content file, which knows where it stands and can be found fault with.</summary>
internal sealed record Spot(List<string> Findings, string File, string Place, string Key, object? Value)
{
    public bool Exists => Value != null;

    public string? Text => Value as string;

    public JsonTable? Table => Value as JsonTable;

    /// <summary>A table's entries or a list's elements.</summary>
    public IEnumerable<Spot> Items => Value switch
    {
        JsonTable table => table.Keys.Select(key => this[key]),
        JsonList list => list.Select((item, index) => this with { Place = $"{Place}[{index}]", Value = item }),
        _ => [],
    };

    /// <summary>This value and everything below it. An element of a list has the list's key.</summary>
    public IEnumerable<Spot> Everything => Items.SelectMany(item => item.Everything).Prepend(this);

    /// <summary>A conditional list's entries, and those of their "then" and "else" lists.</summary>
    public IEnumerable<Spot> Branches => Items.SelectMany(entry => entry["then"].Branches.Concat(entry["else"].Branches).Prepend(entry));

    public IEnumerable<string> Names => Text?.Split(',') ?? [];

    public Spot this[string key] => this with { Place = Place == "" ? key : $"{Place}.{key}", Key = key, Value = Table?[key] };

    /// <summary>A data resource; it is empty if it is missing or cannot be read, and that is reported.</summary>
    public static Spot Read(List<string> findings, string path)
    {
        var root = new Spot(findings, path, "", "", null);
        try
        {
            return root with { Value = main.ReadData(path) ?? throw new ContentException("there is no such file") };
        }
        catch (FormatException fault)
        {
            findings.Add(fault.Message); // it names the file, which may be one of the path's folder
            return root;
        }
        catch (ContentException fault)
        {
            root.Report(fault.Message);
            return root;
        }
    }

    public void Report(string rule) => Findings.Add(Place == "" ? $"{File}: {rule}" : $"{File}: {Place}: {rule}");

    public bool Must(bool holds, string rule)
    {
        if (!holds)
        {
            Report(rule);
        }

        return holds;
    }

    public void MustHave(params IEnumerable<string> keys)
    {
        foreach (var key in keys)
        {
            Must(this[key].Exists, $"\"{key}\" is missing");
        }
    }

    public void MayOnlyHave(params IEnumerable<string> keys)
    {
        foreach (var key in Table?.Keys.Except(keys) ?? [])
        {
            Report($"nothing reads the key \"{key}\"");
        }
    }

    /// <summary>If there is a value, it must be a key of <paramref name="table"/>.</summary>
    public void MustName(Spot table, string what) => Must(!Exists || table[Value.ToText()].Exists, $"there is no {what} \"{Value}\"");

    /// <summary>Reports what goes wrong while the engine loads something.</summary>
    public T? Load<T>(Func<T> load) where T : class
    {
        try
        {
            return load();
        }
        catch (ContentException fault)
        {
            Report(fault.Message);
            return null;
        }
    }

    public static string[] Words(string keys) => keys.Split(' ');
}
