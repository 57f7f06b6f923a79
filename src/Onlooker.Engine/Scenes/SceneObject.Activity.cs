namespace Onlooker.Engine;

// Being switched on and off, and what that does to the objects below.
public sealed partial class SceneObject
{
    private bool _ownActive = true;

    /// <summary>The object's own switch, whatever its ancestors' say.</summary>
    public bool IsOwnActive => _ownActive;

    /// <summary>Whether this object and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    private bool ShouldBeActive => _ownActive && !IsDestroyed && !IsPrototype && (Parent?.IsActive ?? true);

    /// <summary>Flips the object's own switch. Creation, enable and disable hooks below it run before this returns.</summary>
    public void SetActive(bool active)
    {
        _ownActive = active;
        RefreshActivity();
    }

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
}
