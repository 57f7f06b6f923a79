/*
 * Builds a tree of prototype objects from resolved scene entries in two passes. Build calls
 * Create, which makes each object and its components, applies the keys that can be settled at once
 * and recurses into the children. Work that depends on other objects or on filled components goes
 * into _later and runs in queue order once the whole tree stands. For one object that order is
 * component fields, then a drawn place, then the repeat shift.
 */
using System.Text.Json.Nodes;

namespace Onlooker.Engine;

/// <summary>Turns the entries of a scene file into prototype objects. Anything it does not understand is an error.</summary>
internal sealed class SceneBuilder
{
    private static readonly string[] ObjectKeys = ["name", "at", "z", "scale", "turn", "flip", "layer", "active", "pixels"];

    /// <summary>Fields are filled when every object exists, since they may refer to any of them.</summary>
    private readonly List<Action> _later = [];

    /// <summary>The component classes that scene files may name.</summary>
    public static IReadOnlyDictionary<string, Type> Classes { get; set; } = new Dictionary<string, Type>();

    public static SceneObject Build(ObjectEntry root)
    {
        var builder = new SceneBuilder();
        var prototype = builder.Create(root, parent: null, parentPixels: 1);
        // Queued work must not queue more, since List.ForEach throws if the list changes while it
        // runs.
        builder._later.ForEach(work => work());
        return prototype;
    }

    private SceneObject Create(ObjectEntry entry, SceneObject? parent, float parentPixels)
    {
        var name = entry.Name ?? throw new ContentException($"{entry.File}: a child of \"{parent?.Path}\" has no name");
        var created = new SceneObject(name, parent, isPrototype: true);
        var where = $"{entry.File}: \"{created.Path}\"";
        // Read ahead of the loop because components need it, wherever the key stands in the file.
        // Without the key the parent's value carries down.
        var pixels = ContentException.Within($"{where}: pixels", () => (float?)entry.Keys["pixels"] ?? parentPixels);

        // False sorts before true, so component keys come first and their fills are queued ahead
        // of a "drawn" place, which reads the sprite that a fill has set. No value is null here,
        // because SceneFile.Override removes such keys.
        foreach (var (key, value) in entry.Keys.OrderBy(pair => ObjectKeys.Contains(pair.Key)))
        {
            ContentException.Within($"{where}: {key}", ObjectKeys.Contains(key)
                ? () => ApplyKey(created, key, value!, parentPixels, where)
                : () => AddComponent(created, key, value!.AsObject(), pixels, where));
        }

        // Queued after a drawn place, which would overwrite it. An object's place counts in its
        // parent's pixels: a shift of 32 at 16 pixels per unit adds 2 units.
        _later.Add(() => created.LocalPosition += new Vector3(entry.Shift / parentPixels, 0));
        entry.Children.ForEach(child => Create(child, created, pixels));
        return created;
    }

    private void ApplyKey(SceneObject target, string key, JsonNode value, float parentPixels, string where)
    {
        // "name" and "pixels" have no case because Create has already read them.
        switch (key)
        {
            case "at" when value.ToString() == "drawn":
                _later.Add(() => ContentException.Within($"{where}: at", () => Place(target, DrawnPlace(target) / parentPixels)));
                break;
            case "at":
                Place(target, value is JsonArray { Count: 2 }
                    ? ValueReader.Vector(value).AsVector2() / parentPixels
                    : throw new ContentException("expected [x, y] or \"drawn\""));
                break;
            case "z": target.LocalZ = (float)value; break;
            case "scale":
                // A single number leaves the depth alone: 2 gives (2, 2, 1), as does [2, 2].
                target.LocalScale = value is JsonArray ? ValueReader.Vector(value, z: 1) : new((float)value, (float)value, 1);
                break;
            case "turn": target.Turn = (float)value; break;
            case "flip": target.LocalAngles = target.LocalAngles with { Y = (bool)value ? 180 : 0 }; break;
            case "layer": target.Layer = Layers.Index(value.ToString()); break;
            case "active": target.SetOwnActiveQuietly((bool)value); break;
        }
    }

    private void AddComponent(SceneObject target, string className, JsonObject fields, float pixels, string where)
    {
        var type = Classes.GetValueOrDefault(className) ?? throw new ContentException("there is no such component or key");
        var component = (Component)Activator.CreateInstance(type)!;
        target.AddQuietly(component);
        if (component is IDrawnInPixels drawn)
        {
            drawn.PixelsPerUnit = pixels;
        }

        _later.Add(() => ContentException.Within($"{where}: {className}", () => new ValueReader(target, pixels).Fill(component, fields)));
    }

    private static void Place(SceneObject target, Vector2 at) => target.MoveLocalTo(at.X, at.Y);

    private static Vector2 DrawnPlace(SceneObject target) =>
        target.TryGet<SpriteRenderer>()?.Sprite?.PlaceOnSheet ?? throw new ContentException("\"drawn\" needs a sprite");
}

/// <summary>A component that measures in picture pixels and must know how many of them make a unit.</summary>
internal interface IDrawnInPixels
{
    float PixelsPerUnit { set; }
}
