/*
 * Puts the content check on the command line: the action prints each finding and a closing line,
 * while Findings hands the list itself to a caller.
 */
using System.CommandLine;

namespace Onlooker.Tools;

internal static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Look for mistakes in the content");
        command.SetAction(_ =>
        {
            var findings = Findings();
            findings.ForEach(Console.WriteLine);
            Console.WriteLine(findings.Count == 0 ? "The content is in order." : $"{findings.Count} to mend.");
            // Becomes the exit code: 0 for no findings and 1 for any number, so 256 findings
            // cannot wrap round to success.
            return Math.Sign(findings.Count);
        });
        return command;
    }

    /// <summary>Checks the game's content, with these folders of the repository laid over it.</summary>
    public static List<string> Findings(params string[] overlays)
    {
        using var engine = Player.Empty(new Options { Overlays = overlays });
        return ContentCheck.Run();
    }
}
