namespace Onlooker.Game;

/// <summary>
/// For whatever the code shows later: it is authored active, registered, allowed to start, and hidden before the first update.
/// </summary>
public sealed class StartsHidden : Component
{
    protected override void OnCreate()
    {
        main.Register(Object);
        Scene.AfterStarts(() => Object.SetActive(false));
    }
}
