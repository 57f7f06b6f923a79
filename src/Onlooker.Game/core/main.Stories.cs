namespace Onlooker.Game;

// Creating stories, and laying their cameras out far from the visible scene.
public sealed partial class main
{
    /// <summary>The size of a story camera's picture.</summary>
    public static readonly Vector2 CameraCell = new(252, 174);

    private static readonly Vector2 CameraLatticeCenter = new(-10000, -10000);

    public static OrderedDictionary<string, storyController> storiesControllers = [];

    /// <summary>The stories bought today, which start at the next 09:00.</summary>
    public List<string> waitingCams = [];

    /// <summary>How many columns the lattice of story cameras, and the monitor's grid, have.</summary>
    public static int CameraColumns => Math.Min(3, (int)MathF.Ceiling(MathF.Sqrt(totalCameras)));

    public storyController GenericStory => storiesControllers[GenericStoryId];

    /// <summary>A story's template lies in its own folder, or among the shared ones.</summary>
    public static Template LoadStoryTemplate(string storyName, string? tmpContainer) =>
        $"stories/{storyName}/Story{tmpContainer}" is var own && Template.Exists(own)
            ? Template.Load(own)
            : Template.Load($"stories/Story{tmpContainer}");

    public storyController? getStory(string? id) => id == null ? null : storiesControllers.GetValueOrDefault(id);

    public OrderedDictionary<string, storyController> getStories() => storiesControllers;

    /// <param name="mustStart">False leaves the story waiting for the next morning.</param>
    public storyController addStory(string storyName, bool mustStart = true, bool isRestored = false)
    {
        var isGeneric = storyName == GenericStoryId;
        var file = data.newStories[storyName] = ReadTable(storyName + ".json");
        var metadata = file.Table("metadata")!;
        var id = metadata.Text("id")!;

        var container = LoadStoryTemplate(storyName, metadata.Text("tmpContainer")).Instantiate();
        container.SetActive(true);
        container.Name = id + "Container";
        RestHiddenAnimators(container, id);
        var story = storiesControllers[id] = container.Get<storyController>();
        story.setStory(file, isGeneric ? 0 : StoriesSort.getStoryPosition(storyName) ?? 0, mustStart, isRestored);

        container.SetParentKeepingLocal(Require("storiesContainer"));
        container.LocalPosition = Vector3.Zero;
        OutlineItems(container);
        if (!isGeneric)
        {
            totalCameras++;
            Diary.addPage(story);
            Get<MissionController>("MissionController").addStory(story);
        }

        return story;
    }

    /// <summary>A story bought during the day.</summary>
    public void addStoryTmp(string storyName)
    {
        AddWaitingStory(storyName);
        Log.Info("Añado historia");
        reorderCams();
    }

    public void addStoryTmp(IEnumerable<string> stories)
    {
        firstCameraBought = true;
        foreach (var storyName in stories)
        {
            AddWaitingStory(storyName);
        }

        reorderCams();
    }

    /// <summary>Gives every bought camera a cell, left to right and top to bottom, and has the monitor rebuild its tiles.</summary>
    public void reorderCams()
    {
        var side = Math.Max(1, CameraColumns);
        var firstCell = CameraLatticeCenter + new Vector2(-CameraCell.X, CameraCell.Y) * (side - 1) / 2;
        var cameras = Require("storiesContainer").Children.Skip(1)
            .SelectMany(story => story.Get<storyController>().secondaryCamBought ? story.Children : story.Children.Take(1));
        foreach (var (index, camera) in cameras.Index())
        {
            var (row, column) = Math.DivRem(index, side);
            camera.Position = new Vector3(firstCell + new Vector2(column, -row) * CameraCell, 0);
        }

        Monitor.updateCameraMatrix();
    }

    public static void RefreshAllHighlighting() => InitHighlighting(ActiveStories("Can't properly RefreshAllHighlighting"));

    public static void InitHighlighting(string storyName) =>
        InitHighlighting(ActiveStories("Can't properly InitHighlighting").Where(story => story.Name == storyName + "Container"));

    public static void InitHighlighting(IEnumerable<storyController> storiesList)
    {
        foreach (var story in storiesList)
        {
            InitHighlighting(story);
        }
    }

    /// <summary>Outlines the story's items whose keyword is still to be found.</summary>
    public static void InitHighlighting(storyController story)
    {
        foreach (var item in story.Object.GetAllBelow<StoryItemInterface>())
        {
            if (story.checkKeyword(item.wordId))
            {
                item.TryGet<OnMouseOutline>()?.Off();
            }
            else
            {
                item.TryGet<OnMouseOutline>()?.On();
            }
        }
    }

    private static List<storyController> ActiveStories(string complaint)
    {
        var container = getObject("storiesContainer");
        if (container == null)
        {
            Log.Error(complaint);
        }

        return container?.GetAllBelow<storyController>() ?? [];
    }

    private void AddWaitingStory(string storyName)
    {
        waitingCams.Add(storyName);
        addStory(storyName, mustStart: false).recentlyCamBought = true;
    }

    private static void RestHiddenAnimators(SceneObject story, string id)
    {
        if (Settings.Animation.CoolAnimationsInStories)
        {
            var animators = story.GetAllBelow<Animator>();
            animators.ForEach(animator => animator.RestsWhileHidden = true);
            Log.Info($"Cull {animators.Count} animators for {id}");
        }
    }

    private static void OutlineItems(SceneObject story)
    {
        var plainItems = story.GetAllBelow<StoryItemInterface>(includeInactive: true)
            .Where(item => !string.IsNullOrEmpty(item.wordId) && item.Object.Has<Renderer>() && !item.Object.Has<OnMouseOutline>());
        foreach (var item in plainItems)
        {
            item.Object.Add<OnMouseOutline>().OutLine = Get<OnMouseOutline>("tplCameraItemShader").OutLine;
        }
    }
}
