/*
 * Shows the settings and changes them, each kind with its own moment of taking effect. Volumes are
 * stored and applied at every step. Resolution, full screen and vertical sync only change on the
 * menu until applyChanges. A language applies at once in the start scene, but elsewhere it stays a
 * mere choice until applyLang is called.
 */
namespace Onlooker.Game;

// The options: language, volumes, tutorial and display.
public sealed partial class MenuController
{
    public required SpriteRenderer LanguageIcon;

    /// <summary>A picture for each of <see cref="LangController.Codes"/>.</summary>
    public required Sprite[] Languages;

    /// <summary>Each language's name in that language, and the text that shows the chosen one.</summary>
    public required string[] LanguageNames;
    public required TextRenderer LanguageName;

    /// <summary>
    /// The language shown in the menu, which may differ from the stored one until applyLang stores
    /// it.
    /// </summary>
    private int langPointer;
    /// <summary>
    /// An index into Display.Resolutions, likewise only a choice until applyChanges.
    /// </summary>
    private int resolutionPointer;

    /// <summary>
    /// Gives -1 when the stored language is not among the codes.
    /// </summary>
    private static int StoredLanguage => Array.IndexOf(LangController.Codes, LangController.getLang());

    public void showOptions()
    {
        Show("menuOptions");
        main.Get<menuCheckBoxTutorial>("menuOption7_1").isChecked = TutorialController.IsEnabled;
        main.Get<menuCheckBox>("menuOption2_1").isChecked = Display.Fullscreen;
        main.Get<menuCheckBox>("menuOption3_1").isChecked = Display.VerticalSync;
        main.Require("menuOptionApply").SetActive(false);
        findResolution();
        setMusic(Volume("musicVol"));
        setFx(Volume("fxVol"));
        Write("menuOptionVersion", "v." + App.Version);
    }

    public void setMusic(int level) => SetVolume("musicVol", "menuOption4_1", level);

    public void setFx(int level) => SetVolume("fxVol", "menuOption5_1", level);

    /// <summary>
    /// The four volume steps may ask for one below zero or above the loudest; SetVolume clamps
    /// them.
    /// </summary>
    public void prevMusic() => setMusic(Volume("musicVol") - 1);

    public void nextMusic() => setMusic(Volume("musicVol") + 1);

    public void prevFx() => setFx(Volume("fxVol") - 1);

    public void nextFx() => setFx(Volume("fxVol") + 1);

    public void prevResolution() => StepResolution(-1);

    public void nextResolution() => StepResolution(1);

    public void applyChanges()
    {
        Display.VerticalSync = main.Get<menuCheckBox>("menuOption3_1").isChecked;
        Preferences.Set("vSync", Display.VerticalSync ? 1 : 0);
        Display.Fullscreen = main.Get<menuCheckBox>("menuOption2_1").isChecked;
        // The pointer is valid because showOptions starts it at the nearest size on offer and
        // StepResolution clamps it.
        Display.Size = Display.Resolutions[resolutionPointer];
        main.Require("menuOptionApply").SetActive(false);
    }

    public void prevLang() => StepLanguage(-1);

    public void nextLang() => StepLanguage(1);

    /// <summary>Another language has been chosen in the game scene, where it can only take effect at the next launch.</summary>
    public bool NeedApplyLanguage() => StoredLanguage != langPointer;

    /// <param name="force">Also shows every text again, in the new language.</param>
    public void applyLang(bool force)
    {
        var language = LangController.Codes[langPointer];
        Preferences.Set("lang", language);
        if (force)
        {
            Log.Info("updateStrings " + language);
            main.instance.lang.change(language, includeInactive: true);
        }
    }

    /// <summary>
    /// Drops a choice that was not applied and points back at the stored language, or at the first
    /// if that one is unknown.
    /// </summary>
    public void resetLang() => PointAtLanguage(Math.Max(0, StoredLanguage));

    private static int Volume(string setting) => Preferences.GetInt(setting, mixerController.LoudestStep);

    private static void SetVolume(string setting, string bar, int level)
    {
        // The level must be in range before it is used, because it names the section of the bar to
        // which the arrow moves.
        level = Math.Clamp(level, 0, mixerController.LoudestStep);
        var mark = main.Require($"{bar}/section{level}");
        main.Require($"{bar}/arrow").MoveLocalTo(mark.LocalX, mark.LocalY);
        // Stored before the mixer is told to update its volumes.
        Preferences.Set(setting, level);
        main.Get<mixerController>("sounds").updateVolumes();
    }

    /// <summary>A window that the player has dragged to an odd size shows the nearest size on offer.</summary>
    private void findResolution() =>
        PointAtResolution(Display.Resolutions.Index().MinBy(offer => Math.Abs(offer.Item.Height - Display.Size.Height)).Index);

    private void StepResolution(int step)
    {
        main.Require("menuOptionApply").SetActive(true);
        Log.Info($"Screen.resolutions.length {Display.Resolutions.Count} resolutionPointer:{resolutionPointer}");
        // Stops at the first and last size, whereas languages go round.
        PointAtResolution(Math.Clamp(resolutionPointer + step, 0, Display.Resolutions.Count - 1));
    }

    private void PointAtResolution(int index)
    {
        resolutionPointer = index;
        Write("menuOption1_1", $"{Display.Resolutions[index].Width}{Typography.Times}{Display.Resolutions[index].Height}");
    }

    private void StepLanguage(int step)
    {
        // Adding the length keeps the index from going negative: with three languages, back from 0
        // gives (0 - 1 + 3) % 3 = 2.
        PointAtLanguage((langPointer + step + Languages.Length) % Languages.Length);
        // Outside the start scene only the pointer moves, which is what NeedApplyLanguage then
        // detects.
        if (IsStartScene)
        {
            applyLang(force: true);
        }
    }

    /// <summary>
    /// One index serves the pictures, the names and LangController.Codes, so the three must have
    /// the same order and length.
    /// </summary>
    private void PointAtLanguage(int index) =>
        (langPointer, LanguageIcon.Sprite, LanguageName.Text) = (index, Languages[index], LanguageNames[index]);
}
