/*
 * Drives the event queue through a whole game: records go in as JSON, time is moved on, and the
 * tests look at the queue, the log or a variable. Many events carry Mark, whose variable reads
 * back as Fired because an event given without a story counts as one of "empty". Start times count
 * from day 0, with 1080 to a day and 45 to an hour, so day 1 at ten is 1080 + 450 = 1530. xUnit
 * builds the class anew for each case, so no case sees another's game.
 */
namespace Onlooker.Tests;

public sealed class EventQueueTests : IDisposable
{
    private const string Story = "nightBaker";
    private const string Fired = "empty_fired";
    /// <summary>
    /// Left without braces so that a test can put further keys beside it in the same record.
    /// </summary>
    private const string Mark = """ "type": "setVar", "name": "fired", "value": "true" """;

    private readonly Player _player = Player.NewGame();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void DaysAndHoursGiveTheStartTime()
    {
        (string Keys, int Start)[] cases =
        [
            (""" "hour": "+0.5" """, 3727), (""" "hour": 14.5 """, 3892), (""" "hour": "-2" """, 3615),
            (""" "day": "+1" """, 4770), (""" "day": "soon", "hour": "8" """, 3600),
        ];
        // Now is 3 * 1080 + 10.34 * 45 = 3705.3. A signed hour is added to that: +0.5 gives
        // 3727.8, read as 3727. An unsigned one is an hour of today: 3240 + 652.5 gives 3892. A
        // day alone keeps just the whole hour, 4320 + 450 = 4770, and a day that is no number
        // counts as today, 3240 + 360 = 3600.
        _player.JumpToDay(3, 10.34f);
        Assert.All(cases, each =>
        {
            var record = JSONUtils.ParseJSON($"{{{each.Keys}}}");
            main.instance.events.addFutureEvent(record);
            Assert.Equal(each.Start, record.Int("startTime"));
        });
    }

    [Fact]
    public void RemovingByAKeyTakesEveryMatchOfTheStoryAndNotesEachOneFound()
    {
        _player.Happen("""{ "type": "debug", "when": "future", "id": "x" }, { "type": "debug", "when": "future", "id": "x" }""", Story);
        _player.Happen("""{ "type": "debug", "when": "future", "id": "x" }""", "empty");
        main.instance.events.removeEvent("id", "x", main.instance.getStory(Story));

        var left = Assert.Single(main.instance.events.collectData().Tables, record => record["id"] is "x");
        Assert.Equal("empty", ((storyController)left["storyController"]!).getStoryId());
        // A record is noted for its matching id alone, so the one of "empty" that stays is logged
        // too. Sorting keeps the queue's order out of the comparison.
        Assert.Equal(
            ["Encontrado id: x nightBaker==empty", "Encontrado id: x nightBaker==nightBaker", "Encontrado id: x nightBaker==nightBaker"],
            _player.Log.Select(entry => entry.Message).Where(line => line.StartsWith("Encontrado", StringComparison.Ordinal)).Order());
    }

    [Fact]
    public void AStoredEventSurvivesALoadAndFiresAtItsHour()
    {
        _player.Happen($$"""{ {{Mark}}, "when": "future", "hour": 11 }""");
        _player.SaveAndReload();
        _player.SkipAndRelease(0, 10.8f);
        Assert.False(_player.IsSet(Fired));
        _player.SkipAndRelease(0, 11);
        Assert.True(_player.IsSet(Fired));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData(""", "ignoreHourLimit": true, "limitTime": 1""", false)]
    public void ADeadlineOverridesTheWaitFlags(string extraKeys, bool fires)
    {
        // The variable "never" is not set, so the event hangs on its limit: 10 + 2 = 12 lies
        // between the checks at 11.8 and 12.1.
        _player.Happen($$"""{ {{Mark}}, "when": "future", "hour": 10, "waitVar": "never", "hourLimit": "2" {{extraKeys}} }""");
        _player.SkipAndRelease(0, 11.8f);
        Assert.False(_player.IsSet(Fired));
        _player.SkipAndRelease(0, 12.1f);
        Assert.Equal(fires, _player.IsSet(Fired));
    }

    [Fact]
    public void AnEventWaitsUntilThePlayerIsBackAtTheDesk()
    {
        _player.GoToRoom();
        _player.Happen($$"""{ {{Mark}}, "when": "future", "notInKitchen": true }""");
        _player.Wait(1);
        Assert.False(_player.IsSet(Fired));
        _player.GoToDesk();
        _player.WaitUntil(() => _player.IsSet(Fired), seconds: 1);
    }

    [Fact]
    public void AStoryCallAfterHoursWaitsForTheNextMorning()
    {
        _player.SkipTo(0, 21.17f);
        _player.Happen("""{ "type": "phoneCall", "id": "unanswered", "execOnEndDay": true }""", Story);
        main.instance.events.forceNewDayEvents();

        var call = Assert.Single(_player.Queued("phoneCall"), record => record.Text("id") == "unanswered");
        Assert.Equal(1080 + 10 * 45, call.Int("startTime"));
        Assert.False(call.Is("execOnEndDay"));
    }

    [Fact]
    public void ARetriedEventRunsThreeTimesAndThenItsLastResort()
    {
        var list = JSONUtils.ParseJSON($$"""
            { "events": [{ "type": "gainWorkExperience", "work": "tries", "repeat": true, "endRepeatsEvents": [{ {{Mark}} }] }] }
            """).LikeList("events");
        // Passes one to three do the work and leave the mark unset; the fourth runs
        // endRepeatsEvents instead, so the count stays at 3.
        for (var pass = 1; pass <= 4; pass++)
        {
            Assert.False(_player.IsSet(Fired));
            main.instance.events.processEvents(list, null);
        }

        Assert.Equal(3, main.instance.getVarInt("work_tries"));
        Assert.True(_player.IsSet(Fired));
    }

    [Theory]
    [InlineData("twoDays", 1)]
    [InlineData("fortnightly", 0)]
    public void APeriodicEventComesBackOnlyInTheFuture(string periodicity, int stored)
    {
        _player.Happen($$"""{ "type": "gainWorkExperience", "work": "runs", "hour": 9, "periodicity": "{{periodicity}}" }""");
        _player.Wait(1);
        Assert.Equal(1, main.instance.getVarInt("work_runs"));
        var startTimes = _player.Queued("gainWorkExperience").Select(record => record.Int("startTime"));
        // Day 2 at nine, two days after the run on day 0. With stored at 0 the expected list is
        // empty.
        Assert.Equal(Enumerable.Repeat(2 * 1080 + 405, stored), startTimes);
    }

    [Fact]
    public void AFaultyEventIsLoggedAndTheRestOfItsListRuns()
    {
        _player.Happen($$"""{ "type": "debug", "when": "future", "hour": "noon" }, { "type": "addEmail", "id": "absent" }, { {{Mark}} }""");
        Assert.Equal(2, _player.Errors.Count());
        Assert.Empty(_player.Queued("debug"));
        Assert.True(_player.IsSet(Fired));
    }

    [Fact]
    public void AParcelAtNightIsPutOffAndMarkedInTheCalendar()
    {
        _player.SkipTo(0, 20.5f);
        _player.Happen("""{ "type": "mailman" }""");
        Assert.InRange(Assert.Single(_player.Queued("mailman")).Int("startTime"), 1080 + 10 * 45, 1080 + 13 * 45);
        Assert.Contains("misc2_cartero~", main.Get<CalendarController>("Calendar").collectData().Table("1")!.ToString());
    }

    [Fact]
    public void TheFourthPaymentToTheNeighbourEarnsKarmaOnce()
    {
        // Five payments, one more than the reward takes, so a second reward would show in the sum.
        _player.Happen("""{ "type": "enableKarma" }""" + string.Concat(Enumerable.Repeat(""", { "type": "neighbourPayment" }""", 5)));
        Assert.Equal(50 + Numbers.Parse(main.genericVars.Text("ayudaAmigo")!), KarmaController.karma);
    }
}
