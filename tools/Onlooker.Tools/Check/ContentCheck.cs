namespace Onlooker.Tools;

/// <summary>Looks for the mistakes in the content about which the running game is silent. The engine must have been started.</summary>
internal sealed class ContentCheck
{
    private const int CamerasToWin = 25;

    private const string ExternalFolder = "data/external";

    private static readonly string[] SceneNames = ["DownloadScene", "CheckResolution", "StartScene", "MainScene"];

    /// <summary>These are not in the game's dialect; the engine reads them strictly whenever it starts.</summary>
    private static readonly string[] EngineTables = ["data/fonts", "data/mixer", "data/Settings"];

    private readonly List<string> _findings = [];

    private ContentCheck()
    {
        Languages = new LanguageCheck(_findings);
        Shop = Read("shop");
        Endings = Read("endings");
        Generic = Read(StoryPath(main.GenericStoryId));
    }

    public LanguageCheck Languages { get; }

    public Spot Shop { get; }

    public Spot Endings { get; }

    public Spot Generic { get; }

    /// <summary>The full names of the variables that some story sets.</summary>
    public HashSet<string> SetVariables { get; } = [];

    /// <summary>The full names of the variables that stories test, and where.</summary>
    public List<(string Name, Spot Spot)> TestedVariables { get; } = [];

    /// <summary>The names of the objects that an event can play.</summary>
    public HashSet<string> Sounds { get; } = [];

    public HashSet<string> CameraNames { get; } = [];

    /// <summary>Each finding names the file, the place in it and the rule.</summary>
    public static List<string> Run()
    {
        var check = new ContentCheck();
        check.Languages.Run();
        check.CheckScenes();
        check.CheckTables();
        check.CheckEndingPictures();
        check.CheckPaths(check.CheckStories());
        return [.. check._findings.Distinct()];
    }

    private static string StoryPath(string id) => $"stories/{id}/story";

    private Spot Read(string path) => Spot.Read(_findings, path);

    /// <summary>The story as the game sees it, with its external files merged in.</summary>
    private Spot ReadWholeStory(string id)
    {
        var (story, index) = (Read(StoryPath(id)), Read("externalFiles"));
        var files = index[id].Items.Select(file => Read($"{ExternalFolder}/{Path.ChangeExtension(file.Text, null)}")).ToList();
        if (story.Table != null && index.Table != null && files.All(file => file.Exists))
        {
            ExternalStoryFiles.MergeInto(story.Table, id, index.Table);
        }

        return story;
    }

    private void CheckScenes()
    {
        foreach (var name in SceneNames)
        {
            var scene = new Spot(_findings, $"scenes/{name}", "", "", null);
            CheckObjects(scene, scene.Load(() => Template.Load(name))?.Prototype);
        }
    }

    /// <summary>Checks the fixed labels of an authored tree, and notes its sounds.</summary>
    public void CheckObjects(Spot file, SceneObject? root)
    {
        Sounds.UnionWith(root?.GetAllBelow<SoundSource>(includeInactive: true).Select(source => source.Name) ?? []);
        foreach (var label in root?.GetAllBelow<locationText>(includeInactive: true)
            .Where(label => label.section != "" && label.textId != "") ?? [])
        {
            var id = $"{label.section}_{label.textId}";
            (file with { Place = label.Object.Path }).Must(Languages.English(id) != null, $"there is no string {id}");
        }
    }

    /// <summary>The events of the general tables belong to the generic story.</summary>
    private void CheckTables()
    {
        var paths = Resources.List(ResourceKind.Data, "data").Concat(Resources.ListFolders(ResourceKind.Data, "data"));
        foreach (var table in paths.Except([.. EngineTables, ExternalFolder]).Select(Read))
        {
            Languages.CheckIdsIn(table);
            new EventCheck(this, Generic).CheckAllIn(table);
        }
    }

    /// <summary>A frame whose picture is missing is left out of the slideshow without a word.</summary>
    private void CheckEndingPictures()
    {
        foreach (var image in Endings["frames"].Items.Select(frame => frame["image"]))
        {
            image.Load(() => Sprite.Load("endingsImg/" + image.Text));
        }
    }

    private HashSet<string> CheckStories()
    {
        var ids = Resources.ListFolders(ResourceKind.Data, "stories").Select(folder => folder["stories/".Length..]).ToHashSet();
        foreach (var id in ids)
        {
            // A story that cannot be read has been reported, and has nothing more to check.
            if (ReadWholeStory(id) is { Exists: true } story)
            {
                new StoryCheck(this, id, story).Run();
            }
        }

        TestedVariables.ForEach(test => test.Spot.Must(SetVariables.Contains(test.Name), $"nothing sets the variable {test.Name}"));
        return ids;
    }

    /// <summary>None for a story that cannot be read.</summary>
    private int? CamerasOf(Spot storyId) =>
        Read(StoryPath(storyId.Text!)) is { Exists: true } story ? story["script"]["metadata"]["cameras"].Value.ToInt() : null;

    private void CheckPaths(HashSet<string> storyIds)
    {
        var config = Read("genericConfigMaster");
        foreach (var path in config["paths"].Items)
        {
            var cams = path["cams"].Items.ToList();
            cams.ForEach(cam => cam.Must(storyIds.Contains(cam.Text ?? ""), $"there is no story \"{cam.Text}\""));
            path.Must(cams.DistinctBy(cam => cam.Text).Count() == cams.Count, "a story is listed twice");
            path.Must(cams.Count >= config["initCameras"].Value.ToInt(), "it has fewer stories than a new game starts with");
            var cameras = cams.Where(cam => storyIds.Contains(cam.Text ?? "")).Select(CamerasOf).ToList();
            path.Must(cameras.Contains(null) || cameras.Sum() >= CamerasToWin,
                $"its stories have fewer than the {CamerasToWin} cameras that win the game");
            path["initCam"].Must(cams.Take(config["initCameras"].Value.ToInt()).Any(cam => cam.Text == path["initCam"].Text),
                "it is not a starting story");
        }
    }
}
