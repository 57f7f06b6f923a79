/*
 * Takes three pictures for the album in a single game, so each one shows the state that the
 * earlier events and waits have left, and moving a step changes every later picture.
 */
namespace Onlooker.Tools;

internal sealed class StoryShots : IShots
{
    public void Take(Album album)
    {
        using var player = Player.NewGame(album.Options);
        player.Watch(0);
        player.Wait(5);
        album.Add("story-scene", player);

        player.Learn("ines");
        player.Happen("""{ "type": "pendingDiary" }, { "type": "endDiary" }, { "type": "showEndCamera" }""", Player.FirstStory);
        player.Wait(1);
        album.Add("story-closed", player);

        player.Story().setInWait(true);
        player.Happen("""{ "type": "startSmoke" }""");
        player.Wait(30);
        album.Add("story-waiting-in-smoke", player);
    }
}
