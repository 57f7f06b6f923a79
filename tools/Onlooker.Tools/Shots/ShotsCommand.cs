using System.CommandLine;

namespace Onlooker.Tools;

/// <summary>A walk through some of the game's screens. Every class that implements this is part of "shots".</summary>
internal interface IShots
{
    void Take(Album album);
}

/// <summary>Where the pictures go, and in which language they are taken.</summary>
internal sealed class Album(string folder, string language)
{
    private readonly List<string> _faults = [];

    public string Language => language;

    /// <summary>Every faulty text of the walk so far, each after the name of the picture that shows it.</summary>
    public IReadOnlyList<string> Faults => _faults;

    /// <summary>The options with which a walk starts its games.</summary>
    public Options Options => new() { Language = language };

    /// <summary>
    /// Takes the picture. The walk then goes on from the same random draws in every language, so that an amount or a choice that
    /// the game draws after it reads the same in each.
    /// </summary>
    public void Add(string name, Player player)
    {
        player.Screenshot(Path.Combine(folder, name + ".png"));
        Console.WriteLine(name);
        foreach (var fault in player.TextFaults())
        {
            Console.WriteLine("  " + fault);
            _faults.Add($"{name}: {fault}");
        }

        player.DrawAfresh();
    }
}

internal static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where to put the PNG files" };
        var only = new Option<string>("--only") { Description = "Only the walks whose name contains this", DefaultValueFactory = _ => "" };
        var language = new Option<string>("--lang") { Description = "The language's code", DefaultValueFactory = _ => "en" };
        var command = new Command("shots", "Take a picture of every screen, reached by playing") { folder, only, language };
        command.SetAction(given =>
        {
            var walks = typeof(IShots).Assembly.GetTypes()
                .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShots)))
                .Where(type => type.Name.Contains(given.GetValue(only)!, StringComparison.OrdinalIgnoreCase))
                .Select(type => (IShots)Activator.CreateInstance(type)!);
            return Run(new Album(given.GetValue(folder)!, given.GetValue(language)!), walks, Console.Error);
        });
        return command;
    }

    /// <summary>Takes the walks' pictures; a text that leaves its box, or is otherwise faulty, fails the run and is listed at its end.</summary>
    internal static int Run(Album album, IEnumerable<IShots> walks, TextWriter report)
    {
        foreach (var walk in walks)
        {
            walk.Take(album);
        }

        if (album.Faults.Count > 0)
        {
            var count = album.Faults.Count;
            report.WriteLine($"{count} {(count == 1 ? "text is" : "texts are")} faulty, each after the picture that shows it:");
            foreach (var fault in album.Faults)
            {
                report.WriteLine("  " + fault);
            }
        }

        return album.Faults.Count == 0 ? 0 : 1;
    }
}
