using System.Runtime;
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
    var host = new DesktopHost();
    // Compiling takes most of a start, so the code that the last start compiled is compiled ahead, on other cores.
    ProfileOptimization.SetProfileRoot(Directory.CreateDirectory(host.DataFolder).FullName);
    ProfileOptimization.StartProfile("start.jitprofile");
    Runtime.Start(host, GameDefinition.Setup);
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
