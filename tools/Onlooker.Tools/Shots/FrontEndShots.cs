/*
 * Follows a player from the title screen with the tutorial on: the menu's pages, a new game up to
 * the end of its installation, the pause menu and the help. StartGame has to finish before
 * ShowPauseMenu, which needs a running game.
 */
namespace Onlooker.Tools;

internal sealed class FrontEndShots : IShots
{
    public void Take(Album album)
    {
        using var player = Player.Launch(album.Options with { Tutorial = true });
        player.Wait(1.5f);
        album.Add("front-title", player);
        // The number is the end of the menu entry's name: "4" taps menuMainOption4 and gives
        // front-options.
        foreach (var (entry, page) in new[] { ("4", "options"), ("5", "shortcuts"), ("6", "credits") })
        {
            player.Tap("menuMainOption" + entry);
            album.Add("front-" + page, player);
            player.Tap("back");
        }

        StartGame(album, player);
        ShowPauseMenu(album, player);
        main.instance.tutorialComponent.showSearchFull();
        player.Wait(1.5f);
        album.Add("front-help", player);
    }

    private static void StartGame(Album album, Player player)
    {
        player.Tap("menuMainOption3");
        album.Add("front-new-game", player);
        player.Tap("menuNewOption1");
        player.Wait(2);
        album.Add("front-tip", player);
        // The scene is tested first, so the button is not looked for while the game is still
        // loading.
        player.WaitUntil(() => main.IsGameScene && player.CanTap("MonitorAgreementNext"));
        album.Add("front-terms", player);
        player.AcceptTerms();
        player.Wait(5);
        album.Add("front-install", player);
        player.WaitUntil(() => main.gameStart);
        player.Wait(1);
    }

    private static void ShowPauseMenu(Album album, Player player)
    {
        player.Tap("exitButton");
        album.Add("front-pause", player);
        // Saves first, so that there is a saved game when the load page is pictured; Escape then
        // leaves the menu, and exitButton opens it again.
        player.Tap("menuMainSave");
        player.Press(Key.Escape);
        player.Tap("exitButton");
        player.Tap("menuMainOption2");
        album.Add("front-load", player);
        player.Tap("back");
        player.Tap("menuMainOption8");
        album.Add("front-quit", player);
        player.Press(Key.Escape);
    }
}
