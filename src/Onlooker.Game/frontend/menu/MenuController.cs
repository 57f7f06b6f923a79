namespace Onlooker.Game;

/// <summary>
/// The menu, on "menu": the whole front end of the start scene, and the pause menu of the game. It shows one section at a time.
/// </summary>
public sealed partial class MenuController : Component
{
    private const float MonitorHumVolume = 0.1f;

    private static readonly string[] Sections =
        ["menuMain", "menuNew", "menuLoad", "menuOptions", "menuCredits", "menuShortcuts", "menuExit", "menuApplyLanguage"];

    /// <summary>The flicker over the menu's picture.</summary>
    public required CameraEffectRandomSpriteSwitch video;

    /// <summary>A game is being loaded, so the menu stays.</summary>
    private bool cantClose;

    /// <summary>Real seconds since the main section was shown. The monitor's hum comes up over the first of them.</summary>
    private float showMenuTime;

    public static MenuController InScene => main.Get<MenuController>("menu");

    public static bool IsStartScene => Scene.Name == "StartScene";

    public void click() => main.Get<SoundSource>("menuClickSound").Play();

    public void slide() => main.Get<SoundSource>("menuClickSlide").Play();

    public void showMainMenu()
    {
        main.Get<SoundSource>("videoMonitor").Volume = 0;
        showMenuTime = 0;
        main.Require("mouse").SetActive(true);
        video.Enabled = true;
        main.Require("MainCameraLoading").SetActive(false);
        main.getObject("menuMainOption7")?.SetActive(false);
        Show("menuMain");
        ShowEntry("menuMainOption1", SaveFile.Exists || !IsStartScene);
        ShowEntry("menuMainOption2", SaveFile.Exists);
    }

    public void showShortcuts() => Show("menuShortcuts");

    public void showExit() => Show("menuExit");

    public void showApplyLang() => Show("menuApplyLanguage");

    /// <summary>Says whether the menu may close.</summary>
    public bool hideMenu()
    {
        if (cantClose)
        {
            return false;
        }

        video.Enabled = false;
        if (!main.IsGameScene)
        {
            TryGet<AudioController>()?.addModify("up");
            if (TryGet<SoundSource>() is { } own)
            {
                own.Stop();
                own.Volume = 0;
            }
        }

        return true;
    }

    protected override void OnStart()
    {
        main.instance.lang.updateFonts();
        resetLang();
        if (IsStartScene)
        {
            main.lightMod = 0;
            Scene.AfterStarts(showMainMenu);
        }
    }

    protected override void OnUpdate()
    {
        if (showMenuTime < 1 && main.IsGameScene)
        {
            showMenuTime += Time.RealDelta;
            main.Get<SoundSource>("videoMonitor").Volume = Maths.Lerp(0, MonitorHumVolume, showMenuTime);
        }
    }

    private static void Show(string section) => Array.ForEach(Sections, each => main.Require(each).SetActive(each == section));

    private static void ShowEntry(string entry, bool shown)
    {
        foreach (var piece in (string[])["", "Circle", "Line"])
        {
            main.Require(entry + piece).SetActive(shown);
        }
    }

    private static void Write(string name, string text) => main.Get<TextRenderer>(name).Text = text;
}
