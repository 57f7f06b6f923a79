/*
 * Walks through the developer's tools in a game started with Debug on, pressing their buttons by
 * the label. It then swaps the platform and the device for an Android phone and enters the
 * download scene. The game scene is left at that point, so pictures of the game have to come
 * before it.
 */
namespace Onlooker.Tools;

internal sealed class DeveloperShots : IShots
{
    public void Take(Album album)
    {
        using var player = Player.NewGame(album.Options with { Debug = true });
        player.ClickGui("Varios");
        album.Add("developer-overlay", player);

        player.ClickGui("Inicio");
        player.Press(Key.D);
        player.ClickGui(Player.FirstStory);
        album.Add("developer-panel", player);
        player.ClickGui("Performance");
        album.Add("developer-performance", player);
        player.ClickGui("Log");
        album.Add("developer-log", player);

        player.ClickGui("Close log");
        player.Press(Key.K);
        // The screen is opened by a direct call, so one frame is stepped before the picture.
        AchievementsScreen.Open();
        player.Step();
        album.Add("developer-achievements", player);

        (App.Platform, App.Device) = (Platform.Android, new NewPhone());
        player.Enter("DownloadScene");
        album.Add("developer-download", player);
    }

    private sealed class NewPhone : IDevice
    {
        public string PackageName => "example.onlooker";

        public int VersionCode => 1;

        public string ExternalStoragePath => "";

        public bool IsStorageGranted => false;

        /// <summary>
        /// Refuses at once: the callback runs before this method returns.
        /// </summary>
        public void RequestStorage(Action<bool> answered) => answered(false);

        public string ExpansionAddress(int index) => "";

        public void RunAutoCloseActivity() { }
    }
}
