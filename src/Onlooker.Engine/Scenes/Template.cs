namespace Onlooker.Engine;

/// <summary>An authored tree of objects, from which any number of copies can be put into the scene.</summary>
public sealed class Template : Asset
{
    private Template(string name) : base(name) => Prototype = SceneBuilder.Build(SceneFile.Read(name));

    /// <summary>The authored objects themselves, for looking at only: they never run.</summary>
    public SceneObject Prototype { get; }

    public static Template Load(string path) => Cached(path, name => new Template(name));

    public static bool Exists(string path) => Resources.Locate(ResourceKind.Scene, path) != null;

    /// <summary>A new copy, with the authored name, switch and local placement.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Prototype.Clone(parent);
}
