namespace Onlooker.Testing;

/// <summary>How a headless game is set up.</summary>
public sealed record Options
{
    public int Seed { get; init; } = 1;

    public string Language { get; init; } = "en";

    public bool Debug { get; init; }

    public bool Tutorial { get; init; }

    public bool Easy { get; init; }

    /// <summary>Somebody else's data folder to work in, instead of a fresh one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>
    /// Folders of the repository that are laid over the content; a file in one replaces the file of that name. By default that is
    /// "tests/content", which holds the path still and the days quiet, so that tests do not depend on the plot.
    /// </summary>
    public string[] Overlays { get; init; } = ["tests/content"];
}

/// <summary>A host without a window or a sound device, with a data folder that is thrown away afterwards.</summary>
public sealed class HeadlessHost(Options options) : IHost, IDisposable
{
    public static string Repository { get; } = FindRepository(AppContext.BaseDirectory);

    public IReadOnlyList<string> ContentFolders { get; } =
        [.. options.Overlays.Append("content").Select(folder => Path.Combine(Repository, folder))];

    public string DataFolder { get; } = options.DataFolder ?? Directory.CreateTempSubdirectory("onlooker-").FullName;

    public int Seed => options.Seed;

    public bool IsDebugBuild => options.Debug;

    public DateOnly Today => new(2000, 6, 1);

    public List<Uri> OpenedLinks { get; } = [];

    public void OpenLink(Uri address) => OpenedLinks.Add(address);

    public void Dispose()
    {
        if (options.DataFolder == null)
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }

    private static string FindRepository(string folder) =>
        File.Exists(Path.Combine(folder, "Onlooker.slnx")) ? folder : FindRepository(Directory.GetParent(folder)!.FullName);
}
