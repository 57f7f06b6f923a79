namespace Onlooker.Engine;

/// <summary>The few things that a game may do with paths outside its content and data folders.</summary>
public static class DeviceFiles
{
    public static char Separator => Path.DirectorySeparatorChar;

    public static string Root => OperatingSystem.IsWindows() ? @"c:\" : "/";

    public static bool Exists(string path) => File.Exists(path);

    public static void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public static void CreateFolder(string path) => Directory.CreateDirectory(path);

    /// <summary>The names of a folder's subfolders, sorted; none if it cannot be listed.</summary>
    public static List<string> Subfolders(string path)
    {
        try
        {
            return [.. new DirectoryInfo(path).GetDirectories().Select(folder => folder.Name).Order(StringComparer.Ordinal)];
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return [];
        }
    }
}
