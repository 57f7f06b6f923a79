namespace Onlooker.Game;

/// <summary>The tap target over one word, or one character, of a keyword link.</summary>
public sealed class TextControllerWordInterface : TapTarget
{
    /// <summary>The first and last character in the text's layout.</summary>
    public int first, last;

    /// <summary>The point size, which the flying word takes over.</summary>
    public float size;

    /// <summary>The page of the layout, from 0.</summary>
    public int page;

    public void addKeyword()
    {
        // Learning the word redraws the text, which throws this object away: its ancestors are taken first.
        if (Object.Parent?.Parent?.TryGet<TextController>() is not { } text)
        {
            return;
        }

        if (!text.checkInterval(first, last, addWord: true, Object))
        {
            text.Object.TryGetAbove<PhoneController>()?.skipText();
            text.Object.TryGetAbove<ChatConversation>()?.skipText();
        }

        main.getObject("Browser")?.TryGet<BrowserController>()?.UpdateSpriteMask();
    }

    protected override void OnTap() => addKeyword();
}
