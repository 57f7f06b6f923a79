namespace Onlooker.Game;

/// <summary>The job board on the front door: each morning three ordinary jobs, and below them those that stories offer.</summary>
public sealed partial class WorksController : Component
{
    private const int OrdinaryJobsPerDay = 3;
    private const int FirstDayOpening = 12;
    private const float CardScale = 2;

    public required Template cardTemplate;
    public required SceneObject worksList;
    public float OrdinaryWorkOffsetHor = 0.34f;
    public float StoryWorkOffsetHor = 0.24f;
    public float StoryWorkOffsetVer = -0.316f;

    private readonly List<Job> works = [];
    private readonly List<string> removedWorks = [];

    /// <summary>The jobs put on the board since the morning.</summary>
    private readonly HashSet<string> availabesWorks = [];

    public JsonTable WorksData => field ??= main.ReadTable("works.json").Table("works") ?? [];

    public void addWorkById(string id)
    {
        if (WorksData.Table(id) is { } record)
        {
            addWork(new Job(record));
        }
        else
        {
            Log.Warning($"There is no job \"{id}\"");
        }
    }

    /// <summary>The employer will not have the player back: the job is still advertised, but cannot be taken.</summary>
    public void removeWorkById(string id)
    {
        if (!IsTakenAway(id))
        {
            removedWorks.Add(id);
        }
    }

    public bool IsTakenAway(string id) => removedWorks.Contains(id);

    /// <summary>Draws jobs until the board is full, or no job is left that could be drawn.</summary>
    public void autocomplete()
    {
        var candidates = main.instance.processConditions(new JsonList(WorksData.Values), null, null)!
            .Tables.Select(record => new Job(record)).ToList();
        while (works.Count(job => !job.IsFromStory) < OrdinaryJobsPerDay && candidates.FindAll(CanBeDrawn) is [_, ..] open)
        {
            var drawn = Rng.Pick(open);
            if (ChanceOf(drawn) >= Rng.Range(0, 99))
            {
                addWork(drawn);
            }
        }
    }

    /// <summary>A new day: only the stories' jobs stay, and on the last day or in an ending not even those.</summary>
    public void removeWorks()
    {
        var kept = main.day == main.LastDay || main.instance.preEnding ? [] : works.FindAll(job => job.IsFromStory);
        availabesWorks.Clear();
        clearWorks();
        kept.ForEach(addWork);
    }

    public void clearWorks()
    {
        works.Clear();
        main.Discard(worksList);
    }

    public JsonList collectData() => new(works.Select(job => job.Id));

    /// <summary>What the day record keeps besides the board: the jobs taken away, and pay that waits to be collected.</summary>
    public void SaveInto(JsonTable day, JsonTable metadata)
    {
        day["removedWorks"] = new JsonList(removedWorks);
        if (events != null)
        {
            metadata["workEvents"] = events;
        }
    }

    public void RestoreFrom(JsonTable day, JsonTable metadata)
    {
        removedWorks.AddRange(day.LikeList("removedWorks").Texts);
        Events.processEvents(metadata.List("workEvents"), null);
    }

    private static EventsManager Events => main.instance.events;

    private static float ChanceOf(Job job) => job.Record["probabilityJob"]?.ToFloat() ?? 100;

    /// <summary>The first morning belongs to the introduction, so jobs that can wait until noon do.</summary>
    private static void OpenLaterOnFirstDay(Job job)
    {
        var isMorningOnly = job.From < job.To && job.To <= FirstDayOpening;
        if (main.day == 0 && job.From < FirstDayOpening && !isMorningOnly)
        {
            job.Record["timeFrom"] = FirstDayOpening;
        }
    }

    private bool CanBeDrawn(Job job) =>
        !job.IsFromStory && ChanceOf(job) >= 0 && !availabesWorks.Contains(job.Record["ifNotWork"].ToText()) && !works.Contains(job);

    private void addWork(Job job)
    {
        Events.processEvents(job.Record.List("events"), null);
        OpenLaterOnFirstDay(job);
        PinCard(job, place: works.Count(other => other.IsFromStory == job.IsFromStory));
        works.Add(job);
        availabesWorks.Add(job.Id);
    }

    private void PinCard(Job job, int place)
    {
        var card = cardTemplate.Instantiate(worksList);
        card.Get<workInterface>().config(job, this, Rng.Range(0, 2));
        card.LocalScale = new Vector3(CardScale);
        card.LocalPosition = job.IsFromStory
            ? new Vector3(place * StoryWorkOffsetHor, StoryWorkOffsetVer, 0)
            : new Vector3(place * OrdinaryWorkOffsetHor, 0, 0);
        card.Get<changeNotifyInterface>().setLight();
    }
}
