namespace Onlooker.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's first component of that type; it is an error if there is none.</summary>
    public T Get<T>() where T : class => TryGet<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    /// <summary>The object's first component of that type, or null.</summary>
    public T? TryGet<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool Has<T>() where T : class => TryGet<T>() != null;

    /// <summary>Every component of that type on this object and below it, depth first.</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = false) where T : class =>
        [.. Subtree().Where(node => includeInactive || node.IsActive).SelectMany(node => node._components).OfType<T>()];

    /// <summary>The component of that type on this object or its nearest ancestor that has one.</summary>
    public T? TryGetAbove<T>() where T : class => TryGet<T>() ?? Parent?.TryGetAbove<T>();

    /// <summary>Adds a component. On an active object its creation and enable hooks run before this returns.</summary>
    public T Add<T>() where T : Component => Add(Activator.CreateInstance<T>());

    /// <summary>Adds a component whose fields are already set, so that its creation hook sees them.</summary>
    public T Add<T>(T component) where T : Component
    {
        AddQuietly(component);
        component.SyncWithSwitches();
        return component;
    }

    internal void AddQuietly(Component component)
    {
        component.Object = this;
        _components.Add(component);
    }

    internal void Remove(Component component) => _components.Remove(component);
}
