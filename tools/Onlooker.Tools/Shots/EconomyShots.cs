/*
 * Pictures the money side of one game: first the bank and the calendar, then the job board. Both
 * parts use the same player, and time only moves forward, from noon of day 0 to the morning of day
 * 1.
 */
namespace Onlooker.Tools;

internal sealed class EconomyShots : IShots
{
    public void Take(Album album)
    {
        using var player = Player.NewGame(album.Options);
        BankAndCalendar(album, player);
        Jobs(album, player);
    }

    private static void BankAndCalendar(Album album, Player player)
    {
        // Pays 35 for each of up to nine jobs, so that the bank has a list to show: nine make 315,
        // and the 90 taken below leave 225 of it.
        foreach (var job in main.instance.worksControllerComponent.WorksData.Keys.Take(9))
        {
            player.Happen($$"""{ "type": "addMoney", "q": 35, "concept": "job_{{job}}~" }""");
        }

        player.Wait(8);
        player.Happen("""{ "type": "enableKarma" }, { "type": "modifyKarma", "q": 7 }""");
        player.Happen("""{ "type": "addMoney", "q": -90, "concept": "misc2_casera~" }""");
        player.TapWhenReady("desktopBank");
        player.Wait(1);
        album.Add("economy-bank", player);
        player.Tap("BankBar/closeButton");

        player.Happen("""
            { "type": "addCalendarEvent", "day": 2, "when": "morning", "text": "misc2_misionCaducidad~" },
            { "type": "mailman", "when": "future", "day": "+1", "hour": 18 }
            """);
        player.Happen("""{ "type": "activarPlanta" }""");
        player.TapWhenReady("desktopCalendar");
        player.Wait(3);
        album.Add("economy-calendar", player);
    }

    private static void Jobs(Album album, Player player)
    {
        var board = main.instance.worksControllerComponent;
        player.Happen("""{ "type": "addWork", "work": "stairs" }, { "type": "removeWork", "id": "leaflets" }""");
        player.GoToRoom();
        player.SkipTo(day: 0, hour: 12);
        player.Wait(1);
        album.Add("economy-board", player);

        // Rows are picked by position: the second must be the job that was lost, as it is closed
        // with workInfoCloseFired, and the first must still be open to be accepted.
        player.Tap(board.worksList.Children[1]);
        album.Add("economy-job-lost", player);
        player.Tap("workInfoCloseFired");
        // The job is built from its data and handed to the board directly, without tapping a row.
        board.setWork(new Job(board.WorksData.Table("guard")!));
        album.Add("economy-job-closed", player);
        player.Tap("workInfoCloseFired");

        player.Tap(board.worksList.Children[0]);
        album.Add("economy-job", player);
        player.Tap("workInfoAccept");
        player.WaitUntil(() => player.CanTap("workFeedbackClose"));
        player.Wait(2);
        album.Add("economy-job-result", player);
        player.TapWhenReady("workFeedbackClose");

        // 8.6 is 08:36 on the day after the job was done.
        player.SkipTo(day: 1, hour: 8.6f);
        player.Wait(4);
        album.Add("economy-countdown", player);
    }
}
