/*
 * Gathers the whole game into one day record and has it written in the background. saveProfile,
 * for a new day counter, and ManualSave both end in DoSave, which calls CollectDay at once, turns
 * the result into text and passes the text and the images to SaveFile.ChangeLater. CollectDay asks
 * the subsystems and CollectMetadata, which adds the player's absence. The keys are shared with
 * the restoring methods, so a rename has to be made on both sides.
 */
namespace Onlooker.Game;

// Saving: every subsystem gives one key to the day record. The order of collecting matters, and is not the order of restoring.
public sealed partial class main
{
    private const string gameVersion = "1";
    private const string FastFoodButton = "fridgeOrderFoodFastfood/fridgeOrderFoodOrderButton";

    /// <summary>The game was restored with the player away, so the pointer's marker stays hidden.</summary>
    public bool forcedLocked;

    /// <summary>What <see cref="testtest"/> has written.</summary>
    public string t = "";

    /// <summary>A save during an ending would hold an emptied queue, and no ending.</summary>
    public bool MaySaveManually => !preEnding && !endingGame;

    /// <summary>
    /// Null while the game has no such story, which lets saving and restoring skip it. If the story
    /// is there, its object must have a child.
    /// </summary>
    private marqueeController? Marquee => getStory("snMarquee")?.Object.Children[0].Get<marqueeController>();

    private naveController? Spaceship => getStory("lostInSpace")?.Object.Children[0].Descendant("camera1Bg")!.Get<naveController>();

    /// <summary>The morning's automatic save. The first one after a restore only ends the restore.</summary>
    public void saveProfile()
    {
        if (isInitFromSaving)
        {
            (isInitFromSaving, lastSave) = (false, day);
            // Shows the marker, unless the game was restored with the player away; then it stays
            // as it is.
            mouse.SetActive(mouse.IsOwnActive || !forcedLocked);
            forcedLocked = false;
        }
        else if (lastSave != day)
        {
            DoSave(asCurrentDay: false);
        }
    }

    public void ManualSave() => ManualSave(saved: null);

    /// <summary>Fills the current day's slot; <paramref name="saved"/> runs once the file holds it.</summary>
    public void ManualSave(Action? saved)
    {
        // When saving is barred, the callback does not run either.
        if (MaySaveManually)
        {
            DoSave(asCurrentDay: true, saved);
        }
    }

    /// <summary>
    /// Adds a finished day to the save file, or fills its mid-day slot. The day is taken now and written while the game goes on. Any
    /// failure is shown to the player, and not retried.
    /// </summary>
    public void DoSave(bool asCurrentDay, Action? saved = null)
    {
        // Set before anything can fail, so saveProfile takes this day as done and does not try
        // again. A mid-day save leaves it alone, so that the next morning is still saved.
        lastSave = asCurrentDay ? lastSave : day;
        try
        {
            var images = new JsonTable();
            var record = CollectDay(images, asCurrentDay);
            // The texts and the counter are taken now because the change runs beside later frames,
            // in which the day may move on. The metadata is stored twice: inside the record, where
            // restoring reads it, and as a text of its own.
            var (text, metadata, morning) = (JSONUtils.HashtableToJSON(record), JSONUtils.HashtableToJSON(record.Table("metadata")!), day);
            // A failure to write comes back through the second argument, and the caller's callback
            // runs only when there was none. The catch below sees what goes wrong while
            // collecting.
            SaveFile.ChangeLater(
                asCurrentDay ? save => save.SetCurrentDay(text, metadata, images) : save => save.addDay(text, morning, metadata, images),
                failure => (failure == null ? saved : () => ShowFailure(failure))?.Invoke());
        }
        catch (Exception failure)
        {
            ShowFailure(failure);
        }

        waitToSave = false;
    }

    /// <summary>A developer's dump of a table's keys, kinds and values, into <see cref="t"/>.</summary>
    public void testtest(JsonTable d)
    {
        // Nested tables are listed after the line of their key, without indentation. The text only
        // grows here, and ShowFailure logs it in front of the stack trace.
        foreach (var (key, value) in d)
        {
            t += $"{key}->{value?.GetType().Name} val:{value.ToText()}\n";
            (value as JsonList ?? [value]).Tables.ToList().ForEach(testtest);
        }
    }

    private void ShowFailure(Exception failure)
    {
        // Zero brings the notice on screen; a tap moves it back to main.FarAway.
        Require("errorSaving").X = 0;
        Log.Error("error " + failure.Message);
        Log.Info(t + failure.StackTrace);
    }

    private JsonTable CollectDay(JsonTable images, bool asCurrentDay)
    {
        // The initializer runs from top to bottom, so moving a key also changes when its subsystem
        // is asked. "futureEvents" takes the visit, the call and the invitations along with the
        // events, and OfType drops those that are null.
        var record = new JsonTable
        {
            ["saveVersion"] = gameVersion,
            ["vars"] = vars,
            ["waitingCams"] = waitingCams,
            ["futureEvents"] = new JsonList(events.collectData().Append(doorControllerComponent.VisitToSave())
                .Append(Get<phoneInterface>("phoneObjectManager").CallToSave())
                .Concat(Get<desktopNotificationInterface>("desktopNotification").InvitationsToSave()).OfType<object>()),
            ["debugData"] = Get<DebugScript>("DebugObject").collectData(),
            ["missions"] = Get<MissionController>("MissionController").collectData(),
            ["musicData"] = Get<MusicController>("music").collectData(),
            ["orderedStories"] = StoriesSort.getStories(),
            ["points"] = points,
            ["pointsMission"] = pointsMission,
            ["stories"] = new JsonTable(storiesControllers.Select(story => Entry(story.Key, story.Value.collectData(images)))),
            ["videos"] = Get<VideoplayerController>("Videoplayer").collectData(),
            ["emails"] = Get<EmailController>("Email").collectData(),
            ["bank"] = Get<BankController>("Bank").collectData(),
            ["prizes"] = Get<prizeController>("prizeHolder").collectData(),
            ["ends"] = Endings.collectData(),
            ["news"] = newspapperControllerComponent.collectData(),
            ["fridge"] = fridgeControllerComponent.collectData(),
            ["works"] = worksControllerComponent.collectData(),
            ["browser"] = Get<BrowserController>("Browser").collectData(),
            ["neighbour"] = Neighbour.collectData(),
            ["landlord"] = Get<LandlordController>("LandlordController").collectData(),
            ["calendar"] = Get<CalendarController>("Calendar").collectData(),
            ["desktopApps"] = new JsonTable(Scene.FindAll<desktopButton>().Select(icon => Entry(icon.Name, DescribeIcon(icon.Object)))),
            ["apps"] = winManager.collectData(),
            ["door"] = doorControllerComponent.collectData(),
            ["chats"] = chatControllerComponent.collectData(),
            ["tutorial"] = tutorialComponent.collectData(),
            ["metadata"] = CollectMetadata(asCurrentDay),
            ["diaryMetadata"] = Diary.collectData(),
            ["fastfood"] = Get<orderButton>(FastFoodButton).collectData(),
        };
        // Takes both tables, so it has to wait until the record and its metadata exist.
        worksControllerComponent.SaveInto(record, record.Table("metadata")!);
        AddIfThere(record, "snMarquee", Marquee?.collectData());
        AddIfThere(record, "lostInSpace", Spaceship?.collectData());
        return record;

        static KeyValuePair<string, object?> Entry(string key, object? value) => new(key, value);
    }

    private static JsonTable DescribeIcon(SceneObject icon) => new()
    {
        ["position"] = new JsonTable { ["x"] = icon.LocalX, ["y"] = icon.LocalY },
        ["installed"] = icon.Get<installAppInterface>().IsOnDesktop,
    };

    private JsonTable CollectMetadata(bool asCurrentDay)
    {
        var metadata = new JsonTable
        {
            ["day"] = day,
            ["selectedDiary"] = Diary.getActiveStory()?.getStoryId() ?? "none",
            ["fbi"] = fbi,
            ["endPlant"] = endPlant,
            ["easyMode"] = easyMode,
            ["level"] = levelController.level,
            ["hunger"] = HungerController.hunger,
            ["sleep"] = SleepController.sleep,
            ["health"] = HealthController.health,
            ["recCameraAvailable"] = !Monitor.MonitorRightMenuRecPadlock.IsOwnActive,
            ["nightCameraAvailabe"] = !Monitor.MonitorRightMenuNightPadlock.IsOwnActive,
            ["totalCameras"] = totalCameras,
            ["moveFirstTime"] = moveFirstTime,
            ["firstCameraBought"] = firstCameraBought,
            ["profile"] = selectedProfile,
            ["lastCheckQueue"] = lastCheckQueue,
            ["correctMissions"] = correctMissions,
            ["sendVideos"] = sendVideos,
            ["badShopping"] = badShopping,
            ["writtenWords"] = writtenWords,
            ["totalClubWarnings"] = totalClubWarnings,
            ["path"] = _pathIndex,
            ["money"] = money,
        };
        // The missing hour is what makes RestoreClock start a finished day in the morning.
        AddIfThere(metadata, "hour", asCurrentDay ? hour : null);
        AddIfThere(metadata, "minutes", asCurrentDay ? minutes : null);
        // With counter 5 and lastSummary 4, a mid-day save writes true, as that day's morning is
        // still to come. With lastSummary 5 the key is left out, and restoring goes by the hour.
        AddIfThere(metadata, "dayToClose", asCurrentDay && lastSummary < day ? true : null);
        Get<KarmaController>("karmaContainer").SaveInto(metadata);
        CollectAbsence(metadata);
        return metadata;
    }

    /// <summary>
    /// At most one state is written, the first that holds, with its data under a key of its own.
    /// Without a state, RestoreAbsence takes the player as present.
    /// </summary>
    private void CollectAbsence(JsonTable metadata)
    {
        if (IsSleeping)
        {
            (metadata["state"], metadata["sleepData"]) = ("sleeping", bedControllerComponent.collectData());
        }
        else if (fridgeControllerComponent.isBuying)
        {
            (metadata["state"], metadata["buyData"]) = ("buying", fridgeControllerComponent.getBuyingData());
        }
        else if (worksControllerComponent.isWorking)
        {
            (metadata["state"], metadata["workData"]) = ("working", worksControllerComponent.getWorkingData());
        }
    }

    /// <summary>
    /// A null is left out rather than stored, because readers treat a missing key as a case of its
    /// own, such as the morning hour or a story without a recording.
    /// </summary>
    private static void AddIfThere(JsonTable table, string key, object? value)
    {
        if (value != null)
        {
            table[key] = value;
        }
    }
}
