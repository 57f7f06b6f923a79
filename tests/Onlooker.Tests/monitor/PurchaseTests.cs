/*
 * Buys cameras and add-ons on the monitor and checks the price, the limit by level and the
 * refusals. Money is set to the exact price or one below it, and often changed between opening a
 * pop-up and confirming it, because a purchase is checked again at that point. The helpers of
 * MonitorGame make the plain purchases, and the other cases tap through the pages themselves.
 */
namespace Onlooker.Tests;

public sealed class PurchaseTests : MonitorGame
{
    [Fact]
    public void CamerasAndAddOnsArePaidForAndSurviveALoad()
    {
        Begin(4);
        // The camera costs 50, the recorder 20 and the second camera on tile 0 takes 50, which
        // leaves 130 - 120 = 10.
        Player.SetMoney(130);
        BuyNextCamera();
        Assert.True(Player.Sees("goes live at 09:00") && Monitor.Tiles[4].Story.checkWaiting());
        Assert.True(main.Require("meshporch5_1").LocalScale.Y < 0.1f);
        BuyAddon("MonitorRightMenuRec");
        Player.Watch(0);
        Player.Tap("lockCamBuy");
        Player.Tap("MonitorLeftMenuPopupOkButton");
        Assert.Equal(10, main.money);

        Player.SaveAndReload();

        // Five places but six tiles: the extra camera splits the first place into 1.1 and 1.2.
        Assert.Equal(["1.1", "1.2", "2", "3", "4", "5"], Monitor.Tiles.Select(tile => tile.label.Text));
        Player.Watch(1);
        Assert.True(Monitor.MonitorRightMenuRec.clickable);
        Assert.False(Monitor.MonitorRightMenuNight.clickable || Player.CanTap("lockCamBuy"));
    }

    /// <summary>
    /// The limits are squares, (level + 2) x (level + 2): 3 x 3, 4 x 4 and 5 x 5.
    /// </summary>
    [Theory]
    [InlineData(1, 9)]
    [InlineData(2, 16)]
    [InlineData(3, 25)]
    public void EachLevelHasItsLimit(int level, int limit)
    {
        // Starts one below the limit, so the first purchase must still go through and the second
        // be refused.
        Begin(limit - 1);
        main.instance.MonitorRightMenuLevelImage.setLevel(level);
        Player.SetMoney(200);
        BuyNextCamera();

        Player.Tap("MonitorButtonsBuy");
        Player.Tap("MonitorRightMenuOkButton");
        Assert.Equal($"{limit}/{limit}", Player.Read("camsRecordingsBuyCamerasTotalCamerasTotal"));
        Assert.True(Player.Sees("all the cameras your level allows"));
        Assert.False(Player.CanTap("MonitorLeftMenuPopupOkButton"));
    }

    [Fact]
    public void MoneyThatIsGoneByTheConfirmationBuysNothing()
    {
        Begin(4);
        Player.SetMoney(49);
        Player.Tap("MonitorButtonsBuy");
        Assert.False(Player.CanTap("MonitorRightMenuOkButton"));
        Player.SetMoney(50);
        Player.Tap("MonitorRightMenuOkButton");
        // The money drops after the pop-up has opened, so the confirmation has to look at it again
        // and take nothing.
        Player.SetMoney(49);
        Player.Tap("MonitorLeftMenuPopupOkButton");

        Assert.Equal((4, 49), (main.totalCameras, main.money));
    }

    [Fact]
    public void AnAddOnThatCanNoLongerBePaidForComesBackRefusedAndStaysLocked()
    {
        Begin(4);
        Player.SetMoney(20);
        Player.Tap("MonitorButtonsOptions");
        Player.Tap("MonitorRightMenuRec");
        Assert.True(Player.CanTap("MonitorRightMenuPopupOkButton"));
        Player.SetMoney(19);
        // Called directly, as the confirming button would do. The pop-up must come back with that
        // button dead, and a second call must not charge either.
        Monitor.buyItem();

        Assert.True(main.IsShown("MonitorRightMenuPopup"));
        Assert.False(Player.CanTap("MonitorRightMenuPopupOkButton"));
        Assert.Equal(19, main.money);
        Assert.True(Monitor.MonitorRightMenuRecPadlock.IsOwnActive);
        Monitor.buyItem();
        Assert.Equal(19, main.money);
    }

    [Fact]
    public void OnePurchasePopUpReplacesTheOtherAndNightVisionWaitsForLevelTwo()
    {
        Begin(4);
        Player.Watch(0);
        Player.Tap("MonitorRightMenuRec");
        Player.Tap("lockCamBuy");
        // Both pop-ups ask for a confirmation, so opening one has to close the other. The check
        // below covers the opposite direction.
        Assert.False(main.IsShown("MonitorRightMenuPopup"));

        Player.Tap("MonitorButtonsOptions");
        Player.Tap("MonitorRightMenuNight");
        Assert.False(main.IsShown("MonitorLeftMenuPopup"));
        Assert.True(Player.Sees("level 2"));
        Assert.False(Player.CanTap("MonitorRightMenuPopupOkButton"));
    }

    [Fact]
    public void UninstallingNeedsTheBoxTickedOnThisVisitToThePage()
    {
        Begin(4);
        Player.Tap("MonitorButtonsEnd");
        Player.Tap("MonitorEndCheckbox");
        // Opening the page again clears the tick, so the button must do nothing until the box is
        // ticked anew. The hidden clock is the sign that the removal has begun.
        Player.Tap("MonitorButtonsEnd");
        Player.Tap("MonitorEndButton");
        Assert.False(ClockInterface.notShowClock);

        Player.Tap("MonitorEndCheckbox");
        Player.Tap("MonitorEndButton");
        Assert.True(ClockInterface.notShowClock);
    }
}
