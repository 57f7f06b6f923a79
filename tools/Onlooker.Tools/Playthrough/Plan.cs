/*
 * Describes, for each ending, where the robot departs from good play. The choices are functions
 * that the robot calls at each decision, so a lambda that reads the game's state can change its
 * answer in mid-game. The defaults are good play, and an entry of the table sets only what
 * differs. Playthrough looks its plan up by the ending's name, and the command accepts the same
 * names.
 */
namespace Onlooker.Tools;

internal enum MissionAnswer { Right, Wrong, None }

/// <summary>How the robot's way to one ending differs from good play.</summary>
internal sealed record Plan
{
    /// <summary>
    /// For finalMalo: at 4 points the next mission is still answered rightly, and from 5 on
    /// missions get no answer.
    /// </summary>
    private const int AFewPoints = 5;

    public static readonly Dictionary<string, Plan> ByEnding = new()
    {
        ["finalBueno"] = new(),
        ["finalRegular"] = new() { HelpsWith = IsGarden, IsRude = true },
        ["finalMalo"] = new() { HelpsWith = IsGarden, Answers = _ => main.points < AFewPoints ? MissionAnswer.Right : MissionAnswer.None },
        ["gardenSnatcher"] = new() { HelpsWith = story => !IsGarden(story) },
        ["evaluationPreFbi"] = new() { BuysCameras = () => false },
        ["evaluationPostFbi"] = new() { BuysCameras = () => levelController.level == 1 },
        ["failuresPreFbi"] = new() { HelpsWith = _ => false, Answers = _ => MissionAnswer.Wrong },
        ["failuresPostFbi"] = new() { HelpsWith = IsGarden, Answers = _ => MayLoseACamera ? MissionAnswer.Wrong : MissionAnswer.Right },
        ["healthPreFbi"] = new() { Eats = () => false },
        ["healthPostFbi"] = new() { Eats = () => !IsUnderInquiry },
        ["landlordPreFbi"] = new() { PaysRent = () => false },
        ["landlordPostFbi"] = new() { PaysRent = () => !IsUnderInquiry },
        ["evaluationPreChatAmiga"] = new() { Uninstalls = () => true },
        ["evaluationPreDesaparicionAmiga"] = new() { Uninstalls = () => main.instance.getVar("empty_chatmigo1") != null },
        ["evaluationPostDesaparicionAmiga"] = new() { Uninstalls = () => main.instance.getVar("empty_chatmigo3") != null },
        ["uninstallPostFbi"] = new() { Uninstalls = () => IsUnderInquiry },
    };

    public Func<bool> Eats { get; init; } = () => true;

    public Func<bool> PaysRent { get; init; } = () => true;

    public Func<bool> BuysCameras { get; init; } = () => true;

    /// <summary>
    /// May turn true in mid-game, as when getVar first finds a value for empty_chatmigo1.
    /// </summary>
    public Func<bool> Uninstalls { get; init; } = () => false;

    /// <summary>Whether it makes a story's calls and deliveries.</summary>
    public Func<storyController, bool> HelpsWith { get; init; } = _ => true;

    /// <summary>
    /// With None, AnswerFor finds no word and the mail stays unanswered.
    /// </summary>
    public Func<storyController, MissionAnswer> Answers { get; init; } = _ => MissionAnswer.Right;

    /// <summary>Takes the last option of a talk instead of the preferred or first one.</summary>
    public bool IsRude { get; init; }

    /// <summary>
    /// Divides a game in two for several plans: healthPostFbi eats until this turns true, and then
    /// stops.
    /// </summary>
    private static bool IsUnderInquiry => main.instance.fbi;

    /// <summary>The third loss, which ends the game, must wait for the federal visit.</summary>
    private static bool MayLoseACamera => IsUnderInquiry || main.instance.totalClubWarnings < 2;

    /// <summary>
    /// Used both ways: finalRegular helps with this story alone, gardenSnatcher with all but this
    /// one.
    /// </summary>
    private static bool IsGarden(storyController story) => story.getStoryId() == "gardenSnatchers";
}
