namespace Onlooker.Game;

// The grid of desktop icons. Its cells are in world units and fill column by column from the top left.
public sealed partial class WindowManager
{
    private const int CellTolerance = 5;

    private static readonly string[] GridIcons =
        ["desktopEmail", "desktopCalendar", "desktopChat", "desktopMonitorCameras", "desktopBrowser", "desktopBank", "desktopShop"];

    public SceneObject InitPositionFirstTrans = null!;
    public SceneObject InitPositionLastTrans = null!;
    public float initPositionXdiff = 100;
    public float initPositionYdiff = 100;
    public int ColumnCount = 5;
    public int RowCount = 3;

    /// <summary>The first free cell.</summary>
    public Vector3? getAvailableGrid()
    {
        for (var column = 0; column < ColumnCount; column++)
        {
            for (var row = 0; row < RowCount; row++)
            {
                var cell = Cell(column, row);
                if (checkIconPosition((int)cell.X, (int)cell.Y, "", strictly: false))
                {
                    return cell;
                }
            }
        }

        return null;
    }

    /// <summary>Finds the cell nearest to a position; false when an icon stands on it.</summary>
    public bool NearestGridPosition(Vector3 position, out Vector3 result)
    {
        var (first, last) = (InitPositionFirstTrans.Position, InitPositionLastTrans.Position);
        var column = WholeSteps(Math.Clamp(position.X, first.X, last.X) - first.X, initPositionXdiff);
        var row = WholeSteps(first.Y - Math.Clamp(position.Y, last.Y, first.Y), initPositionYdiff);
        var cell = Cell(column, row) with { Z = position.Z };
        var isFree = checkIconPosition((int)cell.X, (int)cell.Y, "", strictly: true);
        result = isFree ? cell : default;
        return isFree;

        static int WholeSteps(float distance, float step) => (int)(distance / step + 0.5f);
    }

    /// <summary>Whether no icon other than <paramref name="check"/> stands at that place or, unless strictly, near it.</summary>
    public static bool checkIconPosition(int posX, int posY, string check, bool strictly)
    {
        var reach = strictly ? 1 : CellTolerance;
        return !GridIcons.Where(name => name != check).Select(main.Get<installAppInterface>).Any(icon =>
            icon.IsOnDesktop && Math.Abs((int)icon.Object.X - posX) < reach && Math.Abs((int)icon.Object.Y - posY) < reach);
    }

    private Vector3 Cell(int column, int row) =>
        new(InitPositionFirstTrans.X + column * initPositionXdiff, InitPositionFirstTrans.Y - row * initPositionYdiff, 0);
}
