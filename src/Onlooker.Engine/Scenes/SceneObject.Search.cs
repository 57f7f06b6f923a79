namespace Onlooker.Engine;

// Finding objects below this one.
public sealed partial class SceneObject
{
    /// <summary>The child of that name, or the descendant at that slash path; inactive ones count.</summary>
    public SceneObject? Child(string path)
    {
        var current = this;
        foreach (var step in path.AsSpan().Split('/'))
        {
            current = current?.ChildNamed(path.AsSpan(step));
        }

        return current;
    }

    /// <summary>The first descendant of that name, depth first; inactive ones count.</summary>
    public SceneObject? Descendant(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.Descendant(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>This object and everything below it, depth first; inactive ones count.</summary>
    public List<SceneObject> Subtree()
    {
        var all = new List<SceneObject>();
        AddSubtreeTo(all);
        return all;
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    private SceneObject? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    private void AddSubtreeTo(List<SceneObject> all)
    {
        all.Add(this);
        foreach (var child in _children)
        {
            child.AddSubtreeTo(all);
        }
    }
}
