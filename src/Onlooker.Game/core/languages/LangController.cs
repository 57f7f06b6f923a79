namespace Onlooker.Game;

/// <summary>The string table of the current language, on "LangManager". A string id is "section_id~fallback".</summary>
public sealed partial class LangController : Component
{
    public const string EN = "en", ES = "es", RU = "ru", CH = "ch", DE = "de", KO = "ko";

    /// <summary>What a look-up that finds nothing gives.</summary>
    public const string Missing = "n/d";

    /// <summary>The languages, in the order in which the menu offers them.</summary>
    public static readonly string[] Codes = [EN, ES, RU, CH, DE, KO];

    private JsonTable? locStrings;

    public static string getLang() => Preferences.GetText("lang") is not "" and var code ? code : EN;

    /// <summary>The section and id of a string id, or null when it has no "_" before its "~".</summary>
    public static (string Section, string Id)? SplitId(string stringId) =>
        stringId.Split('~')[0].Split('_') is [var section, var id, ..] ? (section, id) : null;

    /// <summary>Resolves a string id; a text without "~" is shown as it is.</summary>
    public string getString(string? raw)
    {
        if (raw == null || !raw.Contains('~'))
        {
            return raw ?? Missing;
        }

        var entry = SplitId(raw) is var (section, id) ? getString(section, id) : null;
        return entry is null or "" or Missing ? raw.Split('~')[1] : entry;
    }

    /// <summary>Null when the entry is there but is not a text.</summary>
    public string? getString(string section, string id)
    {
        if (locStrings == null)
        {
            reloadStrings();
        }

        if (locStrings!.Table(section) is { } entries)
        {
            return entries.Is(id) ? entries.Text(id) : Missing;
        }

        Log.Warning(locStrings.Is(section) ? $"section no encnotrada {section}/{id}" : $"Sección no encontrada {section}/{id}");
        return Missing;
    }

    /// <summary>A table that cannot be read leaves an empty one, so that the game goes on with the fallbacks.</summary>
    public void reloadStrings()
    {
        try
        {
            locStrings = main.ReadTable($"loc/{getLang()}.json");
        }
        catch (Exception fault) when (fault is FormatException or ContentException)
        {
            locStrings = [];
            Log.Error($"The language table \"{getLang()}\" cannot be read: {fault.Message}");
        }
    }

    /// <summary>Stores the choice. The next look-up loads its table; nothing on screen changes.</summary>
    public void changeLang(string lang)
    {
        locStrings = null;
        Preferences.Set("lang", lang);
    }

    /// <summary>Switches the language, and has the scene's texts show themselves again.</summary>
    public void change(string lan, bool includeInactive = false)
    {
        changeLang(lan);
        Scene.FindAll<LocalizedTransform>().ForEach(placed => placed.OnSwitchLanguage());
        Scene.FindAll<locationText>(includeInactive).ForEach(text => text.reloadText());
        Scene.FindAll<TextController>(includeInactive).ForEach(text => text.restart());
        Scene.FindAll<keywordInterface>(includeInactive).ForEach(word => word.updateText());
        updateFonts();
        main.getObject("Browser")?.Get<BrowserController>().wordAdded(null);
        main.getObject("Calendar")?.Get<CalendarController>().changeDay();
    }
}
