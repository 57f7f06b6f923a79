namespace Onlooker.Tools;

/// <summary>
/// One game played with random taps, drags, keys, saves and loads. Unlike the robot it cheats: the player is kept fed, solvent
/// and in the club, so that late days are reached. <paramref name="lettingGo"/> now and then lets one of those go at a random
/// moment, sees the ending that follows through to the title, and loads the morning before, which must play on.
/// </summary>
internal sealed class RandomPlay(int seed, int days = main.LastDay, bool lettingGo = false)
{
    /// <summary>So many moves without the clock reaching a new time mean that nothing can move the game on.</summary>
    private const int Patience = 6000;
    private const int MovesBetweenLoads = 900;
    private const int MostFallbacks = 30;

    /// <summary>A game that lets go ends after so many endings, each seen out and followed by a load that played on.</summary>
    private const int EndingsPerGame = 2;

    /// <summary>The most random moves made into an ending before the robot sees it out.</summary>
    private const int MostMovesIntoAnEnding = 120;

    /// <summary>In one move in so many, a need is let go; far more often when something is going on.</summary>
    private const int QuietChance = 500, BusyChance = 25, RareChance = 2;

    /// <summary>Moments that random moves seldom lead into, so that an ending is let in at once when they come.</summary>
    private static readonly string[] RareMoments = ["a call", "a doorstep talk", "the summary"];

    /// <summary>The menu's answer to a question, its way back from a section, and its way back to the game.</summary>
    private static readonly string[] MenuWaysBack = ["no", "back", "menuMainOption1"];

    private static readonly string[] Languages = ["en", "es", "ru", "ch", "de", "ko"];
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly float[] FrameTimes = [1f / 60, 1f / 20, 1f / 8, 1f / 4, 1f / 4];

    private readonly Random _random = new(seed);
    private readonly Queue<string> _lastMoves = [];
    private Player _player = null!;
    private (byte[] Save, float Time) _checkpoint = ([], float.MinValue);
    private int _fallbacks;
    private int _endingsSeen;
    private Need _letGo = Need.None;

    /// <summary>Until then, in game time, a game just loaded is kept, to show that it plays on.</summary>
    private float _keptUntil = float.MinValue;
    private float _loadedAt = float.MinValue;
    private string _moment = "";

    /// <summary>The number of days in the save before the need was let go, whose last is the morning to go back to.</summary>
    private int _morningsBefore;

    /// <summary>Endings in a row that came back by themselves from the morning that was loaded.</summary>
    private int _recurrences;

    /// <summary>The endings that this game saw through, with what was going on when the need was let go.</summary>
    public List<string> Endings { get; } = [];

    /// <summary>What the player is let go of: all ending the game, at once or in a while.</summary>
    private enum Need { None, Food, Rent, Club, Cameras }

    private static bool IsInGame => main.IsGameScene && main.ready && Scene.Find("tipBlocker") == null;

    private static bool IsMenuUp => main.Require("menu").X == 0;

    private static bool MaySave => IsInGame && main.status == "playing" && main.instance.MaySaveManually && !main.isInitFromSaving;

    /// <summary>Plays, and returns what went wrong, if anything did.</summary>
    public string? Run()
    {
        var options =
            new Options { Overlays = [], Seed = seed, Language = Pick(Languages), Tutorial = seed % 2 == 0, Easy = seed % 5 == 0 };
        using var player = _player = Player.Launch(options);
        try
        {
            Cheats.ChoosePath(seed % 6);
            player.Enter("MainScene");
            player.PassIntroduction();
            Play();
            return null;
        }
        catch (PlayException fault)
        {
            var where = $"day {main.day + 1}, {main.hour}:{main.minutes:00}, after {string.Join(", ", _lastMoves)}";
            player.Screenshot(Path.Combine(HeadlessHost.Repository, $"artifacts/random-play-{seed}.png"));
            return $"{fault.Message}\n{where}";
        }
    }

    private void Play()
    {
        var (lastTime, idleMoves) = (0f, 0);
        while (!(IsInGame && main.day >= days && main.lastSummary == main.day)
            && !(_endingsSeen >= EndingsPerGame && IsInGame && main.time >= _keptUntil))
        {
            if (lettingGo && IsInGame && (main.endingGame || main.instance.preEnding))
            {
                SeeEndingThrough();
                continue;
            }

            if (!IsInGame || main.endingGame || main.instance.preEnding || main.time < _checkpoint.Time - main.hourConstant)
            {
                Continue();
            }

            _recurrences = main.time >= _keptUntil ? 0 : _recurrences;
            LetGo();
            Provide();
            KeepCheckpoint();
            _player.FrameTime = Pick(FrameTimes);
            Move();
            if (_random.Next(MovesBetweenLoads) == 0 && MaySave)
            {
                Note("a save and a load");
                SaveRoundTrip.Verify(_player);
            }

            (lastTime, idleMoves) = main.time == lastTime ? (lastTime, idleMoves + 1) : (main.time, 0);
            if (idleMoves > Patience)
            {
                throw new PlayException("Neither the clock nor any input moves the game on");
            }
        }
    }

    /// <summary>A copy of a recent save, since the menu lets random taps start afresh or go back days.</summary>
    private void KeepCheckpoint()
    {
        if (MaySave && main.time > _checkpoint.Time + (main.instance.menuOpen ? 1 : 6) * main.hourConstant)
        {
            main.instance.ManualSave();
            (_checkpoint, _fallbacks) = ((DataFolder.Read(SaveFile.Name), main.time), 0);
        }
    }

    /// <summary>Goes back to the checkpoint after leaving the game or stumbling into an ending.</summary>
    private void Continue()
    {
        var endings = IsInGame ? main.Get<EndController>("endingGame") : null;
        Note($"a load after {endings?.preEnd ?? endings?.selectedEnd ?? "leaving"}");
        if (_checkpoint.Save.Length > 0)
        {
            DataFolder.Write(SaveFile.Name, _checkpoint.Save);
        }

        if (SaveFile.Exists)
        {
            _player.Reload(resume: false);
        }
        else
        {
            _player.Enter("MainScene");
            _player.PassIntroduction();
        }

        _player.WaitUntil(() => IsInGame);
        _loadedAt = main.time;
        if (++_fallbacks > MostFallbacks)
        {
            throw new PlayException("Every road from the latest save ends the game");
        }
    }

    private void Move()
    {
        switch (_random.Next(100))
        {
            case < 55 when Target() is { } target:
                Note("a tap on " + target.Name);
                _player.TapAt(_player.PointOn(target), _random.Next(12) == 0 ? Key.SecondaryButton : Key.PrimaryButton);
                break;
            case < 65:
                Note("a tap");
                _player.TapAt(Anywhere());
                break;
            case < 70:
                Note("a drag");
                _player.Drag(Anywhere(), Anywhere(), frames: _random.Next(1, 8));
                break;
            case < 78:
                var key = _random.Next(3) == 0 ? Key.Escape : Pick(Keys);
                Note($"the key {key}");
                _player.Press(key);
                break;
            case < 80:
                Note("the wheel");
                _player.TurnWheel(_random.Next(-3, 4));
                break;
            default:
                _player.Step(_random.Next(80));
                break;
        }

        if (_random.Next(200) == 0)
        {
            _player.Look(480, 270);
        }
    }

    /// <summary>Something within the pointer's reach, other than what gives the game up.</summary>
    private SceneObject? Target()
    {
        var targets = Player.Targets.Where(target => lettingGo || target.Name != "MonitorEndCheckbox").ToArray();
        _random.Shuffle(targets);
        return Array.Find(targets, _player.CanTap);
    }

    private Vector2 Anywhere() =>
        (Camera.Main?.Object.Position.AsVector2() ?? default)
            + new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f) * new Vector2(480, 270);

    private void Provide()
    {
        if (!IsInGame || main.status != "playing" || main.isInitFromSaving)
        {
            return;
        }

        if (_letGo != Need.Food)
        {
            (HungerController.hunger, HealthController.health) = (Math.Max(HungerController.hunger, 30), Math.Max(HealthController.health, 50));
        }

        main.money = _letGo == Need.Rent ? main.money : Math.Max(main.money, 200);
        main.instance.totalClubWarnings = _letGo == Need.Club ? main.instance.totalClubWarnings : 0;
        main.instance.endPlant &= lettingGo;
        var landlady = main.Get<LandlordController>("LandlordController");
        if (landlady.lastPayment() && _letGo != Need.Rent)
        {
            landlady.setData(new JsonTable(landlady.collectData()) { ["missingPayments"] = 0 });
        }

        if (main.hour >= 20 && main.day % 5 >= 2 && _letGo != Need.Cameras)
        {
            Cheats.BuyCameras(main.instance.userMaxCams);
        }
    }

    /// <summary>Now and then, at a random moment and more often when something is going on, lets the player go under.</summary>
    private void LetGo()
    {
        if (!lettingGo || _letGo != Need.None || main.time < _keptUntil || !IsInGame || main.status == "ending"
            || main.isInitFromSaving || _random.Next(Chance()) != 0)
        {
            return;
        }

        _letGo = (Need)_random.Next(1, 5);
        _morningsBefore = SaveFile.ReadForLoading()?.getTotalDays() ?? 0;
        _moment = string.Join(" and ", Moment().DefaultIfEmpty("nothing special"))
            + (main.time < _loadedAt + main.hourConstant / 4 ? ", right after a load" : "");
        Note($"letting go of {_letGo} during {_moment}");
        switch (_letGo)
        {
            case Need.Food:
                (HungerController.hunger, HealthController.health) = (0, _random.Next(2));
                break;
            case Need.Rent:
                main.money = 0;
                var landlady = main.Get<LandlordController>("LandlordController");
                landlady.setData(new JsonTable(landlady.collectData()) { ["missingPayments"] = 2 });
                break;
            case Need.Club:
                main.instance.totalClubWarnings = 2;
                main.instance.addClubWarning();
                break;
        }
    }

    /// <summary>The menu is opened so often by random keys that it would crowd out every other moment.</summary>
    private static int Chance()
    {
        var now = Moment().ToList();
        return now.Any(RareMoments.Contains) ? RareChance : now.Any(moment => moment != "the menu") ? BusyChance : QuietChance;
    }

    /// <summary>What is going on that an ending may break into.</summary>
    private static IEnumerable<string> Moment()
    {
        var game = main.instance;
        (string What, bool Holds)[] moments =
        [
            ("a call", game.phoneControllerComponent.conversationActive),
            ("a chat", game.chatControllerComponent.actives != 0),
            ("a doorstep talk", game.doorConversationControllerComponent.conversationActive),
            ("a job", game.worksControllerComponent.isWorking),
            ("sleep", game.bedControllerComponent.isSleeping),
            ("a shopping trip", game.fridgeControllerComponent.isBuying),
            ("the menu", game.menuOpen),
            ("a help card", game.tutorialComponent.status()),
            ("the diary", main.Get<diaryController>("diaryObject").diaryOpen),
            ("the summary", main.IsShown("Summary")),
            ("a purchase", main.IsShown("MonitorLeftMenuPopup") || main.IsShown("MonitorRightMenuPopup") || main.IsShown("shopPopUp")),
            ("a pop-up", main.Popups.Any(main.IsShown)),
            ("nine o'clock", (main.hour is 8 && main.minutes >= 50) || (main.hour is 9 && main.minutes < 10)),
        ];
        return moments.Where(moment => moment.Holds).Select(moment => moment.What);
    }

    /// <summary>
    /// Makes some random moves into an ending that has begun, lets the robot see it through to the slideshow and the title,
    /// and loads the morning before. Now and then a need is let go again at once; otherwise the game is kept for an hour, in
    /// which it must play on.
    /// </summary>
    private void SeeEndingThrough()
    {
        var endings = main.Get<EndController>("endingGame");
        Note($"the ending {endings.preEnd ?? endings.selectedEnd ?? "that begins"}");
        for (var moves = _random.Next(MostMovesIntoAnEnding); moves > 0 && IsInGame && !Playthrough.IsSlideshowUp; moves--)
        {
            Move();
        }

        if (!IsInGame || !(main.endingGame || main.instance.preEnding))
        {
            return; // the player left for the title, or started afresh
        }

        var robot = new Robot(_player, Plan.ByEnding["finalBueno"], Note);
        // A menu that random moves opened as the ending came stays over the slideshow until it is put away.
        for (var escapes = 0; IsInGame && (main.endingGame || main.instance.preEnding) && (!Playthrough.IsSlideshowUp || IsMenuUp);)
        {
            if (IsMenuUp && escapes++ < MostMovesIntoAnEnding)
            {
                Note("putting the menu away");
                // The robot knows only the menu that it opens itself, and Escape does not reach the menu over a talk.
                if (Array.Find(MenuWaysBack, _player.CanTap) is { } back)
                {
                    _player.Tap(back);
                }
                else
                {
                    _player.Press(Key.Escape);
                }

                _player.Step(10);
                continue;
            }

            if (main.Get<newspapperColliderController>("newspapperClick").isOpen && _player.CanTap("closeAll"))
            {
                Note("a tap beside the paper");
                _player.Tap("closeAll"); // nor does it reach the paper
                _player.Step(10);
                continue;
            }

            robot.TakeTurn();
        }

        if (!IsInGame || !Playthrough.IsSlideshowUp)
        {
            return;
        }

        var reached = endings.selectedEnd;
        if (_letGo == Need.None)
        {
            _morningsBefore = Math.Max(0, SaveFile.ReadForLoading()?.getTotalDays() ?? 0) - ++_recurrences;
        }

        Playthrough.WatchSlideshow(_player);
        Endings.Add($"{reached} on day {main.day + 1}, " + (_letGo == Need.None ? "on " : $"after letting go of {_letGo} during ") + _moment);
        _endingsSeen++;
        LoadTheMorningBefore();
    }

    /// <summary>
    /// From the title, by the load screen: the latest morning before the need was let go, not a save made in the course of that
    /// day. An ending that comes back by itself from that morning sends the next load a morning further back.
    /// </summary>
    private void LoadTheMorningBefore()
    {
        var save = SaveFile.ReadForLoading();
        if (save is not { IsEmpty: false } || _morningsBefore <= 0)
        {
            Note("a new game, with no morning saved");
            _player.TapWhenReady("menuMainOption3");
            _player.TapWhenReady("menuNewOption1");
            _player.PassIntroduction();
        }
        else
        {
            Note("a load of the morning");
            _player.TapWhenReady("menuMainOption2");
            var latest = save.getTotalDays() - (save.currentDay == null ? 1 : 0);
            for (var slot = latest; slot > Math.Min(_morningsBefore, save.getTotalDays()) - 1; slot--)
            {
                _player.TapWhenReady("menuLoad_prev");
            }

            _player.TapWhenReady("menuLoad_load");
        }

        _player.WaitUntil(() => IsInGame);
        _player.Step(10); // the clock of the game before lingers until the save is restored
        (_letGo, _moment, _loadedAt) = (Need.None, "the morning that was loaded", main.time);
        _keptUntil = _random.Next(4) == 0 && _endingsSeen < EndingsPerGame ? float.MinValue : main.time + main.hourConstant;
        _checkpoint = (SaveFile.Exists ? DataFolder.Read(SaveFile.Name) : [], float.MinValue);
    }

    private T Pick<T>(T[] choices) => choices[_random.Next(choices.Length)];

    private void Note(string move)
    {
        _lastMoves.Enqueue(move);
        if (_lastMoves.Count > 8)
        {
            _lastMoves.Dequeue();
        }
    }
}
