using System.Diagnostics.CodeAnalysis;

namespace Onlooker.Engine;

/// <summary>A scene object or component: references to it outlive it.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

/// <summary>Tests that treat what was destroyed, also with its scene, as missing.</summary>
public static class Lifetime
{
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };

    public static T? OrNull<T>(this T? thing) where T : class, IDestroyable => thing.IsAlive() ? thing : null;
}
