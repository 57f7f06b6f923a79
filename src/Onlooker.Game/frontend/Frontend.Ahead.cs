/*
 * Holds the components for the menu, the endings, the first day, the tutorial and the music that
 * other code calls by name. Those with an effect are EndController, which records the ending and
 * marks the pre-ending, and firstdayController, which starts a new game; the other methods do
 * nothing or give a fixed answer.
 */
namespace Onlooker.Game;

public sealed class MenuController : Component
{
    public void showMainMenu() { }
    public bool hideMenu() => true;
}

public sealed class EndController : Component
{
    public string? Ending;
    /// <summary>
    /// Setting preEnding also makes the bed refuse to start a sleep; end changes the id alone.
    /// </summary>
    public void setPreEnd(string id) => (Ending, main.instance.preEnding) = (id, true);
    public void end(string id) => Ending = id;
    public JsonTable collectData() => [];
    public void setData(JsonTable data) { }
}

public sealed class firstdayController : Component
{
    public void active()
    {
        // The routine runs on main.instance, not on this component, whose object is switched off
        // in the next step.
        main.instance.StartRoutine(main.instance.initFromScratch());
        Object.SetActive(false);
        main.Get<installAppInterface>("desktopMonitorCameras").forceInstall();
        main.gameStart = true;
    }
}

public sealed class TutorialController : Component
{
    public bool status() => false;
    public void moveToKitchen() { }
    public void addWords(int count, List<SceneObject> words) { }
    public void clickedWord() { }
    public JsonTable collectData() => [];
    public void setData(JsonTable data) { }
}

public sealed class safetyNetController : Component
{
    public string status() => "";
    public void moveToKitchen() { }
}

public sealed class arrowTutorial : Component
{
    public void play() { }
}

public sealed class UninstallController : Component
{
    public bool isActive;
}

public sealed class MusicController : Component
{
    public void fadeOut() { }
    public void setFBI() { }
    public JsonTable collectData() => [];
    public void setData(JsonTable data) { }
}
