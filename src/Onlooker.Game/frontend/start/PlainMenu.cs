/*
 * Runs the plain start menu, where a tap starts the loading scene, quits, or changes the language.
 * A chosen language is stored under "lang", then the labels and the highlight are rewritten in
 * place without reloading the scene. A picture stores its own name as the profile before it loads
 * the same scene.
 */
namespace Onlooker.Game;

/// <summary>An entry of the plain start menu: "newGame", "exit", or a language's code.</summary>
public sealed class textCollider : TapTarget
{
    private static readonly Color Chosen = Color.Parse("yellow");

    private static readonly Dictionary<string, (string NewGame, string Exit, string ExitTip)> Texts = new()
    {
        [LangController.EN] = ("NEW GAME", "EXIT", "Press \"Q\" for exit"),
        [LangController.ES] = ("NUEVA PARTIDA", "SALIR", "Pulsa \"Q\" para salir del juego"),
    };

    public required string type;

    protected override void OnStart()
    {
        // Each entry checks only itself, so at most the current language's entry lights up, and
        // only if the table has texts for it.
        if (type == LangController.getLang() && Texts.ContainsKey(type))
        {
            Text(type + "Text").Color = Chosen;
        }
    }

    protected override void OnTap()
    {
        switch (type)
        {
            case "newGame": Scene.Load("Loading"); break;
            case "exit": App.Quit(); break;
            case LangController.EN or LangController.ES or LangController.DE: ChooseLanguage(); break;
        }
    }

    private static TextRenderer Text(string name) => main.Get<TextRenderer>(name);

    private void ChooseLanguage()
    {
        Preferences.Set("lang", type);
        // DE is accepted as a tap but has no row in the table: the preference is stored, the error
        // is logged, and labels and colours stay as they were.
        if (!Texts.TryGetValue(type, out var texts))
        {
            Log.Error($"The plain menu has no texts in \"{type}\"");
            return;
        }

        (Text("newGameText").Text, Text("exitText").Text, Text("exitTipText").Text) = texts;
        foreach (var language in Texts.Keys)
        {
            Text(language + "Text").Color = language == type ? Chosen : Color.White;
        }
    }
}

/// <summary>A picture of the plain start menu, named after the profile that it starts a game with.</summary>
public sealed class profileSelector : TapTarget
{
    protected override void OnTap()
    {
        // The object's name is the stored value, so renaming the object changes the profile.
        Preferences.Set("profile", Name);
        Scene.Load("Loading");
    }
}
