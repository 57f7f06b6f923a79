namespace Onlooker.Engine;

/// <summary>A named node of the scene's hierarchy. It has a place, children in order, and components that give it behaviour.</summary>
public sealed partial class SceneObject : IDestroyable
{
    private readonly List<SceneObject> _children = [];
    private string _name;
    private bool _ownActive = true;

    /// <summary>Creates an active object, at its parent's origin or as a root of the scene.</summary>
    public SceneObject(string name = "New Object", SceneObject? parent = null) : this(name, parent, isPrototype: false)
    {
        IsActive = parent?.IsActive ?? true;
    }

    /// <summary>Creates an object that is not awake yet. A prototype never wakes, and the scene does not know of it.</summary>
    internal SceneObject(string name, SceneObject? parent, bool isPrototype)
    {
        _name = name;
        IsPrototype = isPrototype;
        Parent = parent;
        Layer = parent?.Layer ?? 0;
        if (parent != null || !isPrototype)
        {
            Siblings.Add(this);
        }

        if (!isPrototype)
        {
            Scene.Index(this);
        }
    }

    public string Name
    {
        get => _name;
        set
        {
            Scene.Unindex(this);
            _name = value;
            Scene.Index(this);
        }
    }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The index of this object's layer; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own switch, whatever its ancestors' say.</summary>
    public bool IsOwnActive => _ownActive;

    /// <summary>Whether this object and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The object's place among its parent's children.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            Siblings.Remove(this);
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    internal bool IsPrototype { get; }

    internal bool IsKept { get; private set; }

    internal Mask? ClippedBy { get; set; }

    private List<SceneObject> Siblings => Parent?._children ?? Scene.RootList;

    /// <summary>Flips the object's own switch. Creation, enable and disable hooks below it run before this returns.</summary>
    public void SetActive(bool active)
    {
        _ownActive = active;
        RefreshActivity();
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>, staying where it is in the world.</summary>
    public void SetParent(SceneObject? parent)
    {
        var (position, scale, turn) = (Position, WorldScale, WorldTurn);
        Attach(parent);
        KeepInWorld(position, scale, turn);
        RefreshActivity();
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>, with its local position, scale and angles unchanged.</summary>
    public void SetParentKeepingLocal(SceneObject? parent)
    {
        Attach(parent);
        RefreshActivity();
    }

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

    /// <summary>Makes this a root that survives scene changes.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        IsKept = true;
    }

    /// <summary>Removes the object and all below it at the end of the frame. Asking twice is harmless.</summary>
    public void Destroy() => Scheduler.AtFrameEnd(DestroyNow);

    /// <summary>A deep copy with the same name and local placement; references inside the copied tree point into the copy.</summary>
    public SceneObject Clone(SceneObject? parent = null)
    {
        var copy = Cloner.Clone(this, parent);
        copy.RefreshActivity();
        return copy;
    }

    public override string ToString() => Name;

    internal void SetOwnActiveQuietly(bool active) => _ownActive = active;

    internal void RefreshActivity()
    {
        if (IsActive != ShouldBeActive)
        {
            RefreshActivity([this]);
        }
    }

    /// <summary>Settles every flag first, so that no hook sees a half-switched tree, and then runs the hooks in component order.</summary>
    internal static void RefreshActivity(ReadOnlySpan<SceneObject> roots)
    {
        var affected = new List<Component>();
        foreach (var root in roots)
        {
            root.SpreadActivity(affected);
        }

        foreach (var component in affected.OrderBy(component => component.Kind.Rank))
        {
            component.SyncWithSwitches();
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetActive(false);
        foreach (var doomed in Subtree())
        {
            doomed._components.ToList().ForEach(component => component.DestroyNow());
            doomed.IsDestroyed = true;
            Scene.Unindex(doomed);
        }

        Siblings.Remove(this);
    }

    private bool ShouldBeActive => _ownActive && !IsDestroyed && !IsPrototype && (Parent?.IsActive ?? true);

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActive == ShouldBeActive)
        {
            return;
        }

        IsActive = !IsActive;
        affected.AddRange(_components);
        foreach (var child in _children)
        {
            child.SpreadActivity(affected);
        }
    }

    private void Attach(SceneObject? parent)
    {
        if (parent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"{Path} cannot be put below itself");
        }

        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        InvalidatePlacement();
    }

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
