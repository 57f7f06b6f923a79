namespace Onlooker;

/// <summary>Something that the game needs is not there. The message is for the player.</summary>
internal sealed class StartException(string message) : Exception(message);

/// <summary>The folders and services of a desktop system.</summary>
internal sealed class DesktopHost : IHost
{
    public IReadOnlyList<string> ContentFolders { get; } = [FindContent()];

    public string DataFolder { get; } = Environment.GetEnvironmentVariable("ONLOOKER_DATA")
        ?? Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Onlooker");

    public int Seed { get; } = Random.Shared.Next();

    public DateOnly Today => DateOnly.FromDateTime(DateTime.Now);

#if DEBUG
    public bool IsDebugBuild => true;
#else
    public bool IsDebugBuild => false;
#endif

    public void OpenLink(Uri address) => SDL_OpenURL(address.AbsoluteUri);

    /// <summary>A published game has its content beside it; one built in the repository finds it further up.</summary>
    private static string FindContent()
    {
        var given = Environment.GetEnvironmentVariable("ONLOOKER_CONTENT");
        var candidates = given != null
            ? [given]
            : Ancestors(new DirectoryInfo(AppContext.BaseDirectory)).Select(folder => Path.Combine(folder, "content"));
        return candidates.FirstOrDefault(folder => Directory.Exists(Path.Combine(folder, "scenes")))
            ?? throw new StartException($"there is no content folder at {candidates.First()}");

        static IEnumerable<string> Ancestors(DirectoryInfo? folder) =>
            folder == null ? [] : Ancestors(folder.Parent).Prepend(folder.FullName);
    }
}
