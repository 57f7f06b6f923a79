namespace Onlooker.Tools;

/// <summary>
/// One game played with random taps, drags, keys, saves and loads. Unlike the robot it cheats: the player is kept fed, solvent
/// and in the club, so that late days are reached.
/// </summary>
internal sealed class RandomPlay(int seed, int days = main.LastDay)
{
    /// <summary>So many moves without the clock reaching a new time mean that nothing can move the game on.</summary>
    private const int Patience = 6000;
    private const int MovesBetweenLoads = 900;
    private const int MostFallbacks = 30;

    private static readonly string[] Languages = ["en", "es", "ru", "ch", "de", "ko"];
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly float[] FrameTimes = [1f / 60, 1f / 20, 1f / 8, 1f / 4, 1f / 4];

    private readonly Random _random = new(seed);
    private readonly Queue<string> _lastMoves = [];
    private Player _player = null!;
    private (byte[] Save, float Time) _checkpoint = ([], float.MinValue);
    private int _fallbacks;

    private static bool IsInGame => main.IsGameScene && main.ready && Scene.Find("tipBlocker") == null;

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
        while (!(IsInGame && main.day >= days && main.lastSummary == main.day))
        {
            if (!IsInGame || main.endingGame || main.instance.preEnding || main.time < _checkpoint.Time - main.hourConstant)
            {
                Continue();
            }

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
        DataFolder.Write(SaveFile.Name, _checkpoint.Save);
        _player.Reload(resume: false);
        _player.WaitUntil(() => IsInGame);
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
        var targets = Player.Targets.Where(target => target.Name != "MonitorEndCheckbox").ToArray();
        _random.Shuffle(targets);
        return Array.Find(targets, _player.CanTap);
    }

    private Vector2 Anywhere() =>
        (Camera.Main?.Object.Position.AsVector2() ?? default)
            + new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f) * new Vector2(480, 270);

    private static void Provide()
    {
        if (!IsInGame || main.status != "playing" || main.isInitFromSaving)
        {
            return;
        }

        (HungerController.hunger, HealthController.health) = (Math.Max(HungerController.hunger, 30), Math.Max(HealthController.health, 50));
        (main.money, main.instance.totalClubWarnings, main.instance.endPlant) = (Math.Max(main.money, 200), 0, false);
        var landlady = main.Get<LandlordController>("LandlordController");
        if (landlady.lastPayment())
        {
            landlady.setData(new JsonTable(landlady.collectData()) { ["missingPayments"] = 0 });
        }

        if (main.hour >= 20 && main.day % 5 >= 2)
        {
            Cheats.BuyCameras(main.instance.userMaxCams);
        }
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
