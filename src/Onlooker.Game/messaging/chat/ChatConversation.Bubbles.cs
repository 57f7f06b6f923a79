namespace Onlooker.Game;

// The bubbles, one to a line of text, stacked from the newest upwards.
public sealed partial class ChatConversation
{
    private const float ContinuationOverlap = 1;

    public required SceneObject chatTextContainer;
    public required Template myBubble;
    public required Template otherBubble;
    public required Template separator;
    public required ViewPreset View;

    private void Record(string who, string text) => talkHistory.Add(new JsonTable { ["who"] = who, ["text"] = text });

    private void SayMine(string text)
    {
        Record(Me, text);
        addText(text, Me);
    }

    private void addText(string text, string who)
    {
        main.playSoundFromResources(who == Me ? "alpha/Knock Notification 11" : "alpha/Knock Notification 14");
        AddBubbles(TextController.replaceText(main.getString(text), _script.Story, null), who);
    }

    private void AddBubbles(string markup, string who)
    {
        // The first bubble takes the whole text for a moment, to show where it wraps.
        var first = NewBubble(markup, who, isContinuation: false);
        var lines = first.Lines().Select(line => MarkupSlice.Cut(markup, line.Start, line.Length)).ToList();
        if (lines.Count > 1)
        {
            first.Say(lines[0], _script.Story);
            lines.Skip(1).ToList().ForEach(line => NewBubble(line, who, isContinuation: true));
        }

        Restack();
    }

    private ChatBubble NewBubble(string markup, string who, bool isContinuation)
    {
        var bubble = (who == Me ? myBubble : otherBubble).Instantiate(chatTextContainer).Get<ChatBubble>();
        bubble.Object.LocalPosition = who == Me ? View.StartPosMe : View.StartPosOther;
        bubble.IsContinuation = isContinuation;
        bubble.Say(markup, _script.Story);
        return bubble;
    }

    private void AddSeparator()
    {
        if (chatTextContainer.Children.Count > 0)
        {
            separator.Instantiate(chatTextContainer);
            Restack();
        }
    }

    private void Restack()
    {
        var y = View.StartPos + (Question.Answers == null ? 0 : View.QuestionLift);
        ChatBubble? newer = null;
        foreach (var child in chatTextContainer.Children.Reverse())
        {
            var bubble = child.TryGet<ChatBubble>();
            y += bubble == null ? View.VecticalStandardShift : DistanceBetween(bubble, newer);
            newer = bubble ?? newer;
            child.LocalY = y;
            child.SetActive(y <= View.VecticalDeactivationBorder);
        }
    }

    private float DistanceBetween(ChatBubble older, ChatBubble? newer) => newer == null ? 0
        : (older.IsMine == newer.IsMine ? View.VecticalCurrentLastShift : View.VecticalStandardShift)
            - (newer.IsContinuation ? ContinuationOverlap : 0);

    /// <summary>The layout of a conversation, in its own units.</summary>
    [Authored]
    public sealed class ViewPreset
    {
        /// <summary>The height of the newest bubble.</summary>
        public float StartPos = -16;

        public Vector3 StartPosMe = new(90.5f, 0, 0);
        public Vector3 StartPosOther = new(-35, 0, 0);

        /// <summary>The distance between the bubbles of different speakers, and the height of a separator.</summary>
        public float VecticalStandardShift = 8;

        /// <summary>The distance between two bubbles of one speaker.</summary>
        public float VecticalCurrentLastShift = 6;

        /// <summary>Bubbles above this height are hidden.</summary>
        public float VecticalDeactivationBorder = 17;

        public float StartPosResponse = -38;

        /// <summary>The height that the options share.</summary>
        public float ResponseWidth = 30;

        /// <summary>How far the bubbles rise so that a keyword question can be read above the open diary.</summary>
        public float QuestionLift;
    }
}
