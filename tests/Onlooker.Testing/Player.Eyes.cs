using System.Text.RegularExpressions;

namespace Onlooker.Testing;

// What a player can read.
public sealed partial class Player
{
    /// <summary>What the active text of that name shows, without its tags.</summary>
    public string Read(string name) =>
        (Scene.Find(name) ?? throw new PlayException($"No \"{name}\" is shown")).Get<TextRenderer>().Layout.PlainText;

    /// <summary>Whether some text on screen shows these words.</summary>
    public bool Sees(string words) => FindWord(words) != null;

    /// <summary>The texts that are drawn within the screen, nearest first; some may be covered.</summary>
    public IEnumerable<TextRenderer> TextsOnScreen() => Scene.FindAll<TextRenderer>()
        .Where(text => text is { Enabled: true, Alpha: > 0, Text: not "" } && IsOnScreen(text.Bounds.Center))
        .OrderBy(text => text.Object.Z);

    /// <summary>
    /// The texts on screen that leave their box, lack a glyph, or show an id or placeholder instead of words; and on a diary page
    /// that is shown, the words and headings that run into their circle's line or lie under a picture.
    /// </summary>
    public List<string> TextFaults() =>
        [
            .. TextsOnScreen().Where(text => FaultOf(text.Layout) != null)
                .Select(text => $"{text.Object.Path} {FaultOf(text.Layout)}: {text.Text}"),
            .. ShownPages().SelectMany(PageFaults.Of),
        ];

    private static IEnumerable<SceneObject> ShownPages() =>
        main.getObject("diaryStory")?.Children.Where(page => page.IsActive && IsOnScreen(page.Position.AsVector2())) ?? [];

    private static string? FaultOf(TextLayout layout) =>
        layout.Overflows ? "leaves its box"
        : layout.HasMissingGlyph ? "lacks a glyph"
        : Unresolved().IsMatch(layout.PlainText) ? "is not resolved"
        : null;

    private Vector2? FindWord(string word)
    {
        foreach (var text in TextsOnScreen())
        {
            var index = text.Layout.PlainText.IndexOf(word, StringComparison.OrdinalIgnoreCase);
            if (index >= 0 && index < text.MaxVisibleCharacters
                && text.Layout.Characters[index] is var first && first.Page == text.Page - 1)
            {
                return Vector2.Transform((first.TopLeft + first.BottomRight) / 2, text.Object.ToWorld);
            }
        }

        return null;
    }

    [GeneratedRegex(@"\bn/d\b|~|\{%|\w_\w|(^|\s)![a-z]|\[/?\w*\]|</?\w+>")]
    private static partial Regex Unresolved();
}
