namespace Onlooker.Tools;

/// <summary>Short cuts that no player has.</summary>
internal static class Cheats
{
    /// <summary>Before a new game: sets the rotation as it would stand for a player whose turn it is to get this path.</summary>
    public static void ChoosePath(int path)
    {
        Preferences.Set("tutorialPlayer", path == 0 ? "" : "yes");
        Preferences.Set("camConfig", $"{path}");
    }

    /// <summary>A new game on its second morning, with so many cameras running.</summary>
    public static Player GameWithCameras(int total, Options options)
    {
        var player = Player.NewGame(options with { Overlays = [] });
        BuyCameras(total);
        player.SkipTo(1, 9);
        player.BeginDay();
        return player;
    }

    /// <summary>Starts a story at once with all its cameras, whether or not it is on the path, and gives it a case number.</summary>
    public static storyController AddWholeStory(string id)
    {
        if (StoriesSort.getStoryPosition(id) == null)
        {
            StoriesSort.getStories().Add(id); // off the path it joins the path's end, so that it has a case number
        }

        var story = main.instance.getStory(id) ?? main.instance.addStory(id);

        story.secondaryCamBought = story.getTotalCameras() > 1;
        main.totalCameras += story.getTotalCameras() - 1;
        main.instance.reorderCams();
        return story;
    }

    /// <summary>Buys second cameras and new stories, free of charge, until there are so many or the path has no more.</summary>
    public static void BuyCameras(int total)
    {
        while (main.totalCameras < total)
        {
            if (main.instance.Monitor.Tiles.FirstOrDefault(tile => tile.HasLockedCamera) is { } halfWatched)
            {
                halfWatched.Story.secondaryCamBought = true;
                main.totalCameras++;
                main.instance.reorderCams();
            }
            else if (StoriesSort.getStories(1) is { } next)
            {
                main.instance.addStoryTmp(next);
                main.instance.getStory(next[0])!.setInWait(true);
            }
            else
            {
                return;
            }
        }
    }
}
