/*
 * One routine plays the whole visit: it hides the cursor, darkens the flat, speeds up time behind
 * the black screen, brightens again and restores normal speed. Each stage waits for the curtain's
 * opacity or for a fixed time, so the order of the steps is the order of the scene.
 */
namespace Onlooker.Game;

/// <summary>The visit from "autumnPlace": the flat goes black, time races, and only the noises tell what happens.</summary>
public sealed class peoleController : Component
{
    private const float DarkSeconds = 5;
    private const float DarkSpeed = 12;

    private static readonly string[] Backgrounds = ["fondo1Sound", "fondo2Sound"];

    /// <summary>Plays the scene, and then runs <paramref name="events"/>.</summary>
    public void init(JsonList? events)
    {
        Log.Info("PELOE EVENTE");
        StartRoutine(Play(events, main.instance.blackScreenInterfaceComponent, main.instance.mouse));
    }

    private static IEnumerable<Wait> Play(JsonList? events, blackScreenInterface curtain, SceneObject cursor)
    {
        cursor.SetActive(false);
        Log.Info("Cursor.lockState=CursorLockMode.Locked");
        Darken(curtain);
        // Time must not race until the screen is fully black, or the player would see it.
        yield return Wait.Until(() => curtain.getBgAlphaState() >= 1);

        main.Get<SoundSource>("latigoSound").Play();
        Fade("up", "latigoSound");
        main.instance.forceSpeed(DarkSpeed);
        // Real seconds, so the forced speed does not shorten the darkness.
        yield return Wait.RealSeconds(DarkSeconds);

        Brighten(curtain);
        yield return Wait.Until(() => curtain.getBgAlphaState() <= 0);

        main.instance.ignoreSpeed = false;
        // Only now, with the curtain gone, does the speed return to 1.
        main.instance.forceSpeed(1);
        cursor.SetActive(true);
        Log.Info("Cursor.lockState=CursorLockMode.None");
        // The events come last, when the cursor and the speed are back.
        main.instance.events.processEvents(events, main.instance.getStory("autumnPlace"));
    }

    private static void Darken(blackScreenInterface curtain)
    {
        curtain.toBlack("peole");
        curtain.Object.MoveTo(0, 0);
        main.instance.ignoreSpeed = true;
        Fade("fullDown", ["music", .. Backgrounds]);
    }

    private static void Brighten(blackScreenInterface curtain)
    {
        main.instance.doorControllerComponent.closeDoor();
        curtain.toWhite();
        main.instance.ignoreSpeed = false;
        Fade("up", [.. Backgrounds, "sounds", "neveraSound"]);
        Fade("fullDown", "latigoSound");
    }

    /// <summary>
    /// A sound whose object or AudioController is missing is passed over.
    /// </summary>
    private static void Fade(string command, params string[] sounds) =>
        Array.ForEach(sounds, sound => main.getObject(sound)?.TryGet<AudioController>()?.addModify(command));
}
