namespace Onlooker.Engine;

/// <summary>Clips everything below its object, and whatever else is added to it, to a rectangle.</summary>
public sealed class Mask : Component
{
    [Length]
    public required Vector2 Size { get; set; }

    [Length]
    public Vector2 Center { get; set; }

    /// <summary>Whether colliders end at the edge too.</summary>
    public bool ClipsPointer { get; set; }

    public Rect Bounds => Rect.Around(Center, Size).Transformed(Object.ToWorld);

    /// <summary>Clips an object that is not below this one, with its descendants. Adding it again changes nothing.</summary>
    public void Add(SceneObject masked) => masked.ClippedBy = this;

    internal Rect Narrow(Rect? clip) => clip?.Intersect(Bounds) ?? Bounds;

    internal static bool KeepsPointerFrom(SceneObject? target, Vector2 point) => target != null
        && (Excludes(target.ClippedBy, point) || Excludes(target.Parent?.TryGet<Mask>(), point) || KeepsPointerFrom(target.Parent, point));

    private static bool Excludes(Mask? mask, Vector2 point) =>
        mask is { IsRunning: true, ClipsPointer: true } && !mask.Bounds.Contains(point);
}
