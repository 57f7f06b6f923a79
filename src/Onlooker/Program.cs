using Onlooker;
using Onlooker.Game;

Log.Written += entry =>
{
    if (entry.Level >= LogLevel.Error || App.IsDebugBuild)
    {
        Console.Error.WriteLine(entry);
    }
};

try
{
    Runtime.Start(new DesktopHost(), GameDefinition.Setup);
    using var window = new GameWindow();
    using var speaker = new Speaker();
    new FrameLoop(window).Run();
    Runtime.Exit();
    return 0;
}
catch (Exception fault) when (fault is StartException or ContentException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Onlooker: {fault.Message}");
    return 1;
}
