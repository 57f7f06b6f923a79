namespace Onlooker.Tools;

/// <summary>
/// Plays the game by pointer and keys. It reads the game's state to decide, and never writes it. Each turn it does the most
/// urgent chore that is due; the game may interrupt any chore, which is then simply due again.
/// </summary>
internal sealed partial class Robot
{
    /// <summary>So many turns without the clock moving mean that the game or the robot is stuck.</summary>
    private const int Patience = 3000;
    private const int MostWindows = 12;

    private readonly Player _player;
    private readonly Plan _plan;
    private readonly Action<string> _say;
    private readonly Func<bool>[] _chores;

    /// <summary>When each errand was last tried, in game time, and how often.</summary>
    private readonly Dictionary<string, (float Time, int Count)> _tries = [];
    private (float Time, int Turns) _standstill;
    private string _lastMishap = "";

    public Robot(Player player, Plan plan, Action<string> say)
    {
        (_player, _plan, _say) = (player, plan, say);
        _chores =
        [
            DismissPopUp, Talk, WaitWhileAway, ReadNewspaper, NoteWord, TidyUp, AnswerDoor, WaitForEnding, AnswerTelephone,
            AcceptNotification, Uninstall, Eat, Sleep, Record, NoteClock, WatchForClues, BuyFood, BuyCamera, ReadMail, AnswerMission,
            Conclude, Search, Work, SendRecording, Contact, Deliver, LookAround,
        ];
    }

    /// <summary>Texts that left their box or were not resolved, each once.</summary>
    public HashSet<string> TextFaults { get; } = [];

    /// <summary>Nothing is going on that a player would not want to save in the middle of.</summary>
    public bool IsAtEase { get; private set; }

    private static bool IsAtDesk => main.instance.getDirection() == "left";

    private static IEnumerable<storyController> Stories =>
        main.storiesControllers.Values.Where(story => story != main.instance.GenericStory);

    private static IEnumerable<storyController> OpenCases => Stories.Where(story => story.IsCaseOpen && !story.isWaiting);

    private static bool IsInstalled(string application) => main.Get<installAppInterface>("desktop" + application).appInstalled;

    public void TakeTurn()
    {
        try
        {
            IsAtEase = !Array.Exists(_chores, chore => chore());
            _player.Step(IsAtEase ? 6 : 1);
        }
        catch (PlayException mishap) when (mishap is not GameFaultException)
        {
            _say("interrupted: " + (_lastMishap = mishap.Message));
            _player.Step();
        }

        Proofread();
        _standstill = main.time == _standstill.Time ? (main.time, _standstill.Turns + 1) : (main.time, 0);
        if (_standstill.Turns > Patience)
        {
            throw new PlayException($"The clock stands still; the last mishap was: {_lastMishap}");
        }
    }

    private void Proofread() => TextFaults.UnionWith(main.IsGameScene ? _player.TextFaults() : []);

    /// <summary>Counts a try at an errand, unless it was tried too lately or too often.</summary>
    private bool MayTry(string errand, float hoursApart = 1, int times = 3)
    {
        var (time, count) = _tries.GetValueOrDefault(errand, (float.MinValue, 0));
        if (count >= times || main.time - time < hoursApart * main.hourConstant)
        {
            return false;
        }

        _tries[errand] = (main.time, count + 1);
        _say(errand);
        return true;
    }

    private void Done(string errand) => _tries[errand] = (main.time, int.MaxValue);

    private bool TapIfThere(params string[] names)
    {
        var name = Array.Find(names, _player.CanTap);
        if (name != null)
        {
            Proofread();
            _player.Tap(name);
        }

        return name != null;
    }

    private void TapSoon(string name)
    {
        _player.WaitUntil(() => _player.CanTap(name) || Help.status(), seconds: 6, $"\"{name}\"");
        Proofread();
        _player.Tap(name);
    }

    private static TutorialController Help => main.instance.tutorialComponent;

    private bool DismissPopUp()
    {
        // A job's result waits in the room while an ending holds the player at the desk, where the club's notice is to be tapped.
        if (main.IsShown("workFeedback") && !main.IsShown("Summary"))
        {
            _player.Wait(0.5f);
            if (TapIfThere("workFeedbackClose"))
            {
                return true;
            }
        }

        if (Help.status() || (main.IsShown("Summary") && main.status == "summary"))
        {
            _player.Wait(1.2f);
            TapIfThere("tutorialClose", "Summary");
            return true;
        }

        return TapIfThere("doorFeedbackClose", "prizeHolderPopupCloseInfo", "fastfoodNoticeClose", "emailReplyClose", "popUpClose")
            || (ClubNotice.InScene.image.Enabled && TapIfThere("endClubButton"));
    }

    private bool WaitWhileAway()
    {
        var isAway = main.instance.isUIDoingThings() || main.instance.blackScreenInterfaceComponent.getBgAlphaState() > 0
            || !main.instance.mouse.IsActive || main.instance.isMoving;
        _player.Step(isAway ? 10 : 0);
        return isAway;
    }

    private bool ReadNewspaper()
    {
        if (!main.Get<newspapperColliderController>("newspapperClick").isOpen)
        {
            return false;
        }

        _player.Wait(0.5f);
        NoteAllWords();
        _player.Press(Key.Escape);
        _player.Wait(0.5f);
        return true;
    }

    /// <summary>Puts away what an interrupted chore has left open.</summary>
    private bool TidyUp()
    {
        if (_player.Diary.diaryOpen || main.instance.menuOpen || main.Popups.Any(main.IsShown))
        {
            _player.Press(Key.Escape);
            _player.Wait(0.5f);
            return true;
        }

        return TapIfThere("emailReplyOk", "emailRemoveOk", "MonitorLeftMenuPopupCancelButton", "shopPopUpClose", "fridgeDoorOpen");
    }

    /// <summary>In a pre-ending there is nothing to do but wait for the notice and the last visitor.</summary>
    private bool WaitForEnding()
    {
        _player.Step(main.instance.preEnding ? 10 : 0);
        return main.instance.preEnding;
    }

    private void Open(string application)
    {
        _player.GoToDesk();
        for (var windows = 0; windows < MostWindows && !IsInFront(application); windows++)
        {
            _player.WaitUntil(() => !Monitor.IsRecording, seconds: 10);
            if (main.winManager.getForegroundApp()?.isVisible() != true || !TapIfThere("closeButton"))
            {
                break;
            }
        }

        if (!IsInFront(application))
        {
            TapSoon("desktop" + application);
        }
    }

    private static bool IsInFront(string application) =>
        main.winManager.getForegroundApp() is { } front && front.type == application && front.isVisible();
}
