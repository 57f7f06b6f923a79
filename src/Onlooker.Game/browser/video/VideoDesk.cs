namespace Onlooker.Game;

/// <summary>What a story says to a recording. The events run only for a success.</summary>
public sealed record VideoAnswer(storyController Story, string Text, bool IsSuccess = false, JsonList? Events = null);

/// <summary>Answers the recordings that are sent in, from their story's "recordings" table, and remembers which it has seen.</summary>
public sealed class VideoDesk
{
    private const int SendsForAchievement = 12;
    private const string IdleScene = "default";

    private readonly Dictionary<string, int> _lastSent = [];

    /// <summary>Story id, "_" and send key of every recording that needs no second look.</summary>
    public JsonTable videosSent { get; set; } = [];

    /// <summary>
    /// The key under which a story lists its answer: the scene, then whether it was night and whether the moment counted.
    /// </summary>
    public static string SendKey(JsonTable recording, JsonTable recordings)
    {
        var key = recording.Text("sceneId") is { Length: > 0 } scene ? scene : "randomGeneratedScene";
        if (key == IdleScene && recording.Int("sceneCam") is not 0 and var camera)
        {
            key += Numbers.Text(camera + 1);
        }

        key += recording.Is("nightVision") ? "_night" : "";
        return recording.Is("isValid") ? Array.Find([key + "_isValid", "isValid"], recordings.Is) ?? key : key;
    }

    public VideoAnswer Judge(JsonTable recording, storyController story)
    {
        var recordings = story.getStoryData().Table("recordings") ?? [];
        var metadata = story.getStoryData().Table("metadata") ?? [];
        var key = SendKey(recording, recordings);
        var mark = $"{story.getStoryId()}_{key}";

        if (FirstKept(metadata.List("defaultVideoResponse"), story) is { } blanket)
        {
            return Counted(new VideoAnswer(story, blanket["text"].ToText()), marks: true);
        }

        if (videosSent.Is(mark))
        {
            return Counted(new VideoAnswer(story, metadata.Text("repeatedVideo") ?? "videoplayer_videoAlreadySent~"), marks: true);
        }

        if (recordings.Table(key) is not { } entry)
        {
            var nothing = new VideoAnswer(story, "videoplayer_defaultResponse~");
            return recordings.Is("anything") ? Counted(nothing, marks: true) : nothing;
        }

        if (metadata.Text("onlyOneVideo") is { } enough && _lastSent.GetValueOrDefault(story.getStoryId(), -1) == main.glimboDay)
        {
            return Counted(new VideoAnswer(story, enough), marks: false);
        }

        _lastSent[story.getStoryId()] = main.glimboDay;
        var answer = AnswerFrom(entry, story);
        return Counted(answer, marks: answer.IsSuccess);

        VideoAnswer Counted(VideoAnswer given, bool marks)
        {
            Count(marks && key != IdleScene ? mark : null);
            return given;
        }
    }

    private static JsonTable? FirstKept(JsonList? variants, storyController story) =>
        variants == null ? null : main.instance.processConditions(variants, story).Tables.FirstOrDefault();

    /// <summary>Both the text and the success may be given as a list of variants with conditions.</summary>
    private static VideoAnswer AnswerFrom(JsonTable entry, storyController story)
    {
        var text = Deciding("text")?.Text("text") ?? "videoplayer_defaultResponse~";
        return new VideoAnswer(story, text, Deciding("success")?.Is("success") == true, entry.List("events"));

        JsonTable? Deciding(string key) => entry.List(key) is { } variants ? FirstKept(variants, story) : entry;
    }

    private void Count(string? mark)
    {
        if (++main.sendVideos >= SendsForAchievement)
        {
            SteamVOXIM.setAchievement("L24");
        }

        if (mark != null)
        {
            videosSent[mark] = true;
        }
    }
}
