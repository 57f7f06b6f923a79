/*
 * Turns the options into one Playthrough and runs it. Standings, and the robot's deeds if asked
 * for, go to the standard output, and faults go to the error stream. Any fault makes the exit code
 * 1.
 */
using System.CommandLine;

namespace Onlooker.Tools;

internal static class PlaythroughCommand
{
    public static Command Create()
    {
        var path = new Option<int>("--path") { Description = "The path of stories, from 0" };
        var ending = new Option<string>("--ending") { Description = "The ending to play for", DefaultValueFactory = _ => "finalBueno" };
        // Nullable, since leaving it out means to play to an ending, whereas 0 stops before the
        // robot's first turn.
        var days = new Option<int?>("--days") { Description = "Stop after so many days" };
        var language = new Option<string>("--lang") { Description = "The language's code", DefaultValueFactory = _ => "en" };
        var reload = new Option<bool>("--reload") { Description = "Quit and continue every morning, and once in mid-day" };
        var seed = new Option<int>("--seed") { Description = "The random seed", DefaultValueFactory = _ => 1 };
        var trace = new Option<bool>("--trace") { Description = "Say everything that the robot does" };
        // Taken from the plans' own table, so a new plan is accepted at once and an unknown name
        // is refused before Run would look it up.
        ending.AcceptOnlyFromAmong([.. Plan.ByEnding.Keys]);

        var command = new Command("playthrough", "Play a game on hard, from the title, by pointer and keys alone")
        {
            path, ending, days, language, reload, seed, trace,
        };
        command.SetAction(given =>
        {
            // The order must match the record's parameters: two are strings and two are integers,
            // and the compiler would not notice a swap.
            var faults = new Playthrough(
                given.GetValue(path), given.GetValue(ending)!, given.GetValue(days),
                given.GetValue(language)!, given.GetValue(reload), given.GetValue(seed))
            {
                Report = Console.WriteLine,
                Trace = given.GetValue(trace) ? Console.WriteLine : _ => { },
            }.Run();
            faults.ForEach(Console.Error.WriteLine);
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
