/*
 * Plays days of a new game whose options name no overlays, moving the clock by jumps and skips and
 * then checking flags, texts on the screen and app state. xUnit builds the class anew for each
 * test case, so a case starts its own game in _player and Dispose ends it.
 */
namespace Onlooker.Tests;

/// <summary>The flat's own life, on the days as they ship.</summary>
public sealed class DaysTests : IDisposable
{
    private readonly Player _player = Player.NewGame(new Options { Overlays = [] });

    public void Dispose() => _player.Dispose();

    [Fact]
    public void TheFirstDayBringsFoodAWelcomeAndAFriend()
    {
        Assert.Equal(1, _player.Stock("Chicken"));
        _player.AcceptNotification();
        _player.WaitUntil(() => _player.Sees("how to begin"));

        _player.SkipAndRelease(0, 13.4f);
        _player.AcceptNotification();
        _player.WaitUntil(() => _player.Sees("You joined!"));
        Assert.True(_player.IsSet("empty_chatmigo1"));
    }

    [Fact]
    public void TheFirstWeekBringsKarmaThenTheShopAndTakesJunoBeforeTheAgentComes()
    {
        LiveThrough(day: 1);
        Assert.True(_player.IsSet("empty_karma3"));
        Assert.False(main.Get<installAppInterface>("desktopShop").appInstalled);

        LiveThrough(day: 2);
        Assert.True(main.Get<installAppInterface>("desktopShop").appInstalled);

        LiveThrough(day: 6);
        Assert.True(_player.IsSet("empty_chatmigo3"));
        Assert.False(main.instance.fbi);
        Assert.Empty(_player.Errors);

        // Enters a day from 23:00 of the one before, so midnight is passed by the skip and not by
        // the jump. Days between two calls are not lived: after day 2, the call for day 6 jumps
        // straight to day 5.
        void LiveThrough(int day)
        {
            _player.JumpToDay(day - 1, 23);
            _player.SkipTo(day, 9);
            _player.BeginDay();
            _player.SkipAndRelease(day, 10);
            _player.Wait(15);
        }
    }

    [Theory]
    [InlineData("answers")]
    [InlineData("ignores")]
    [InlineData("sleeps")]
    [InlineData("shops")]
    public void TheAgentGetsInWhateverThePlayerDoes(string reaction)
    {
        _player.JumpToDay(6, 23);
        // Whatever is queued after the jump is dropped before the skip to day 7, so it cannot get
        // in the way of the visit.
        main.instance.events.emptyQueue();
        _player.SkipTo(7, 9);
        _player.BeginDay();
        _player.GoToRoom();
        _player.SkipTo(7, 10.5f);
        _player.WaitUntil(_player.Door.isBusy);
        // With "ignores" no case matches, and the player just stays in the room.
        switch (reaction)
        {
            case "answers": _player.AnswerDoor(); break;
            case "sleeps": _player.GoToBed(hours: 2); break;
            case "shops": _player.OrderFood("market", "fridgeOrderFruits"); break;
        }

        _player.WaitUntil(() => _player.Doorstep.conversationActive, seconds: 120);
        _player.WaitUntil(() => !main.instance.isUIDoingThings() && _player.Sees("Agent Sallow"), seconds: 5);
        _player.TellVisitor("my friend");
        _player.TellVisitor("short look");
        Assert.True(main.instance.fbi);
    }
}
