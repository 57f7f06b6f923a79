/*
 * Copies in two passes that share one map from each source object or component to its twin.
 * CopyTree first builds the whole hierarchy with bare components, then CopyFields fills in their
 * authored values. By then every twin exists, so a reference within the copied trees can be
 * redirected to its twin whichever was made first.
 */
using System.Collections;

namespace Onlooker.Engine;

/// <summary>Makes deep copies of object trees. The copies are not awake yet.</summary>
internal sealed class Cloner
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _components = [];

    public static SceneObject Clone(SceneObject source, SceneObject? parent)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyTree(source, parent);
        cloner.CopyFields();
        return copy;
    }

    public static SceneObject[] CloneAsRoots(IEnumerable<SceneObject> sources)
    {
        var cloner = new Cloner();
        // ToArray runs the lazy query now; otherwise CopyFields would find no components to fill.
        // One cloner for all roots lets references from one root to another lead to the copies.
        var roots = sources.Select(source => cloner.CopyTree(source, null)).ToArray();
        cloner.CopyFields();
        return roots;
    }

    private SceneObject CopyTree(SceneObject source, SceneObject? parent)
    {
        var children = source.Children.ToList(); // the copy may be about to become one of them
        var copy = new SceneObject(source.Name, parent, isPrototype: false)
        {
            Layer = source.Layer,
            LocalPosition = source.LocalPosition,
            LocalScale = source.LocalScale,
            LocalAngles = source.LocalAngles,
        };
        copy.SetOwnActiveQuietly(source.IsOwnActive);
        _copies[source] = copy;
        foreach (var component in source.Components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType())!;
            copy.AddQuietly(twin);
            _copies[component] = twin;
            _components.Add(component);
        }

        children.ForEach(child => CopyTree(child, copy));
        return copy;
    }

    private void CopyFields() => _components.ForEach(component => CopyFields(component, _copies[component]));

    private object CopyFields(object source, object copy)
    {
        foreach (var field in Authoring.StoredFields(source.GetType()))
        {
            field.SetValue(copy, CopyValue(field.GetValue(source)));
        }

        return copy;
    }

    /// <summary>
    /// Assets stay shared, and a reference to something outside the copied trees still points to
    /// the original. Records are not entered in the map, so two fields that hold the same record
    /// get separate copies.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or ValueType or string or Asset => value,
        SceneObject or Component => _copies.GetValueOrDefault(value, value),
        IList list => CopyList(list),
        _ when Authoring.IsRecord(value.GetType()) => CopyFields(value, Activator.CreateInstance(value.GetType())!),
        _ => value,
    };

    private IList CopyList(IList source)
    {
        // Both branches copy only the container, with the source's elements still in it; the loop
        // then replaces each one, so a list of two child objects ends up holding their two twins.
        var copy = source is Array array ? (IList)array.Clone() : (IList)Activator.CreateInstance(source.GetType(), source)!;
        for (var i = 0; i < copy.Count; i++)
        {
            copy[i] = CopyValue(copy[i]);
        }

        return copy;
    }
}
