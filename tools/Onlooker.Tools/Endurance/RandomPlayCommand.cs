/*
 * Puts random play on the command line. The action plays the seeds one after another through
 * Passes, which prints a line for each, and the exit code is 1 if any of them failed.
 */
using System.CommandLine;

namespace Onlooker.Tools;

internal static class RandomPlayCommand
{
    public static Command Create()
    {
        var seeds = new Option<string>("--seeds") { Description = "A seed, or a range such as 1-200", DefaultValueFactory = _ => "1" };
        var lettingGo = new Option<bool>("--endings")
        {
            Description = "Let the player go hungry, broke or out of the club at random moments, see each ending through to the title, "
                + "and load the morning before",
        };
        var command = new Command("random-play", "Play whole games with random taps, drags, keys, saves and loads") { seeds, lettingGo };
        command.SetAction(given =>
        {
            // "1-200" gives 1 and 200, so 200 seeds; a lone "7" is both first and last, so 7 - 7 +
            // 1 = 1 seed.
            var range = given.GetValue(seeds)!.Split('-').Select(Numbers.ParseInt).ToList();
            // Count goes through the whole range, so a failed seed does not keep the later ones
            // from being played.
            var failures = Enumerable.Range(range[0], range[^1] - range[0] + 1).Count(seed => !Passes(seed, given.GetValue(lettingGo)));
            return failures == 0 ? 0 : 1;
        });
        return command;
    }

    private static bool Passes(int seed, bool lettingGo)
    {
        var play = new RandomPlay(seed, lettingGo: lettingGo);
        var fault = play.Run();
        var endings = string.Concat(play.Endings.Select(ending => "; " + ending));
        Console.WriteLine(
            fault == null ? $"seed {seed} passed{endings}" : $"seed {seed} FAILED (repeat it with --seeds {seed}){endings}: {fault}");
        return fault == null;
    }
}
