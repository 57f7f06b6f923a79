namespace Onlooker.Game;

/// <summary>The room around the open fridge: a tap on it closes the door.</summary>
public sealed class fridgeOutsieClick : TapTarget
{
    protected override void OnTap() => main.Get<fridgeDoorClick>("fridgeDoorOpen").click();
}
