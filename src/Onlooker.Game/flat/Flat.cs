namespace Onlooker.Game;

/// <summary>What the things in the flat share: the generic story, the pop-ups' manners and the sounds of leaving and returning.</summary>
internal static class Flat
{
    public const string GenericStoryId = "empty";

    private const float PopUpCloseVolume = 0.85f;
    private static readonly string[] Ambience = ["fondo1Sound", "sounds", "neveraSound", "fondo2Sound"];

    public static storyController GenericStory => main.instance.GenericStory;

    public static doorController Door => main.instance.doorControllerComponent;

    public static blackScreenInterface Curtain => main.instance.blackScreenInterfaceComponent;

    public static popUpBlockUI Blocker => main.Get<popUpBlockUI>("popUpBlock");

    public static mixerController Mixer => main.Get<mixerController>("sounds");

    public static bool IsClockPaused => main.instance.pauseClockGO.isActive();

    /// <summary>One of the generic story's conversation scripts; changes to it last.</summary>
    public static JsonTable Script(string id) => GenericStory.getStoryData().Table("chats")!.Table(id)!;

    /// <summary>Hands events to the queue on behalf of a story, or of the generic one.</summary>
    public static void Run(JsonList? events, storyController? story = null) =>
        main.instance.events.processEvents(events, story ?? GenericStory);

    public static void BookMoney(string? concept, float quantity) => main.Get<BankController>("Bank").addMoneyMovement(
        new JsonTable { ["concept"] = concept, ["date"] = main.day, ["quantity"] = quantity });

    /// <summary>A hidden cursor marks the player as away, and locks the view.</summary>
    public static void ShowCursor(bool shown) => main.Require("mouse").SetActive(shown);

    public static void PlayPopUpOpen() => main.playSoundFromResources("alpha/Suck Pop Message1");

    public static void PlayPopUpClose() => main.playSoundFromResources("alpha/Suck Pop Message2", PopUpCloseVolume);

    public static void PlayStep() => main.playSoundFromResources("alpha/Game Notification 81");

    /// <summary>Fades the flat out of sight and hearing, behind a curtain of that kind.</summary>
    public static void Leave(string curtainKind)
    {
        main.instance.bedControllerComponent.CloseOptions();
        ShowCursor(false);
        main.Get<MusicController>("music").fadeOut();
        CommandAmbience("fullDown");
        Curtain.toBlack(curtainKind);
        Curtain.Object.MoveTo(0, 0);
    }

    public static void StartTicking()
    {
        main.Get<SoundSource>("timeSound").Play();
        main.Get<AudioController>("timeSound").addModify("up");
    }

    public static void RestoreSounds()
    {
        main.Get<MusicController>("music").fadeIn();
        CommandAmbience("up");
        main.Get<AudioController>("timeSound").addModify("fullDown");
    }

    private static void CommandAmbience(string command)
    {
        foreach (var source in Ambience)
        {
            main.Get<AudioController>(source).addModify(command);
        }
    }
}
