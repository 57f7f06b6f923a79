/*
 * Builds two commands, one that prints every figure of the bench and a hidden one that times a
 * single start. The bench runs the hidden one in new processes and parses its output, so that must
 * stay a bare number in the invariant culture.
 */
using System.CommandLine;
using System.Globalization;

namespace Onlooker.Tools;

internal static class BenchCommand
{
    public static Command Create()
    {
        var check = new Option<bool>("--check") { Description = "Fail if a figure is over its limit" };
        var quick = new Option<bool>("--quick") { Description = "Leave out the whole game that measures memory" };
        var command = new Command("bench", "Measure frame times, allocation, start-up and memory") { check, quick };
        command.SetAction(given =>
        {
            var misses = 0;
            using var bench = new Bench();
            // Measure is lazy: each figure is printed before the next is measured.
            foreach (var figure in bench.Measure(withWholeGame: !given.GetValue(quick)))
            {
                Console.WriteLine(figure);
                misses += figure.IsMiss ? 1 : 0;
            }

            // Misses are marked in the output either way, but fail the command only with --check.
            return given.GetValue(check) && misses > 0 ? 1 : 0;
        });
        return command;
    }

    /// <summary>The start that the bench times, in a process of its own.</summary>
    public static Command CreateStartUp()
    {
        var command = new Command("bench-start-up") { Hidden = true };
        command.SetAction(_ => Console.Write(Bench.TimeThisStart().ToString(CultureInfo.InvariantCulture)));
        return command;
    }
}
