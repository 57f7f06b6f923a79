namespace Onlooker.Engine;

/// <summary>A resource that is read once and then shared by all who ask for it.</summary>
public abstract class Asset(string name)
{
    private static readonly Dictionary<(Type, string), Asset> Loaded = [];

    /// <summary>The path by which it was loaded.</summary>
    public string Name { get; } = name;

    public override string ToString() => Name;

    internal static void ForgetAll() => Loaded.Clear();

    private protected static T Cached<T>(string path, Func<string, T> read) where T : Asset =>
        (T)(Loaded.TryGetValue((typeof(T), path), out var known) ? known : Loaded[(typeof(T), path)] = read(path));
}
