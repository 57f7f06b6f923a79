/*
 * setLine fixes the start point and adds the LineRenderer; from then on OnUpdate rewrites both
 * points from the followed objects, so the line tracks them as they move.
 */
namespace Onlooker.Game;

/// <summary>A line that starts between two objects, and whose ends can follow others.</summary>
public sealed class childLineInterface : Component
{
    private const float Drop = 40;

    private static readonly Color Ink = Color.FromBytes(45, 78, 115);

    private SceneObject? _followFrom;
    private SceneObject? _followTo;
    private Vector2 _start;

    public Vector2 getStartLine() => _start;

    public Vector2 getEndLine() => _start - new Vector2(0, Drop);

    public void setObjectToFollow(SceneObject go) => _followTo = go;

    /// <summary>
    /// The start lies midway in X at the height of go1: X values of 10 and 30 give 20, and the Y of
    /// go2 plays no part.
    /// </summary>
    public void setLine(SceneObject go1, SceneObject go2, SceneObject followFrom)
    {
        (_followFrom, _start) = (followFrom, new Vector2((go1.X + go2.X) / 2, go1.Y));
        Object.Add(new LineRenderer { Color = Ink, Points = [_start, getEndLine()] });
    }

    protected override void OnUpdate()
    {
        if (_followFrom != null)
        {
            // Until setObjectToFollow is called, the end stays at the fixed point below the
            // original start, even if the start moves.
            Get<LineRenderer>().Points = [_followFrom.Position.AsVector2(), _followTo?.Position.AsVector2() ?? getEndLine()];
        }
    }
}
