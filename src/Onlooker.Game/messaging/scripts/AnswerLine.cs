namespace Onlooker.Game;

/// <summary>One answer option on the screen. It lights up under the pointer, or is red and refuses when it costs too much.</summary>
public abstract class AnswerLine : TapTarget
{
    private static readonly Color Unaffordable = Color.Parse("#ff0000");
    private static readonly Color Pointed = Color.Parse("#f2c14e");

    private Color? _plain;

    public bool clickable { get; private set; } = true;

    protected TextRenderer Label => Get<TextRenderer>();

    /// <summary>Gives all the lines the size of the one that had to shrink most, and fits their tap areas.</summary>
    public static void ShareFontSize(IReadOnlyList<AnswerLine> lines)
    {
        var smallest = lines.Min(line => (float?)line.Label.Layout.FontSize) ?? 0;
        foreach (var line in lines)
        {
            line.Label.FontSize = smallest;
            line.updateCollider();
        }
    }

    public void setClickable(bool isClickable)
    {
        clickable = isClickable;
        if (!isClickable)
        {
            Label.Color = Unaffordable;
        }
    }

    public void updateCollider() => Get<BoxCollider>().Size = new Vector3(Label.Layout.Bounds.Size * ColliderScale, 0);

    /// <summary>How much larger than the text its tap area is.</summary>
    protected abstract float ColliderScale { get; }

    protected override void OnPointerEnter()
    {
        _plain ??= Label.Color;
        Label.Color = clickable ? Pointed : Unaffordable;
    }

    protected override void OnPointerExit() => Label.Color = _plain ?? Label.Color;
}
