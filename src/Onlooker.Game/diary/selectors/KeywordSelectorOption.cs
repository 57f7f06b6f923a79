namespace Onlooker.Game;

/// <summary>A row of the answer note; it is underlined while the pointer is on it.</summary>
public sealed class KeywordSelectorOption : TapTarget
{
    private Action? _choose;

    private TextRenderer Keyword => Get<TextRenderer>();

    /// <summary>A row without an answer is hidden.</summary>
    public void Show((string Text, Action? Choose) answer)
    {
        (Keyword.Text, _choose) = answer;
        Keyword.Style = TextStyle.Bold;
        Object.SetActive(_choose != null);
    }

    protected override void OnPointerEnter() => Keyword.Style = TextStyle.Bold | TextStyle.Underline;

    protected override void OnPointerExit() => Keyword.Style = TextStyle.Bold;

    protected override void OnTap() => _choose?.Invoke();
}
