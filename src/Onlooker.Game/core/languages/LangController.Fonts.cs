namespace Onlooker.Game;

// Scenes are authored with Latin fonts. Each other language has a font set: a template whose children, named after those fonts,
// hold their replacements.
public sealed partial class LangController
{
    private static SceneObject? PrevFontsAsset;

    public event Action<string>? OnWorldTextUpdated;

    public event Action<string>? OnUiTextUpdated;

    public static bool IsLatin(string language) => language is EN or ES or DE;

    /// <summary>The font that a text had in its scene file, as far as one of its components remembers.</summary>
    public static Font? AuthoredFont(SceneObject text) =>
        text.TryGet<locationText>()?.originalFont ?? text.TryGet<TextController>()?.originalFont;

    public void UpdateWorldText(string current, TextRenderer text)
    {
        SwitchFont(text, current);
        OnWorldTextUpdated?.Invoke(current);
    }

    public void UpdateUiText(string current, TextRenderer text)
    {
        SwitchFont(text, current);
        OnUiTextUpdated?.Invoke(current);
    }

    /// <summary>Gives every active text the current language's font. Only that language's font set stays in the scene.</summary>
    public void updateFonts()
    {
        var language = getLang();
        LoadFontSet(SetName(language));
        Scene.FindAll<TextRenderer>().ForEach(text => SwitchFont(text, language));
        Scene.FindAll<StaticLangFont>(includeInactive: true).ForEach(text => text.Follow(language));
        main.getObject("Chat")?.Get<ChatController>().updateLang();
        App.ReleaseUnusedResources();
    }

    /// <summary>The object that holds a language's fonts, each under the name of the Latin font it stands in for.</summary>
    public static string SetName(string language) => IsLatin(language) ? "Fonts" : "Fonts" + language.ToUpperInvariant();

    private static void LoadFontSet(string name)
    {
        if (main.getObject(name) == null && Template.Exists(name))
        {
            PrevFontsAsset.OrNull()?.Destroy();
            PrevFontsAsset = Template.Load(name).Instantiate();
        }
    }

    private static void SwitchFont(TextRenderer text, string language)
    {
        var remembered = text.TryGet<OriginalFontCacher>()?.OriginalAsset;
        var authored = AuthoredFont(text.Object) ?? remembered;
        if (IsLatin(language))
        {
            text.Font = authored ?? text.Font;
            return;
        }

        if (authored == null)
        {
            return;
        }

        var path = $"{SetName(language)}/{authored.Name}";
        if (main.getObject(path)?.Get<FontInterface>().font is { } replacement)
        {
            text.Font = replacement;
        }
        else
        {
            Log.Warning($" No encontrado {path}->{text.Name}");
        }
    }
}
