namespace Onlooker.Game;

/// <summary>Shows one entry of the string table on its object's text, and follows changes of language.</summary>
public sealed class locationText : Component
{
    public string section = "";
    public string textId = "";

    /// <summary>Shows the authored entry from the start.</summary>
    public bool initWithString;

    /// <summary>Shown before and after the entry.</summary>
    public string extraTextBefore = "", extraText = "";

    /// <summary>Placeholders of the entry, such as "{%day}", with what stands in their place.</summary>
    public readonly Dictionary<string, string> fillings = [];

    public Font? originalFont;

    public string getId() => $"{section}_{textId}";

    /// <summary>Remembers the entry of a string id, without showing it.</summary>
    public void setId(string id) => Remember(id);

    /// <summary>Shows a string id, with its fallback. An empty id clears the text, and the entry stays remembered.</summary>
    public void setText(object? id)
    {
        if (id is string and not "")
        {
            createText((string)id);
        }
        else
        {
            Get<TextRenderer>().Text = "";
        }
    }

    public void createText(string id)
    {
        if (Remember(id))
        {
            Show(main.getString(id));
        }
    }

    public void reloadText()
    {
        if (section != "" && main.instance.IsAlive())
        {
            Show(main.getString(section, textId));
        }
    }

    public void cleanText() => section = textId = Get<TextRenderer>().Text = "";

    protected override void OnCreate() => originalFont ??= TryGet<TextController>()?.originalFont ?? TryGet<TextRenderer>()?.Font;

    protected override void OnStart()
    {
        if (initWithString)
        {
            reloadText();
        }
    }

    private void Show(string entry) =>
        Get<TextRenderer>().Text = extraTextBefore + fillings.Aggregate(entry, (text, filling) => text.Replace(filling.Key, filling.Value)) + extraText;

    private bool Remember(string id)
    {
        if (LangController.SplitId(id) is not { } entry)
        {
            Log.Error($"Expected {id} to be splited('_') on 2 parts");
            return false;
        }

        (section, textId) = entry;
        return true;
    }
}
