namespace Onlooker.Game;

// Choosing a morning's articles and setting them on the page.
public sealed partial class NewspapperController
{
    public required List<ArticleSlot> Slots;
    public required List<locationText> DayCaptions;

    /// <summary>The plant ending's front page, and its one article.</summary>
    public required SceneObject PlantPage;
    public required List<locationText> PlantTitles;
    public required locationText PlantSubtitle;

    /// <summary>The teasers that have been printed, by story id, "_" and id.</summary>
    private readonly HashSet<string> oldNews = [];
    private JsonTable genericNews = [];
    private JsonTable selectedPath = [];
    private int genericPointer;
    private int lastGenericPointer;

    public bool plantEnd { get; private set; }

    /// <summary>A new paper has not been slid into view yet.</summary>
    public bool mustShow { get; set; }

    /// <summary>A new paper has not been closed yet; time stands still while it is read.</summary>
    public bool recentlyGeneratedNews { get; set; }

    public void generateNews(int day)
    {
        if (day >= Editions)
        {
            return;
        }

        newsDay = lastDay = day;
        Print(Compose(day));
        newsDay = day + 1;
        mustShow |= day > 0;
        recentlyGeneratedNews |= day > 0;
        Slider.regenerated = true;
        ShowDay(day + 1);
        ShowPlantPage(main.instance.endPlant);

        (var late, waitingNews) = (waitingNews, []);
        late.ForEach(addNew);
    }

    /// <summary>Sets the texts again, so that their links follow the state of the cases.</summary>
    public void reloadNewspapper() => Slots.ForEach(slot => slot.Reload());

    /// <summary>Mostly the very next story, sometimes one further off.</summary>
    private static int DrawTeaserDistance() => Rng.Range(0f, 100f) switch
    {
        >= 95.5f => 3,
        >= 75 and < 87.5f => 2,
        >= 50 and < 75 => 1,
        _ => 0,
    };

    private static JsonTable Marked(JsonTable article, string source)
    {
        article["addedBy"] = source;
        return article;
    }

    private static void RunEvents(JsonTable article)
    {
        foreach (var closing in article.LikeList("events").Tables.Where(record => record.Text("type") == "endDiary"))
        {
            closing["force"] = true;
        }

        if (!main.isInitFromSaving)
        {
            Flat.Run(article.List("events"), StoryOf(article));
        }
    }

    /// <summary>The sources are lazy: one that finds the paper full draws nothing and uses nothing up.</summary>
    private List<JsonTable> Compose(int day)
    {
        lastGenericPointer = genericPointer;
        return [.. news[day].Concat(Teaser()).Concat(KeyNews(day)).Concat(GenericNews()).Take(Slots.Count)];
    }

    private IEnumerable<JsonTable> Teaser()
    {
        if (StoriesSort.getStoriesForNews().ElementAtOrDefault(DrawTeaserDistance()) is { } storyId
            && storyController.getStoryNews(storyId) is { Count: > 0 } teasers
            && Rng.Pick(teasers) is JsonTable teaser && oldNews.Add($"{storyId}_{teaser.Text("id")}"))
        {
            yield return Marked(teaser, "Noticia futura");
        }
    }

    private IEnumerable<JsonTable> KeyNews(int day) => (selectedPath.Table("keys")?.LikeList($"{day + 1}") ?? [])
        .Select(id => genericNews.Table($"{id}")).OfType<JsonTable>().Select(article => Marked(article, "keyNew"));

    private IEnumerable<JsonTable> GenericNews()
    {
        var ids = selectedPath.LikeList("generic");
        while (genericPointer < ids.Count)
        {
            var id = $"{ids[genericPointer++]}";
            if (genericNews.Table(id) is { } article)
            {
                yield return Marked(article, "genericNew");
            }
            else
            {
                Log.Warning($"Generic no definida {id}!!!!!!!!!!");
            }
        }

        Log.Warning("Fin de noticias genericas!!!!!!!!!!!!!");
    }

    private void Print(List<JsonTable> articles)
    {
        Slots.ForEach(slot => slot.Clear());
        foreach (var (article, slot) in articles.Zip(Slots))
        {
            RunEvents(article);
            slot.Show(article, StoryOf(article));
        }
    }

    private void ShowDay(int number)
    {
        foreach (var caption in DayCaptions)
        {
            caption.fillings["{%day}"] = Numbers.Text(number);
            caption.reloadText();
        }
    }

    private void ShowPlantPage(bool shown)
    {
        PlantPage.SetActive(shown);
        if (!shown)
        {
            return;
        }

        plantEnd = true;
        Slots.ForEach(slot => slot.Clear());
        if (main.instance.getStory("gardenSnatchers") is { } story && story.getStoryData().Table("news")?.Table("noticia") is { } article)
        {
            Flat.Run(article.List("events"), story);
            PlantTitles.ForEach(title => title.setText(article["title"].ToText()));
            PlantSubtitle.setText(article["subtitle"].ToText());
        }
    }
}
