namespace Onlooker.Engine;

/// <summary>A named node of the scene's hierarchy. It has a place, children in order, and components that give it behaviour.</summary>
public sealed partial class SceneObject : IDestroyable
{
    private readonly List<SceneObject> _children = [];
    private string _name;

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
}
