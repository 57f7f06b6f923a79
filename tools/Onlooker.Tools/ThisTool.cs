using System.Diagnostics;

namespace Onlooker.Tools;

internal static class ThisTool
{
    /// <summary>Runs one of the commands in a process of its own, whose output the caller reads.</summary>
    public static Process Start(params string[] arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(ThisTool).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
        })!;
}
