/*
 * Spends one game in the flat, from a full fridge to a collapse in bed. The stages share the
 * player, and each starts where the one before it stopped, so a popup or a talk left open would
 * block the next taps. Callers brings in a second story for its visitor. Newspaper moves to the
 * desk and Night comes back to the room; Night stays last because it ends with the game over.
 */
namespace Onlooker.Tools;

internal sealed class FlatShots : IShots
{
    /// <summary>The story whose visitor asks for a word at the door.</summary>
    private const string AskingStory = "autumnPlace";

    public void Take(Album album)
    {
        using var player = Player.NewGame(album.Options);
        player.GoToRoom();
        album.Add("flat-room", player);
        Kitchen(album, player);
        Doorstep(album, player);
        Callers(album, player);
        Newspaper(album, player);
        Night(album, player);
    }

    private static void Kitchen(Album album, Player player)
    {
        // The food goes straight into the fridge, so that it is there when the door is opened.
        foreach (var (shopId, units) in new[] { ("Fruit", 4), ("Yogurt", 7), ("Chicken", 2), ("Pizza", 3), ("Hotdog", 1), ("Coffee", 3) })
        {
            main.instance.fridgeControllerComponent.addFood(shopId, units);
        }

        player.Tap("fridgeDoorClose");
        player.Tap("fridgeContentChicken");
        player.Hold("coffeeMaker", seconds: 1.2f);
        album.Add("flat-fridge", player);
        player.Tap("fridgeDoorOpen");
        player.Wait(1.5f);
        main.instance.fridgeControllerComponent.setOffer();
        player.ChooseFood("market", "fridgeOrderFruits", "fridgeOrderChicken");
        album.Add("flat-market", player);
        player.Tap("panelClose");
        player.ChooseFood("fastfood", "fridgeOrderPizza");
        album.Add("flat-fastfood", player);
        player.Tap("fridgeOrderFoodOrderButton");
        album.Add("flat-ordered", player);
        player.Tap("fastfoodNoticeClose");
    }

    private static void Doorstep(Album album, Player player)
    {
        player.Wait(5);
        // The note is sent along with the knock, so that it is waiting when the door is tapped
        // again after the visitor has gone.
        player.Happen("""{"type": "knockDoor", "image": "Vecino"}, {"type": "addNote", "text": "initGameTexts_landlordFirstNote"}""");
        album.Add("flat-knock", player);
        main.Get<doorController>("door").modScars(2);
        // The door is answered only after the scratching sound has ended.
        player.WaitUntil(() => !main.Get<SoundSource>("rasganPuerta").IsPlaying);
        player.AnswerDoor();
        player.HearVisitorOut();
        album.Add("flat-doorstep", player);
        player.Tap("doorOptions");
        player.Wait(1);
        album.Add("flat-answer", player);
        player.HearVisitorOut();
        player.Tap("door");
        player.WaitUntil(player.Door.isNoteOpen);
        album.Add("flat-note", player);
        player.Tap("doorFeedbackClose");
        // Gives every prize that the generic story lists, one event for each id.
        foreach (var gift in player.Story(main.GenericStoryId).getStoryData().Table("prizes")!.Keys)
        {
            player.Happen($$"""{"type": "addPrize", "id": "{{gift}}"}""");
        }

        player.Tap("prizeHolderPopupCloseInfo");
        player.Tap("radiografia");
        album.Add("flat-gift", player);
        player.Tap("prizeHolderPopupClose");
    }

    /// <summary>A visitor of the stories' own who asks for a word, answered from the diary.</summary>
    private static void Callers(Album album, Player player)
    {
        var story = Cheats.AddWholeStory(AskingStory);
        // A visit may accept several words under one key, and the first is taken: "cap,photo"
        // would give "cap". The key "none" is passed over, and a story without such a visit
        // throws.
        var (visit, answer) = AskingVisitor(story.getStoryData());
        // The word must be in the diary before PickInDiary can choose it below.
        story.addKeyword(answer);
        // With "when" set to null the visit is not held to the time that the story gives it.
        main.instance.events.processEvents([new JsonTable(visit) { ["when"] = null }], story);
        player.Step();
        player.AnswerDoor();
        player.WaitForDiary();
        player.Wait(0.5f);
        album.Add("flat-question", player);
        player.PickInDiary(AskingStory, answer);
        // Hears the visitor out, then takes the first active option and listens again, until the
        // conversation is no longer active. A talk that ends by itself gets no tap at all.
        for (player.HearVisitorOut(); player.Doorstep.conversationActive; player.HearVisitorOut())
        {
            player.Tap(main.Require("doorOptions").Children.First(option => option.IsActive));
        }

        // endPlant is on for this one visit and is put back at the end, because the later stages
        // go on in the same game.
        main.instance.endPlant = true;
        player.Happen("""{"type": "knockDoor", "image": "Casera", "forceAfterEnding": true}""");
        player.AnswerDoor();
        player.HearVisitorOut();
        album.Add("flat-overgrown-landlady", player);
        player.Doorstep.endConversation();
        main.instance.endPlant = false;
    }

    private static void Newspaper(Album album, Player player)
    {
        player.GoToDesk();
        // Knocks while the player sits at the desk, so the picture shows the knock from there; the
        // door is not answered.
        player.Happen("""{"type": "knockDoor", "image": "fake", "forceAfterEnding": true}""");
        album.Add("flat-knock-at-desk", player);
        player.Tap("newspapperClick");
        player.Wait(0.3f);
        album.Add("flat-newspaper", player);
        player.Tap("Newspapper");
        player.Wait(0.3f);
    }

    private static void Night(Album album, Player player)
    {
        player.GoToRoom();
        // Drops the events still queued, so that they do not break into the night.
        main.instance.events.emptyQueue();
        player.SkipTo(day: 0, hour: 18.7f);
        album.Add("flat-dusk", player);
        player.SkipTo(day: 0, hour: 23);
        player.Happen("""{"type": "addHealth", "q": -80}""");
        player.Wait(1.5f);
        album.Add("flat-night", player);
        player.Tap("bed");
        album.Add("flat-bed", player);
        player.Tap("bedOptionClose");
        main.Get<TiredEffectManager>("parpados").setTired("veryHigh");
        // Catches the fall midway, as soon as the camera has sunk below -10, and before sleep has
        // set in.
        player.WaitUntil(() => main.Require("MainCamera").Y < -10);
        album.Add("flat-passing-out", player);
        player.WaitUntil(() => main.instance.bedControllerComponent.isSleeping);
        // The second loss of 80 waits until the player sleeps. Together with the first it makes
        // 160, and the screen that follows is in place when its Y is 0.
        player.Happen("""{"type": "addHealth", "q": -80}""");
        player.WaitUntil(() => main.Require("hungryGameOver").Y == 0);
        player.Wait(0.5f);
        album.Add("flat-collapse", player);
    }

    /// <summary>The first visit in the story whose talk asks for a word, and a word that answers it.</summary>
    private static (JsonTable Visit, string Answer) AskingVisitor(JsonTable story) => TablesIn(story)
        .Where(table => table.Text("type") == "knockDoor")
        .Select(visit => (Visit: visit, Answers: visit.Table("conversation")?.Values.OfType<JsonTable>()
            .Select(node => node.Table("keywords")).FirstOrDefault(answers => answers != null)))
        .Where(found => found.Answers != null)
        .Select(found => (found.Visit, found.Answers!.Keys.First(word => word != "none").Split(',')[0]))
        .First();

    /// <summary>
    /// Walks the nested data depth first and gives each table before the tables inside it, so
    /// AskingVisitor finds an outer visit before anything within. A table holding a list of two
    /// tables gives three, itself first. Null and plain values give nothing, and the walk is lazy,
    /// so it stops at the first match.
    /// </summary>
    private static IEnumerable<JsonTable> TablesIn(object? value) => value switch
    {
        JsonTable table => table.Values.SelectMany(TablesIn).Prepend(table),
        JsonList list => list.SelectMany(TablesIn),
        _ => [],
    };
}
