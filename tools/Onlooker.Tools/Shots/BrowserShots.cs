/*
 * Pictures the video player, a series of browser pages and the shop, all in one new game. The
 * three steps share the player and run in order: the recording's pop-up is closed before the
 * searches, and the shop starts by closing the windows that the searches left open.
 */
namespace Onlooker.Tools;

internal sealed class BrowserShots : IShots
{
    public void Take(Album album)
    {
        using var player = Player.NewGame(album.Options);
        TakeRecording(album, player);
        TakeSites(album, player);
        TakeShop(album, player);
    }

    private static void TakeRecording(Album album, Player player)
    {
        player.Record();
        player.Wait(0.6f);
        album.Add("video-thumbnail", player);
        player.OpenRecording();
        player.Tap("videoplayerPlayButton");
        // The camera's caption is empty at first; waiting for it keeps the picture from being
        // taken before the replay shows.
        player.WaitUntil(() => player.Read("videoplayertextCamera") != "", seconds: 8);
        album.Add("video-replay", player);
        player.Tap("videoplayerSendButton");
        album.Add("video-confirm", player);
        player.Tap("sendYes");
        player.WaitUntil(() => Scene.Find("videoplayerPopUpResponse") != null);
        album.Add("video-answer", player);
        player.Tap("popUpClose");
    }

    private static void TakeSites(Album album, Player player)
    {
        (string Word, string Site)[] pages =
        [
            ("ines", "profile"), ("anselm", "guide"), ("crake", "news"), ("barlows", "wiki"),
            ("ropewalk", "map"), ("letter", "web"), ("key", "nothing"),
        ];
        // Each word is learned just before it is searched, and the site only names the picture.
        foreach (var (word, site) in pages)
        {
            player.Learn(word);
            player.Search(word);
            album.Add("browser-" + site, player);
        }

        // Both words were learned in the loop. They are picked but not searched, and Escape leaves
        // the page.
        player.Tap("diaryWordines");
        player.Tap("diaryWordcrake");
        album.Add("browser-search", player);
        player.Press(Key.Escape);
    }

    private static void TakeShop(Album album, Player player)
    {
        // The order form below is filled by tapping this word in the diary.
        player.Learn("address");
        main.winManager.closeApps();
        player.OpenShop();
        album.Add("shop-list", player);
        player.Tap("shopItem1/shopItemListBuyButton");
        player.Tap("shopPopUpAddressBg");
        player.TapWhenReady("diaryWordaddress");
        player.Wait(3);
        album.Add("shop-order", player);
        player.Tap("shopPopUpBuy");
        album.Add("shop-confirmation", player);
    }
}
