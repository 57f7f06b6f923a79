namespace Onlooker.Game;

/// <summary>The order in which the chosen path hands out its stories, and how far it has got.</summary>
public sealed partial class StoriesSort
{
    public static JsonList orderedStories = [];
    public static int orderedStoriesPointer;

    public static void setStories() => (orderedStories, orderedStoriesPointer) = (main.pathChosen.List("cams") ?? [], 0);

    public static void setStories(JsonList data) => orderedStories = data;

    public static JsonList getStories() => orderedStories;

    /// <summary>Hands out the next <paramref name="q"/> stories, or none at all if there are not that many.</summary>
    public static List<string>? getStories(int q)
    {
        if (getAvailableStoriesNumber() < q)
        {
            return null;
        }

        var next = getStoriesForNews()[..q];
        orderedStoriesPointer += q;
        return next;
    }

    public static int getAvailableStoriesNumber() => orderedStories.Count - orderedStoriesPointer;

    /// <summary>A story's number, counted from 1, whatever the case of its letters.</summary>
    public static int? getStoryPosition(string toFind) =>
        orderedStories.FindIndex(id => toFind.Equals(id as string, StringComparison.OrdinalIgnoreCase)) is >= 0 and var index
            ? index + 1
            : null;

    /// <summary>Every story that is still to come.</summary>
    public static List<string> getStoriesForNews() => [.. orderedStories.Skip(orderedStoriesPointer).OfType<string>()];
}
