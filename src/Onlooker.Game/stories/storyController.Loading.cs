namespace Onlooker.Game;

public sealed partial class storyController
{
    private const int DaysPerWeek = 5;

    /// <summary>The object that a step names when it needs none.</summary>
    public const string EmptyObject = "emptyObject";

    /// <summary>The teasers of a story that has not been bought, or null.</summary>
    public static JsonList? getStoryNews(string id) => ReadStoryFile(id)?.List("preNews") is { Count: > 0 } teasers ? teasers : null;

    public static JsonTable? getStoryMetadata(string id) => ReadStoryFile(id)?.Table("metadata");

    /// <summary>Turns a freshly read story file into a running story.</summary>
    /// <param name="st">The story file, which the story keeps and changes.</param>
    /// <param name="position">The story's number.</param>
    /// <param name="mustStart">Whether to schedule the first scenes now.</param>
    /// <param name="isRestored">The story comes from a saved day, in which its start events have already run.</param>
    public void setStory(JsonTable st, int position, bool mustStart = true, bool isRestored = false)
    {
        Adopt(st, position);
        if (!isRestored)
        {
            RunEvents(storyMetadata.List("startEvents"));
        }

        if (storyId == main.GenericStoryId)
        {
            return;
        }

        ExternalStoryFiles.MergeInto(storyData, storyId, main.instance.externalData);
        StoryNormaliser.completeStoryData(storyData);
        SetUpCameras(storyMetadata.Int("cameras"));
        recordable = storyData.Is("recordings");
        ShowStaticTexts();
        if (mustStart)
        {
            ScheduleFirstScenes();
        }
    }

    private static JsonTable? ReadStoryFile(string id)
    {
        if (main.FindTable(id + ".json") is { } file)
        {
            return file;
        }

        Log.Error($"Can't find TextAsset with id = {id}");
        return null;
    }

    private void Adopt(JsonTable file, int position)
    {
        var source = file.Table("script") ?? file;
        (storyData, storyNumber) = (file, position);
        storyId = file.Table("metadata")?.Text("id") ?? "";
        storyMetadata = source.Table("metadata") ?? [];
        storyScenes = source.Table("scenes");
        storyMetadata["startDay"] = (int)(main.time / main.dayConstant);
        boughtWeek = (main.day + 1) / DaysPerWeek + 1;
    }

    private void SetUpCameras(int count)
    {
        var secondaryCamera = SecondaryScenes?.Table("config")?.Int("cam");
        cameras = [.. Object.Children.Take(count)
            .Select((camera, index) => SetUpCamera(camera, hasSecondary: index + 1 == secondaryCamera))];
        _slots = [.. cameras.Select(_ => new CameraSlot())];
    }

    /// <summary>A camera that is set up again, when a developer reloads the story, keeps what the monitor knows of it.</summary>
    private ScriptController SetUpCamera(SceneObject camera, bool hasSecondary)
    {
        if (!camera.Has<storyCameraInterface>())
        {
            _ = new SceneObject(EmptyObject, camera);
            camera.Add<storyCameraInterface>();
        }

        secondaryScene = hasSecondary ? PlayerOn<SecondaryScriptController>(camera) : secondaryScene;
        return PlayerOn<ScriptController>(camera);
    }

    private T PlayerOn<T>(SceneObject camera) where T : TemplateScriptController
    {
        var player = camera.TryGet<T>() ?? camera.Add<T>();
        player.configure(camera, this);
        return player;
    }

    private void ShowStaticTexts()
    {
        foreach (var entry in storyData.List("staticTexts")?.Tables ?? [])
        {
            if (Object.Descendant(entry["gameObject"].ToText()) is { } sign)
            {
                ShowStaticText(sign, entry["text"].ToText());
            }
        }
    }

    private void ShowStaticText(SceneObject sign, string text)
    {
        (sign.TryGet<locationText>() ?? sign.Add<locationText>()).setId(text);
        if (sign.TryGet<TextController>() is { } rich)
        {
            rich.setText(text, this);
        }
        else
        {
            sign.Get<TextRenderer>().Text = main.getString(text);
        }
    }
}
