/*
 * Runs the save trials in turn, prints a count for each and lists their faults on the error
 * stream. The exit code is 0 only if no trial found a fault. With the hidden option, SaveForever
 * works on the given folder before any trial begins.
 */
using System.CommandLine;

namespace Onlooker.Tools;

internal static class SaveFaultsCommand
{
    private const int Kills = 200;
    private const int Damages = 10_000;

    public static Command Create()
    {
        var saveForever = new Option<string?>("--save-forever") { Hidden = true };
        var command = new Command("save-faults", "Interrupt, obstruct and damage saves, and see that no day is lost") { saveForever };
        command.SetAction(given =>
        {
            if (given.GetValue(saveForever) is { } folder)
            {
                SaveFaults.SaveForever(folder);
            }

            using var trials = new SaveFaults();
            // The sum evaluates its terms from left to right and skips none, so a trial with
            // faults does not keep the later ones from running.
            var faults = Report($"{Kills} kills during saves", trials.KillDuringSaves(Kills))
                + Report("Failed writes", trials.FailEachStep())
                + Report($"{Damages} damaged texts", trials.ParseDamagedTexts(Damages))
                + Report($"{Damages} damaged saves", trials.ReadDamagedSaves(Damages));
            return faults == 0 ? 0 : 1;
        });
        return command;
    }

    private static int Report(string trial, IEnumerable<string> faults)
    {
        // A list, because the faults are both printed and counted, and a lazy sequence would run
        // its trial twice.
        var found = faults.ToList();
        found.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{trial}: {found.Count} faults");
        return found.Count;
    }
}
