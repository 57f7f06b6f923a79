/*
 * Prepares each way into the game and the timed change of scene. Loading starts with
 * initLoaddData, which reads the save and points at its latest slot; the day screen may then move
 * that pointer before loadGame stores it. New and loaded games both end in LeaveForGame, which
 * puts up the loading view with a tip. LoadLevel runs the scene change separately, once per menu.
 */
namespace Onlooker.Game;

// The ways into a game: a new one, the latest, or a chosen day. Each leaves its choice in the settings for the game scene.
public sealed partial class MenuController
{
    private const int Profiles = 4;

    /// <summary>The real seconds for which the loading tip stays, before and after the scene is read.</summary>
    public float MinPreLoadGameTime = 6, MinLoadGameTime = 6;

    private SaveClass loadData = new();
    /// <summary>
    /// The slot that loadGame will store, set by initLoaddData and moved by the day buttons.
    /// </summary>
    private int loadDataIndex;
    private Routine? LoadGameCoroutine;

    /// <summary>
    /// A day in progress takes the slot after the finished ones. With five days in total the latest
    /// slot is 5 if there is a current day, and 4 if not.
    /// </summary>
    private int LatestSlot => loadData.getTotalDays() - (loadData.currentDay == null ? 1 : 0);

    public void showNew()
    {
        Show("menuNew");
        Preferences.Set("difficultMode", "hard");
        main.Get<menuCheckBoxEasyMode>("menuNewOptionEasyMode_check").isChecked = false;
        // Warns only when there is a save to lose, since startNewGame deletes it.
        main.Require("menuNewOption_disclaimer").SetActive(SaveFile.Exists);
    }

    public void startNewGame(int profile)
    {
        SaveFile.Delete();
        Preferences.Set("profile", Numbers.Text(profile));
        LeaveForGame("misc_generando~");
    }

    public void loadLastGame()
    {
        if (initLoaddData())
        {
            loadGame();
        }
    }

    public void showLoad()
    {
        if (initLoaddData())
        {
            Show("menuLoad");
            setLoadData(loadDataIndex);
        }
    }

    public void prevDay() => setLoadData(loadDataIndex - 1);

    public void nextDay() => setLoadData(loadDataIndex + 1);

    /// <summary>
    /// Takes the pointer as it stands, so initLoaddData must have succeeded first.
    /// </summary>
    public void loadGame()
    {
        Preferences.Set("dayToLoad", loadDataIndex);
        LeaveForGame("misc_cargando~");
    }

    /// <summary>Starts the timed load of a scene, unless one is running.</summary>
    public void LoadLevel(string scene) => LoadGameCoroutine ??= StartRoutine(LoadRoutine(scene));

    /// <summary>
    /// Reads the save and points at its latest slot. A save that cannot be read is left as it is, and the player is told.
    /// </summary>
    private bool initLoaddData()
    {
        loadData = SaveFile.ReadForLoading() ?? new SaveClass();
        loadDataIndex = LatestSlot;
        main.Require("menuMainUnreadable").SetActive(loadData.IsEmpty);
        return !loadData.IsEmpty;
    }

    private void setLoadData(int index)
    {
        loadDataIndex = index;
        // Hiding the button at each end keeps the player between slot 0 and the latest, as the
        // index is not clamped here. The disclaimer appears for any day before the latest.
        main.Require("menuLoad_prev").SetActive(index > 0);
        main.Require("menuLoad_next").SetActive(index < LatestSlot);
        main.Require("menuLoad_disclaimer").SetActive(index < LatestSlot);
        if (loadData.getMetadata(index) is { } text)
        {
            Describe(JSONUtils.ParseJSON(text));
        }
        else
        {
            Log.Error("Metadata error");
        }
    }

    private static void Describe(JsonTable metadata)
    {
        for (var profile = 1; profile <= Profiles; profile++)
        {
            // The profile is compared as text, the form in which startNewGame stores it.
            main.Require($"menuLoad_profile{profile}").SetActive(metadata.LikeString("profile") == Numbers.Text(profile));
        }

        // Days count from 0 in the save and from 1 on screen, so day 0 reads as 1.
        var day = main.getString("misc3", "cargarDia").Replace("{%day}", Numbers.Text(metadata.Int("day") + 1));
        Write("menuLoad_day", metadata.Is("hour") && metadata.Is("minutes")
            ? Typography.WithAside(day, $"{Numbers.TwoDigits(metadata.Int("hour"))}:{Numbers.TwoDigits(metadata.Int("minutes"))}")
            : day);
        Write("menuLoad_levelQ", metadata["level"].ToText());
        Write("menuLoad_camerasQ", metadata["totalCameras"].ToText());
        Write("menuLoad_moneyQ", Money.Price(metadata.Float("money")));
        main.Require("menuLoad_easyMode").SetActive(metadata.Is("easyMode"));
    }

    private void LeaveForGame(string caption)
    {
        cantClose = true;
        main.Require("MainCameraLoading").SetActive(true);
        main.Get<locationText>("blackScreenTextMenu").setText(caption);
        showTip();
    }

    private static void showTip()
    {
        var tips = main.ReadTable("empty.json").LikeList("tips").Tables.ToList();
        // Tips go round in turn. With three tips a stored 2 shows the last and stores 3, which is
        // out of range and so shows the first next time. An empty list gives an empty text.
        var index = Preferences.GetInt("tip") is var next && next >= 0 && next < tips.Count ? next : 0;
        Write("blackScreenTipMenu", main.getString(tips.ElementAtOrDefault(index)?["text"] ?? ""));
        main.Get<MoveTip>("tipBackground").startMove();
        Preferences.Set("tip", index + 1);
    }

    private IEnumerable<Wait> LoadRoutine(string scene)
    {
        Log.Info($"Start Wait PreLoadTime = {Numbers.Text(MinPreLoadGameTime)} at {Numbers.Text(Time.RealNow)}");
        yield return Wait.RealSeconds(MinPreLoadGameTime);

        Log.Info($"Start Loading Scene = {scene} at {Numbers.Text(Time.RealNow)}");
        // The scene loads but may not take over until AllowActivation is set below. With the
        // default times the tip therefore stays at least twelve seconds, and longer if the scene
        // is not ready by then.
        var load = Scene.LoadHeldBack(scene);
        yield return Wait.RealSeconds(MinLoadGameTime);
        yield return Wait.Until(() => load.Progress >= SceneLoad.Ready);

        Log.Info($"Finish Loading Scene = {scene} at {Numbers.Text(Time.RealNow)}");
        load.AllowActivation = true;
    }
}
