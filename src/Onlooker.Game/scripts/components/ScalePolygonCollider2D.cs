namespace Onlooker.Game;

/// <summary>Grows its object's polygon once, so that it is easier to tap.</summary>
public sealed class ScalePolygonCollider2D : Component
{
    public float m_scale = 0.1f;

    /// <summary>
    /// Moves each corner of an anticlockwise path outwards, by up to <paramref name="scale"/> times <paramref name="size"/>.
    /// </summary>
    public static List<Vector2> ScalePath(IReadOnlyList<Vector2> path, Vector2 size, float scale) => [.. path.Select((corner, index) =>
    {
        var along = path[(index + 1) % path.Count] - path[(index + path.Count - 1) % path.Count];
        return along == Vector2.Zero ? corner : corner + Vector2.Normalize(new Vector2(along.Y, -along.X)) * size * scale;
    })];

    protected override void OnCreate()
    {
        var area = Get<PolygonCollider>();
        area.Points = ScalePath(area.Outline, area.Bounds.Size, m_scale);
    }
}
