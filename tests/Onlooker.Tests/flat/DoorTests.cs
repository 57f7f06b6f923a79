/*
 * Plays visits, notes, parcels and gifts at the room door in a running game. The constructor
 * leaves the player in the room with an emptied queue; a test then makes something happen, through
 * Knock, Talk or a record of its own, lets the game run until the door reaches some state, and
 * looks at the door, the queue, the notes or the screen. The game is reached through the static
 * main, so Player.NewGame has to come first, which the field initialiser sees to.
 */
namespace Onlooker.Tests;

public sealed class DoorTests : IDisposable
{
    private const string Parcel = """
        {"type": "mailman", "events": [{"type": "addPrize", "id": "urna"}],
         "endRepeatsEvents": [{"type": "setVar", "name": "returned", "value": "true"}]}
        """;

    private readonly Player _player = Player.NewGame();

    public DoorTests()
    {
        // What a new game has queued goes first, so that counts such as Assert.Single see the
        // test's own events.
        main.instance.events.emptyQueue();
        _player.FrameTime = 0.05f;
        _player.GoToRoom();
        _player.WaitUntil(() => Door.lastKnock > 5);
    }

    private doorController Door => _player.Door;

    private List<JsonTable> Notes => [.. Door.collectData().LikeList("noteArray").Tables];

    public void Dispose() => _player.Dispose();

    [Fact]
    public void AVisitorKnocksThreeTimesAndComesBackLater()
    {
        var heard = new HashSet<SoundClip?>();
        // The set swallows a clip seen on many frames; SetEquals then asks for the clips of
        // Door.audios and no others.
        _player.AfterFrame = () => heard.Add(Door.Get<SoundSource>().Clip);

        Knock("""{"1": {"text": "Hello."}}""", """ "hour": "+2", """);
        _player.WaitUntil(() => !Door.isBusy());

        Assert.True(heard.SetEquals(Door.audios));
        Assert.Single(_player.Queued("knockDoor"));
    }

    [Fact]
    public void ATalkStopsTheClockAndFollowsTheChosenOption()
    {
        // No page is called "never", so each jump there is one that must not be taken: "Dear"
        // costs more than the player has, the condition on "unset" fails, and the page's own goto
        // gives way to its options.
        Talk("""
            {"1": {"text": "One.|Two.", "goto": "never", "texts": [
                {"text": "Dear", "neededMoney": "9999", "goto": "never"},
                {"text": "Cheap", "goto": [{"if": "unset", "goto": "never"}, {"goto": "2"}], "editor": {"events": {"setVar": "a,b"}}}]},
             "2": {"text": "So.", "texts": [{"text": "Alone", "events": [{"type": "setVar", "name": "lone", "value": "true"}]}]}}
            """);
        Assert.Equal(("Two.", 0), (_player.Read("doorSoundOther"), main.TimeScale));
        // An interruption in the middle of the talk: the options must still be there afterwards.
        Door.stop();
        _player.Press(Key.Tab);
        _player.Wait(1);

        _player.TellVisitor("Dear");
        Assert.Equal((true, "right"), (Door.open, main.instance.getDirection()));
        _player.TellVisitor("Cheap");

        // The value "a,b" sets two variables. The test does not tell "Alone" to the visitor: as
        // the only option of the last page, it is taken by itself.
        Assert.True(_player.IsSet("empty_a") && _player.IsSet("empty_b") && _player.IsSet("empty_lone"));
        Assert.False(Door.isBusy());
        Assert.Empty(_player.Errors);
    }

    /// <summary>
    /// With no answer from the player, the door must still close by itself within 80 seconds. The
    /// first row has an option that he can pay for, B, and it is picked for him; the page "dear",
    /// named by gotoTexts and gotoKeywords, has none.
    /// </summary>
    [Theory]
    [InlineData("""[{"text": "A", "neededMoney": "9999"}, {"text": "B", "editor": {"events": {"setVar": "picked"}}}]""", true)]
    [InlineData("""[{"text": "A", "neededMoney": "9999"}]""", false)]
    [InlineData("""[{"text": "A", "gotoTexts": "dear"}, {"text": "B"}]""", false)]
    [InlineData("""[{"gotoKeywords": "dear"}]""", false)]
    public void NoTalkWaitsForEver(string options, bool picksTheAffordable)
    {
        const string Dear = """{"text": "X", "neededMoney": "9999"}""";
        Knock($$"""{"1": {"text": "Well?", "texts": {{options}} }, "dear": {"texts": [{{Dear}}, {{Dear}}]} }""");
        _player.AnswerDoor();

        _player.WaitUntil(() => !Door.open, seconds: 80);

        Assert.Equal(picksTheAffordable, _player.IsSet("empty_picked"));
    }

    [Fact]
    public void AQuestionIsAnsweredFromTheDiary()
    {
        _player.Learn("anselm");
        _player.Happen("""
            {"type": "knockDoor", "image": "Cartero", "conversation": {
                "1": {"text": "Who was it?", "keywords": {"anselm": {"text": "Him, for {%money}.", "goto": "2"}}},
                "2": {"text": "Much obliged."}}}
            """, Player.FirstStory);
        _player.AnswerDoor();

        _player.WaitForDiary();
        _player.Tap("diaryWordanselm");

        Assert.Equal($"Him, for {main.money}.", _player.Read("doorSoundMe"));
        _player.WaitUntil(() => _player.Sees("Much obliged"), seconds: 10);
    }

    /// <summary>
    /// In these rows a full stop holds for 0.7 before a space, but for 0.01 before another stop,
    /// before a digit as in 3.5, or at the end. The question mark pauses even at the end, and the
    /// full-width comma needs no space after it.
    /// </summary>
    [Theory]
    [InlineData('.', ' ', false, 0.7f)]
    [InlineData('.', '.', false, 0.01f)]
    [InlineData('.', null, false, 0.01f)]
    [InlineData('.', '5', true, 0.01f)]
    [InlineData('?', null, true, 0.5f)]
    [InlineData('，', 'a', false, 0.5f)]
    public void SpeechPausesAtPunctuation(char typed, char? next, bool isPlayers, float seconds) =>
        Assert.Equal(seconds, DoorLine.DelayAfter(typed, next, isPlayers));

    [Fact]
    public void AVisitWithoutAConversationDoesNotHoldTheDoorOpen()
    {
        _player.Happen("""{"type": "knockDoor", "image": "Policia"}""");
        _player.AnswerDoor();

        _player.WaitUntil(() => !Door.isBusy(), seconds: 2);

        Assert.Single(_player.Errors);
    }

    [Fact]
    public void ANoteWaitsIfThePlayerTurnsToTheDeskBeforeItOpens()
    {
        _player.Happen("""{"type": "addNote", "text": "initGameTexts_landlordFirstNote"}""");
        _player.Tap("door");
        // The player turns away after the tap but before the note is up, so the note must stay in
        // the list.
        main.instance.moveBackground("left");
        _player.WaitUntil(() => !Door.open, seconds: 5);

        Assert.False(Door.isNoteOpen());
        Assert.Single(Notes);
    }

    /// <summary>
    /// The first rent falls on day 2: day 0 speaks of the day after tomorrow, day 1 of tomorrow,
    /// and day 5 still reads like day 2.
    /// </summary>
    [Theory]
    [InlineData(0, "first the day after tomorrow")]
    [InlineData(1, "first tomorrow")]
    [InlineData(2, "in the afternoon")]
    [InlineData(5, "in the afternoon")]
    public void TheWelcomeNoteCountsTheDaysToTheRentAndKeepsItsLastWordingLater(int day, string wording)
    {
        if (day > 0)
        {
            _player.JumpToDay(day, hour: 10);
            _player.GoToRoom();
        }

        main.instance.events.emptyQueue();
        _player.Happen("""{"type": "addNote", "text": "initGameTexts_landlordFirstNote"}""");
        _player.Tap("door");
        _player.WaitUntil(Door.isNoteOpen, seconds: 5);

        // A phrase may be broken over two lines on the note, so line ends count as spaces.
        Assert.Contains(wording, _player.Read("doorFeedbackText").ReplaceLineEndings(" "), StringComparison.Ordinal);
    }

    [Fact]
    public void TheLandladysNotesAreReadInTurn()
    {
        _player.JumpToDay(3, hour: 10);
        main.instance.events.emptyQueue();
        _player.Happen("""{"type": "addNote", "text": "initGameTexts_landlordFirstNote"}, {"type": "knockDoor", "image": "Casera"}""");
        _player.WaitUntil(() => !Door.isBusy());

        _player.Tap("door");
        _player.WaitUntil(Door.isNoteOpen, seconds: 5);
        Assert.Contains($"{main.Get<LandlordController>("LandlordController").getLandlordDebt()}", _player.Read("doorFeedbackText"));
        // Closing one note brings up the next; after the second close the bed can be tapped and
        // the list is empty.
        _player.Tap("doorFeedbackClose");
        Assert.Equal(main.getString("misc_landlordFirstNote~"), _player.Read("doorFeedbackText"));

        _player.Tap("doorFeedbackClose");
        Assert.True(_player.CanTap("bed"));
        Assert.Empty(Notes);
    }

    [Fact]
    public void AParcelIsTriedOnThreeDays()
    {
        _player.Happen(Parcel);
        // Each pass checks one failed try: a single gift note, whose text starts with "Knocked" on
        // the first pass only, and a retry on the following day between 9.9 and 18. For day 1 that
        // is 33.9 to 42 hours from the start of the game.
        for (var day = 1; day <= 2; day++)
        {
            _player.WaitUntil(() => !Door.isBusy());
            Assert.Equal(day == 1, Assert.Single(Notes, note => note.Is("giftId")).Text("text")!.StartsWith("Knocked"));
            var retry = Assert.Single(_player.Queued("mailman"));
            Assert.InRange(retry.Float("startTime") / main.hourConstant - 24 * day, 9.9f, 18);
            _player.WaitUntil(() => Door.lastKnock > 5);
            // The queue is emptied before the clock is set past the latest retry hour, 18, so the
            // retry runs once, by hand, from the record kept above.
            main.instance.events.emptyQueue();
            main.Get<LandlordController>("LandlordController").Enabled = false;
            _player.JumpToDay(day, hour: 18.5f);
            main.instance.events.consumeEvent(retry);
        }

        _player.WaitUntil(() => _player.IsSet("empty_returned"));
        Assert.Empty(_player.Queued("mailman"));
    }

    [Fact]
    public void AWrongParcelWaitsAndItsGiftCanBeSoldAfterALoad()
    {
        _player.Happen("""{"type": "mailmanFail", "events": [{"type": "addPrize", "id": "urna"}]}""");
        _player.WaitUntil(() => !Door.isBusy());
        _player.Tap("door");
        _player.TellVisitor("not for me");
        _player.Tap("prizeHolderPopupCloseInfo");

        _player.SaveAndReload();
        _player.GoToRoom();
        var money = main.money;
        _player.Tap("urna");
        _player.Tap("prizeHolderPopupSell");

        Assert.Equal(money + 25, main.money);
        Assert.False(_player.CanTap("urna"));
    }

    [Fact]
    public void AGiftThatArrivesOverAnotherLeavesBothOnTheShelf()
    {
        _player.Happen("""{"type": "addPrize", "id": "urna"}, {"type": "addPrize", "id": "luces"}""");

        _player.Tap("prizeHolderPopupCloseInfo");

        Assert.True(_player.CanTap("urna") && _player.CanTap("luces"));
    }

    [Fact]
    public void AMissedSubstituteTakesTheNextVisitorsPlace()
    {
        Knock("""{"1": {"text": "Me first."}}""", """ "overwriteDoor": "urgent", "hour": "+5", """);
        _player.WaitUntil(() => !Door.isBusy() && Door.lastKnock is > 5 and < 6);

        Knock("""{"1": {"text": "Me second."}}""", """ "day": "+3", """);
        _player.AnswerDoor();
        _player.WaitUntil(() => _player.Sees("Me first"), seconds: 5);

        // The second visitor is put off by half an hour, 22.5 units, in spite of his own "day" of
        // +3. The first is no longer queued, or there would be two.
        var postponed = Assert.Single(_player.Queued("knockDoor"));
        Assert.Equal(0.5f, (postponed.Float("startTime") - main.time) / main.hourConstant, tolerance: 0.05);
    }

    [Fact]
    public void AVisitorWhoKnockedAsThePlayerCameHomeKnocksAgainAsTheDoorCloses()
    {
        Knock("""{"1": {"text": "Back already?"}}""");
        Door.changeWaitToClose(2);
        Door.clickWork();
        // The door stands open with no visitor although he has knocked; once it shuts he must be
        // back.
        Assert.Equal((true, null), (Door.open, Door.Visitor));

        _player.WaitUntil(() => !Door.open, seconds: 3);
        Assert.True(Door.isBusy());
        Assert.Equal("FbiFin3", Door.Visitor);
    }

    [Fact]
    public void GoingToBedWhileThePoliceKnockMakesThemBreakIn()
    {
        _player.Happen("""{"type": "knockDoor", "image": "Policia", "conversation": {"1": {"text": "Going somewhere?"}}}""");

        _player.GoToBed(hours: 5);

        Assert.True(Door.open);
        Assert.False(main.instance.bedControllerComponent.isSleeping);
    }

    [Fact]
    public void TheNeighbourDoesNotRepeatHimselfEvenAcrossALoad()
    {
        var lines = new List<string?>();
        for (var visit = 0; visit < 8; visit++)
        {
            // The controller is fetched anew on each visit because a load falls inside the loop:
            // four lines come before it and four after, and what has been said must survive it.
            lines.Add(main.Get<NeighbourController>("NeighbourController").getConversation(isFood: false).Table("1")!.Text("text"));
            if (visit == 3)
            {
                _player.SaveAndReload();
            }
        }

        Assert.Distinct(lines);
    }

    [Fact]
    public void TheNeighbourCallsFromTheThirdDayUntilHeHasBeenLentMoneyFourTimes()
    {
        _player.Happen("""{"type": "forceNeighbour"}""");
        Assert.Empty(_player.Queued("knockDoor"));
        // Days count from 0, so this is the third.
        main.day = 2;
        main.Get<NeighbourController>("NeighbourController").force();
        Assert.Single(_player.Queued("knockDoor"));
        main.instance.events.emptyQueue();

        var money = main.money;
        for (var loan = 0; loan < 4; loan++)
        {
            _player.Happen("""{"type": "knockDoor", "image": "Vecino"}""");
            _player.AnswerDoor();
            _player.TellVisitor("need");
            _player.TellVisitor("$5");
        }

        main.day = 5;
        main.Get<NeighbourController>("NeighbourController").force();
        Assert.Empty(_player.Queued("knockDoor"));
        // Four loans of 5 make the 20, and 35 has come back.
        Assert.Equal(money - 20 + 35, main.money);
    }

    [Fact]
    public void FiveWrongParcelsAreSpreadOverAGame()
    {
        // The constructor emptied the queue, so the five found below are what init adds.
        main.Get<MailmanController>("MailmanController").init();

        var deliveries = _player.Queued("mailmanFail");

        Assert.Equal(5, deliveries.Count);
        Assert.All(deliveries, delivery => Assert.InRange(delivery.Float("startTime") / main.dayConstant, 3, 19));
    }

    /// <summary>
    /// The keys land in the middle of the record, so they must end with a comma unless they are
    /// empty. The image is also what Door.Visitor returns.
    /// </summary>
    private void Knock(string conversation, string keys = "") =>
        _player.Happen($$"""{"type": "knockDoor", "image": "FbiFin3", {{keys}} "conversation": {{conversation}} }""");

    /// <summary>
    /// Returns once the visitor has been heard out, so that a test can choose an option next.
    /// </summary>
    private void Talk(string conversation)
    {
        Knock(conversation);
        _player.AnswerDoor();
        _player.HearVisitorOut();
    }
}
