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
    public string Language => language;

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
        player.TextFaults().ForEach(fault => Console.WriteLine("  " + fault));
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
        command.SetAction(given => Run(new Album(given.GetValue(folder)!, given.GetValue(language)!), given.GetValue(only)!));
        return command;
    }

    private static void Run(Album album, string only)
    {
        var walks = typeof(IShots).Assembly.GetTypes().Where(type => type.IsClass && type.IsAssignableTo(typeof(IShots)));
        foreach (var walk in walks.Where(type => type.Name.Contains(only, StringComparison.OrdinalIgnoreCase)))
        {
            ((IShots)Activator.CreateInstance(walk)!).Take(album);
        }
    }
}
