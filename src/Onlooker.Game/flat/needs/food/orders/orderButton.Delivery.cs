/*
 * Carries a fast-food order from payment to the rider's talk. getFastfood adds the chosen food to
 * orderedFood, books the cost and schedules a knock, whose conversation is filled in there and
 * then with a greeting and a hint or tip. The food waits in orderedFood until getFood runs it or
 * emptyFood drops it, and a list that is not empty also means that a rider is on his way.
 * collectData and setData must agree on their keys.
 */
namespace Onlooker.Game;

// Fast food is paid at once and knocks an hour later. The rider has a greeting and, for a tip, a hint or a piece of advice.
public sealed partial class orderButton
{
    private const int RidersTip = 3;

    private readonly LineBag hellos = new();
    private JsonList orderedFood = [];
    private JsonTable consumedTips = [];
    private int storyHintProb = 50;
    /// <summary>
    /// Null until a first talk is prepared; then the story behind the latest hint, or
    /// Flat.GenericStory when a plain tip was drawn instead.
    /// </summary>
    private storyController? storyHint;
    private bool tutorialFirstTime;
    private int tutorialTimeFirstTime;

    /// <summary>The rider hands the food over.</summary>
    public void getFood()
    {
        Flat.Run(orderedFood);
        orderedFood = [];
        if (!tutorialFirstTime)
        {
            tutorialFirstTime = true;
            main.Get<ShowFridgeController>("fridge").Show();
        }
    }

    /// <summary>The food is lost, and stays paid.</summary>
    public void emptyFood()
    {
        orderedFood = [];
        Log.Info("Vacio comida");
    }

    public void consumeHint()
    {
        if (storyHint != null)
        {
            Log.Info(storyHint.getStoryId());
            storyHint.consumeHint();
        }
    }

    public JsonTable collectData() => new()
    {
        ["hellos"] = hellos.Save(),
        ["consumedTips"] = consumedTips,
        ["tutorialFirstTime"] = tutorialFirstTime,
        ["tutorialTimeFirstTime"] = tutorialTimeFirstTime,
        ["orderedFood"] = orderedFood,
    };

    public void setData(JsonTable d)
    {
        hellos.Restore(d.LikeList("hellos"));
        consumedTips = d.Table("consumedTips") ?? [];
        tutorialFirstTime = d.Is("tutorialFirstTime");
        tutorialTimeFirstTime = d.Int("tutorialTimeFirstTime");
        orderedFood = d.LikeList("orderedFood");
    }

    private void getFastfood()
    {
        // Must be read before the new food is added. An order placed while food is pending is paid
        // for and joins that delivery, without a second knock.
        var isRiderOnHisWay = orderedFood.Count > 0;
        orderedFood.AddRange(Panel.ChosenFood());
        Flat.BookMoney("misc2_nearFreshMarket3~", -Panel.Total);
        if (!isRiderOnHisWay)
        {
            Flat.Run([RidersKnock()]);
        }
    }

    /// <summary>
    /// PrepareTalk runs while this table is built, so the talk reflects the money at the time of
    /// the order, not at the knock.
    /// </summary>
    private JsonTable RidersKnock() => new()
    {
        ["type"] = "knockDoor",
        ["when"] = "future",
        ["hour"] = "+1",
        ["image"] = Visitors.Rider,
        ["string"] = "Es el repartido de comida",
        ["conversation"] = PrepareTalk(Flat.Script("food")),
    };

    private JsonTable PrepareTalk(JsonTable script)
    {
        // Writes into the given script and returns the same table. The second entry of the
        // greeting's texts is disabled with 2 in money, but not with 3.
        var greeting = script.Table("1")!;
        ((JsonTable)greeting.LikeList("texts")[1]!)["disabled"] = main.money < RidersTip;
        greeting["text"] = hellos.Draw(script.Table("6")!);
        // The tip is drawn only if DrawHint returns null, so a hint uses up no tip.
        script.Table("4")!["text"] = DrawHint() ?? DrawTip(script.Table("5")!.LikeList("text"));
        return script;
    }

    /// <summary>Each hint makes the next less likely, and each plain tip makes it more so.</summary>
    private string? DrawHint()
    {
        var candidates = main.storiesControllers.Values
            .Where(story => !string.IsNullOrEmpty(story.getHint()) && story.diaryState == "" && !story.isWaiting).ToList();
        // With storyHintProb at 50, a roll of 51 gives a hint if a story qualifies, and a roll of
        // 50 does not.
        var givesHint = Rng.Range(0, 100) > storyHintProb && candidates.Count > 0;
        storyHintProb += main.genericConfig.Int("deliveryStoryCommentModifyProb") * (givesHint ? 1 : -1);
        storyHint = givesHint ? Rng.Pick(candidates) : Flat.GenericStory;
        return givesHint ? storyHint.getHint() : null;
    }

    private string DrawTip(JsonList tips)
    {
        var all = Enumerable.Range(0, tips.Count);
        // With three tips, of which 0 and 2 are consumed, only 1 can be drawn; the next call finds
        // them all consumed, clears the record and picks among the three again.
        if (all.All(index => consumedTips.Is($"{index}")))
        {
            consumedTips = [];
        }

        var drawn = Rng.Pick([.. all.Where(index => !consumedTips.Is($"{index}"))]);
        consumedTips[$"{drawn}"] = true;
        return ((JsonTable)tips[drawn]!)["text"].ToText();
    }
}
