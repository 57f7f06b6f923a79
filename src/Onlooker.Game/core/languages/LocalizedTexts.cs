/*
 * Fits text renderers to the current language, by font and by line spacing. Enabling a
 * LocalizedAsset finds "LangManager" and hands the renderer to its LangController, which switches
 * the font and then raises an event. For world text, that event makes the subscribed
 * WorldTextLocProperties set their line spacing. StaticLangFont instead gets its font when
 * LangController.updateFonts calls Follow, and OriginalFontCacher holds the font that the
 * controller falls back on when no locationText or TextController remembers one.
 */
namespace Onlooker.Game;

/// <summary>Remembers the font that its object's text was authored with.</summary>
public sealed class OriginalFontCacher : Component
{
    public Font? OriginalAsset { get; set; }

    /// <summary>
    /// A font already set is kept. The renderer's present font comes last, because a language
    /// switch can have replaced it.
    /// </summary>
    protected override void OnCreate() => OriginalAsset ??= LangController.AuthoredFont(Object) ?? TryGet<TextRenderer>()?.Font;
}

/// <summary>Gives its object's text the current language's font whenever it is shown.</summary>
public abstract class LocalizedAsset : Component
{
    public void RefreshLocalization()
    {
        if (main.getObject("LangManager") is { } manager)
        {
            Refresh(manager.Get<LangController>(), Get<TextRenderer>());
            return;
        }

        Log.Error("Can't find LangManager to RefreshLocalization");
        Log.Error("Can't find LangController to Refreshlocalization");
    }

    protected override void OnEnable() => RefreshLocalization();

    protected abstract void Refresh(LangController controller, TextRenderer text);
}

public sealed class LocalizedWorldText : LocalizedAsset
{
    protected override void Refresh(LangController controller, TextRenderer text) =>
        controller.UpdateWorldText(LangController.getLang(), text);
}

public sealed class LocalizedUiText : LocalizedAsset
{
    protected override void Refresh(LangController controller, TextRenderer text) =>
        controller.UpdateUiText(LangController.getLang(), text);
}

/// <summary>A text that names its own font for each script.</summary>
public sealed class StaticLangFont : Component
{
    public required Font latinFont;
    public required Font cyrillicFont;

    /// <summary>For Chinese and Korean.</summary>
    public required Font chineseFont;

    public void Follow(string language) =>
        Get<TextRenderer>().Font =
            LangController.IsLatin(language) ? latinFont : language == LangController.RU ? cyrillicFont : chineseFont;
}

/// <summary>Gives its object's text a line spacing of its own in some languages.</summary>
public sealed class WorldTextLocProperties : Component
{
    public List<LocalizedProperties> Preset = [];

    private readonly Properties BackUpProperties = new();
    private LangController? Language;

    /// <summary>
    /// A language without a preset gets the spacing saved at start: with a preset for "ko" alone,
    /// going from "ko" to "ru" restores it.
    /// </summary>
    public void OnWorldTextUpdated(string lang) => ChangeProperties(Preset.Find(preset => preset.Lang == lang)?.Props ?? BackUpProperties);

    public void ChangeProperties(Properties props) => Get<TextRenderer>().LineSpacing = props.LineSpacing;

    protected override void OnStart()
    {
        // Must be read before subscribing, since the handler overwrites the renderer's spacing and
        // falls back on this value.
        BackUpProperties.LineSpacing = Get<TextRenderer>().LineSpacing;
        Language = main.getObject("LangManager")?.Get<LangController>();
        Language?.OnWorldTextUpdated += OnWorldTextUpdated;
    }

    /// <summary>
    /// Uses the controller kept from the start, whose event would otherwise go on calling this
    /// component after its destruction.
    /// </summary>
    protected override void OnDestroy() => Language?.OnWorldTextUpdated -= OnWorldTextUpdated;

    [Authored]
    public sealed class LocalizedProperties
    {
        public string Lang = "";
        public Properties Props = new();
    }

    [Authored]
    public sealed class Properties
    {
        public float LineSpacing;
    }
}
