/*
 * Carries out what records ask of a story: changing or extending its scene, choosing its camera,
 * running the smoke and plant effects, and closing its case. Scene changes that depend on the
 * player's answer are built as new records and go back through the queue for the next day.
 * Closing, cancelling and suspending a case share ChangeCase, which keeps mailbox, video and diary
 * in step. Missing stories and unusable answers throw, and the queue's guard logs them.
 */
namespace Onlooker.Game;

// Actions on stories, their scenes and their cases.
public static partial class EventActions
{
    /// <summary>
    /// Added to main.points only when setCancelDiary returns true.
    /// </summary>
    private const int CancelledCasePoints = 3;

    private static Dictionary<string, Action<EventRun>> StoryActions() => new()
    {
        ["changeScene"] = run => run.Story.changeScene(run.Text("scene"), run.Is("force")),
        ["changeSceneYouBetYourLife"] = run => ChangeSceneTomorrow(run, "youBetYourLife", AnsweredTime()),
        ["changeSceneDiogenes"] = ChangeSceneDiogenes,
        ["insertActions"] = InsertActions,
        ["showEndCamera"] = run => run.Story.showEndCamera(run.Record["camera"]?.ToInt() ?? 0),
        ["openCam"] = OpenCamera,
        ["stopScroll"] = StopScroll,
        ["naveRescued"] = _ => SpaceshipDisplay().rescued(),
        ["startSmoke"] = _ => OnChildren<HumoController>(main.Require("Humo"), puff => puff.setReady()),
        ["endSmoke"] = _ => EndSmoke(),
        ["peoleEvent"] = run => main.Get<peoleController>("peoleController").init(run.Record.LikeList("events")),
        ["activarPlanta"] = _ => ShowPlant(),
        ["finalPlanta"] = EndPlant,
        ["addKeyword"] = run => run.Story.addKeyword(run.Id),
        ["endDiary"] = EndCase,
        ["cancelDiary"] = run => ChangeCase(run, () => main.points += run.Story.setCancelDiary() ? CancelledCasePoints : 0),
        ["pendingDiary"] = run => ChangeCase(run, () => run.Story.setPendingDiary(run.Is("force"))),
    };

    private static diaryController Diary => main.Get<diaryController>("diaryObject");

    /// <summary>The player's last answer to a mission, which is a time written as four digits.</summary>
    private static (int Hour, int Minute) AnsweredTime()
    {
        // The answer "1430" divides by 100 into hour 14 and minute 30. Anything but four ASCII
        // digits, an absent answer included, throws, so no scene change is queued.
        var answer = Mailbox.getLastResponse();
        return answer is { Length: 4 } && answer.All(char.IsAsciiDigit)
            ? Math.DivRem(Numbers.ParseInt(answer), 100)
            : throw new FormatException($"the answer \"{answer}\" is not a time");
    }

    private static void ChangeSceneDiogenes(EventRun run)
    {
        // Fitted before the change is queued, so the log shows the raw answer beside the time in
        // use.
        var time = FitToTimetable(AnsweredTime());
        Log.Info($"{Mailbox.getLastResponse()}->{time.Hour}:{time.Minute:D2}");
        ChangeSceneTomorrow(run, "diogenesWinnipeg", time);
    }

    private static void StopScroll(EventRun run)
    {
        Log.Info("stopScroll");
        OnChildren<cameraPan>(run.Story.Object, pan => pan.stop());
    }

    /// <summary>
    /// Moves certain answers to a fixed time: 14:45 becomes 15:00, 16:20 becomes 15:50, 11:15
    /// becomes 12:50 and 20:10 becomes 21:30. The bounds are inclusive and the minutes are tested
    /// within each hour, so 11:45 stays as it is.
    /// </summary>
    private static (int Hour, int Minute) FitToTimetable((int Hour, int Minute) time) => time switch
    {
        (14, >= 30) => (15, 0),
        (16, <= 30) => (15, 50),
        ( >= 10 and <= 12, <= 30) => (12, 50),
        ( >= 19 and <= 21, <= 30) => (21, 30),
        _ => time,
    };

    private static void ChangeSceneTomorrow(EventRun run, string storyId, (int Hour, int Minute) time)
    {
        // The hour is written as a decimal, so 15:30 becomes 15.5; dividing by 60f keeps the
        // minutes from being lost to integer division.
        var change = new JsonTable
        {
            ["type"] = "changeScene",
            ["scene"] = run.Record["scene"],
            ["when"] = "future",
            ["hour"] = Numbers.Text(time.Hour + time.Minute / 60f),
            ["day"] = "+1",
        };
        // Going through processEvents makes the named story the owner of the change, whichever
        // story the current record belongs to.
        run.Queue.processEvents([change], NamedStory(storyId));
    }

    private static storyController NamedStory(string id) =>
        main.instance.getStory(id) ?? throw new ContentException($"there is no story \"{id}\"");

    private static naveController SpaceshipDisplay() =>
        NamedStory("lostInSpace").Object.Children[0].Child("camera1Bg")?.TryGet<naveController>()
        ?? throw new ContentException("the spaceship has no display");

    private static void InsertActions(EventRun run)
    {
        var steps = run.Record.LikeList("actions");
        // A running script takes the steps into itself; without one, the story is made to play
        // them as a scene.
        if (run.Story.getActiveScriptController() is { } playing)
        {
            playing.insertActions(steps);
        }
        else
        {
            run.Story.forceScene(steps);
        }
    }

    private static void OpenCamera(EventRun run)
    {
        main.Get<desktopButton>("desktopMonitorCameras").openApp();

        // A record without "cam", or with a number other than 2, means the first camera.
        var isSecond = run.Record["cam"]?.ToInt() == 2;
        var selected = main.selectedCamera;
        // With nothing selected the first test is normally already true, so the name is not read.
        // A camera that already shows the right view is not clicked again.
        if (selected?.Parent != run.Story.Object || !selected.Name.EndsWith(isSecond ? 'B' : 'A'))
        {
            // Skips to the first tile of this story and takes that one or the next, which relies
            // on a story's two tiles standing together in order. If none is found, nothing is
            // clicked.
            main.Require("camsContainerList").GetAllBelow<clickCameraCollider>(includeInactive: true)
                .SkipWhile(tile => tile.getSceneRef()?.Parent != run.Story.Object)
                .ElementAtOrDefault(isSecond ? 1 : 0)?.clicked();
        }

        // Clicked only while night mode is off, so a mode that is already on stays untouched.
        if (run.Is("nightMode") && main.Get<nightCameraBtn>("MonitorRightMenuNight") is { nightModeEnabled: false } nightButton)
        {
            Log.Info("Pongo modo nocturno");
            nightButton.click();
        }
    }

    /// <summary>
    /// Looks at direct children only. The list is completed before act runs, so act may change the
    /// children without disturbing the enumeration.
    /// </summary>
    private static void OnChildren<T>(SceneObject parent, Action<T> act) where T : class =>
        parent.Children.Select(child => child.TryGet<T>()).OfType<T>().ToList().ForEach(act);

    private static void EndSmoke()
    {
        var smoke = main.Require("Humo");
        OnChildren<HumoController>(smoke, puff => puff.setOff());
        // The puffs are switched off first, then their whole parent is moved out of the way.
        smoke.Y = main.FarAway;
    }

    private static void ShowPlant()
    {
        main.Get<SpriteRenderer>("modoNoche/plantaDia").Enabled = true;
        main.Get<SpriteRenderer>("modoNoche/plantaNoche").Enabled = true;
    }

    private static void EndPlant(EventRun run)
    {
        main.instance.endPlant = true;
        var finale = main.instance.GenericStory.getStoryData().Table("genericEvents")?.List("finalPlanta");
        // The conditions of these records are checked before empty_finalPlanta is set below, but
        // after endPlant is. A missing list is ignored by processEvents.
        run.Queue.processEvents(finale, main.instance.GenericStory);
        main.instance.setVar("empty_finalPlanta", true);
    }

    private static void EndCase(EventRun run)
    {
        ChangeCase(run, () => run.Story.setEndDiary(run.Is("force")));
        // An automatic end earns no point. The point is added last, so a failure while the case
        // changes does not award it.
        main.points += run.Is("automaticEnd") ? 0 : 1;
    }

    /// <summary>
    /// The order matters: the mission mail is cancelled first, then the case changes, then the
    /// video is checked against the new state, and the diary reloads last so that it shows the
    /// result. retainVideoApp skips only the video check.
    /// </summary>
    private static void ChangeCase(EventRun run, Action change)
    {
        if (run.Is("cancelMission"))
        {
            Mailbox.cancelMission(run.Story);
        }

        change();
        if (!run.Is("retainVideoApp"))
        {
            main.Get<VideoplayerController>("Videoplayer").checkVideo(run.Story);
        }

        Diary.reload();
    }
}
