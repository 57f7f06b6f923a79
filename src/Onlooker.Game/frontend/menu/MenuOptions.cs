/*
 * Turns taps on the menu's entries into calls on the scene's MenuController. A tap looks the
 * entry's type up in one shared table and runs the action found there, with the click or slide
 * sound put in front of it by Clicking or Sliding. The sealed kinds override the tap where the
 * type alone does not decide, and then either fall back to the table or run an action of their
 * own. Hovering, dimming and disabling work from the colour that each entry had at creation.
 */
namespace Onlooker.Game;

/// <summary>A menu entry that does what its authored type names, and lights up under the pointer.</summary>
public abstract class MenuOption : TapTarget
{
    /// <summary>
    /// The keys must match the types authored on the entries. The last three actions are not
    /// wrapped, so they add no menu sound, and they ignore the menu they are given.
    /// </summary>
    private static readonly Dictionary<string, Action<MenuController>> Actions = new()
    {
        ["continue"] = Clicking(Continue),
        ["new"] = Clicking(menu => menu.showNew()),
        ["load"] = Clicking(menu => menu.showLoad()),
        ["options"] = Clicking(menu => menu.showOptions()),
        ["credits"] = Clicking(menu => menu.showCredits()),
        ["shortcuts"] = Clicking(menu => menu.showShortcuts()),
        ["exit"] = Clicking(menu => menu.showExit()),
        ["back"] = Clicking(Back),
        ["apply"] = Clicking(menu => menu.applyChanges()),
        ["newGame1"] = Clicking(menu => menu.startNewGame(1)),
        ["newGame2"] = Clicking(menu => menu.startNewGame(2)),
        ["newGame3"] = Clicking(menu => menu.startNewGame(3)),
        ["newGame4"] = Clicking(menu => menu.startNewGame(4)),
        ["prevResolution"] = Sliding(menu => menu.prevResolution()),
        ["nextResolution"] = Sliding(menu => menu.nextResolution()),
        ["prevFx"] = Sliding(menu => menu.prevFx()),
        ["nextFx"] = Sliding(menu => menu.nextFx()),
        ["prevMusic"] = Sliding(menu => menu.prevMusic()),
        ["nextMusic"] = Sliding(menu => menu.nextMusic()),
        ["prevLang"] = Sliding(menu => menu.prevLang()),
        ["nextLang"] = Sliding(menu => menu.nextLang()),
        ["prevDay"] = Sliding(menu => menu.prevDay()),
        ["nextDay"] = Sliding(menu => menu.nextDay()),
        ["save"] = _ => Save(),
        ["survey"] = _ => Links.Open("survey-" + LangController.getLang()),
        ["gameCenter"] = _ => AchievementsScreen.Open(),
    };

    public string type = "";

    /// <summary>The colour under the pointer.</summary>
    public Color Lit = Color.Parse("#f2c14e");

    /// <summary>
    /// Dimming multiplies this colour and not the current one, so switching an entry off twice does
    /// not darken it twice.
    /// </summary>
    private Color originalColor;

    /// <summary>An entry that is off is dimmed, and takes no taps.</summary>
    public void enable(bool on)
    {
        Get<Collider>().Enabled = on;
        Get<Renderer>().Color = on ? originalColor : originalColor * new Color(0.5f, 0.5f, 0.5f, 0.5f);
    }

    /// <summary>
    /// Adding delegates gives one that calls its parts in order, so the click starts before the act
    /// changes the section or the scene.
    /// </summary>
    protected static Action<MenuController> Clicking(Action<MenuController> act) => (menu => menu.click()) + act;

    protected override void OnCreate() => originalColor = Get<Renderer>().Color;

    /// <summary>
    /// A type that is not in the table gives null, and the tap then does nothing.
    /// </summary>
    protected override void OnTap() => Actions.GetValueOrDefault(type)?.Invoke(MenuController.InScene);

    protected override void OnPointerEnter() => Get<Renderer>().Color = Lit;

    protected override void OnPointerExit() => Get<Renderer>().Color = originalColor;

    /// <summary>
    /// An entry that is hidden under the pointer would otherwise still be lit when its section is
    /// shown again.
    /// </summary>
    protected override void OnDisable() => OnPointerExit();

    private static Action<MenuController> Sliding(Action<MenuController> act) => (menu => menu.slide()) + act;

    /// <summary>
    /// The start scene loads the last game, while the pause menu only has to close. The cast gives
    /// the two method groups a common type, so that the chosen one can be called.
    /// </summary>
    private static void Continue(MenuController menu) =>
        (MenuController.IsStartScene ? menu.loadLastGame : (Action)main.instance.hideMenu)();

    /// <summary>
    /// While a language change still has to be applied, the way back leads through the question
    /// about it.
    /// </summary>
    private static void Back(MenuController menu) => (menu.NeedApplyLanguage() ? menu.showApplyLang : (Action)menu.showMainMenu)();

    private static void Save()
    {
        // The entry goes before the save begins, so it cannot be tapped again meanwhile. The
        // notice waits for the callback.
        main.Require("menuMainSave").SetActive(false);
        main.instance.ManualSave(saved: () => main.Require("menuMainSaved").SetActive(true));
    }
}

public sealed class menuTextOption : MenuOption;

public sealed class menuImageOption : MenuOption
{
    private const float PressedScale = 0.8f;

    public bool ScaleWhenTapUp;

    protected override void OnTap()
    {
        Object.LocalScale *= ScaleWhenTapUp ? PressedScale : 1;
        base.OnTap();
    }
}

/// <summary>The load screen's arrows, and its button, for which "load" means the day that is shown.</summary>
public sealed class menuLoadOption : MenuOption
{
    protected override void OnTap()
    {
        // In the shared table "load" opens the load section, so it has to be caught here first.
        // Other types, such as "prevDay", still use the table.
        if (type == "load")
        {
            Clicking(menu => menu.loadGame())(MenuController.InScene);
        }
        else
        {
            base.OnTap();
        }
    }
}

/// <summary>An arrow of the credits: "next" or "prev". The way back appears with the first turn.</summary>
public sealed class menuCreditsArrow : MenuOption
{
    protected override void OnTap()
    {
        main.Get<Collider>("menuCredits_prev").Enabled = main.Get<Renderer>("menuCredits_prev").Enabled = true;
        // Only "next" turns forward; any other type turns one page back.
        Clicking(menu => menu.TurnCreditsPage(type == "next" ? 1 : -1))(MenuController.InScene);
    }
}

/// <summary>The "yes" and "no" of leaving, also in order to change the language.</summary>
public sealed class MenuExit : MenuOption
{
    public required string action;

    /// <summary>
    /// The field action decides here, not type, and anything but "yes" counts as staying.
    /// </summary>
    protected override void OnTap() => Clicking(action == "yes" ? Leave : Stay)(MenuController.InScene);

    private static void Leave(MenuController menu)
    {
        // Quitting comes last, after the language and, in a game whose settings do not hide the
        // save button, a save.
        menu.applyLang(force: false);
        if (main.IsGameScene && !main.Settings.HideSaveButton)
        {
            main.instance.ManualSave();
        }

        App.Quit();
    }

    private static void Stay(MenuController menu)
    {
        menu.resetLang();
        menu.showMainMenu();
    }
}
