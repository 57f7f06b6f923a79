/*
 * Sets fields and properties of an object from JSON by reflection. Fill passes each named value to
 * Set, which finds the member, converts lengths from pixels to units and has Read choose a
 * conversion by the member's type. Read goes back to Fill for records and to itself for list
 * elements, so nested data follows the same rules. References are sought from the owner outwards,
 * so the objects they name must exist before Fill is called.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Onlooker.Engine;

/// <summary>Reads authored values into typed members. References are looked for around <paramref name="owner"/>.</summary>
internal sealed class ValueReader(SceneObject? owner, float pixelsPerUnit)
{
    private static readonly Dictionary<Type, Func<JsonNode, object>> Readers = new()
    {
        [typeof(string)] = node => node is JsonValue ? node.ToString() : throw new ContentException("expected a text"),
        [typeof(Vector2)] = node => Vector(node).AsVector2(),
        [typeof(Vector3)] = node => Vector(node),
        [typeof(Color)] = node => Color.Parse(node.ToString()),
        [typeof(Curve)] = node => new Curve(node.AsArray().Select(key => Vector(key!).AsVector2())),
        [typeof(Sprite)] = node => Sprite.Load(node.ToString()),
        [typeof(SoundClip)] = node => SoundClip.Load(node.ToString()),
        [typeof(Font)] = node => Font.Load(node.ToString()),
        [typeof(Material)] = node => Material.Load(node.ToString()),
        [typeof(Template)] = node => Template.Load(node.ToString()),
        [typeof(ClipSet)] = node => node is JsonObject table ? ClipSet.From(table) : ClipSet.Load(node.ToString()),
    };

    /// <summary>
    /// [3, 4] becomes (3, 4, z), which lets a scale ask for a depth of 1 instead of 0.
    /// </summary>
    public static Vector3 Vector(JsonNode node, float z = 0) => node is JsonArray { Count: 2 or 3 } list
        ? new Vector3((float)list[0]!, (float)list[1]!, list.Count == 3 ? (float)list[2]! : z)
        : throw new ContentException("expected a list of two or three numbers");

    /// <summary>
    /// Goes by the target's runtime type, since T may be only Component or object. Read passes
    /// records as object, so a struct stays in one box and keeps the values set through reflection.
    /// </summary>
    public T Fill<T>(T target, JsonObject fields) where T : notnull
    {
        foreach (var (name, node) in fields)
        {
            ContentException.Within(name, () => Set(target, name, node));
        }

        return Authoring.Required(target.GetType()).FirstOrDefault(member => !fields.ContainsKey(member.Name)) is { } missing
            ? throw new ContentException($"{missing.Name}: this field is required")
            : target;
    }

    private void Set(object target, string name, JsonNode? node)
    {
        switch (Authoring.Member(target.GetType(), name))
        {
            case FieldInfo field: field.SetValue(target, Read(field.FieldType, InUnits(field, node))); break;
            case PropertyInfo property: property.SetValue(target, Read(property.PropertyType, InUnits(property, node))); break;
            default: throw new ContentException("there is no such field");
        }
    }

    /// <summary>
    /// Lists are converted item by item, nested ones too, into new nodes: at 16 pixels per unit
    /// [32, 8] becomes [2, 0.5].
    /// </summary>
    private JsonNode? InUnits(MemberInfo member, JsonNode? node) =>
        pixelsPerUnit == 1 || !member.IsDefined(typeof(LengthAttribute)) ? node
        : node is JsonArray list ? new JsonArray([.. list.Select(item => InUnits(member, item))])
        : (float)node! / pixelsPerUnit;

    private object? Read(Type type, JsonNode? node)
    {
        // A float? is read as a float. The exact types in Readers are tried first, so a type
        // listed there is not taken apart as a list or record.
        type = Nullable.GetUnderlyingType(type) ?? type;
        return node == null ? null
            : Readers.TryGetValue(type, out var reader) ? reader(node)
            : type.IsEnum ? Enum.Parse(type, node.ToString(), ignoreCase: true)
            : type.IsPrimitive ? node.Deserialize(type)
            : Authoring.IsReference(type) ? Resolve(type, node.ToString())
            : Authoring.ElementType(type) is { } element ? ReadList(type, element, node.AsArray())
            : Authoring.IsRecord(type) ? Fill(Activator.CreateInstance(type)!, node.AsObject())
            : throw new ContentException($"a {type.Name} cannot be authored");
    }

    private IList ReadList(Type listType, Type element, JsonArray items)
    {
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            array.SetValue(Read(element, items[i]), i);
        }

        // The variable has the static type Array, so it reaches the constructor as one argument;
        // an object[] would be spread over the parameters. A list type needs a constructor that
        // takes such an array, as List<T> does.
        return listType.IsArray ? array : (IList)Activator.CreateInstance(listType, array)!;
    }

    private object Resolve(Type type, string path)
    {
        var found = (path == "." ? owner : FindAround(owner, path)) ?? throw new ContentException($"there is no object \"{path}\"");
        return type == typeof(SceneObject)
            ? found
            : found.Components.FirstOrDefault(type.IsInstanceOfType) ?? throw new ContentException($"\"{path}\" has no {type.Name}");
    }

    /// <summary>
    /// The nearest match wins: below the scope first, then the scope itself, then the same around
    /// its parent. From a Door in a Room, "Lamp" is sought under Door before the rest of Room.
    /// </summary>
    private static SceneObject? FindAround(SceneObject? scope, string path) => scope == null ? null
        : scope.Subtree().Select(start => start.Child(path)).FirstOrDefault(found => found != null)
            ?? (scope.Name == path ? scope : FindAround(scope.Parent, path));
}
