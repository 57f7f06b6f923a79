namespace Onlooker.Game;

/// <summary>A list shown newest first in a fixed set of rows. Its offset counts the entries that have been scrolled past.</summary>
internal static class ScrolledList
{
    public static int Step(int offset, string direction, int hiddenEntries) =>
        Math.Clamp(offset + (direction == "down" ? 1 : -1), 0, Math.Max(0, hiddenEntries));

    public static List<JsonTable> NewestFirst(JsonList entries, int offset, int rows) =>
        [.. entries.Tables.Reverse().Skip(offset).Take(rows)];

    /// <summary>The rows stand still, so the pairs of stripes swap places to seem to move with the entries.</summary>
    public static void AlignStripes(List<SceneObject> stripes, int offset)
    {
        foreach (var pair in stripes.Chunk(2))
        {
            if (pair is [var first, var second] && first.LocalY < second.LocalY != int.IsOddInteger(offset))
            {
                (first.LocalPosition, second.LocalPosition) = (second.LocalPosition, first.LocalPosition);
            }
        }
    }
}
