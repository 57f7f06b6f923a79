/*
 * Turns each chosen scene of a story into one PNG. Create reads the scene ids, then starts a new
 * game for each scene, so that nothing one scene changes reaches the next. Film plays the scene at
 * a fixed hour and takes a picture every two seconds, printing the length and the faulty texts.
 * Sheet thins those pictures out, cuts the main view from each and lays them in a grid.
 */
using System.CommandLine;

namespace Onlooker.Tools;

/// <summary>
/// Rehearses a story for its author: each scene is played at its hour in the main view, and becomes one sheet of pictures.
/// </summary>
internal sealed class StoryCommand(Player player, storyController story)
{
    private const int Columns = 4;
    /// <summary>
    /// Twelve pictures in four columns make at most three rows.
    /// </summary>
    private const int MostPictures = 12;
    /// <summary>
    /// In seconds; at one picture every 2 seconds, a scene gives at most 75.
    /// </summary>
    private const float LongestScene = 150;
    private const float SecondsBetweenPictures = 2;

    // The main view, in the pixels of a screen twice as large as the world.
    private const int Width = 504;
    private const int Height = 348;
    /// <summary>
    /// The view's corner in a picture of 960 by 540. It ends at 604 across and 376 down, so the cut
    /// stays inside the picture.
    /// </summary>
    private const int Left = 100;
    private const int Top = 28;

    public static Command Create()
    {
        var id = new Argument<string>("ID") { Description = "The story" };
        var folder = new Argument<string>("DIR") { Description = "Where the PNG files go", DefaultValueFactory = _ => "artifacts/story" };
        var only = new Option<string>("--only") { Description = "Only the scenes whose id contains this", DefaultValueFactory = _ => "" };
        var variables = new Option<string>("--set") { Description = "Story variables to set: a,b", DefaultValueFactory = _ => "" };
        var language = new Option<string>("--lang") { Description = "The language's code", DefaultValueFactory = _ => "en" };
        var command = new Command("story", "Play every scene of a story and take pictures of it") { id, folder, only, variables, language };
        command.SetAction(given =>
        {
            var (storyId, place) = (given.GetValue(id)!, Directory.CreateDirectory(given.GetValue(folder)!).FullName);
            // The end scene is left out, and the filter minds upper and lower case.
            foreach (var scene in SceneIds(storyId)
                .Where(scene => scene != storyController.EndScene && scene.Contains(given.GetValue(only)!)))
            {
                Console.WriteLine(scene);
                using var player = Player.NewGame(new Options { Language = given.GetValue(language)! });
                // "a,b" sets two variables, each with the story's id and an underscore before it.
                // They are set before the story is added.
                Array.ForEach(given.GetValue(variables)!.Split(','), name => main.instance.setVar($"{storyId}_{name}", true));
                var pictures = new StoryCommand(player, Cheats.AddWholeStory(storyId)).Film(scene);
                File.WriteAllBytes(Path.Combine(place, $"{storyId}-{scene}.png"), Sheet(pictures).ToPng());
            }
        });
        return command;
    }

    private static IReadOnlyList<string> SceneIds(string storyId)
    {
        // Not used by name, but it keeps the engine alive while the table is read.
        using var engine = Player.Empty();
        return main.ReadTable(storyId).Table("script")!.Table("scenes")!.Keys;
    }

    private List<Texture> Film(string sceneId)
    {
        var scene = story.getStoryData().Table("script")!.Table("scenes")!.Table(sceneId)!;
        // Stories and the openCam event count cameras from 1, the list of cameras from 0: camera 3
        // is index 2 here and goes out as 3 again.
        var camera = scene.Int("camera") - 1;
        // An hour strictly between 0 and 24 is kept, and any other becomes noon: 8.5 stays 8.5,
        // while 0 and 24 give 12.
        var hour = Numbers.Parse(scene.Text("hour")!) is > 0 and < 24 and var given ? given : 12;
        player.AfterFrame = () =>
        {
            // Put back after each frame, so the scene keeps its hour however long it plays.
            main.time = hour * main.hourConstant;
            main.instance.events.emptyQueue(); // nobody is to knock or ring meanwhile
        };
        player.Happen($$"""{"type": "openCam", "cam": {{camera + 1}}}""", story.getStoryId());
        story.executeScript(scene.LikeList("script"), camera);
        story.pause();

        // The set keeps a fault that shows in several pictures from being listed more than once.
        var (pictures, faults, seconds) = (new List<Texture>(), new HashSet<string>(), 0f);
        // The picture comes before the test, so even the shortest scene gives one. The seconds
        // grow only if the scene is still playing: one that ends by the fifth picture leaves 8,
        // and the line below adds the last 2 to report 10.
        do
        {
            player.Wait(SecondsBetweenPictures);
            pictures.Add(player.Look(960, 540));
            faults.UnionWith(player.TextFaults());
        }
        while (story.cameras[camera].isPlaying() && (seconds += SecondsBetweenPictures) < LongestScene);

        Console.WriteLine(string.Join("\n", faults.Prepend($"about {seconds + SecondsBetweenPictures} s").Select(line => "  " + line)));
        return pictures;
    }

    private static Texture Sheet(List<Texture> pictures)
    {
        var count = Math.Min(pictures.Count, MostPictures);
        // The rows are rounded up: five pictures need (5 + 3) / 4 = 2 rows, a sheet of 2016 by
        // 696. Fewer than four make it narrower.
        var sheet = new Texture(Math.Min(count, Columns) * Width, (count + Columns - 1) / Columns * Height);
        for (var index = 0; index < count; index++)
        {
            // Spreads the choice evenly over the scene: of 30 pictures the twelve taken are 0, 2,
            // 5, 7 and so on up to 27. With twelve or fewer, each is used.
            var picture = pictures[index * pictures.Count / count];
            for (var y = 0; y < Height; y++)
            {
                // Where this row of pixels starts in the sheet: picture 5 lies in row 1, column 1,
                // so its first pixel is at 348 * 2016 + 504.
                var place = (index / Columns * Height + y) * sheet.Width + index % Columns * Width;
                picture.Pixels.Slice((Top + y) * picture.Width + Left, Width).CopyTo(sheet.Pixels[place..]);
            }
        }

        return sheet;
    }
}
