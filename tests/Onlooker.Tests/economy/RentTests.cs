/*
 * Follows the rent from the landlady's queued visit to the payment, debt, notes or eviction that
 * come of it. AwaitLandlady brings her to the door on a given day; a test then answers, mostly
 * through TalkAtTheDoor, or lets her leave. Days count from 0, so day 2 is the third. Unpaid and
 * missed visits build on each other, so the days have to be played in rising order.
 */
namespace Onlooker.Tests;

public sealed class RentTests : IDisposable
{
    private readonly Player _player = Player.NewGame();

    private static doorController Door => main.Get<doorController>("door");

    public void Dispose() => _player.Dispose();

    [Fact]
    public void TheRentIsPaidAtTheDoorOnTheThirdDay()
    {
        _player.JumpToDay(1, 12);
        Assert.DoesNotContain(_player.Queued("knockDoor"), visit => visit.Text("image") == "Casera");

        // The rent is 90: 120 leaves 30 here, and in the next test 50 is too little while 100
        // leaves 10.
        main.money = 120;
        AwaitLandlady(day: 2);
        TalkAtTheDoor();
        Assert.Equal(30, main.money);
        Assert.Contains("stairs", main.instance.worksControllerComponent.collectData());
    }

    [Fact]
    public void ADebtIsAskedForDailyAndCostsKarma()
    {
        _player.Happen("""{ "type": "enableKarma" }""");
        main.money = 50;
        AwaitLandlady(day: 2);
        TalkAtTheDoor();
        Assert.Equal(50, main.money);

        main.money = 100;
        AwaitLandlady(day: 3);
        TalkAtTheDoor();
        Assert.Equal((10, 49), (main.money, KarmaController.karma));
        Assert.Equal(3, main.Get<LandlordController>("LandlordController").getNextPayment(main.day));
    }

    [Fact]
    public void TheLandladyAnsweredAfterTwoUnpaidRentsBringsThePoliceAndStandsLower()
    {
        main.money = 0;
        AwaitLandlady(day: 2);
        TalkAtTheDoor();
        AwaitLandlady(day: 3);
        _player.GoToRoom();
        _player.Tap("door");
        _player.WaitUntil(() => main.instance.doorConversationControllerComponent.conversationActive);

        Assert.Equal(("door/PoliciaCasera", -1.11f), (Door.VisitorPicture.Sprite?.Name, Door.VisitorPicture.Object.LocalY));
    }

    [Fact]
    public void TwoMissedVisitsLeaveNotesAndTheThirdEvicts()
    {
        foreach (var (day, note) in new[] { (2, "misc_landlordFirstNote"), (3, "misc_landlordSecondNote") })
        {
            AwaitLandlady(day);
            // Nobody answers, so the door becomes free by itself, and the note must then be in its
            // saved data.
            _player.WaitUntil(() => !Door.isBusy());
            Assert.Contains(note, Door.collectData().ToString());
        }

        AwaitLandlady(day: 4);
        // No tap on the door here: the third visit opens the conversation by itself.
        _player.WaitUntil(() => main.instance.doorConversationControllerComponent.conversationActive, seconds: 120);
        _player.WaitUntil(() => _player.Sees("Sergeant Bloom"));
        _player.TapWhenReady("doorOptions");
        _player.WaitUntil(() => main.endingGame);
    }

    /// <summary>
    /// Empties the queue and puts back her visit alone, so that no other queued event gets in
    /// first. Exactly one such visit must be waiting, or Single fails.
    /// </summary>
    private void AwaitLandlady(int day)
    {
        _player.JumpToDay(day, 12);
        var visit = Assert.Single(_player.Queued("knockDoor"), record => record.Text("image") == "Casera");
        main.instance.events.emptyQueue();
        main.instance.events.addFutureEvent(visit);
        _player.SkipTo(day, 16);
        _player.WaitUntil(Door.isBusy);
    }

    private void TalkAtTheDoor()
    {
        _player.GoToRoom();
        _player.Tap("door");
        // The condition also acts: whenever it is checked, it taps the options if they can be
        // tapped, until the door is free.
        _player.WaitUntil(() =>
        {
            if (_player.CanTap("doorOptions"))
            {
                _player.Tap("doorOptions");
            }

            return !Door.isBusy();
        });
    }
}
