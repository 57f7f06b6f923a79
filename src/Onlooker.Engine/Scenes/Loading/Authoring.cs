using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Onlooker.Engine;

/// <summary>Marks a plain class whose public fields are authored as a table, and copied when their owner is cloned.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Marks a member that is a distance: below an object with "pixels" it is authored in pixels.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LengthAttribute : Attribute;

/// <summary>Which members of a class are authored.</summary>
internal static class Authoring
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
    private const BindingFlags Own = Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Stored = [];

    public static MemberInfo? Member(Type owner, string name) => owner.GetMember(name, Public).FirstOrDefault(IsSettable);

    public static IEnumerable<MemberInfo> Required(Type owner) =>
        owner.GetMembers(Public).Where(member => IsSettable(member) && member.IsDefined(typeof(RequiredMemberAttribute)));

    /// <summary>The fields that hold authored values. Copying these, and not properties, runs no setter's side effect.</summary>
    public static FieldInfo[] StoredFields(Type owner) =>
        Stored.GetOrAdd(owner, type => [.. Lineage(type).SelectMany(each => each.GetFields(Own)).Where(HoldsAuthoredValue)]);

    public static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    public static bool IsRecord(Type type) => type.IsDefined(typeof(AuthoredAttribute));

    public static bool IsReference(Type type) => type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component));

    private static bool IsSettable(MemberInfo? member) =>
        member is FieldInfo { IsPublic: true, IsInitOnly: false } or PropertyInfo { SetMethod.IsPublic: true };

    private static bool HoldsAuthoredValue(FieldInfo field)
    {
        var backedProperty = field.Name.StartsWith('<')
            ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Own)
            : null;
        return IsSettable(backedProperty ?? (MemberInfo)field) && IsAuthorable(field.FieldType);
    }

    private static bool IsAuthorable(Type type) =>
        type.IsValueType || type == typeof(string) || type == typeof(Curve) || type.IsAssignableTo(typeof(Asset))
        || IsReference(type) || IsRecord(type) || (ElementType(type) is { } element && IsAuthorable(element));

    private static IEnumerable<Type> Lineage(Type? type) => type == null ? [] : Lineage(type.BaseType).Append(type);
}
