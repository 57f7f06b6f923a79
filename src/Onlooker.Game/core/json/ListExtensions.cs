namespace Onlooker.Game;

/// <summary>Lists as stacks and queues.</summary>
public static class ListExtensions
{
    public static void Push<T>(this List<T> l, object? v) => l.Add((T)v!);

    /// <summary>Takes the last element off; an empty list gives null.</summary>
    public static T? Pop<T>(this List<T> l) => l.Count == 0 ? default : Take(l, l.Count - 1);

    /// <summary>Takes the first element off; there must be one.</summary>
    public static T Shift<T>(this List<T> l) => Take(l, 0);

    public static int Length<T>(this List<T> l) => l.Count;

    private static T Take<T>(List<T> list, int index)
    {
        var element = list[index];
        list.RemoveAt(index);
        return element;
    }
}
