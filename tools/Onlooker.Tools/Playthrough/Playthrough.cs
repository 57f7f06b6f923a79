/*
 * Drives one game with a Player and a Robot, and gathers as text what went wrong. Run starts a new
 * game, lets the robot take turns until an ending or the wanted morning, and then compares the
 * ending with the one played for. A PlayException stops the play, but the errors and text faults
 * collected so far are still returned. The game's state is static, so the loop and the standing
 * read it straight from main.
 */
namespace Onlooker.Tools;

/// <summary>One game, from the title screen to an ending or to the morning of a given day.</summary>
/// <param name="Reloads">Quits and continues every morning, and once in mid-day.</param>
internal sealed record Playthrough(
    int Path = 0, string Ending = "finalBueno", int? Days = null, string Language = "en", bool Reloads = false, int Seed = 1)
{
    /// <summary>
    /// Compared with main.day, which is one less than the day that Standing prints, so the reload
    /// falls on printed day 4.
    /// </summary>
    private const int MidDayReloadDay = 3;

    /// <summary>Hears each morning's standing.</summary>
    public Action<string> Report { get; init; } = _ => { };

    /// <summary>Hears everything that the robot does.</summary>
    public Action<string> Trace { get; init; } = _ => { };

    /// <summary>Runs after each of the robot's turns.</summary>
    public Action<Player> AfterTurn { get; init; } = _ => { };

    private static string Standing =>
        $"day {main.day + 1}: ${main.money:0}, {main.totalCameras} cameras, level {levelController.level}, "
        + $"{main.correctMissions} missions, {main.points} points, karma {KarmaController.karma}, "
        + $"{main.writtenWords} words, {main.sendVideos} recordings, health {HealthController.health:0}";

    /// <summary>Plays, and returns what went wrong.</summary>
    public List<string> Run()
    {
        using var player = Player.Launch(new Options { Overlays = [], Language = Language, Seed = Seed, Tutorial = true });
        var robot = new Robot(player, Plan.ByEnding[Ending], deed => Trace($"  {main.hour:00}:{main.minutes:00} {deed}"));
        var faults = new List<string>();
        try
        {
            Begin(player);
            Play(player, robot);
            // A play that stopped at its day limit has no slideshow to watch, and adds no fault
            // here.
            faults.AddRange(main.endingGame ? Finish(player, robot) : []);
        }
        catch (PlayException fault)
        {
            faults.Add($"{fault.Message}\nat {Standing}");
            player.Screenshot(System.IO.Path.Combine(HeadlessHost.Repository, "artifacts/playthrough.png"));
        }

        // An error that recurs, for instance in every frame, is listed once.
        return [.. faults, .. player.Errors.Distinct(), .. robot.TextFaults];
    }

    private void Begin(Player player)
    {
        Cheats.ChoosePath(Path);
        player.FrameTime = 1f / 15;
        player.Tap("menuMainOption3");
        player.Tap("menuNewOption1");
        player.PassIntroduction();
    }

    private void Play(Player player, Robot robot)
    {
        var (reportedDay, hasReloadedInMidDay) = (0, false);
        // A comparison with null is false, so without a day limit the negation holds and only an
        // ending stops the loop; "reportedDay < Days" would never let it start. With Days at 3 it
        // stops once the morning of main.day 3 has been reported.
        while (!main.endingGame && !(reportedDay >= Days))
        {
            robot.TakeTurn();
            AfterTurn(player);
            if (main.lastSave > reportedDay && main.lastSummary == main.day && main.status == "playing" && !main.instance.preEnding)
            {
                // Holds this branch back until lastSave passes the day just reported, so a morning
                // is not reported on every turn.
                reportedDay = main.day;
                Report(Standing);
                QuitAndContinue(player, savesFirst: false);
            }
            else if (main.day == MidDayReloadDay && main.hour >= 14 && robot.IsAtEase && !hasReloadedInMidDay)
            {
                // Set even when Reloads is off, in which case the call below returns at once.
                hasReloadedInMidDay = true;
                QuitAndContinue(player, savesFirst: true);
            }
        }
    }

    private void QuitAndContinue(Player player, bool savesFirst)
    {
        if (!Reloads)
        {
            return;
        }

        // A morning has just brought a newer save, which Play checked, so the relaunch can come at
        // once. In mid-day the way out leads through the exit menu first.
        if (savesFirst)
        {
            player.Tap("exitButton");
            player.Tap("menuMainOption8");
            player.Tap("menuExit/yes");
        }

        player.Relaunch();
        player.Tap("menuMainOption1");
        // The robot's next turn needs the game scene, not the title or a scene that is still
        // loading.
        player.WaitUntil(() => main.IsGameScene && main.ready);
    }

    /// <summary>Looks at every frame of the slideshow, and returns to the title.</summary>
    private IEnumerable<string> Finish(Player player, Robot robot)
    {
        // Read before the slideshow is watched, since that leaves the game scene.
        var reached = main.Get<EndController>("endingGame").selectedEnd;
        Report($"{reached} on {Standing}");
        Report($"Gifts: {string.Join(' ', main.Get<prizeController>("prizeHolder").collectData().Keys)}");
        Report($"Achievements: {string.Join(' ', File.ReadLines(System.IO.Path.Combine(player.Host.DataFolder, "achievements.txt")))}");
        WatchSlideshow(player, robot.TextFaults.UnionWith);
        // With a day limit any ending is a fault, even the one played for, because the game was
        // over before that morning came.
        return reached == Ending && Days == null ? [] : [$"The game ended with {reached}"];
    }

    /// <summary>The play is over, and its slideshow has been chosen.</summary>
    public static bool IsSlideshowUp => main.endingGame && main.Get<EndController>("endingGame").selectedEnd != null;

    /// <summary>Taps every dot of the slideshow, and goes on to the title.</summary>
    public static void WatchSlideshow(Player player, Action<IEnumerable<string>>? proofread = null)
    {
        player.WaitUntil(() => player.CanTap("endingScreen"));
        player.Wait(3);
        foreach (var dot in main.Require("endingContainerButtons").Children)
        {
            player.Tap(dot);
            proofread?.Invoke(player.TextFaults());
        }

        player.Tap(player.CanTap("endingBack") ? "endingBack" : "endingBackShowEndText");
        // The tap is part of the condition, so it is repeated at each check until the game scene
        // is gone.
        player.WaitUntil(() =>
        {
            player.TapAt(Vector2.Zero);
            return !main.IsGameScene;
        });
    }
}
