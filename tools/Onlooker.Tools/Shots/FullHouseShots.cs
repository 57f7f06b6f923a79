namespace Onlooker.Tools;

/// <summary>The monitor and the diary as they look late in a game.</summary>
internal sealed class FullHouseShots : IShots
{
    public void Take(Album album)
    {
        using var player = Cheats.GameWithCameras(25, album.Options);
        player.AfterFrame = main.instance.events.emptyQueue; // nobody is to knock or ring meanwhile
        main.Get<desktopNotificationInterface>("desktopNotification").hideAllNotification();
        player.OpenMonitor();
        player.Wait(45);
        album.Add("full-grid", player);
        player.Watch(0);
        player.WaitUntil(() => player.Tappable<TextControllerWordInterface>().Any(), seconds: 600);
        album.Add("full-main-view", player);
        player.OpenDiary();
        album.Add("full-diary", player);
    }
}
