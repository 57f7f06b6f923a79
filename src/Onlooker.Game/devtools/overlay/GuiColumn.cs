namespace Onlooker.Game;

/// <summary>Lays developer controls out one below another, and goes on in a new column at the bottom of the screen.</summary>
internal sealed class GuiColumn(float left, float top, float width, float gap = 0, float rowHeight = GuiColumn.RowHeight)
{
    public const float RowHeight = 20;

    private int _rows;

    public Rect Next()
    {
        var (column, row) = Math.DivRem(_rows++, (int)((Gui.Height - top) / rowHeight));
        return Gui.Area(left + column * (width + gap), top + row * rowHeight, width, rowHeight);
    }

    public void Label(string text, Color? color = null) => Gui.Label(Next(), text, color);

    public void Entries(JsonTable? table)
    {
        foreach (var (key, value) in table ?? [])
        {
            Label($"{key}: {value.ToText()}");
        }
    }

    public void Button(string caption, Action pressed, Color? color = null)
    {
        if (Gui.Button(Next(), caption, color))
        {
            pressed();
        }
    }
}
