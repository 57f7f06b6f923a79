/*
 * Fits the note to a list of answers and hands each row its text and action, while Deactivate
 * hides all its children again.
 */
namespace Onlooker.Game;

/// <summary>The sticky note that lists the answers to a question.</summary>
public sealed class KeywordSelectorPanel : Component
{
    private const float RowHeight = 14;
    private const float Margins = 33;

    public required SpriteRenderer Background;

    public bool IsActive => Background.Object.IsOwnActive;

    /// <summary>Shows as many answers as there are rows for.</summary>
    public void Show(IReadOnlyList<(string Text, Action Choose)> answers)
    {
        var rows = Object.GetAllBelow<KeywordSelectorOption>(includeInactive: true);
        var height = Margins + RowHeight * Math.Min(answers.Count, rows.Count);
        Background.Size = Background.Size with { Y = height };
        // Three answers give 33 + 14 * 3 = 75, so the note sits at -37.5 and moves down by half of
        // what it grows.
        Background.Object.LocalY = -height / 2;
        foreach (var child in Object.Children)
        {
            child.SetActive(true);
        }

        foreach (var (index, row) in rows.Index())
        {
            // Rows past the last answer get a default pair with no action and hide themselves, so
            // this must follow the loop that activates the children.
            row.Show(answers.ElementAtOrDefault(index));
        }
    }

    public void Deactivate()
    {
        foreach (var child in Object.Children)
        {
            child.SetActive(false);
        }
    }
}
