using System.Reflection;

namespace Onlooker.Engine;

/// <summary>A component's hooks. Those up to <see cref="FocusChanged"/> go to every running component that has them.</summary>
internal enum Hook
{
    FixedStep, Update, Animate, LateUpdate, FocusChanged,
    Create, Enable, Disable, Start, Destroy,
    PointerEnter, PointerOver, PointerExit, PointerDown, PointerDrag, PointerUp,
}

/// <summary>What the scheduler needs to know of a component class: which hooks it has, and its place in the running order.</summary>
internal sealed class ComponentKind
{
    private static readonly Dictionary<Type, ComponentKind> Known = [];
    private static IReadOnlyList<Type> s_order = [];

    private readonly int _hooks;

    private ComponentKind(Type type)
    {
        foreach (var hook in Enum.GetValues<Hook>())
        {
            var method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, []);
            _hooks |= method?.DeclaringType == typeof(Component) ? 0 : 1 << (int)hook;
        }

        Rank = s_order.TakeWhile(early => !early.IsAssignableFrom(type)).Count();
    }

    /// <summary>Lower ranks run first; classes that the order does not name share the last one.</summary>
    public int Rank { get; }

    public static ComponentKind Of(Type type) => Known.TryGetValue(type, out var kind) ? kind : Known[type] = new ComponentKind(type);

    public static void DeclareOrder(IReadOnlyList<Type> order)
    {
        if (!order.SequenceEqual(s_order))
        {
            s_order = order;
            Known.Clear();
        }
    }

    public bool Has(Hook hook) => (_hooks & (1 << (int)hook)) != 0;
}
