namespace Onlooker.Game;

/// <summary>The panel with the loading tip. It slides in, and has the menu load the game meanwhile.</summary>
public sealed class MoveTip : Component
{
    private const float OutsideX = -496;
    private const float InsideX = -240;

    public required SceneObject ScreenBlocker;

    /// <summary>Two headings, of which the first fades into the second.</summary>
    public required TextRenderer text1, text2;

    public string SceneName = "MainScene";

    public void startMove()
    {
        main.Require("mouse").SetActive(false);
        StartRoutine(Present());
    }

    protected override void OnCreate() => ScreenBlocker.SetActive(false);

    private IEnumerable<Wait> Present()
    {
        ScreenBlocker.SetActive(true);
        LoadScene();
        yield return Tween.Real(1, t => Object.X = Easing.Spring(OutsideX, InsideX, t));
        yield return Wait.RealSeconds(1);
        if (Preferences.GetInt("gameGenerated") != 0)
        {
            yield return Tween.Real(1, t => (text1.Alpha, text2.Alpha) = (1 - t, t));
        }

        Preferences.Set("gameGenerated", 1);
        yield return Wait.RealSeconds(3);
        ScreenBlocker.SetActive(false);
    }

    private void LoadScene()
    {
        if (Object.TryGetAbove<MenuController>() is { } menu)
        {
            menu.LoadLevel(SceneName);
        }
        else
        {
            Log.Error("Cant find MenuController to switch Level");
        }
    }
}
