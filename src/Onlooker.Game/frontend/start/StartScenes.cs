namespace Onlooker.Game;

/// <summary>Keeps the object "mouse" on the pointer, in the scenes where no game does.</summary>
public abstract class PointerFollower : Component
{
    protected override void OnUpdate()
    {
        var pointer = InputHelper.GetTapPosition();
        main.Require("mouse").MoveTo(pointer.X, pointer.Y);
    }
}

/// <summary>Fades the start scene in.</summary>
public sealed class MenuScript : PointerFollower
{
    public required Renderer blackScreen;

    protected override void OnStart() => StartRoutine([Tween.Real(1, t => blackScreen.Alpha = 1 - t)]);
}

/// <summary>A logo whose animation ends by calling <see cref="OnNextScene"/>.</summary>
public sealed class Logo : Component
{
    public required string NextScene;

    public void OnNextScene() => Scene.Load(NextScene);
}

/// <summary>The scene "Video": on to the title when the film is over, or at Escape.</summary>
public sealed class VideoController : Component
{
    protected override void OnUpdate()
    {
        if (!Get<FilmPlayer>().IsPlaying || Input.WasPressed(Key.Escape))
        {
            Scene.Load("StartScene");
        }
    }
}
