namespace Onlooker.Game;

/// <summary>The notice "errorSaving", which a failed save brings on screen and a tap sends away.</summary>
public sealed class SaveErrorNotice : TapTarget
{
    protected override void OnTap() => Object.X = main.FarAway;
}
