/*
 * Brings a game back from one saved day, the reverse of CollectDay. initFromSave picks the record,
 * restores clock, stories, subsystems, desktop, player and absence in turn, and ends a mid-day
 * save with ResumeInMidDay. Stories must exist before the steps that look one up through getStory,
 * such as the marquee, the diary's selection and the waiting cameras. isInitFromSaving is set
 * first, so that the next saveProfile ends the restore instead of writing the day again.
 */
namespace Onlooker.Game;

// Restoring a saved day. Later steps rely on earlier ones, so the order is fixed.
public sealed partial class main
{
    /// <summary>The mid-day save was made before 09:00, or during an absence that kept the morning waiting.</summary>
    private bool _isDayToClose;

    /// <summary>
    /// The day whose morning came last. The counter turns at midnight, but until the next morning closes the day
    /// it is the previous day's paper and summary that belong to the game in progress.
    /// </summary>
    private int DayInPlay => _isDayToClose ? day - 1 : day;

    /// <summary>Resumes the day with that index. Loading a finished day drops the later ones from the file.</summary>
    private void initFromSave(int dayToLoad)
    {
        isInitFromSaving = true;
        var save = _saveToRestore!;
        // An index outside the finished days means the mid-day slot, or the last finished day when
        // the slot is empty: with three days, -1 becomes 2 if there is no slot and stays -1
        // otherwise. The save must hold a day or a filled slot, or getDay gives null.
        var index = save.IsCurrentDay(dayToLoad) && save.currentDay == null ? save.getTotalDays() - 1 : dayToLoad;
        var isMidDay = save.IsCurrentDay(index);
        var record = JSONUtils.ParseJSON(save.getDay(index)!);
        var metadata = record.Table("metadata")!;
        if (!isMidDay)
        {
            DropDaysAfter(index);
        }

        RestoreClock(metadata);
        RestoreStories(record, save.getImages(index) ?? []);
        lastSave = index;
        RestoreSubsystems(record);
        RestoreDesktop(record, metadata);
        RestorePlayer(metadata);
        ready = gameStart = true;
        // Both are found through their story, so a game without that story skips the call and does
        // not look for the key.
        Marquee?.setData(record.Table("snMarquee")!);
        Spaceship?.setData(record.Table("lostInSpace")!);
        RestoreAbsence(metadata);
        RestoreRest(record, metadata);
        Preferences.Set("dayToLoad", -1);
        if (isMidDay)
        {
            ResumeInMidDay(record);
        }

        RefreshAllHighlighting();
    }

    /// <summary>
    /// Changes the file at once, not beside later frames as DoSave does. For index 1 of four days
    /// it keeps days 0 and 1. An IOException only brings up the notice, and the restore goes on.
    /// </summary>
    private static void DropDaysAfter(int index)
    {
        try
        {
            SaveFile.Change(save => save.removeFrom(index + 1));
        }
        catch (IOException failure)
        {
            Require("errorSaving").X = 0;
            Log.Error("error " + failure.Message);
        }
    }

    private void RestoreClock(JsonTable metadata)
    {
        // CollectMetadata writes hour and minutes only for a mid-day save, so a finished day
        // starts at MorningHour with 0 minutes. Day 3 at 14:30 gives 14 hours, 30 minutes and 3
        // days, each times its constant.
        var (savedHour, savedMinutes) = (metadata["hour"]?.ToInt() ?? MorningHour, metadata["minutes"]?.ToInt() ?? 0);
        time = savedHour * hourConstant + savedMinutes * minConstant + metadata.Int("day") * dayConstant;
        ReadClock();
    }

    private void RestoreStories(JsonTable record, JsonTable images)
    {
        var metadata = record.Table("metadata")!;
        UsePath(metadata["path"]?.ToInt() ?? 0);
        StoriesSort.setStories();
        vars = record.Table("vars") ?? [];
        if (record.List("orderedStories") is { } order)
        {
            StoriesSort.setStories(order);
        }

        addStory(GenericStoryId, isRestored: true);
        var blocks = record.Table("stories")!;
        // The generic story was added first and gets no setData. The others follow by storyNumber,
        // whatever the order of the table's keys.
        foreach (var id in blocks.Keys.Except([GenericStoryId]).OrderBy(id => blocks.Table(id)!.Int("storyNumber")))
        {
            var story = addStory(id, isRestored: true);
            Diary.setActiveStory(story);
            // Recordings are saved beside the JSON text, so the PNG is put into the block before
            // the story reads it. A story without one gets no key.
            AddIfThere(blocks.Table(id)!, "videoImage", images[id]);
            story.setData(blocks.Table(id)!);
        }

        StoriesSort.orderedStoriesPointer = blocks.Count - 1;
        selectedProfile = metadata.Text("profile") ?? DefaultProfile;
        totalCameras = metadata.Int("totalCameras");
        moveFirstTime = metadata.Is("moveFirstTime");
        lastCheckQueue = metadata.Int("lastCheckQueue");
        reorderCams();
        ActivateChatMyImage(Numbers.ParseInt(selectedProfile));
    }

    private void RestoreSubsystems(JsonTable record)
    {
        // The list also holds what VisitToSave, CallToSave and InvitationsToSave gave when the day
        // was collected, so these have no key of their own to restore.
        events.setData(record.LikeList("futureEvents"));
        if (record.Table("debugData") is { } debugData)
        {
            Get<DebugScript>("DebugObject").setData(debugData);
        }

        newspapperControllerComponent.setData(record.Table("news")!);
        Get<EmailController>("Email").setData(record.Table("emails")!);
        Endings.setData(record.Table("ends")!);
        fridgeControllerComponent.setData(record.Table("fridge")!);
        Neighbour.setData(record.Table("neighbour")!);
        Get<LandlordController>("LandlordController").setData(record.Table("landlord")!);
        Get<CalendarController>("Calendar").setData(record.Table("calendar")!);
        Get<BankController>("Bank").setData(record.Table("bank")!);
        (points, pointsMission) = (record.Float("points"), record.Float("pointsMission"));
        Get<MusicController>("music").setData(record.Table("musicData")!);
        Get<BrowserController>("Browser").setData(record.Table("browser")!);
        tutorialComponent.setData(record.Table("tutorial")!);
        Diary.setData(record.Table("diaryMetadata")!);
        record.LikeList("works").Texts.ToList().ForEach(worksControllerComponent.addWorkById);
        doorControllerComponent.setData(record.Table("door")!);
        // The chats may be a table or a bare list; the list is wrapped so that setData gets a
        // table either way.
        chatControllerComponent.setData(record.Table("chats") ?? new JsonTable { ["conversations"] = record.LikeList("chats") });
    }

    private void RestoreDesktop(JsonTable record, JsonTable metadata)
    {
        // A padlock shows while its camera is not available, hence the negation. The key
        // "nightCameraAvailabe" must be spelled as CollectMetadata spells it.
        Monitor.MonitorRightMenuRecPadlock.SetActive(!metadata.Is("recCameraAvailable"));
        Monitor.MonitorRightMenuNightPadlock.SetActive(!metadata.Is("nightCameraAvailabe"));
        var icons = record.Table("desktopApps")!;
        foreach (var name in icons.Keys.Except(["desktopVideoplayer"]))
        {
            var (icon, entry) = (Require(name), icons.Table(name)!);
            if (entry.Is("installed"))
            {
                icon.Get<installAppInterface>().forceInstall();
            }

            icon.MoveLocalTo(entry.Table("position")!.Float("x"), entry.Table("position")!.Float("y"));
        }

        winManager.setData(record.LikeList("apps"));
    }

    private void RestorePlayer(JsonTable metadata)
    {
        money = metadata.Float("money");
        MonitorRightMenuLevelImage.setLevel(metadata.Int("level"));
        Get<KarmaController>("karmaContainer").RestoreFrom(metadata);
        HungerController.hunger = metadata.Float("hunger");
        SleepController.sleep = metadata.Float("sleep");
        HealthController.health = metadata.Float("health");
        fbi = metadata.Is("fbi");
        // RestoreSubsystems has already given the music its own data, so setFBI acts on top of
        // that.
        if (fbi)
        {
            Get<MusicController>("music").setFBI();
        }

        Health.checkHealthLoad();
        sleepControllerComponent.updateImage();
        Hunger.updateImage();
        firstCameraBought = metadata.Is("firstCameraBought");
        endPlant = metadata.Is("endPlant");
        totalClubWarnings = metadata["totalClubWarnings"]?.ToInt() ?? 0;
    }

    private void RestoreAbsence(JsonTable metadata)
    {
        forcedLocked = metadata["state"] != null;
        // This can hide the marker but not show it. The next saveProfile reads forcedLocked and
        // clears it.
        mouse.SetActive(mouse.IsOwnActive && !forcedLocked);
        switch (metadata.Text("state"))
        {
            case "sleeping": bedControllerComponent.setSleepFromSave(metadata.Table("sleepData")!); break;
            case "buying": fridgeControllerComponent.setBuyingFromSave(metadata.Table("buyData")!); break;
            case "working": worksControllerComponent.setWorkFromSave(metadata.Table("workData")!); break;
        }
    }

    private void RestoreRest(JsonTable record, JsonTable metadata)
    {
        (correctMissions, sendVideos) = (metadata.Int("correctMissions"), metadata.Int("sendVideos"));
        (badShopping, writtenWords) = (metadata.Int("badShopping"), metadata.Int("writtenWords"));
        easyMode = metadata.Is("easyMode");
        Get<orderButton>(FastFoodButton).setData(record.Table("fastfood")!);
        Get<prizeController>("prizeHolder").setData(record.Table("prizes")!);
        Get<MissionController>("MissionController").setData(record.Table("missions")!);
        dayEnded = true;
        Get<VideoplayerController>("Videoplayer").setData(record.Table("videos")!);
        Diary.reload();
        // RestoreStories made one story after another active, so the saved selection can only be
        // set after it. An id that getStory does not find changes nothing.
        if (getStory(metadata.Text("selectedDiary")) is { } selected)
        {
            Diary.setActiveStory(selected);
        }

        ApplyDifficulty();
        worksControllerComponent.RestoreFrom(record, metadata);
    }

    private void ResumeInMidDay(JsonTable record)
    {
        waitToSave = newCamsChecked = false;
        waitingCams = [.. record.LikeList("waitingCams").Texts];
        waitingCams.ForEach(id => getStory(id)!.setInWait(true));
        MonitorCamerasController.fixTexts();
        // At 02:00 on counter 5 the hour is before the morning, so DayInPlay is 4; at 14:00 it is
        // 5, unless the metadata says "dayToClose". generateNews uses DayInPlay, so this must be
        // set first.
        _isDayToClose = hour < MorningHour || record.Table("metadata")!.Is("dayToClose");
        newspapperControllerComponent.generateNews(DayInPlay);
        Newspaper.hide();
        lastSummary = day;
    }
}
