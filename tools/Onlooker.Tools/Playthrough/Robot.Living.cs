/*
 * Keeps the robot fed, rested, paid and supplied with cameras. A deed checks the plan, the need
 * and MayTry, then acts by taps and returns true, or returns false and leaves the turn to
 * something else. Money ties them together: CamerasWanted and Rent raise the sum that Work aims
 * for, and BuyCamera keeps back the rent and some pocket money before it spends.
 */
namespace Onlooker.Tools;

// Staying alive, housed and in the club.
internal sealed partial class Robot
{
    /// <summary>
    /// The hunger value falls as the need grows: the robot eats at 62 or below.
    /// </summary>
    private const float Peckish = 62;
    /// <summary>
    /// Sleep likewise runs down, and below this the robot goes to bed at any hour.
    /// </summary>
    private const float Drowsy = 22;
    private const int MealsInStock = 2;
    private const int MealsPerTrip = 7;
    private const int MealPrice = 8;
    private const int PocketMoney = 45;

    /// <summary>
    /// Indexed by level less one, so the level must be 1 to 3.
    /// </summary>
    private static readonly int[] StoriesPerLevel = [8, 14, 16];
    /// <summary>
    /// In order of choice: Eat takes the first that is in stock.
    /// </summary>
    private static readonly string[] Meals = ["Chicken", "Chinese", "Pizza", "Hotdog", "Fruit", "Yogurt"];

    /// <summary>
    /// Runs from 5 down to 1 and is never 0: day 0 gives 5, day 4 gives 1, and day 5 gives 5 again.
    /// </summary>
    private static int DaysUntilCount => 5 - main.day % 5;

    /// <summary>The rent, if it falls due today or tomorrow.</summary>
    private float Rent => _plan.PaysRent() && main.day % 3 != 0 ? 3 * main.genericConfig.Float("rentPerDay") : 0;

    /// <summary>
    /// Zero when nothing is for sale, so that Work does not earn for cameras that cannot be had.
    /// </summary>
    private int CamerasWanted => _plan.BuysCameras() && AreCamerasForSale ? main.instance.userMaxCams - main.totalCameras : 0;

    private static bool AreCamerasForSale => StoriesSort.getAvailableStoriesNumber() > 0 || Monitor.Tiles.Any(tile => tile.HasLockedCamera);

    private bool AnswerDoor()
    {
        // Under a plan that pays no rent, the visitor Casera is left waiting, and others are still
        // let in.
        var isWelcome = _player.Door.isBusy() && (_plan.PaysRent() || _player.Door.Visitor != "Casera");
        var hasNote = !_player.Door.isBusy() && main.IsShown("doorNotes1");
        if (_player.Door.open || !(isWelcome || (hasNote && MayTry("read the note", times: int.MaxValue))))
        {
            return false;
        }

        _player.GoToRoom();
        TapSoon("door");
        _player.Wait(0.5f);
        return true;
    }

    private bool Eat()
    {
        if (!_plan.Eats() || HungerController.hunger > Peckish || Array.Find(Meals, meal => _player.Stock(meal) > 0) is not { } food
            || !MayTry("eat", hoursApart: 0.1f, times: int.MaxValue))
        {
            return false;
        }

        _player.GoToRoom();
        TapSoon("fridgeDoorClose");
        TapSoon("fridgeContent" + food);
        TapSoon("fridgeDoorOpen");
        return true;
    }

    private bool BuyFood()
    {
        // With 47 in hand this is 5 meals, and with 70 it is 7, as the trip's limit cuts off the
        // eighth. Below 8 it is 0, and the trip is not made.
        var meals = Math.Min(MealsPerTrip, (int)main.money / MealPrice);
        if (!_plan.Eats() || Meals.Sum(_player.Stock) >= MealsInStock || meals == 0 || main.hour is < 9 or > 19
            || !MayTry("go shopping", hoursApart: 2, times: int.MaxValue))
        {
            return false;
        }

        _player.OrderFood("market", [.. Enumerable.Repeat("fridgeOrderChicken", meals)]);
        return true;
    }

    private bool Sleep()
    {
        // From midnight to one only drowsiness sends the robot to bed.
        var isNight = main.hour is >= 1 and < 7;
        if (!(isNight || SleepController.sleep < Drowsy) || !MayTry("go to bed", times: int.MaxValue))
        {
            return false;
        }

        // At night it sleeps until 8, so going to bed at 2 gives 6 hours; by day it naps for 2.
        _player.GoToBed(isNight ? 8 - main.hour : 2);
        return true;
    }

    /// <summary>Takes the best-paid job that is open, as long as the money does not yet cover the week.</summary>
    private bool Work()
    {
        var board = main.instance.worksControllerComponent;
        var needed = Rent + PocketMoney + CamerasWanted * MonitorCamerasController.CameraPrice;
        var offer = board.worksList.GetAllBelow<workInterface>()
            .Select(card => (Card: card, Job: new Job(board.WorksData.Table(card.getWorkId())!)))
            .Where(each => each.Job is { IsInItsHours: true, IsQualified: true } && !board.IsTakenAway(each.Job.Id) && IsFitFor(each.Job))
            .OrderByDescending(each => each.Job.Payment).FirstOrDefault();
        // Without a suitable job the offer is a default pair with a null card, so the card is
        // tested before the job's id is read. The day in the errand's name makes the same job a
        // new errand tomorrow.
        if (main.money >= needed || offer.Card == null || !MayTry($"work as {offer.Job.Id} on day {main.day}"))
        {
            return false;
        }

        _player.GoToRoom();
        _player.Tap(offer.Card.Object);
        TapSoon("workInfoAccept");
        return true;

        // Reckons 5 points of sleep for each working hour, and wants more than 11 left. With 41, a
        // job of 5 hours leaves 16 and is taken, and one of 6 leaves exactly 11 and is refused.
        static bool IsFitFor(Job job) => SleepController.sleep - 5 * job.Record.Float("workingHours") > Drowsy / 2;
    }

    /// <summary>New stories come first, since they bring missions; second cameras fill up the count on its last day.</summary>
    private bool BuyCamera()
    {
        // On the last day before the count the pocket money is released, and from 20:00 the rent
        // too, so that the cameras can still be bought.
        var reserve = DaysUntilCount == 1 && main.hour >= 20 ? 0 : Rent + (DaysUntilCount == 1 ? 0 : PocketMoney);
        if (CamerasWanted <= 0 || main.money < MonitorCamerasController.CameraPrice + reserve
            || !MayTry("buy a camera", 0.05f, int.MaxValue))
        {
            return false;
        }

        Open("MonitorCameras");
        var halfWatched = Monitor.Tiles.FirstOrDefault(tile => tile.HasLockedCamera);
        // On level 1, with 7 stories and more available, a new one is bought; with 8, the second
        // camera of a watched scene comes first. Without such a scene it is a new story in any
        // case.
        if (halfWatched == null
            || (StoriesSort.getAvailableStoriesNumber() > 0 && Stories.Count() < StoriesPerLevel[levelController.level - 1]))
        {
            TapSoon("MonitorButtonsBuy");
            TapSoon("MonitorRightMenuOkButton");
        }
        else
        {
            Watch(halfWatched);
            TapSoon("lockCamBuy");
        }

        // Both ways of buying end in the same confirmation.
        TapSoon("MonitorLeftMenuPopupOkButton");
        TapSoon("MonitorButtonsOptions");
        return true;
    }

    private bool Uninstall()
    {
        if (!_plan.Uninstalls() || !MayTry("uninstall"))
        {
            return false;
        }

        Open("MonitorCameras");
        TapSoon("MonitorButtonsEnd");
        TapSoon("MonitorEndCheckbox");
        TapSoon("MonitorEndButton");
        return true;
    }
}
