/*
 * Runs the built game under a virtual X display and judges it from outside, by screen dumps, error
 * output and exit code. Every process goes through StartWith, which hands it the shared display
 * and data folder and records it, so that Dispose can stop what a test leaves running. The display
 * has to be started first, since StartWith reads _display at each call.
 */
using System.Diagnostics;

namespace Onlooker.Tests;

/// <summary>Starts the real executable, under a display of its own.</summary>
[Trait("Speed", "Slow")]
public sealed class WindowHostTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("onlooker-").FullName;
    private readonly List<Process> _started = [];
    private string _display = "";

    private static string Game => Directory.GetDirectories(Path.Combine(HeadlessHost.Repository, "artifacts/bin/Onlooker"), "debug*")
        .Select(folder => Path.Combine(folder, "Onlooker.dll")).First();

    public void Dispose()
    {
        // The last started goes first, so the display outlives the programs that use it. Killing a
        // tool that has already ended does nothing.
        _started.Reverse();
        _started.ForEach(process => process.Kill());
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void AClickWithTheRealPointerChangesThePicture()
    {
        // Xvfb picks a free display number and writes it once it is ready, so this read also waits
        // for it. Brightness counts on the same 1280 by 720.
        _display = ":" + Start("Xvfb", "-displayfd", "1", "-screen", "0", "1280x720x24").StandardOutput.ReadLine();
        Start("dotnet", Game);

        // The moon shines on the title, and the options' panel covers it.
        Eventually(() => Brightness(x: 590, y: 305) > 200);
        Assert.NotEmpty(Output("xdotool", "search", "--name", "^Onlooker$"));
        Output("xdotool", "mousemove", "170", "430", "click", "1");
        Eventually(() => Brightness(x: 590, y: 305) < 80);
    }

    [Theory]
    [InlineData(null, "is there a display?")]
    [InlineData("/nowhere", "there is no content folder at /nowhere")]
    public void WhatIsMissingIsSaidInOneLine(string? content, string complaint)
    {
        var game = StartWith(new() { ["ONLOOKER_CONTENT"] = content }, "dotnet", Game);

        // Reading comes before the wait, for a game blocked on a full error pipe would not exit.
        // Lines that name an exception count too, so a crash report beside the complaint fails
        // Assert.Single.
        var said = game.StandardError.ReadToEnd().Split('\n').Where(line => line.StartsWith("Onlooker") || line.Contains("Exception"));
        game.WaitForExit();

        Assert.Contains(complaint, Assert.Single(said));
        Assert.Equal(1, game.ExitCode);
    }

    private static void Eventually(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(60)));

    /// <summary>The red of a pixel. A screen dump ends with its rows, of four bytes a pixel.</summary>
    private int Brightness(int x, int y) => Output("xwd", "-root", "-silent")[^((720 - y) * 1280 * 4 - x * 4 - 2)];

    private byte[] Output(string program, params string[] arguments)
    {
        using var bytes = new MemoryStream();
        // A screen dump is binary, so the bytes are copied raw, until the program closes its
        // output.
        Start(program, arguments).StandardOutput.BaseStream.CopyTo(bytes);
        return bytes.ToArray();
    }

    private Process Start(string program, params string[] arguments) => StartWith([], program, arguments);

    private Process StartWith(Dictionary<string, string?> variables, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        (variables["DISPLAY"], variables["WAYLAND_DISPLAY"], variables["ONLOOKER_DATA"]) = (_display, "none", _data);
        // A null value leaves the variable out of the new process's environment.
        variables.ToList().ForEach(variable => start.Environment[variable.Key] = variable.Value);
        _started.Add(Process.Start(start)!);
        return _started[^1];
    }
}
