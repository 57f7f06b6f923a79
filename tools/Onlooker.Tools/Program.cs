using System.CommandLine;
using Onlooker.Tools;

var tools = new RootCommand("Onlooker's development tools")
{
    new Command("sounds", "Render the recipes and scores (all, or the named files) to Ogg Vorbis"), // ./tool runs it by itself
    BenchCommand.Create(),
    CheckCommand.Create(),
    PlaythroughCommand.Create(),
    RandomPlayCommand.Create(),
    SaveFaultsCommand.Create(),
    ShotsCommand.Create(),
    StoryCommand.Create(),
};
return tools.Parse(args).Invoke();
