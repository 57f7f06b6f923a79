namespace Onlooker.Game;

/// <summary>One line of a chat, with a balloon fitted around it.</summary>
public sealed class ChatBubble : Component
{
    private const float Padding = 8;

    public required TextController chatText;
    public required RectRenderer balloon;
    public bool IsMine;

    /// <summary>This line goes on with the sentence of the bubble above it.</summary>
    public bool IsContinuation { get; set; }

    private TextLayout Layout => chatText.Get<TextRenderer>().Layout;

    public void Say(string markup, storyController? story)
    {
        chatText.setText(markup, story);
        balloon.Size = balloon.Size with { X = Layout.Bounds.Width + Padding };
        balloon.Object.LocalX = chatText.Object.LocalX + Layout.Bounds.Center.X;
    }

    /// <summary>The visible characters that each line of the text takes.</summary>
    public List<(int Start, int Length)> Lines() => [.. Layout.Lines.Select(line => (line.First, line.Last - line.First + 1))];
}
