using System.CommandLine;

namespace Onlooker.Tools;

/// <summary>
/// Rehearses a story for its author. It plays the story in a game once with nobody acting and once for each of its outcomes,
/// and makes one sheet of pictures of every scene that the game shows, at the day and hour it comes, under the state that the
/// outcome left. With --alone it plays each scene by itself instead, as no game does.
/// </summary>
internal static class StoryCommand
{
    public static Command Create()
    {
        var id = new Argument<string>("ID") { Description = "The story" };
        var folder = new Argument<string>("DIR") { Description = "Where the PNG files go", DefaultValueFactory = _ => "artifacts/story" };
        var only = new Option<string>("--only") { Description = "Only sheets of the scenes whose id contains this", DefaultValueFactory = _ => "" };
        var outcomes = new Option<string>("--outcome")
        {
            Description = "Only the outcomes whose name contains this; \"none\" plays only the game in which nobody acts",
            DefaultValueFactory = _ => "",
        };
        var alone = new Option<bool>("--alone") { Description = "Play each scene by itself at its hour, outside the story's course" };
        var variables = new Option<string>("--set") { Description = "With --alone: story variables to set, a,b", DefaultValueFactory = _ => "" };
        var language = new Option<string>("--lang") { Description = "The language's code", DefaultValueFactory = _ => "en" };
        var command = new Command("story", "Play a story as games play it, once for each outcome, and take pictures of its scenes")
        {
            id, folder, only, outcomes, alone, variables, language,
        };
        command.SetAction(given =>
        {
            var (storyId, place) = (given.GetValue(id)!, Directory.CreateDirectory(given.GetValue(folder)!).FullName);
            Array.ForEach(Directory.GetFiles(place, $"{storyId}-*.png"), File.Delete); // sheets of an earlier run would mislead
            if (given.GetValue(alone))
            {
                SceneAlone.FilmAll(storyId, place, given.GetValue(only)!, given.GetValue(variables)!, given.GetValue(language)!);
            }
            else
            {
                PlayAll(storyId, place, given.GetValue(only)!, given.GetValue(outcomes)!, given.GetValue(language)!);
            }
        });
        return command;
    }

    private static void PlayAll(string storyId, string place, string only, string outcomeFilter, string language)
    {
        var (first, firstStory) = StoryRun.Start(storyId, language);
        List<Outcome?> outcomes = [null, .. Outcomes.Of(firstStory.getStoryData()).Where(outcome => outcome.Name.Contains(outcomeFilter))];
        var unplayed = outcomeFilter is "" ? Outcomes.Unplayed(firstStory.getStoryData()) : [];
        first.Dispose();
        if (outcomeFilter == "none")
        {
            outcomes = [null];
        }
        else if (outcomeFilter != "")
        {
            outcomes.RemoveAt(0);
        }

        var rehearsal = new Rehearsal(storyId, place, only, language, isWhole: outcomeFilter == "");
        outcomes.ForEach(rehearsal.Play);
        rehearsal.Finish(unplayed);
    }
}
