namespace Onlooker.Game;

/// <summary>The task bar's sign that cards wait out of sight: a click brings them into sight where the others wait.</summary>
public sealed class WaitingCardsSign : TapTarget
{
    protected override void OnTap()
    {
        main.playSound("clickSound");
        main.Get<desktopNotificationInterface>("desktopNotification").BringIntoSight();
    }
}
