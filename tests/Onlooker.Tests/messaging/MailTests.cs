/*
 * Sends mails of the story nightBaker into a new game and checks how they are listed, read,
 * answered, paid for and withdrawn. Deliver raises the event that sends a mail, OpenMailbox brings
 * up the window, and the player then taps through it. Results come from two sides: the screen,
 * through Read and Sees, and the mailbox's own data, through Inbox. Timed cases jump to a day and
 * a decimal hour, where days count from 0.
 */
namespace Onlooker.Tests;

public sealed class MailTests : IDisposable
{
    private const string Story = "nightBaker";

    private readonly Player _player = Player.NewGame();

    private static EmailController Mailbox => main.Get<EmailController>("Email");

    /// <summary>
    /// Built anew at each use from the data the mailbox collects, so mails can be checked without
    /// opening the window. New mails stand at the end, whereas the list on screen begins with the
    /// newest.
    /// </summary>
    private static List<JsonTable> Inbox => [.. Mailbox.collectData().LikeList("receivedMails").Tables];

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ALongMailIsCountedReadPageByPageAndDeleted()
    {
        Deliver("long");
        // The reload comes before the mail is opened, so the unread count has to survive the save.
        _player.SaveAndReload();
        OpenMailbox();
        Assert.Equal("1", _player.Read("unreadMails"));

        _player.Tap("emailListEntry1");
        // Opening the mail counts as reading it, although its last page is still hidden behind the
        // "more" text.
        Assert.Equal((0, false), (Mailbox.getUnread(), _player.Sees("Finally")));
        _player.Tap("emailOpenMoreText");
        Assert.True(_player.Sees("Finally"));

        _player.Tap("emailRemoveButton");
        _player.Tap("emailRemoveOk");
        Assert.False(_player.CanTap("emailListEntry1"));
    }

    [Fact]
    public void AMailsNotificationOpensTheInbox()
    {
        Deliver("plain");
        _player.Wait(1);
        _player.Tap(Scene.FindAll<notificationButtonInterface>().Single(button => button.type == "accept").Object);
        _player.TapWhenReady("emailListEntry1");
        Assert.True(_player.Sees("Nothing much"));
    }

    [Fact]
    public void AFirstMailThatComesDuringSleepStillBringsTheApplication()
    {
        _player.GoToBed(1);
        // Holds the delivery back until the interface is busy with going to bed, which is the
        // moment under test.
        _player.WaitUntil(main.instance.isUIDoingThings);
        Deliver("plain");
        Assert.Single(Scene.FindAll<notificationInterface>());
    }

    [Fact]
    public void ADragScrollsTheListWithoutOpeningAMail()
    {
        Deliver("long");
        Enumerable.Range(0, 8).ToList().ForEach(_ => Deliver("plain"));
        OpenMailbox();
        _player.Drag(new(0, 0), new(0, 40));
        // Nine mails were sent and "Long" is the oldest, so it starts in ninth place. Rows are
        // numbered by their place on show, and after the drag it has to be in row 8.
        Assert.Equal("Long", _player.Read("emailListEntry8/emailListEntrySubject"));
    }

    [Fact]
    public void AnExpiredMailMakesWayForItsSuccessorOnce()
    {
        Deliver("fleeting");
        _player.JumpToDay(1, 9.2f);
        OpenMailbox();
        // At 09:12 on day 1 the fleeting mail is gone and one successor stands in its place. The
        // unread count of 1 shows that the expired mail no longer counts.
        Assert.Equal(["plain"], Inbox.Select(mail => mail.Text("mailId")));
        Assert.Equal(1, Mailbox.getUnread());
    }

    [Fact]
    public void ALaterSendOfAMailCarriesTheEventsThatAnEarlierOneGaveIt()
    {
        _player.Happen("""{ "type": "addEmail", "id": "plain", "events": [{ "type": "gainWorkExperience", "work": "mails" }] }""", Story);
        Assert.Equal(1, main.instance.getVarInt("work_mails"));
        // This send names no events, yet the variable goes from 1 to 2: the events given above
        // stay with the mail's id.
        Deliver("plain");
        Assert.Equal(2, main.instance.getVarInt("work_mails"));
    }

    [Fact]
    public void TheMissionComesOnTheSecondDayAndOnlyOnce()
    {
        _player.JumpToDay(1, 9.5f);
        Assert.DoesNotContain(Inbox, IsMission);
        _player.JumpToDay(1, 14.1f);
        // A second day passes the same hour of 14:06. There must still be one mission, dated day
        // 1.
        _player.JumpToDay(2, 14.1f);
        Assert.Equal(1, Assert.Single(Inbox, IsMission).Int("dateAdded"));
        Assert.Contains("mission_nightBaker", main.Get<CalendarController>("Calendar").collectData().Table("5")!.ToString());
    }

    [Fact]
    public void EachRightAnswerToAMissionPaysItsOwnRewardOnce()
    {
        var expected = main.money;
        _player.Happen("""{ "type": "addKeyword", "id": "anselm" }""", Story);
        for (var mission = 0; mission < 2; mission++)
        {
            Deliver("mission");
            // Read right after the delivery, while the new mail is the last in the data, so each
            // round adds the reward of its own mission.
            expected += Inbox[^1].Int("reward");
            OpenMailbox();
            _player.Tap("emailListEntry1");
            _player.Tap("emailResponseButton");
            _player.PickInDiary(Story, "anselm");
            // The first pick is taken back and made again. Backing out must neither send the
            // answer nor use up the mission.
            _player.TapWhenReady("emailReplyCancel");
            _player.PickInDiary(Story, "anselm");
            _player.TapWhenReady("emailReplyOk");
            _player.Tap("emailReplyClose");
            // Moves a little over an hour on before the next round. Money and the count of correct
            // missions are compared after the last of these jumps.
            _player.SkipAndRelease(0, main.rawHour + 1.1f);
        }

        Assert.Equal((expected, 2), (main.money, main.correctMissions));
        Assert.DoesNotContain("mission_", main.Get<CalendarController>("Calendar").collectData().ToString());
    }

    [Fact]
    public void ATimeAnswersAsFourDigitsAndStaysTheTimeEntry()
    {
        // 9.51 hours is 30.6 minutes past nine, and the answer must read "0930": the part of a
        // minute is dropped and the hour gets its leading zero.
        _player.SkipTo(0, 9.51f);
        _player.Happen("""{ "type": "addKeyword", "id": "time" }, { "type": "addEmail", "id": "when" }""", Story);
        var entry = main.Get<keywordInterface>("diarynightBaker/diaryWordtime");
        entry.isMain = true;
        OpenMailbox();
        _player.Tap("emailListEntry1");
        _player.Tap("emailResponseButton");
        _player.PickInDiary(Story, "time");
        _player.TapWhenReady("emailReplyOk");
        // The entry was fetched before the answer, so its id shows that sending the digits did not
        // turn it into another word.
        Assert.Equal(("0930", "time", true), (Mailbox.getLastResponse(), entry.id, _player.IsSet("nightBaker_onTime")));
    }

    [Fact]
    public void AClosedCaseWithdrawsItsMissionAndNoOtherMail()
    {
        Deliver("plain");
        Deliver("mission");
        _player.Happen("""{ "type": "endDiary", "cancelMission": true }""", Story);
        // The mission stays in the inbox but is marked as responded, the plain mail is untouched,
        // and a notice of the withdrawal is added last.
        Assert.Equal(
            [("plain", false), ("mission", true), ("cancelMissionsMail", false)],
            Inbox.Select(mail => (mail.Text("mailId"), mail.Is("responded"))));
    }

    [Fact]
    public void APreparedTextIsSentAndFiled()
    {
        OpenMailbox();
        // Handed to the mailbox directly and without a story, which is why the variable set by the
        // answer is looked up under the prefix "empty".
        Mailbox.sendMail(JSONUtils.ParseJSON("""
            { "email": "a friend", "subject": "Well?", "text": "Tea?",
              "responses": [{ "subject": "Yes", "text": "Gladly", "events": [{ "type": "setVar", "name": "tea", "value": "true" }] }] }
            """));
        _player.TapWord("Gladly");
        _player.Tap("emailReplySend");
        Assert.Equal(("Yes", true), (_player.Read("emailListEntry1/emailListEntrySubject"), _player.IsSet("empty_tea")));
    }

    private static bool IsMission(JsonTable mail) => mail.Text("mailId") == "mission";

    private void Deliver(string id) => _player.Happen($$"""{ "type": "addEmail", "id": "{{id}}" }""", Story);

    /// <summary>
    /// Waits until the inbox can be tapped, because callers tap a row straight afterwards.
    /// </summary>
    private void OpenMailbox()
    {
        main.Get<desktopButton>("desktopEmail").openApp();
        _player.WaitUntil(() => _player.CanTap("emailInbox"));
    }
}
