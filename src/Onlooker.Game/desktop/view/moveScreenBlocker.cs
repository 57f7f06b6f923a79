namespace Onlooker.Game;

/// <summary>Holds the player in the current view while its object is shown.</summary>
public sealed class moveScreenBlocker : Component, moveScreen.IMoveBlocker
{
    public bool IsBlocked => Object.IsActive;

    protected override void OnStart() => moveScreen.RegitserBlocker(this);

    protected override void OnDestroy() => moveScreen.RemoveBlocker(this);
}
