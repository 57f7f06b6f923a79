/*
 * Starts a game of its own for each story and takes its cameras, its diary page and its sites, in
 * that order. The order counts: TakeDiary adds the keywords to the story, and TakeSites then taps
 * those words in the diary to search for them. Every picture's name begins with the story's id.
 */
namespace Onlooker.Tools;

/// <summary>Every story's cameras by day and by night, its diary page filled, and its sites.</summary>
internal sealed class CatalogueShots : IShots
{
    /// <summary>Five past one and five past eleven, in hours.</summary>
    private static readonly (string Name, float Hour)[] Lights = [("day", 13 + (5 / 60f)), ("night", 23 + (5 / 60f))];

    public void Take(Album album)
    {
        foreach (var id in StoryIds())
        {
            var (player, story) = StoryRun.Start(id, album.Language);
            // A using declaration can't take a tuple apart, so the player gets a second name here,
            // which disposes of it at the end of each round.
            using var game = player;
            TakeCameras(album, player, new StoryRun(player, story, outcome: null));
            TakeDiary(album, player, story);
            TakeSites(album, player, story);
        }
    }

    private static List<string> StoryIds()
    {
        // This engine serves only to list the folders. The list is complete before it is disposed
        // of, and so before the first story starts.
        using var engine = Player.Empty(new Options { Overlays = [] });
        var folders = Resources.ListFolders(ResourceKind.Data, "stories");
        return [.. folders.Select(Path.GetFileName).OfType<string>().Except([main.GenericStoryId])];
    }

    /// <summary>Each camera as a game shows it at that hour of the first day.</summary>
    private static void TakeCameras(Album album, Player player, StoryRun run)
    {
        var story = run.Story;
        foreach (var (light, hour) in Lights)
        {
            run.PlayUntil(0, hour);
            player.OpenMonitor();
            // The monitor may hold tiles of other stories, which are skipped.
            foreach (var tile in main.instance.Monitor.Tiles.Where(tile => tile.Story == story))
            {
                main.instance.Monitor.camsSelectedCam.close();
                tile.clicked();
                player.Wait(6);
                album.Add($"{story.getStoryId()}-camera{tile.CameraNumber}-{light}", player);
            }
        }

        main.winManager.closeApps();
    }

    /// <summary>The story's page with every word written on it, its questions answered as the walkthrough answers them.</summary>
    internal static void TakeDiary(Album album, Player player, storyController story)
    {
        // All choices on the page less the walkthrough's. If the page offers a and b and the
        // walkthrough selects a, then b is left out of the words below.
        var wrongConclusions = main.Require("diaryStory").GetAllBelow<keywordInterfaceDiary>(includeInactive: true)
            .Select(choice => choice.id).Except(Walkthrough.Of(story).Selectors);
        // Ids with an underscore join several words, as TakeSites splits them, so only the single
        // words are added.
        var words = story.getStoryData().Table("keywords")!.Keys.Where(id => !id.Contains('_') && id != storyController.TimeWord);
        foreach (var word in words.Except(wrongConclusions))
        {
            story.addKeyword(word);
        }

        player.Diary.setActiveStory(story);
        player.TapWhenReady("diary");
        player.WaitUntil(() => player.Diary.isCompletelyOpen() && !player.Diary.IsOpening, seconds: 120);
        album.Add($"{story.getStoryId()}-diary", player);
    }

    private static void TakeSites(Album album, Player player, storyController story)
    {
        main.Get<installAppInterface>("desktopShop").forceInstall();
        var keywords = story.getStoryData().Table("keywords")!;
        // An entry that is not a table gives null, and so is left out.
        foreach (var (words, _) in keywords.Where(entry => (entry.Value as JsonTable)?.Is("browser") == true))
        {
            player.OpenDiary();
            // An id "a_b" taps a and then b, so that both are in the search.
            Array.ForEach(words.Split('_'), word => player.TapWhenReady($"diary{story.getStoryId()}/diaryWord{word}"));
            player.TapWhenReady("searchButtonSearch");
            player.Wait(1);
            album.Add($"{story.getStoryId()}-site-{words}", player);
        }
    }
}
