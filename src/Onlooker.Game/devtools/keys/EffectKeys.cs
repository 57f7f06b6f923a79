namespace Onlooker.Game;

/// <summary>
/// Keys that work in every build: J flips the tape effect of this object's cameras, U that of every camera, and N lists the cameras.
/// </summary>
public sealed class debCameras : Component
{
    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.J))
        {
            Object.Children.Select(child => child.TryGet<TapeEffect>()).OfType<TapeEffect>().ToList().ForEach(tape => Log.Info(Flip(tape)));
        }

        if (Input.WasPressed(Key.U))
        {
            Scene.FindAll<TapeEffect>().ForEach(tape => Log.Info($"{Flip(tape)}->{tape.Fisheye.ToText()}"));
        }

        if (Input.WasPressed(Key.N))
        {
            Scene.FindAll<Camera>().ForEach(camera => Log.Info(camera.Name));
        }
    }

    private static string Flip(TapeEffect tape)
    {
        tape.Enabled = !tape.Enabled;
        return $"{tape.Name}->{tape.Enabled}->{tape.Fisheye > 0}";
    }
}

/// <summary>Keys that work in every build: F4 switches the story cameras' tape and colour effects on, and F5 off.</summary>
public sealed class testTT : Component
{
    protected override void OnUpdate()
    {
        if (!(Input.WasPressed(Key.F4) || Input.WasPressed(Key.F5)))
        {
            return;
        }

        foreach (var effect in main.Require("camerasContainer").Children.SelectMany(camera => camera.Components))
        {
            effect.Enabled = effect is TapeEffect or CurvesEffect ? Input.WasPressed(Key.F4) : effect.Enabled;
        }
    }
}
