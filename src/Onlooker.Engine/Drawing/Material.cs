namespace Onlooker.Engine;

/// <summary>How a renderer's picture is treated: outlined (sprites), or seen through night vision (textures).</summary>
public sealed class Material : Asset
{
    public static readonly Material Plain = new("plain");

    private Material(string name) : base(name) { }

    public Color OutlineColor { get; init; }

    /// <summary>In the sprite's pixels; 0 for none.</summary>
    public float OutlineWidth { get; init; }

    public bool NightVision { get; init; }

    public static Material Load(string path) => Cached(path, name => Resources.ReadInto(ResourceKind.Material, name, new Material(name)));
}
