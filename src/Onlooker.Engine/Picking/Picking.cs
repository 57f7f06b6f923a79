namespace Onlooker.Engine;

/// <summary>Finds the enabled colliders at a world point. At equal depth the object that is drawn later is nearer.</summary>
public static class Picking
{
    /// <summary>Nothing is this large, so a collider whose object is further away need not be measured.</summary>
    internal const float Reach = 4000;

    internal static readonly List<Collider> Live = [];

    public static Collider? Nearest(Vector2 worldPoint, int layerMask = Layers.All)
    {
        Collider? nearest = null;
        foreach (var collider in Live)
        {
            if (IsHit(collider, worldPoint, layerMask) && (nearest == null || NearerFirst(collider, nearest) < 0))
            {
                nearest = collider;
            }
        }

        return nearest;
    }

    /// <summary>Every collider at the point, nearest first.</summary>
    public static List<Collider> All(Vector2 worldPoint, int layerMask = Layers.All)
    {
        var hits = Live.FindAll(collider => IsHit(collider, worldPoint, layerMask));
        hits.Sort(NearerFirst);
        return hits;
    }

    /// <summary>The nearest collider that a camera sees at a virtual screen position.</summary>
    public static Collider? Under(Camera camera, Vector2 screenPoint) =>
        Nearest(camera.ScreenToWorld(screenPoint).AsVector2(), camera.CullingMask);

    private static bool IsHit(Collider collider, Vector2 point, int layerMask) =>
        Layers.Includes(layerMask, collider.Object.Layer)
        && Vector2.DistanceSquared(collider.Object.ToWorld.Translation, point) < Reach * Reach
        && collider.Contains(point)
        && !Mask.KeepsPointerFrom(collider.Object, point);

    private static int NearerFirst(Collider first, Collider second) =>
        first.Depth != second.Depth ? first.Depth.CompareTo(second.Depth) : HierarchyOrder(second.Object, first.Object);

    private static int HierarchyOrder(SceneObject first, SceneObject second)
    {
        if (first.IsWithin(second) || second.IsWithin(first))
        {
            return first == second ? 0 : first.IsWithin(second) ? 1 : -1;
        }

        return BranchApartFrom(first, second).SiblingIndex.CompareTo(BranchApartFrom(second, first).SiblingIndex);

        static SceneObject BranchApartFrom(SceneObject start, SceneObject other) =>
            start.Parent == null || other.IsWithin(start.Parent) ? start : BranchApartFrom(start.Parent, other);
    }
}
