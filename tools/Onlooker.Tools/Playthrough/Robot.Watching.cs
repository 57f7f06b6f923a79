/*
 * Finds and notes what the cameras have to give: spoken words, things in the picture, set clocks
 * and recordings. The chores here return true when they have used the turn, which keeps TakeTurn
 * from trying the later ones. WatchForClues, NoteClock, Record and LookAround pick a tile and go
 * to it through Watch. Record leaves a story id in _unsentRecording, and SendRecording takes it up
 * in a later turn and clears it.
 */
namespace Onlooker.Tools;

// Watching the cameras for words, things and moments worth recording.
internal sealed partial class Robot
{
    /// <summary>
    /// Filled by HasWordsToSay, by story id, so that a script is searched only once.
    /// </summary>
    private readonly Dictionary<string, string[]> _spokenWords = [];

    /// <summary>The story whose valid recording has not been sent yet.</summary>
    private string? _unsentRecording;

    private static MonitorCamerasController Monitor => main.instance.Monitor;

    private static IEnumerable<clickCameraCollider> LiveTiles =>
        Monitor.Tiles.Where(tile => tile.Story.IsCaseOpen && !tile.Story.isWaitingGlimboBrench);

    /// <summary>
    /// Null also when a camera is selected but another window is in front, so Watch then opens the
    /// monitor again.
    /// </summary>
    private static clickCameraCollider? Watched =>
        IsAtDesk && main.winManager.getForegroundApp() == Monitor && Monitor.isVisible()
            ? Monitor.camsSelectedCam.getCurrentCamera() : null;

    /// <summary>
    /// A null or empty list counts as known, because All is true over nothing.
    /// </summary>
    private static bool Knows(storyController story, IEnumerable<string>? words) => (words ?? []).All(story.checkKeyword);

    /// <summary>
    /// True only if the tap made the link disappear. A link that survives its tap gives false,
    /// which ends the loop in NoteAllWords.
    /// </summary>
    private bool NoteWord()
    {
        if (_player.Tappable<TextControllerWordInterface>().FirstOrDefault(word => word.Enabled) is not { } link)
        {
            return false;
        }

        Proofread();
        _player.Tap(link.Object);
        return link.IsDestroyed;
    }

    private void NoteAllWords()
    {
        // NoteWord proofreads only when it finds a link, so a text without links is checked here.
        Proofread();
        while (NoteWord())
        {
            _player.Wait(0.2f);
        }
    }

    /// <summary>Stays on a lit camera while its story has words left to teach; cases that are still unanswered come first.</summary>
    private bool WatchForClues()
    {
        // False sorts before true, hence the negation. Among equals the watched tile wins, which
        // keeps the robot from hopping between two lit cameras.
        var lit = LiveTiles.Where(tile => tile.ScriptController.HasAction && HasWordsToSay(tile.Story))
            .OrderBy(tile => !LacksAnswer(tile.Story)).ThenBy(tile => tile != Watched).FirstOrDefault();
        // A story whose answer is known can wait when money is short; returning false lets later
        // chores such as Work have the turn.
        if (lit == null || (!LacksAnswer(lit.Story) && IsShortOfMoney))
        {
            return false;
        }

        Watch(lit);
        _player.Step(NoteThing() ? 0 : 6);
        return true;
    }

    /// <summary>
    /// Short means less than the rent, or a gap to the wanted cameras of more than 110 for each day
    /// but the last. With three days left a gap of 220 is still accepted; with one day left no gap
    /// is.
    /// </summary>
    private bool IsShortOfMoney =>
        main.money < Rent || CamerasWanted * MonitorCamerasController.CameraPrice - main.money > 110 * (DaysUntilCount - 1);

    /// <summary>
    /// False for a story without a mission word, as when it has no walkthrough.
    /// </summary>
    private static bool LacksAnswer(storyController story) => Walkthrough.Of(story).MissionWord is { } word && !story.checkKeyword(word);

    /// <summary>Whether the story's scenes speak a keyword that is not in the diary yet.</summary>
    private bool HasWordsToSay(storyController story)
    {
        if (!_spokenWords.TryGetValue(story.getStoryId(), out var words))
        {
            // The brackets belong to the search: "key" is found in "[key]" but not in "[keyring]".
            var script = story.getStoryData().Table("script")!.ToString();
            words = _spokenWords[story.getStoryId()] =
                [.. story.getStoryData().Table("keywords")!.Keys.Where(id => script.Contains($"[{id}]"))];
        }

        return !Knows(story, words);
    }

    /// <summary>Looks in wherever a thing is still to be noted, and otherwise at the grid, where time is quicker.</summary>
    private bool LookAround()
    {
        // MayTry counts a try whenever it agrees, so it comes last, after a thing is known to be
        // there. A tile it refuses is passed over for the next.
        if (LiveTiles.FirstOrDefault(tile => ThingsOn(tile).Any() && MayTry("look at " + tile.getSceneRef().Name, 0.5f, times: 60))
            is { } unseen)
        {
            Watch(unseen);
            while (NoteThing())
            {
                _player.Wait(0.2f);
            }

            return true;
        }

        Open("MonitorCameras");
        // True only if a selected camera was closed. Already at the grid this gives false, and as
        // the last chore it thereby lets IsAtEase become true.
        return !Monitor.IsRecording && TapIfThere("camsSelectedCamClose");
    }

    /// <summary>
    /// The time word is left to NoteClock, which must tap it at a certain minute.
    /// </summary>
    private static IEnumerable<StoryItemInterface> ThingsOn(clickCameraCollider tile) =>
        tile.getSceneRef().GetAllBelow<StoryItemInterface>()
        .Where(item => item.haveWord() && !item.IsFound && item.wordId != storyController.TimeWord
            && item.TryGet<Collider>()?.IsRunning == true);

    private bool NoteThing() => Watched is { } tile && ThingsOn(tile).Any(thing => TapInView(thing) && thing.IsFound);

    /// <summary>
    /// Needs a selected camera. A probe point counts if the thing is the nearest hit in the scene
    /// and, once converted to the screen, the view is the nearest hit there, so nothing covers it.
    /// True means tapped, not noted.
    /// </summary>
    private bool TapInView(StoryItemInterface thing)
    {
        var (view, collider) = (Monitor.camsSelectedCam, thing.Get<Collider>());
        var places = Player.Probes(collider.Bounds).Where(point => Picking.Nearest(point, view.Camera!.CullingMask) == collider)
            .Select(view.SceneToView).Where(point => Picking.Nearest(point)?.Object == view.Object).Take(1).ToList();
        places.ForEach(place => _player.TapAt(place));
        return places.Count > 0;
    }

    /// <summary>For a mission that asks for a time: is at the set's clock a little early, and taps it on the minute.</summary>
    private bool NoteClock()
    {
        foreach (var tile in LiveTiles.Where(tile => Walkthrough.Of(tile.Story).MissionClock != null && !HasNotedClock(tile.Story)))
        {
            var wanted = Walkthrough.Of(tile.Story).MissionClock!;
            // For "2130" at 21:12 this is 1290 - 1272 = 18, so the robot goes to the camera and
            // waits. It taps from 0 down to -3.
            var minutesLeft = Numbers.ParseInt(wanted[..2]) * 60 + Numbers.ParseInt(wanted[2..]) - (main.hour * 60 + main.minutes);
            var clock = tile.getSceneRef().GetAllBelow<StoryItemInterface>().Find(item => item.wordId == storyController.TimeWord);
            if (clock != null && minutesLeft is > -4 and < 20)
            {
                Watch(tile);
                _player.Step(minutesLeft <= 0 && TapInView(clock) ? 0 : 2);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The diary's "21:30" becomes "2130" to compare. A missing entry gives null, which differs
    /// from any wanted time.
    /// </summary>
    private static bool HasNotedClock(storyController story) =>
        Scene.Named($"diary{story.getStoryId()}/diaryWordtime").FirstOrDefault()?.Get<keywordInterface>().text.Replace(":", "")
            == Walkthrough.Of(story).MissionClock;

    private bool Record()
    {
        var tile = LiveTiles.FirstOrDefault(each => each.ScriptController.isVideoCorrect && each.Story.getStoryData().Is("recordings"));
        // MayTry stands last so that a try is counted only when the other conditions allow
        // recording.
        if (tile == null || _unsentRecording != null || main.money < PocketMoney
            || !MayTry("record " + tile.Story.getStoryId(), hoursApart: 2))
        {
            return false;
        }

        Watch(tile);
        TapIfThere("MonitorButtonsOptions");
        TapSoon("MonitorRightMenuRec");
        if (TapIfThere("MonitorRightMenuPopupOkButton"))
        {
            TapSoon("MonitorRightMenuRec");
        }

        // The condition itself taps words as they are spoken, so none is lost while the recording
        // runs.
        _player.WaitUntil(() => !NoteWord() && !Monitor.IsRecording, seconds: 15);
        _unsentRecording = tile.Story.getRecordedVideo()?.Is("isValid") == true ? tile.Story.getStoryId() : null;
        return true;
    }

    private bool SendRecording()
    {
        if (main.instance.getStory(_unsentRecording) is not { } story)
        {
            return false;
        }

        if (story.IsCaseOpen && MayTry("send the recording of " + _unsentRecording, hoursApart: 0.2f))
        {
            OpenPage(story);
            TapSoon($"diary{_unsentRecording}/diaryWordvideo");
            _player.TapWhenReady("videoplayerSendButton", seconds: 15);
            TapSoon("sendYes");
            _player.TapWhenReady("popUpClose", seconds: 15);
            // Uses the same errand name as Record, whose MayTry then refuses this story for good.
            Done("record " + _unsentRecording);
        }

        // Also reached when the case is closed or the try is refused; Record stays blocked until
        // this is null.
        _unsentRecording = null;
        return true;
    }

    private void Watch(clickCameraCollider tile)
    {
        if (Watched == tile)
        {
            return;
        }

        Open("MonitorCameras");
        TapIfThere("camsSelectedCamClose");
        // The difference is read anew after each tap. Tile on screen 2, monitor on screen 0: 2 is
        // positive, so MoveDown.
        while (MonitorCamerasController.ScreenOf(tile.numberCamera) - Monitor.CurrentScreen is not 0 and var screens)
        {
            TapSoon(screens > 0 ? "MoveDown" : "MoveUp");
        }

        _player.Tap(tile.Object);
    }
}
