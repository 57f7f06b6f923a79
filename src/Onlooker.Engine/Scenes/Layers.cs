namespace Onlooker.Engine;

/// <summary>The 32 layers by which cameras and queries choose objects. A mask has a bit per layer.</summary>
public static class Layers
{
    public const int All = -1;

    internal static IReadOnlyDictionary<string, int> Declared { get; set; } = new Dictionary<string, int>();

    /// <summary>The index of a layer that the game declared. A name that is a number need not be that index.</summary>
    public static int Index(string name) =>
        Declared.TryGetValue(name, out var index) ? index : throw new ContentException($"there is no layer \"{name}\"");

    public static int Mask(int layer) => 1 << layer;

    public static bool Includes(int mask, int layer) => (mask & Mask(layer)) != 0;
}
