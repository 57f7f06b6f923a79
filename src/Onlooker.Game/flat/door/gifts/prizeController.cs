/*
 * Keeps the owned gifts in a table keyed by story id and gift id, and switches the shelf's objects
 * to match. addPrize only records a gift and leaves its id in lastAdded; closePopUp later reads
 * that id, shows the object and checks the achievements. setData skips the pop-up and shelves each
 * restored gift at once. Sales and plain removals both go through TakeAway, which undoes the
 * record, the object and the pending id together.
 */
namespace Onlooker.Game;

/// <summary>The gifts that the player owns, each an object on the shelf.</summary>
public sealed partial class prizeController : Component
{
    /// <summary>Holds an object for every gift there is, named by its id.</summary>
    public required SceneObject Shelf;

    /// <summary>This gift is kept in the fridge.</summary>
    private const string Chilled = "corazon1";
    /// <summary>
    /// Each threshold that is reached counts, not just the highest: with 6 gifts showing, both L32
    /// and L33 are set.
    /// </summary>
    private static readonly (int Gifts, string Achievement)[] Collections = [(4, "L32"), (6, "L33"), (8, "L34")];

    /// <summary>The stories' own gift records, by story id, "_" and gift id.</summary>
    private readonly JsonTable prizesList = [];
    private string lastAdded = "";

    public JsonTable? getPrize(string key) => prizesList.Table(key);

    /// <summary>Makes the gift the player's. It appears on the shelf when its pop-up is closed.</summary>
    public void addPrize(string id, storyController story)
    {
        if (story.getStoryData().Table("prizes")?.Table(id) is not { } gift)
        {
            Log.Error($"The story \"{story.getStoryId()}\" has no gift \"{id}\"");
            lastAdded = "";
            return;
        }

        // Comes before lastAdded is overwritten below, so the dismissal still finds the previous
        // gift's id there.
        if (PopUp.IsOwnActive)
        {
            Dismiss();
        }

        gift["storyController"] = story;
        gift["scName"] = story.getStoryId();
        gift["objectId"] = lastAdded = gift.Text("id") ?? id;
        gift["hashtableId"] = KeyOf(id, story);
        prizesList[KeyOf(id, story)] = gift;
    }

    public void removePrize(string id, storyController story) => TakeAway(KeyOf(id, story), id);

    public void ShowChilledGift(bool isFridgeOpen) =>
        Shelf.Child(Chilled)!.SetActive(isFridgeOpen && getPrize($"{Flat.GenericStoryId}_{Chilled}") != null);

    public JsonTable collectData() => prizesList;

    public void setData(JsonTable d)
    {
        foreach (var key in d.Keys)
        {
            // Only the first two parts are read, so neither id may contain an underscore. A key
            // without one, or with an unknown story, is logged and skipped.
            if (key.Split('_') is [var storyId, var id, ..] && main.instance.getStory(storyId) is { } story)
            {
                addPrize(id, story);
                Shelve(id);
            }
            else
            {
                Log.Error($"Unexpected data: k = {key}");
            }
        }
    }

    private static string KeyOf(string id, storyController story) => $"{story.getStoryId()}_{id}";

    /// <summary>
    /// A text such as "{%name}" is looked up as the generic variable "name", other text is parsed
    /// as a number, and a price that is not text is read as a float.
    /// </summary>
    private static float PriceOf(JsonTable gift) => gift["price"] is string text
        ? Numbers.Parse(text.Contains('%') ? main.genericVars[text.Replace("{%", "").Replace("}", "")].ToText() : text)
        : gift.Float("price");

    private void sellPrize(JsonTable gift)
    {
        TakeAway(gift["hashtableId"].ToText(), gift["objectId"].ToText());
        // A gift with events is settled by them alone; its price is booked only when it has none.
        if (gift.List("events") is { } events)
        {
            Flat.Run(events, gift["storyController"] as storyController);
        }
        else
        {
            Flat.BookMoney(gift.Text("sellName"), PriceOf(gift));
        }
    }

    private void TakeAway(string key, string id)
    {
        prizesList.Remove(key);
        Shelf.Child(id)?.SetActive(false);
        // Without this, closing the pop-up would put a gift that is already gone back on the
        // shelf.
        if (lastAdded == id)
        {
            lastAdded = "";
        }
    }

    private void Shelve(string id)
    {
        if (id != Chilled)
        {
            Shelf.Child(id)?.SetActive(true);
        }
    }

    private void closePopUp()
    {
        if (lastAdded is "" or Chilled)
        {
            return;
        }

        Shelve(lastAdded);
        var shown = Shelf.Children.Count(item => item.IsOwnActive && !item.Name.Contains("cloroformo"));
        foreach (var (_, achievement) in Collections.Where(collection => shown >= collection.Gifts))
        {
            SteamVOXIM.setAchievement(achievement);
        }
    }
}
