namespace Onlooker.Game;

/// <summary>The edges of the computer's screen, in the world, which dragged things must respect.</summary>
internal static class ComputerScreen
{
    public static Vector3 TopLeft => main.Require("monitorTopLeft").Position;

    public static Vector3 BottomRight => main.Require("monitorBottonRight").Position;

    public static bool Contains(Vector3 point) =>
        point.X >= TopLeft.X && point.X <= BottomRight.X && point.Y <= TopLeft.Y && point.Y >= BottomRight.Y;
}
