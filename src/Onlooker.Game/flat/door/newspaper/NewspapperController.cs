namespace Onlooker.Game;

/// <summary>The daily paper: it keeps the articles that stories place, and prints up to four each morning.</summary>
public sealed partial class NewspapperController : TapTarget
{
    private const int Editions = 16;
    private const int MorningHour = 9;

    /// <summary>The stories' articles, by the day of their paper.</summary>
    private List<List<JsonTable>> news = [.. Enumerable.Range(0, Editions).Select(_ => new List<JsonTable>())];

    /// <summary>Articles that came while the day's paper was due but not yet printed.</summary>
    private List<JsonTable> waitingNews = [];

    /// <summary>The day of the next paper.</summary>
    private int newsDay;
    private int lastDay;

    private static newspapperColliderController Slider => main.Get<newspapperColliderController>("newspapperClick");

    public void setSelectedPath(JsonTable path) => selectedPath = path;

    public List<JsonTable> getNews(int day) => news.ElementAtOrDefault(day) ?? [];

    /// <summary>Places a story's article in the next paper.</summary>
    public void addNew(JsonTable article)
    {
        if (newsDay >= Editions || news[newsDay].Exists(placed => placed.Text("title") == article.Text("title")))
        {
            return;
        }

        article["addedBy"] = "addNew";
        article["scName"] = StoryOf(article).getStoryId();
        (main.hour < MorningHour || lastDay == main.day ? news[newsDay] : waitingNews).Add(article);
    }

    /// <summary>Cancels the article whose story id, "_" and id make the key, also if it is still in the event queue.</summary>
    public void removeNew(string key)
    {
        if (key.Split('_') is not [var storyId, var id, ..])
        {
            return;
        }

        if (main.instance.getStory(storyId) is { } story)
        {
            main.instance.events.removeEvent("id", id, story);
        }

        getNews(newsDay).RemoveAll(article => article.Text("scName") == storyId && article.Text("id") == id);
    }

    /// <summary>The pointer is saved as it was before today's paper, so that a restored day prints the same one.</summary>
    public JsonTable collectData() => new()
    {
        ["selectedPath"] = selectedPath,
        ["genericPointer"] = lastGenericPointer,
        ["waitingNews"] = AsList(waitingNews),
        ["news"] = AsList(news.Select(AsList)),
    };

    public void setData(JsonTable d)
    {
        selectedPath = d.Table("selectedPath") ?? selectedPath;
        genericPointer = d.Int("genericPointer");
        waitingNews = Articles(d["waitingNews"]);
        news = [.. Enumerable.Range(0, Editions).Select(day => Articles(d.LikeList("news").ElementAtOrDefault(day)))];

        // The paper on the desk is dated at once: the morning's own print comes only once the summary has covered it.
        ShowDay(Math.Min(main.day, Editions - 1) + 1);
    }

    protected override void OnCreate() => genericNews = main.ReadTable("newsNew");

    protected override void OnTap() => Slider.hide();

    private static JsonList AsList(IEnumerable<object> items) => [.. items];

    private static List<JsonTable> Articles(object? saved) => [.. (saved as JsonList ?? []).Tables];

    private static storyController StoryOf(JsonTable article) => article["storyController"] as storyController
        ?? main.instance.getStory(article.Text("scName") ?? Flat.GenericStoryId) ?? Flat.GenericStory;
}
