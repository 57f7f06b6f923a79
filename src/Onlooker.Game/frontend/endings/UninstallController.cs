namespace Onlooker.Game;

/// <summary>The animation in which the service takes itself off the computer. It runs on real time, since the game stands still.</summary>
public sealed class UninstallController : Component
{
    private const float HiddenAt = 10000;

    public required Renderer black, bar, figure;
    public required Animator animationInstall;
    public required locationText caption;

    public bool isActive { get; set; }

    public bool uninstallCompleted { get; private set; }

    /// <summary>The ending of a player who leaves before the investigation depends on how far the friend's story has come.</summary>
    private static string Ending =>
        main.instance.getVar("empty_chatmigo1") == null ? "evaluationPreChatAmiga"
        : main.instance.getVar("empty_chatmigo3") != null ? "evaluationPostDesaparicionAmiga"
        : "evaluationPreDesaparicionAmiga";

    public void hide()
    {
        Object.SetActive(false);
        Object.MoveTo(HiddenAt, HiddenAt);
    }

    /// <param name="ending">Whether the play ends with the animation. With the investigation under way it never does.</param>
    public void startUninstall(bool ending = true)
    {
        isActive = true;
        main.instance.mouse.SetActive(false);
        Object.SetActive(true);
        Object.MoveTo(0, 0);
        StartRoutine(Uninstall(ending));
    }

    private IEnumerable<Wait> Uninstall(bool mustEnd)
    {
        caption.cleanText();
        yield return Tween.Real(1, t => black.Alpha = bar.Alpha = figure.Alpha = t);

        caption.setText("menu_uninstalling~");
        var installing = main.Require("firstdayinstalling");
        installing.SetActive(true);
        yield return Tween.Through(animationInstall, "uninstall");
        installing.SetActive(false);
        yield return Tween.Through(animationInstall, "uninstall2");

        caption.cleanText();
        yield return Wait.RealSeconds(2);
        yield return Tween.Real(2, t => bar.Alpha = figure.Alpha = 1 - 2 * t);
        uninstallCompleted = true;
        if (mustEnd && !main.instance.fbi)
        {
            main.instance.endGame(Ending);
        }
    }
}

/// <summary>A "yes" or "no" to uninstalling.</summary>
public sealed class UninstallActionButton : TapTarget
{
    /// <summary>Leaving by this hour of the first day earns an achievement.</summary>
    private const int LastEarlyHour = 12;

    public required string type;

    /// <summary>What every "yes" to uninstalling does.</summary>
    public static void Confirm()
    {
        if (main.day == 0 && main.hour <= LastEarlyHour)
        {
            SteamVOXIM.setAchievement("L28");
        }

        if (main.instance.fbi)
        {
            main.instance.preEndGame("uninstallPostFbi");
        }
        else
        {
            main.instance.uninstallControllerComponent.startUninstall();
        }
    }

    protected override void OnTap()
    {
        if (type == "yes")
        {
            Confirm();
            return;
        }

        ClockInterface.notShowClock = false;
        main.instance.uninstallControllerComponent.hide();
    }
}
