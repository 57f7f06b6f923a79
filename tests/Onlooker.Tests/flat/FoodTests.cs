/*
 * Plays the fridge, the supermarket and the fast-food rider through a simulated player and checks
 * food, money and time afterwards. Each test starts from its own new game, which the constructor
 * phase opens and Dispose closes. Actions go through the player's taps and waits, while results
 * are read from static game state such as main.money and from the fridge controller of the running
 * scene. The two shops differ in when money moves: the supermarket is paid on return, fast food
 * when ordered, with a tip at the door.
 */
namespace Onlooker.Tests;

public sealed class FoodTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each row of a theory, so this
    /// initializer gives every case a fresh game.
    /// </summary>
    private readonly Player _player = Player.NewGame();

    /// <summary>
    /// Looked up on each use, because a reload inside a test may put another controller behind
    /// main.instance.
    /// </summary>
    private static FridgeController Fridge => main.instance.fridgeControllerComponent;

    /// <summary>
    /// Lists the marked rows of both shops as kind and offer type. Rows without an offer carry an
    /// empty type and drop out, so an empty list means no offer anywhere.
    /// </summary>
    private static List<string> Marks => [.. Fridge.Market.Rows.Concat(Fridge.Fastfood.Rows)
        .Where(row => row.offer.offerType != "").Select(row => $"{row.Kind} {row.offer.offerType}")];

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Percentage prices come out whole, and a half goes to the even neighbour: 5 at half price is
    /// 2.5 and gives 2, while 7 is 3.5 and gives 4. A third off 10 leaves about 6.7, hence 7. Two
    /// for one is not rounded, so 3 gives 1.5 a unit.
    /// </summary>
    [Theory]
    [InlineData(5, "50", 2)]
    [InlineData(7, "50", 4)]
    [InlineData(5, "33", 3)]
    [InlineData(10, "33", 7)]
    [InlineData(3, "2x1", 1.5)]
    public void OffersPriceAUnit(int price, string offer, float expected) => Assert.Equal(expected, offerInterface.UnitPrice(price, offer));

    [Fact]
    public void ATapEatsAndALongPressOnlyInforms()
    {
        // With a single pizza, the first tap empties the stack and the second one finds nothing to
        // eat.
        Fridge.StackOf("Pizza")!.setQ(1);
        HungerController.hunger = 50;
        _player.GoToRoom();
        _player.Tap("fridgeDoorClose");

        // The long press shows what the pizza would do, +42 food and -3 health, and must leave the
        // stock at one.
        _player.Hold("fridgeContentPizza", seconds: 1.2f);
        Assert.True(_player.Sees("+42") && _player.Sees("-3"));
        Assert.Equal(1, _player.Stock("Pizza"));

        _player.Tap("fridgeContentPizza");
        _player.Wait(2);
        Assert.Equal((0, 97), (_player.Stock("Pizza"), HealthController.health));
        // 50 plus 42 makes 92, and the range leaves room for the hunger that grows during the
        // wait.
        Assert.InRange(HungerController.hunger, 91, 92);

        // A tap on the empty stack must not block the fridge, so its door can still be closed.
        _player.Tap("fridgeContentPizza");
        Assert.True(_player.CanTap("fridgeDoorClose"));
    }

    [Fact]
    public void AnOrderNeedsATotalThatCanBePaid()
    {
        // Ten pays for one chicken at 8 but not for two at 16. An empty basket cannot be ordered
        // either, so the button is checked at totals of 0, 8 and 16.
        main.money = 10;
        _player.ChooseFood("market");
        Assert.False(_player.CanTap("fridgeOrderFoodOrderButton"));

        var more = main.Require("fridgeOrderChicken").Child("more")!;
        _player.Tap(more);
        Assert.True(_player.CanTap("fridgeOrderFoodOrderButton"));

        _player.Tap(more);
        // The return key is a second way to order and has to respect the same limit as the button.
        _player.Press(Key.Return);
        Assert.True(_player.Sees("16$"));
        Assert.False(Fridge.isBuying);
    }

    [Fact]
    public void TheSupermarketTakesAnHourAndIsPaidOnReturn()
    {
        var (money, fruit) = (main.money, _player.Stock("Fruit"));
        _player.OrderFood("market", "fridgeOrderFruits", "fridgeOrderFruits", "fridgeOrderCoffee");
        // Leaving for the shop costs nothing yet; the 9 for two fruits and a coffee is taken on
        // return.
        Assert.Equal(money, main.money);

        _player.WaitUntil(() => !Fridge.isBuying);
        Assert.Equal((10, money - 9, fruit + 2), (main.hour, main.money, _player.Stock("Fruit")));

        // The end of the purchase comes before the end of the scene around it: the fridge's
        // content, the cursor and the leaflet follow a little later.
        _player.WaitUntil(() => main.IsShown("fridgeContent"), seconds: 10);
        _player.WaitUntil(() => main.IsShown("mouse") && _player.CanTap("marketLeaflet"), seconds: 3);
    }

    [Fact]
    public void ATripThatWasSavedHalfwayIsFinishedAndPaidOnce()
    {
        var (money, fruit) = (main.money, _player.Stock("Fruit"));
        _player.OrderFood("market", "fridgeOrderFruits", "fridgeOrderFruits", "fridgeOrderCoffee");

        // Saved while the shopping is under way, so the loaded game has to complete the trip
        // itself. A total of 9 and two fruits show that it neither forgets nor repeats it.
        _player.SaveAndReload();
        Assert.False(main.instance.playerAvailable());

        // Away at the shops, the player has neither the cursor nor the paper, which would open behind the curtain.
        Assert.False(main.IsShown("mouse") || main.Get<newspapperColliderController>("newspapperClick").isOpen);
        _player.WaitUntil(() => !Fridge.isBuying);

        Assert.Equal((10, money - 9, fruit + 2), (main.hour, main.money, _player.Stock("Fruit")));
        _player.WaitUntil(() => main.IsShown("mouse") && _player.CanTap("marketLeaflet"), seconds: 15);
    }

    [Fact]
    public void TwoOrdersOfFastFoodComeWithOneRiderEvenAfterALoad()
    {
        var (money, pizzas, hotdogs) = (main.money, _player.Stock("Pizza"), _player.Stock("Hotdog"));
        _player.OrderFood("fastfood", "fridgeOrderPizza");
        _player.OrderFood("fastfood", "fridgeOrderHotDog");
        // Both orders are paid at once, 13 together, and share one queued knock. The rider's 3 at
        // the door brings the total to 16.
        Assert.Equal(money - 13, main.money);
        Assert.Single(_player.Queued("knockDoor"));
        _player.SkipAndRelease(day: 0, hour: 10.5f);
        _player.WaitUntil(_player.Door.isBusy);

        // Reloading while the rider is already at the door must keep both meals with him.
        _player.SaveAndReload();
        _player.AnswerDoor();
        _player.TellVisitor("$3");

        Assert.Equal((pizzas + 1, hotdogs + 1, money - 16), (_player.Stock("Pizza"), _player.Stock("Hotdog"), main.money));
    }

    [Fact]
    public void TheDeliveryManWaitsWhileACallHoldsThePlayerAtTheDesk()
    {
        var (pizzas, phone) = (_player.Stock("Pizza"), main.instance.phoneControllerComponent);
        _player.OrderFood("fastfood", "fridgeOrderPizza");
        _player.GoToDesk();
        _player.SkipAndRelease(day: 0, hour: 10.5f);
        _player.WaitUntil(_player.Door.isBusy);

        _player.Happen("""{ "type": "phoneCall", "id": "offer" }""", "nightBaker");
        _player.Tap("phoneObjectManager");
        // Long enough for an unanswered visitor to matter: the call still runs and the rider must
        // still be standing there.
        _player.Wait(20);
        Assert.True(phone.isActive);
        Assert.Equal("Motorista", _player.Door.Visitor);
        _player.WaitUntil(() => !phone.isActive);

        _player.AnswerDoor(seconds: 5);
        _player.TellVisitor("$3");
        Assert.Equal(pizzas + 1, _player.Stock("Pizza"));
    }

    [Fact]
    public void TheDeliveryManDueAsTheDayTurnsKnocksOnlyOnceTheSummaryIsGone()
    {
        var knocksBehindSummary = 0;
        // Checked after each frame, since a knock that sounds only briefly behind the summary
        // would escape a single check at the end.
        _player.AfterFrame = () => knocksBehindSummary += main.IsShown("Summary") && _player.Door.Get<SoundSource>().IsPlaying ? 1 : 0;
        _player.SkipTo(3, 8);
        _player.OrderFood("fastfood", "fridgeOrderPizza");
        var pizzas = _player.Stock("Pizza");
        _player.WaitUntil(() => main.IsShown("Summary"));

        // The queue looks at one record a frame: here it comes to the rider in the very frame in which the day ends.
        Assert.Single(_player.Queued("knockDoor"), visit => visit.Text("image") == "Motorista")["startTime"] = main.time;
        var queue = main.instance.events;
        // One call for each queued record takes the queue once around, so the rider's record is
        // looked at in this frame wherever the pointer stood.
        Enumerable.Range(0, queue.getFutureEvents().Count).ToList().ForEach(_ => queue.checkFutureEvents());
        _player.Wait(20);
        _player.BeginDay();
        Assert.Equal(0, knocksBehindSummary);

        _player.AnswerDoor(seconds: 30);
        _player.TellVisitor("$3");
        Assert.Equal(pizzas + 1, _player.Stock("Pizza"));
    }

    [Fact]
    public void FastFoodThatFindsThePlayerAsleepIsLost()
    {
        _player.OrderFood("fastfood", "fridgeOrderPizza");
        _player.GoToBed(hours: 2);
        _player.WaitUntil(main.instance.playerAvailable);

        _player.TapWhenReady("door");

        _player.WaitUntil(() => _player.Sees("Ate it on the stairs"), seconds: 5);
        // The lost order must also leave the saved data, or a later load could still hold it.
        Assert.Empty(Fridge.Fastfood.Button.collectData().LikeList("orderedFood"));
    }

    [Fact]
    public void EachMorningBringsOneOfferThatOutlastsSaving()
    {
        Assert.Empty(Marks);
        _player.JumpToDay(1, hour: 12);
        var mark = Assert.Single(Marks);
        main.Get<desktopButton>("desktopEmail").openApp();
        _player.WaitUntil(() => _player.CanTap("emailInbox"));
        _player.TapWord("Today: ");
        Assert.True(_player.Sees("Until tomorrow at nine"));
        Assert.Empty(_player.TextFaults());

        // The second round saves what the first one restored, so a mark that is shown after
        // loading but not kept for the next save is caught too.
        _player.SaveAndReload();
        _player.SaveAndReload();

        Assert.Equal([mark], Marks);
    }

    [Theory]
    [InlineData(offerInterface.TwoForOne, "2×1")]
    [InlineData(offerInterface.ThirdOff, "-33%")]
    [InlineData("", "")]
    public void AnOffersMarkIsWrittenAsAShopperReadsIt(string offer, string shown)
    {
        var mark = Fridge.Market.Rows[0].offer;
        mark.setOffer(offer);
        Assert.Equal(shown, mark.Get<TextRenderer>().Text);
    }

    [Fact]
    public void OffersSpareChickenAndNeverRepeatKindAndShop()
    {
        // The offer is drawn at random, so sixty draws are made to give a forbidden or repeated
        // one the chance to turn up.
        for (var (draw, last) = (0, ""); draw < 60; draw++)
        {
            Fridge.setOffer();
            Assert.DoesNotContain("chicken", Assert.Single(Marks));
            // Arguments are evaluated from left to right: the first is the previous offer, and the
            // second stores the new one for the next round.
            Assert.NotEqual(last, last = Fridge.collectData().Text("lastOffer"));
        }
    }
}
