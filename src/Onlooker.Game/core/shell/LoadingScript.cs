namespace Onlooker.Game;

/// <summary>The loading scene: reads the game scene with its activation held back, and logs how far it is.</summary>
public sealed class LoadingScript : Component
{
    public string loadProgress { get; private set; } = "Loading...";

    protected override void OnStart() => StartRoutine(LoadGame());

    private IEnumerable<Wait> LoadGame()
    {
        var load = Scene.LoadHeldBack("MainScene");
        while (!load.IsDone)
        {
            load.AllowActivation = load.Progress >= SceneLoad.Ready;
            Report(load.AllowActivation ? "Loading ready for activation" : $"Loading: {Numbers.Text((int)(load.Progress * 100))}%");
            yield return Wait.NextFrame;
        }

        Report("Load complete.");
    }

    private void Report(string progress)
    {
        if (progress != loadProgress)
        {
            Log.Info(loadProgress = progress);
        }
    }
}
