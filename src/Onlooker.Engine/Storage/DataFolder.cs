namespace Onlooker.Engine;

/// <summary>
/// The player's own files, by plain name. Failures surface as <see cref="IOException"/>. Each use waits for the
/// <see cref="FileWork"/> begun before it.
/// </summary>
public static class DataFolder
{
    private static string s_folder = "";

    public static bool Exists(string name) => Guarded(() => File.Exists(PathOf(name)));

    public static byte[] Read(string name) => Guarded(() => File.ReadAllBytes(PathOf(name)));

    /// <summary>
    /// Writes through a temporary file that is flushed to disk and renamed, so that the old content or the new is always there.
    /// </summary>
    public static void Write(string name, byte[] content) => Guarded(() =>
    {
        var temporary = PathOf(name + ".tmp");
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, PathOf(name), overwrite: true);
    });

    public static void AppendText(string name, string text) => Guarded(() => File.AppendAllText(PathOf(name), text));

    public static void Delete(string name) => Guarded(() => File.Delete(PathOf(name)));

    /// <summary>Keeps a copy of a damaged file under a name that nothing overwrites, unless that copy is there already.</summary>
    public static string KeepAside(string name)
    {
        var content = Read(name);
        var copy = Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{name}.damaged{number}")
            .First(candidate => !Exists(candidate) || Read(candidate).AsSpan().SequenceEqual(content));
        Write(copy, content);
        return copy;
    }

    internal static void Open(string folder)
    {
        FileWork.WaitUntilIdle();
        s_folder = Directory.CreateDirectory(folder).FullName;
    }

    private static string PathOf(string name) =>
        name == Path.GetFileName(name) ? Path.Combine(s_folder, name) : throw new ArgumentException($"\"{name}\" is not a plain file name");

    private static void Guarded(Action work) => Guarded(() =>
    {
        work();
        return true;
    });

    private static T Guarded<T>(Func<T> work)
    {
        FileWork.WaitUntilIdle();
        try
        {
            return work();
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
    }
}
