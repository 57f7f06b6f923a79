/*
 * Reads a story's scene ids and camera numbers, and films its scenes to PNG sheets. FilmAll starts
 * a game for each scene, sets the requested variables, then adds the story; Film runs the scene's
 * script on its camera and gathers the pictures that Sheet.Png lays out. Camera numbers start at
 * one in the story's table and at zero in this code, so CameraOf and Film subtract one.
 */
namespace Onlooker.Tools;

/// <summary>
/// Plays scenes one by one, each in a new game at its hour with the clock running from there, outside the story's course:
/// nothing that came before has happened, and nobody knocks or rings.
/// </summary>
internal static class SceneAlone
{
    private const float SecondsBetweenPictures = 2;
    /// <summary>
    /// Stops a scene that goes on playing: at 2 seconds a picture, the sum reaches 150 after 75
    /// pictures.
    /// </summary>
    private const float LongestScene = 150;

    public static IReadOnlyList<string> SceneIds(string storyId)
    {
        using var engine = Player.Empty(new Options { Overlays = [] });
        return main.ReadTable(storyId).Table("script")!.Table("scenes")!.Keys;
    }

    public static int CameraOf(string storyId, string scene)
    {
        using var engine = Player.Empty(new Options { Overlays = [] });
        return main.ReadTable(storyId).Table("script")!.Table("scenes")!.Table(scene)!.Int("camera") - 1;
    }

    public static void FilmAll(string storyId, string place, string only, string variables, string language)
    {
        foreach (var scene in SceneIds(storyId).Where(scene => scene != storyController.EndScene && scene.Contains(only)))
        {
            Console.WriteLine(scene);
            using var player = Player.NewGame(new Options { Language = language });
            Array.ForEach(variables.Split(',', StringSplitOptions.RemoveEmptyEntries), name => main.instance.setVar($"{storyId}_{name}", true));
            var (pictures, hour) = Film(player, Cheats.AddWholeStory(storyId), scene);
            var caption = $"{storyId} {scene}: played alone from {(int)hour:00}:{(int)(hour % 1 * 60):00}, not as a game plays it"
                + (variables == "" ? "" : $", with {variables} set");
            File.WriteAllBytes(Path.Combine(place, $"{storyId}-alone-{scene}.png"), Sheet.Png(pictures, caption));
        }
    }

    private static (List<Texture> Pictures, float Hour) Film(Player player, storyController story, string sceneId)
    {
        var scene = story.getStoryData().Table("script")!.Table("scenes")!.Table(sceneId)!;
        var camera = scene.Int("camera") - 1;
        // Only an hour strictly between 0 and 24 is kept: 21.5 stays and is captioned 21:30, while
        // 0 or 24 becomes noon.
        var hour = Numbers.Parse(scene.Text("hour")!) is > 0 and < 24 and var given ? given : 12;
        main.time = hour * main.hourConstant;
        player.AfterFrame = () => main.instance.events.emptyQueue(); // nobody is to knock or ring meanwhile
        player.Happen($$"""{"type": "openCam", "cam": {{camera + 1}}}""", story.getStoryId());
        story.executeScript(scene.LikeList("script"), camera);
        story.pause();

        var (pictures, faults, seconds) = (new List<Texture>(), new HashSet<string>(), 0f);
        // The test comes after the body, so even a scene that ends at once yields one picture.
        do
        {
            player.Wait(SecondsBetweenPictures);
            pictures.Add(player.Look(960, 540));
            faults.UnionWith(player.TextFaults());
        }
        while (story.cameras[camera].isPlaying() && (seconds += SecondsBetweenPictures) < LongestScene);

        // When the scene ends by itself, the && skips the last addition, so one interval is added
        // here: three pictures leave 4 in the sum and print 6.
        Console.WriteLine(string.Join("\n", faults.Prepend($"about {seconds + SecondsBetweenPictures} s").Select(line => "  " + line)));
        return (pictures, hour);
    }
}
