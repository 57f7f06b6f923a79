/*
 * Each step works on the running step's player or on the story's second camera, which is found by
 * a name built from the story's id. Only the light makes a sound, through Chime, and a replay
 * blinks in silence.
 */
namespace Onlooker.Game;

/// <summary>The steps that act on the camera: its light, its colours and what a recording of it proves.</summary>
internal static class CameraSteps
{
    /// <summary>The more cameras there are to chime, the softer each does.</summary>
    private const float VolumeLostPerCamera = 0.02f;

    public static void BlinkLed(RunningStep step)
    {
        if (!step.Player.IsReplay)
        {
            Chime(step);
        }

        step.Player.actionStatic = step.Data.Is("fixed");
        step.Player.action = true;
    }

    /// <summary>
    /// The mere presence of "night" picks the night flag, even if its value is false, and the
    /// recording itself is then not marked.
    /// </summary>
    public static void SetValidVideo(RunningStep step)
    {
        if (step.Data["night"] != null)
        {
            step.Player.isVideoCorrectNight = true;
            return;
        }

        step.Player.recordingObject?.setValid();
        step.Player.isVideoCorrect = true;
    }

    public static void StartColours(RunningStep step)
    {
        if (SecondRenderCamera(step) is { } camera)
        {
            (camera.TryGet<colorController>() ?? camera.Add<colorController>()).startColors();
        }
    }

    public static void StopColours(RunningStep step) => SecondRenderCamera(step)?.TryGet<colorController>()?.stopColors();

    private static SceneObject? SecondRenderCamera(RunningStep step) => main.getObject($"camera{step.Story.getStoryId()}_2");

    private static void Chime(RunningStep step)
    {
        var sound = main.Get<SoundSource>("ledBrillaSound");
        // All cameras share this one sound, so a blink during a chime adds none. A missing monitor
        // counts as closed.
        if (sound.IsPlaying || storyController.Monitor?.isOpen() != true)
        {
            return;
        }

        // Ten cameras give a volume of 0.8.
        sound.Volume = 1 - VolumeLostPerCamera * main.totalCameras;
        // Only a player whose name ends in B depends on the second camera's purchase.
        var isBought = !step.Player.Name.EndsWith('B') || step.Story.secondaryCamBought;
        if (isBought && main.instance.playerAvailable() && !main.endingGame)
        {
            sound.Play();
        }
    }
}
