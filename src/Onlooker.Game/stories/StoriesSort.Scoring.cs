namespace Onlooker.Game;

// An aid for composing a path: it orders stories so that difficulty and interest stay near the middle of their scales.
public sealed partial class StoriesSort
{
    private const int FirstBunchSize = 4;
    private const int BunchesKept = 50;
    private const float Middle = 50;

    private readonly Dictionary<string, Vector2> storiesMetadata = [];
    private List<string> activeStories = [];
    private List<string> storiesOrdered = [];

    public void init()
    {
        activeStories = [.. main.ReadTable("activeStories.json").List("stories")?.Texts ?? []];
        foreach (var id in activeStories)
        {
            var metadata = storyController.getStoryMetadata(id) ?? [];
            storiesMetadata[id] = new Vector2(metadata.Float("difficulty"), metadata.Float("interest"));
        }
    }

    /// <summary>Draws the opening stories from the best-balanced sets; the better a set, the likelier.</summary>
    public List<string> getFirstBunch()
    {
        var all = Sets(activeStories, FirstBunchSize).OrderBy(set => Score(Mean(set))).ToList();
        var best = all.Take(BunchesKept).ToList();
        Log.Info($"orderedCofArray {all.Count}");
        foreach (var (index, set) in best.Index())
        {
            Log.Info($"Grupo {index} {string.Join(',', set)} score:{Numbers.Text(Score(Mean(set)))}");
        }

        storiesOrdered = best[Math.Min(DrawRank(), best.Count) - 1];
        activeStories.RemoveAll(storiesOrdered.Contains);
        return storiesOrdered;
    }

    /// <summary>Appends the others, each time the one that keeps the running balance best.</summary>
    public List<string> getRest()
    {
        var balance = Mean(storiesOrdered);
        while (activeStories.MinBy(id => Score(With(id))) is { } next)
        {
            balance = With(next);
            storiesOrdered.Add(next);
            activeStories.Remove(next);
        }

        return storiesOrdered;

        Vector2 With(string id) => (storiesMetadata[id] + activeStories.Count * balance) / (activeStories.Count + 1);
    }

    /// <summary>The ranks' weights fall evenly from 2.98 to 1.02 and add up to 100.</summary>
    private static int DrawRank()
    {
        var (left, rank) = (Rng.Range(0f, 100f), 1);
        while (rank < BunchesKept && (left -= 3.02f - 0.04f * rank) > 0)
        {
            rank++;
        }

        return rank;
    }

    private static float Score(Vector2 mean) =>
        (MathF.Pow(Math.Abs(mean.X - Middle), 1.5f) + MathF.Pow(Math.Abs(mean.Y - Middle), 1.5f)) / 4;

    private Vector2 Mean(List<string> set) => set.Aggregate(Vector2.Zero, (sum, id) => sum + storiesMetadata[id]) / set.Count;

    private static IEnumerable<List<string>> Sets(List<string> ids, int size) => size == 0
        ? [[]]
        : ids.SelectMany((first, index) => Sets(ids[(index + 1)..], size - 1).Select(rest => rest.Prepend(first).ToList()));
}
