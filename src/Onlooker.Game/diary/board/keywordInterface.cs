namespace Onlooker.Game;

/// <summary>
/// A word on a story's page, or the snapshot of its recording. A tap answers whoever is asking, and otherwise looks it up.
/// </summary>
public sealed partial class keywordInterface : Component
{
    internal const string NamePrefix = "diaryWord";

    private const string ClockId = "time";
    private const string CloseId = "close";
    private const float FadedAlpha = 0.32f;

    private static readonly Color standardColor = Color.FromBytes(45, 78, 115);
    private static readonly Color disableColor = new(0.7f, 0.7f, 0.7f);

    /// <summary>A conclusion: only these answer a call, a chat or a mission.</summary>
    public bool isMain;

    public bool stillLowercase;
    public bool isImage;

    private JsonTable _rawData = [];

    public string id { get; set; } = "";

    public string alternativeId { get; private set; } = "";

    public string text { get; set; } = "";

    /// <summary>The string id of the text.</summary>
    public string textId { get; set; } = "";

    /// <summary>The story, from the moment the word is written.</summary>
    public storyController sc { get; private set; } = null!;

    /// <summary>The circle whose question the player answered with this word.</summary>
    public string relatedCircle { get; set; } = "";

    public bool imEnabled { get; private set; } = true;

    /// <summary>The id in the object's name, which stays when <see cref="id"/> is changed.</summary>
    internal string AuthoredId => Name[NamePrefix.Length..];

    private TextRenderer? Ink => TryGet<TextRenderer>();

    private TextStyle ReadStyle => isMain && !stillLowercase ? TextStyle.UpperCase : TextStyle.Plain;

    public bool isAddress() => id != "" && _rawData.Is("isAddress");

    public void setReaded() => SetStyle(ReadStyle);

    /// <summary>Follows a change of language. The clock entry keeps the time at which it was written.</summary>
    public void updateText()
    {
        if (Ink is { } ink && id != "")
        {
            ink.Text = text = id == ClockId ? text : main.getString(textId);
            updateBounds();
        }
    }

    public void click()
    {
        var diary = diaryController.Current;
        main.Get<safetyNetController>("safetyNet").diarySearch();
        diary.closeOpenQuestion();
        setReaded();
        if (diary.keywordClick(this) || id == CloseId)
        {
            return;
        }

        if (isImage)
        {
            playVideo();
            return;
        }

        main.Get<desktopButton>("desktopBrowser").openApp();
        main.Get<BrowserController>("Browser").openSearchScreen(this);
    }

    internal void Write(JsonTable word, storyController story)
    {
        (sc, _rawData, id) = (story, word, word["id"].ToText());
        alternativeId = word.Text("alternativeId") ?? "";
        if (isImage)
        {
            Object.Child("snapshot")!.Get<FittedPicture>().Show(story.getVideoSnapshot());
        }
        else if (id == ClockId)
        {
            text = main.Get<TextRenderer>("clock").Text;
            textId = text.Replace(":", "");
        }
        else
        {
            textId = word["text"].ToText();
        }

        updateText();
        if (story.keywordsListHashtable.Table(id)?.Is("seen") != true)
        {
            ShowAsNew(); // a word that is written again keeps the look of a word already read
        }

        Object.SetActive(true);
    }

    internal void ShowAsNew() => SetStyle(ReadStyle | TextStyle.Bold);

    /// <summary>A word that cannot be used is grey and ignores taps.</summary>
    internal void SetUsable(bool usable)
    {
        imEnabled = usable;
        _removeIcon?.SetUsable(usable);
        if (Ink is { } ink)
        {
            ink.Color = usable ? standardColor : disableColor;
            Get<BoxCollider>().Enabled = usable;
        }
        else
        {
            Object.GetAllBelow<SpriteRenderer>(includeInactive: true).ForEach(layer => layer.Alpha = usable ? 1 : FadedAlpha);
        }
    }

    protected override void OnPointerOver()
    {
        if (!imEnabled)
        {
            return;
        }

        if (InputHelper.GetTapUp())
        {
            if (!diaryController.Current.keywordOver(this))
            {
                click();
            }
        }
        else if (!isImage && id != CloseId)
        {
            main.Get<BrowserController>("Browser").searchScreenOver(this);
        }
    }

    protected override void OnPointerExit() => main.Get<BrowserController>("Browser").searchScreenOver(null);

    private void SetStyle(TextStyle style)
    {
        Ink?.Style = style;
        updateBounds();
    }

    private void playVideo()
    {
        main.Get<desktopButton>("desktopVideoplayer").openApp();
        main.Get<VideoplayerController>("Videoplayer").loadVideo(sc.getRecordedVideo()!, sc.getStoryId(), sc);
        diaryController.Current.hide();
    }
}
