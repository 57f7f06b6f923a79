namespace Onlooker.Game;

/// <summary>One side's speech bubble on the doorstep: it types a line with a speaker's pauses, then leaves time to read it.</summary>
public sealed class DoorLine : Component
{
    /// <summary>Shown while there is something to read.</summary>
    public required SceneObject Bubble;

    /// <summary>Where a tap hurries this side.</summary>
    public required Collider SkipArea;
    public bool IsPlayers;

    private const float LetterDelay = 0.01f;
    private const float ChineseLetterDelay = 0.08f;
    private const float ChineseReadingPause = 3;
    private const float FullStopDelay = 0.7f;
    private const float MarkDelay = 0.5f;
    private const float CommaDelay = 0.2f;

    private readonly Typewriter _typewriter = new();

    /// <summary>Real seconds waited since the line was complete.</summary>
    private float chatInit;

    public bool IsTyping => Typewriter.Hidden(Label) > 0;

    public bool TakesTaps
    {
        get => SkipArea.Enabled;
        internal set => SkipArea.Enabled = value;
    }

    private static bool IsChinese => LangController.getLang() == LangController.CH;

    private static float ReadingPause => IsChinese ? ChineseReadingPause : main.Settings.TextSpeed.waitDoor;

    private TextRenderer Label => Get<TextRenderer>();

    /// <summary>The wait after a character; <paramref name="next"/> is none at the end of the line.</summary>
    public static float DelayAfter(char typed, char? next, bool isPlayers) => typed switch
    {
        '.' when next is { } following && following != '.' && !(isPlayers && char.IsAsciiDigit(following)) => FullStopDelay,
        '。' when !isPlayers => FullStopDelay,
        '、' or '；' or '？' or '！' or '，' or '：' when !isPlayers => MarkDelay,
        '!' or '?' or ':' => MarkDelay,
        ',' or ';' => CommaDelay,
        _ => IsChinese ? ChineseLetterDelay : LetterDelay,
    };

    public void Clear() => Preview("", null);

    /// <summary>Shows a text whole, without saying it.</summary>
    public void Preview(string text, storyController? story)
    {
        if (TryGet<TextController>() is { } richText)
        {
            richText.setText(text, story);
        }
        else
        {
            Label.Text = text;
        }

        Typewriter.ShowAll(Label);
        Bubble.SetActive(text != "");
    }

    public void Say(string text, storyController? story)
    {
        Preview(text, story);
        Label.MaxVisibleCharacters = 0;
        Linger();
    }

    /// <summary>Starts the pause for reading again, on whatever the bubble shows.</summary>
    public void Linger() => chatInit = 0;

    /// <summary>One frame of speaking. True once the line is typed and has been left standing for long enough.</summary>
    public bool Advance()
    {
        if (IsTyping)
        {
            _typewriter.Type(Label, DelayAfterCount);
            return false;
        }

        chatInit += main.instance.getUnscaledDelta();
        return chatInit >= ReadingPause;
    }

    /// <summary>Completes the line, with a little extra time for what was hidden; on a complete line, ends the pause.</summary>
    public void Skip(float secondsPerHiddenCharacter)
    {
        var extraSeconds = main.Settings.TextSpeed.eachCharacter + secondsPerHiddenCharacter * Typewriter.Hidden(Label);
        chatInit = IsTyping ? -extraSeconds : ReadingPause;
        Typewriter.ShowAll(Label);
    }

    private float DelayAfterCount(int shown)
    {
        var plain = Label.Layout.PlainText;
        return DelayAfter(plain[shown - 1], shown < plain.Length ? plain[shown] : null, IsPlayers);
    }
}
