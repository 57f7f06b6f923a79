/*
 * Pictures the desk of a new game, the summary once the day has ended, and the saving error.
 */
namespace Onlooker.Tools;

internal sealed class CoreShots : IShots
{
    public void Take(Album album)
    {
        using var player = Player.NewGame(album.Options);
        album.Add("core-desk", player);
        player.SkipTo(day: 1, hour: 9);
        player.WaitUntil(() => main.instance.dayEnded);
        album.Add("core-summary", player);
        // Moves the message into place by hand, so no save has to fail.
        main.Require("errorSaving").X = 0;
        album.Add("core-save-error", player);
    }
}
