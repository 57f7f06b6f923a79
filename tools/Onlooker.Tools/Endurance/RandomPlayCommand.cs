using System.CommandLine;

namespace Onlooker.Tools;

internal static class RandomPlayCommand
{
    public static Command Create()
    {
        var seeds = new Option<string>("--seeds") { Description = "A seed, or a range such as 1-200", DefaultValueFactory = _ => "1" };
        var command = new Command("random-play", "Play whole games with random taps, drags, keys, saves and loads") { seeds };
        command.SetAction(given =>
        {
            var range = given.GetValue(seeds)!.Split('-').Select(Numbers.ParseInt).ToList();
            var failures = Enumerable.Range(range[0], range[^1] - range[0] + 1).Count(seed => !Passes(seed));
            return failures == 0 ? 0 : 1;
        });
        return command;
    }

    private static bool Passes(int seed)
    {
        var fault = new RandomPlay(seed).Run();
        Console.WriteLine(fault == null ? $"seed {seed} passed" : $"seed {seed} FAILED (repeat it with --seeds {seed}): {fault}");
        return fault == null;
    }
}
