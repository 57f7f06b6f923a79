/*
 * Reaches the endings by three routes, each in a game of its own. LeaveUnderInquiry uninstalls the
 * program while the inquiry is on, and Win plays to the best ending and returns the ids of the
 * frames. ShowFrames then forces an ending for each group of those ids and pictures its slides.
 */
namespace Onlooker.Tools;

/// <summary>The ways out of the game, and every frame that a slideshow can hold.</summary>
internal sealed class EndingShots : IShots
{
    /// <summary>As many as the best ending has room for.</summary>
    private const int StoryFramesAtOnce = 7;

    public void Take(Album album)
    {
        LeaveUnderInquiry(album);
        // Win runs once, before the first group is shown. Fifteen ids, for example, would make
        // groups of 7, 7 and 1, and so three more games.
        foreach (var frames in Win(album).Chunk(StoryFramesAtOnce))
        {
            ShowFrames(album, frames);
        }
    }

    private static void LeaveUnderInquiry(Album album)
    {
        using var player = Player.NewGame(album.Options);
        player.Happen("""{ "type": "enableFBI" }""");
        player.Uninstall();
        player.Wait(3);
        album.Add("ending-uninstall", player);
        player.AwaitClubNotice();
        album.Add("ending-notice-federal", player);
        player.DismissClubNotice();
        player.AnswerDoor();
        player.HearVisitorOut();
        album.Add("ending-agent", player);
    }

    /// <summary>Plays the best ending, and returns the ids of all frames.</summary>
    private static List<string> Win(Album album)
    {
        using var player = Player.NewGame(album.Options);
        // Points, karma and cameras are all set before the club's notice is awaited, since the
        // ending is settled from them.
        main.points = 20;
        player.Happen("""{ "type": "enableKarma" }, { "type": "modifyKarma", "q": 20 }""");
        player.FaceCount(main.LastDay, cameras: 25);
        player.AwaitClubNotice();
        album.Add("ending-notice-club", player);
        player.DismissClubNotice();
        player.ReceiveVisitor();
        album.Add("ending-gift", player);
        player.TapWhenReady("prizeHolderPopupCloseInfo");
        player.Wait(2);
        album.Add("ending-falling-asleep", player);

        player.AwaitSlideshow();
        // The closing text is reached from the last slide, so the walk jumps there by its dot.
        player.Tap(player.Dots[^1].Object);
        player.Tap("endingBackShowEndText");
        player.Wait(6);
        album.Add("ending-closing-text", player);
        return [.. main.ReadTable("endings.json").Table("frames")!.Keys];
    }

    private static void ShowFrames(Album album, string[] frames)
    {
        using var player = Player.NewGame(album.Options);
        // The frames must be added before endGame starts the slideshow that is to hold them.
        Array.ForEach(frames, frame => player.Endings.addEnd(frame, main.instance.GenericStory));
        main.instance.endGame("finalBueno");
        player.AwaitSlideshow();
        // The slideshow may hold frames that were not asked for, or one id more than once; the
        // filter and DistinctBy leave one picture for each id of this group.
        foreach (var dot in player.Dots.Where(dot => frames.Contains(dot.id)).DistinctBy(dot => dot.id))
        {
            player.Tap(dot.Object);
            album.Add("frame-" + dot.id, player);
        }
    }
}
