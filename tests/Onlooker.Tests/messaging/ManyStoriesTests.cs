/*
 * Runs several stories side by side, which takes a wall of six cameras instead of the plain new
 * game. Give writes chat or mail tables into a story's data, and events raised for that story then
 * refer to them. One test fills the contact list beyond what it can show; the other lets missions
 * compete for the days.
 */
namespace Onlooker.Tests;

public sealed class ManyStoriesTests : IDisposable
{
    private static readonly string[] Porches = ["porch2", "porch3", "porch4", "porch5"];

    private readonly CameraWall _wall = new(cameras: 6);
    private readonly Player _player;

    public ManyStoriesTests() => _player = _wall.NewGame();

    /// <summary>
    /// The player's game was made from the wall, so it is disposed of first.
    /// </summary>
    public void Dispose()
    {
        _player.Dispose();
        _wall.Dispose();
    }

    [Fact]
    public void TheContactListShowsTheNewestThreeAndScrollsBackToAnOldHistory()
    {
        _player.SkipTo(0, 10);
        foreach (var id in Porches)
        {
            Give(id, $$"""
                { "chatConfig": { "c": { "name": "Name of {{id}}" } },
                  "chats": { "hi": { "1": { "config": "c", "text": "Word from {{id}}" } } } }
                """);
            _player.Happen("""{ "type": "setChat", "id": "hi", "showApp": true }""", id);
            // Each chat has to end before the next begins, so the contacts come in the order of
            // Porches.
            _player.WaitUntil(() => main.instance.chatControllerComponent.actives == 0);
        }

        // Four contacts share three places, and porch2, the oldest, is the one pushed out.
        // Scrolling up brings it back with its own history.
        Assert.Equal([false, true, true, true], Porches.Select(id => _player.Sees("Name of " + id)));
        _player.Tap("chatSelectorScrollUp");
        _player.TapWord("Name of porch2");
        Assert.Equal([true, false, false, false], Porches.Select(id => _player.Sees("Word from " + id)));
    }

    [Fact]
    public void MissionsGoOutOneADayAndPassOverAClosedCase()
    {
        foreach (var id in Porches)
        {
            Give(id, """{ "emails": { "mission": { "email": "club", "subject": "Task", "text": "Look." } } }""");
            // Registered after Give, so the mission mail is already in the story's data.
            main.Get<MissionController>("MissionController").addStory(main.instance.getStory(id)!);
        }

        _player.Happen("""{ "type": "endDiary" }""", "porch2");
        for (var day = 1; day <= 3; day++)
        {
            _player.JumpToDay(day, 14.1f);
        }

        var inbox = main.Get<EmailController>("Email").collectData().LikeList("receivedMails").Tables;
        // No more than one mission goes out a day. The closed porch2 is skipped without costing a
        // day, and porch5 is still waiting after day 3.
        Assert.Equal(
            [("nightBaker", 1), ("porch3", 2), ("porch4", 3)],
            inbox.Where(mail => mail.Text("mailId") == "mission").Select(mail => (mail.Text("scName"), mail.Int("dateAdded"))));
    }

    /// <summary>
    /// Sets whole tables by key: one that the story already has under that key is replaced, not
    /// merged.
    /// </summary>
    private static void Give(string story, string tables)
    {
        foreach (var (key, table) in JSONUtils.ParseJSON(tables))
        {
            main.instance.getStory(story)!.getStoryData()[key] = table;
        }
    }
}
