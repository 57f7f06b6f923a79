namespace Onlooker.Game;

/// <summary>A box whose first child is its tick.</summary>
public abstract class MenuTick : TapTarget
{
    public bool isChecked { get => Object.Children[0].IsOwnActive; set => Object.Children[0].SetActive(value); }

    protected abstract void OnToggled();

    protected override void OnTap()
    {
        MenuController.InScene.click();
        isChecked = !isChecked;
        OnToggled();
    }
}

/// <summary>A display option, which waits to be applied.</summary>
public sealed class menuCheckBox : MenuTick
{
    protected override void OnToggled() => main.Require("menuOptionApply").SetActive(true);
}

public sealed class menuCheckBoxEasyMode : MenuTick
{
    protected override void OnToggled() => Preferences.Set("difficultMode", isChecked ? "easy" : "hard");
}

public sealed class menuCheckBoxTutorial : MenuTick
{
    protected override void OnToggled() => Preferences.Set("tutorialEnabled", isChecked ? 1 : 0);
}

/// <summary>A mark of a volume bar, named "section" and its level.</summary>
public sealed class menuSectionClick : TapTarget
{
    /// <summary>"fx", or else the music.</summary>
    public string type = "";

    private int section => Numbers.ParseInt(Name.Replace("section", ""));

    protected override void OnTap() =>
        (type == "fx" ? MenuController.InScene.setFx : (Action<int>)MenuController.InScene.setMusic)(section);
}

/// <summary>The button that opens the pause menu.</summary>
public sealed class exitButton : TapTarget
{
    protected override void OnTap()
    {
        main.playSoundFromResources("Click cerrar");
        main.instance.showMenu();
    }
}

/// <summary>Opens a web page in the system's browser.</summary>
public sealed class socialLink : TapTarget
{
    public string url = "";

    protected override void OnTap() => App.OpenLink(url);
}

/// <summary>The web addresses that a deployment may set under the configuration's "links". None is set by default.</summary>
public static class Links
{
    public static void Open(string name) => App.OpenLink(main.ReadTable("genericConfig.json").Table("links")?.Text(name) ?? "");
}
