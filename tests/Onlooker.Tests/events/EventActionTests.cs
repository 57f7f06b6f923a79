/*
 * Runs the registered event actions one by one in a new game and fails if the player's error log
 * has an entry afterwards. The cases come from EventActions.ByType itself, so a newly registered
 * type is tested without a change here; if it needs more than its type, its keys belong in Keys. A
 * separate test checks what one action, openCam, brings about.
 */
namespace Onlooker.Tests;

public sealed class EventActionTests
{
    /// <summary>These belong to one story each, and do nothing without its set.</summary>
    private static readonly string[] OfOtherStories = ["changeSceneYouBetYourLife", "changeSceneDiogenes", "naveRescued"];

    /// <summary>What an action needs besides its type.</summary>
    private static readonly JsonTable Keys = JSONUtils.ParseJSON("""
        {
          "achievement": { "achievement": "L20" }, "addCalendarEvent": { "text": "Tea", "when": "night", "periodicity": "daily" },
          "addEmail": { "id": "plain" }, "addEnding": { "id": "any" }, "addFood": { "shopId": "Fruit", "q": 1 },
          "addHealth": { "q": -1 }, "addKeyword": { "id": "teo" }, "addMoney": { "q": "5", "randomRange": "1-3" },
          "addNeighbourPhrase": { "text": "Hello" }, "addNew": { "id": "paid" }, "addNote": { "text": "Hello" },
          "addWork": { "work": "dogs" }, "callTo": { "id": "offer" }, "changeScene": { "scene": "paid", "force": true },
          "changeSceneEngine": { "scene": "StartScene" }, "endGame": { "ending": "money" }, "installApp": { "id": "Shop" },
          "insertActions": { "actions": [] }, "knockDoor": { "image": "Vecino" }, "modifyHealth": { "q": "-1" },
          "modifyKarma": { "q": 1 }, "modifySleep": { "q": -1 }, "openCam": { "cam": 2 }, "phoneCall": { "id": "offer" },
          "playSound": { "sound": "clickSound" }, "reduceHunger": { "q": 1 }, "removeFood": { "shopId": "Fruit", "q": 1 },
          "setChat": { "id": "gossip" }, "setDizzy": { "hours": 1 }, "showEndCamera": { "camera": 1 },
          "addPrize": { "id": "flores1" }, "removePrize": { "id": "flores1" }
        }
        """);

    public static TheoryData<string> Types => [.. EventActions.ByType.Keys.Except(OfOtherStories)];

    [Theory]
    [MemberData(nameof(Types))]
    public void EveryActionFindsItsReceiverInTheScene(string type)
    {
        using var player = Player.NewGame();
        player.SkipTo(0, 10);
        // A type without an entry in Keys starts from an empty table and carries nothing but its
        // type.
        var record = new JsonTable(Keys.Table(type) ?? []) { ["type"] = type };
        // Prize actions are run for the story "empty", the others for "nightBaker".
        player.Happen(record.ToString(), type.EndsWith("Prize", StringComparison.Ordinal) ? "empty" : "nightBaker");
        // Half a second of play lets an error that comes after the call itself reach the log.
        player.Wait(0.5f);
        Assert.Empty(player.Errors);
    }

    [Fact]
    public void OpenCamShowsTheNamedCamera()
    {
        using var player = Player.NewGame();
        player.Happen("""{ "type": "openCam", "cam": 1 }""", "nightBaker");
        player.Wait(0.5f);
        Assert.Equal("nightBakerA", main.selectedCamera?.Name);
    }
}
