/*
 * Pictures the desktop in one game and then the curtains that cover it. Shell goes first,
 * installing the programs and moving from noon to night. The loop then fades the same game to
 * black once for each kind of curtain.
 */
namespace Onlooker.Tools;

internal sealed class DesktopShots : IShots
{
    public void Take(Album album)
    {
        using var player = Player.NewGame(album.Options);
        Shell(album, player);
        foreach (var kind in new[] { "work", "buy", "sleep", "sick", "peole" })
        {
            var curtain = main.instance.blackScreenInterfaceComponent;
            // The fade takes time, so the picture waits until the alpha reaches 1. The kind also
            // names the picture: "work" gives curtain-work.
            curtain.toBlack(kind);
            curtain.Object.MoveTo(0, 0);
            player.WaitUntil(() => curtain.getAlphaState() >= 1);
            album.Add("curtain-" + kind, player);
        }
    }

    private static void Shell(Album album, Player player)
    {
        foreach (var app in new[] { "Email", "Chat", "Browser", "Shop" })
        {
            player.Happen($$"""{ "type": "installApp", "id": "{{app}}" }""");
        }

        // A short wait catches the installation under way; the longer one after the picture lets
        // it go on before the icons are tapped.
        player.Wait(0.6f);
        album.Add("desktop-installing", player);
        player.Wait(3);
        player.SkipTo(day: 0, hour: 12);
        player.Tap("desktopBank");
        player.Tap("startButton");
        player.Tap("desktopCalendar");
        player.Tap("startButton");
        player.Tap("startButton");
        player.Happen("""{ "type": "addEmail", "id": "count" }, { "type": "addEmail", "id": "buying" }""");
        player.Happen("""{ "type": "setChat", "id": "teo" }""", Player.FirstStory);
        player.Wait(0.8f);
        album.Add("desktop-noon", player);
        player.SkipTo(day: 0, hour: 23);
        player.Wait(5);
        album.Add("desktop-night", player);
    }
}
