using System.CommandLine;
using System.Runtime;
using Onlooker.Tools;

// Compiles what the last run of the same command compiled ahead, on other cores, as the game does at its start.
ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
ProfileOptimization.StartProfile($"{args.FirstOrDefault() ?? "help"}.jitprofile");

var tools = new RootCommand("Onlooker's development tools")
{
    new Command("sounds", "Render the recipes and scores (all, or the named files) to Ogg Vorbis"), // ./tool runs it by itself
    BenchCommand.Create(),
    BenchCommand.CreateStartUp(),
    CheckCommand.Create(),
    PlaythroughCommand.Create(),
    RandomPlayCommand.Create(),
    SaveFaultsCommand.Create(),
    ShotsCommand.Create(),
    StoryCommand.Create(),
};
return tools.Parse(args).Invoke();
