namespace Onlooker.Game;

/// <summary>A gift on the shelf; its object's name is the gift's id.</summary>
public sealed class prizeInterface : TapTarget
{
    public required Sprite popupBackground;

    protected override void OnTap() => Object.TryGetAbove<prizeController>()!.openPrize(Name);
}
