namespace Onlooker.Game;

/// <summary>
/// Shows a clue-bearing text: string ids and placeholders resolved, keyword links coloured and tappable while the case is open.
/// It remembers how it was set, so that it can be drawn again in another language or when a keyword has been learnt.
/// </summary>
public sealed partial class TextController : Component
{
    private const string ChatLine = "chatText";
    private const string Caption = "textCamera";

    /// <summary>Links take the bright colours meant for dark grounds.</summary>
    public bool colored;

    /// <summary>The text is ink on a light ground: links get a highlighter stroke, and known ones turn black.</summary>
    public bool foregrounded;

    /// <summary>Words that can still be learnt cast a shadow.</summary>
    public bool shadowed;

    /// <summary>Links are coloured, but nothing can be tapped.</summary>
    public bool notColliders;

    /// <summary>The text is picked through a camera view, so its words are not where the player sees them.</summary>
    public bool polygon;

    /// <summary>The text heads a page, so it begins as the language begins a heading, also when it is a keyword's word.</summary>
    public bool heading;

    public Font? originalFont;

    private RichText _text = new("", _ => null);
    private string? _originalId;
    private string? _originalText;
    private JsonTable? _originalReplace;

    public storyController? sc { get; private set; }

    /// <summary>The last call of <c>setText</c>, which <see cref="onForeground"/> repeats once.</summary>
    public SetTextData? CurrentSetTextData { get; set; }

    /// <summary>The visible characters of the text, without any markup.</summary>
    public string cleanText => _text.Clean;

    /// <summary>How many links the story does not know yet.</summary>
    public int clickableWords { get; private set; }

    private TextRenderer Mesh => Get<TextRenderer>();

    private bool IsCaseOpen => sc is { diaryState: "" };

    private bool IsInNewspaper => Object.Parent?.Name == "Newspapper";

    /// <summary>A marked-up text as it would be shown without a story.</summary>
    public static string getText(string text) => new RichText(replaceText(text, null, null), _ => null).Shown;

    public void setText(string text, storyController? story, bool extraColliders, bool useNotColored) =>
        setText(text, story, null, extraColliders, useNotColored);

    public void setText(
        string text, storyController? story, JsonTable? replace = null, bool extraColliders = false, bool useNotColored = false)
    {
        CurrentSetTextData = new SetTextData(text, story, extraColliders, useNotColored);
        _originalId = text.IndexOf('~') is >= 0 and var end ? text[..end] : null;
        _originalText = _originalId == null ? text : main.getString(_originalId + "~");
        _originalText = heading ? Typography.Heading(_originalText) : _originalText;
        _originalReplace = replace;
        sc = story;

        // A table takes the place of the story's variables.
        parseText(replaceText(_originalText, replace == null ? story : null, replace), extraColliders, useNotColored);
    }

    public void clearText() => setText("", null);

    /// <summary>Blanks the text and forgets it.</summary>
    public void empty()
    {
        (_originalReplace, CurrentSetTextData, _originalId, _originalText) = (null, null, null, null);
        Mesh.Text = "";
    }

    public void restart(bool onlyIfLinks = false)
    {
        if (!string.IsNullOrEmpty(_originalText) && (!onlyIfLinks || _text.Links.Count > 0))
        {
            setText(_originalId == null ? _originalText : _originalId + "~", sc, _originalReplace);
        }
    }

    public void onForeground()
    {
        if (CurrentSetTextData is { } last)
        {
            setText(last.Text, last.story, last.extraColliders, last.useNotColored);
            CurrentSetTextData = null;
        }
    }

    public void changeStoryController(storyController? story) => sc = story;

    /// <summary>The event that stands after this many visible characters.</summary>
    public string? getEvent(int pos) => _text.Events.GetValueOrDefault(pos);

    protected override void OnCreate() => originalFont ??= Mesh.Font;

    private void parseText(string text, bool extraColliders, bool useNotColored)
    {
        _text = new RichText(text, id => IsCaseOpen ? LinkColor(id, useNotColored) : null);
        clickableWords = _text.Links.Count(link => CanLearn(link.Id));
        clickableWordsArray = [];
        Mesh.Text = _text.Shown;
        if (!notColliders)
        {
            BuildWords(extraColliders);
        }
    }

    private bool CanLearn(string id) => IsCaseOpen && !sc!.checkKeyword(id);

    private string LinkColor(string id, bool useNotColored)
    {
        var settings = main.Settings.Text;
        if (!CanLearn(id) && !IsInNewspaper)
        {
            return foregrounded ? "000000" : Name == ChatLine ? "666666" : "dddddd";
        }

        return !colored ? (useNotColored ? settings.NotColoredColor : settings.WebSiteKeyWordColor).ToHex()
            : IsInNewspaper ? "414141"
            : foregrounded ? settings.ForegroundTextHexColor
            : Name == ChatLine ? "FFFA70"
            : "f2ea00";
    }

    /// <summary>The arguments of one call of <c>setText</c>.</summary>
    public sealed record SetTextData(string Text, storyController? story, bool extraColliders, bool useNotColored);
}
