namespace Onlooker.Testing;

// Living in the flat: the bed, the fridge and the door.
public sealed partial class Player
{
    public doorController Door => main.instance.doorControllerComponent;

    public DoorConversationController Doorstep => main.instance.doorConversationControllerComponent;

    public int Stock(string shopId) => main.instance.fridgeControllerComponent.StackOf(shopId)!.currentQ;

    /// <summary>Opens a shop's leaflet, "market" or "fastfood", and taps "more" once on each of these rows.</summary>
    public void ChooseFood(string shop, params string[] rows)
    {
        GoToRoom();
        TapWhenReady(shop + "Leaflet", seconds: 10);
        foreach (var row in rows)
        {
            Tap(main.Require(row).Child("more")!);
        }
    }

    public void OrderFood(string shop, params string[] rows)
    {
        ChooseFood(shop, rows);
        Tap("fridgeOrderFoodOrderButton");
        if (shop == "fastfood")
        {
            Tap("fastfoodNoticeClose");
        }
    }

    public void GoToBed(int hours)
    {
        GoToRoom();
        TapWhenReady("bed", seconds: 10);
        while (main.instance.bedControllerComponent.selectedHours is var chosen && chosen != hours)
        {
            Tap(chosen < hours ? "bedOptionMore" : "bedOptionLess");
        }

        Tap("bedOptionStartSleep");
    }

    /// <summary>Waits for a knock and opens the door.</summary>
    public void AnswerDoor(float seconds = 120)
    {
        GoToRoom();
        WaitUntil(Door.isBusy, seconds);
        TapWhenReady("door", seconds: 10);
    }

    /// <summary>Hurries the doorstep talk along until it offers options or ends.</summary>
    public void HearVisitorOut() => WaitUntil(() =>
    {
        Press(Key.Space);
        return !Doorstep.conversationActive || CanTap("doorOptions");
    }, seconds: 10, "the visitor to finish");

    /// <summary>Hears the visitor out, picks the option with these words, and hears the reply.</summary>
    public void TellVisitor(string words)
    {
        HearVisitorOut();
        Tap(main.Require("doorOptions").Children.FirstOrDefault(option => option.Get<TextRenderer>().Text.Contains(words))
            ?? throw new PlayException($"No answer at the door says \"{words}\""));
        HearVisitorOut();
    }
}
