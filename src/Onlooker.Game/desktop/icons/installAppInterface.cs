namespace Onlooker.Game;

/// <summary>Whether an icon's application is installed, and the pop with which the icon appears.</summary>
public sealed class installAppInterface : Component
{
    /// <summary>What the installer says, from the section "interface".</summary>
    public string installingString = "";
    public bool appInstalled;
    public Vector3 NormalScale = new(150, 150, 1);
    public Vector3 MaxScale = new(200, 200, 1);
    public float TargetWaitTimeInstall = 0.1f;
    public float InstallAnimSpeed = 170;

    public bool isInstalling { get; private set; }

    /// <summary>The icon has a cell, even if it has not popped into it yet.</summary>
    public bool IsOnDesktop => appInstalled || isInstalling;

    private static installingAppInterface Installer => main.Get<installingAppInterface>("installingApp");

    public void install()
    {
        if (IsOnDesktop)
        {
            return;
        }

        if (main.winManager.getAvailableGrid() is { } cell)
        {
            Object.MoveTo(cell.X, cell.Y);
        }

        isInstalling = true;
        main.Require("mouse").SetActive(false);
        Installer.startInstall(main.getString("interface", installingString));
        StartRoutine(Install());
    }

    /// <summary>Shows the icon at once, where it stands.</summary>
    public void forceInstall()
    {
        IconPop.Show(Object, true);
        appInstalled = true;
    }

    protected override void OnStart()
    {
        if (!appInstalled)
        {
            main.Register(Object);
            IconPop.Show(Object, false);
        }
        else if (main.winManager.NearestGridPosition(Object.Position, out var cell))
        {
            Object.MoveTo(cell.X, cell.Y);
        }
    }

    private IEnumerable<Wait> Install()
    {
        while (Installer.getState() == "installing")
        {
            yield return Wait.NextFrame;
        }

        main.Require("mouse").SetActive(true);
        var pop = new IconPop(Object, NormalScale.X, MaxScale.X, InstallAnimSpeed, TargetWaitTimeInstall);
        foreach (var wait in pop.Play().Concat(IconPop.Lasting(TargetWaitTimeInstall)))
        {
            yield return wait;
        }

        appInstalled = main.gameStart = true;
        if (Name == "desktopBrowser")
        {
            main.Get<TutorialController>("tutorialController").showSearchFull();
        }
    }
}
