namespace Onlooker.Game;

// The object registry. The scene is searched once per name, and only for active objects; what was found stays known when hidden.
public sealed partial class main
{
    private static readonly Dictionary<string, SceneObject> objects = [];

    /// <summary>The object of that name or slash path, or null.</summary>
    public static SceneObject? getObject(string? id)
    {
        if (id == null)
        {
            return null;
        }

        if (objects.TryGetValue(id, out var known) && known.IsAlive())
        {
            return known;
        }

        objects.Remove(id);
        return Scene.Find(id) is { } found ? objects[id] = found : null;
    }

    public static SceneObject? getObject(object? objId) => getObject(objId as string);

    /// <summary>An object that the scene must have.</summary>
    public static SceneObject Require(string id) => getObject(id) ?? throw new InvalidOperationException($"The scene has no \"{id}\"");

    /// <summary>A component of an object that the scene must have.</summary>
    public static T Get<T>(string id) where T : class => Require(id).Get<T>();

    /// <summary>The object exists and is active.</summary>
    public static bool IsShown(string id) => getObject(id) is { IsActive: true };

    public static void setObject(string id, SceneObject objectToSet) => objects[id] = objectToSet;

    public static void removeReference(string id) => objects.Remove(id);

    /// <summary>Forgets every entry whose slash path begins with <paramref name="prefix"/>.</summary>
    public static void RemoveReferencesUnder(string prefix) =>
        objects.Keys.Where(id => id.StartsWith(prefix, StringComparison.Ordinal)).ToList().ForEach(removeReference);

    /// <summary>Makes an object and all below it known, by name and as "parent/name", so that they can be found while hidden.</summary>
    public static void Register(SceneObject root)
    {
        foreach (var each in root.Subtree())
        {
            Offer(each.Name, each);
            Offer($"{each.Parent?.Name}/{each.Name}", each);
        }

        static void Offer(string id, SceneObject candidate)
        {
            if (!objects.GetValueOrDefault(id).IsAlive())
            {
                objects[id] = candidate;
            }
        }
    }

    /// <summary>Empties a container that was filled at run time.</summary>
    public static void Discard(SceneObject container) => container.Children.Reverse().ToList().ForEach(Trash);

    /// <summary>Takes an object out of sight and out of reach of look-ups at once; the trash destroys it after the frame.</summary>
    public static void Trash(SceneObject discarded)
    {
        discarded.SetParentKeepingLocal(Require("toRemove"));
        removeReference(discarded.Name);
        discarded.Name += "REMOVE";
        discarded.Destroy();
    }

    public static SceneObject? searchInChildren(SceneObject parent, string name) => parent.Descendant(name);
}
