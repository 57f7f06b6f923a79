/*
 * Plays one new game, started with no overlays, through its first messages: the notification and
 * its mail, a chat, and a note at the door. Each step waits for the state that the next tap needs,
 * so the order matters.
 */
namespace Onlooker.Tools;

/// <summary>What the club and Juno have to say in the course of the days.</summary>
internal sealed class DaysShots : IShots
{
    public void Take(Album album)
    {
        using var player = Player.NewGame(album.Options with { Overlays = [] });
        player.Wait(3);
        album.Add("days-first-minute", player);
        player.AcceptNotification();
        // A row may be listed before it can be tapped, so the wait and the tap use the same test.
        player.WaitUntil(() => Scene.FindAll<emailClick>().Any(row => player.CanTap(row.Object)));
        player.Tap(Scene.FindAll<emailClick>().First(row => player.CanTap(row.Object)).Object);
        album.Add("days-welcome", player);

        player.SkipAndRelease(0, 13.4f);
        player.AcceptNotification();
        player.WaitUntil(() => player.CanTap("tplchatResponseOption"));
        album.Add("days-juno", player);
        player.WaitUntil(() => main.instance.chatControllerComponent.actives == 0, seconds: 120);
        album.Add("days-juno-advice", player);

        // The note is added before the door is tapped, and nextNote is called only once isNoteOpen
        // holds.
        player.Happen("""{ "type": "addNote", "text": "juno_lastWord~" }""");
        player.GoToRoom();
        player.Tap("door");
        player.WaitUntil(player.Door.isNoteOpen);
        player.Door.nextNote();
        album.Add("days-last-word", player);
    }
}
