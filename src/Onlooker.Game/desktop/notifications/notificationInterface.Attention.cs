namespace Onlooker.Game;

// How a card calls for attention: an invitation rings, and waiting mail blinks now and then.
public sealed partial class notificationInterface
{
    private const float RingInterval = 4;
    private const float BlinkInterval = 100;
    private const float BlinkSeconds = 0.5f;

    private static readonly Vector3 SignOffset = new(-30, 10, 0);

    /// <summary>From the ringing sign to its bell, which rings beside the task bar's sign for a card out of sight.</summary>
    private static readonly Vector3 BellOffset = new(-7.5f, -10, 0);

    private float _lastRing = float.NegativeInfinity;
    private float _sinceBlink;

    /// <summary>The first reminder is a double one.</summary>
    private int _blinksDue = 2;

    private void ring()
    {
        if (main.endingGame || myTime.time - _lastRing <= RingInterval || Sound.IsPlaying || !main.instance.playerAvailable())
        {
            return;
        }

        var sign = main.Require("chatNotificationNoise");
        Sound.Pan = sign.Get<SoundSource>().Pan; // the mixer moves the sign's sound with the view
        var isInRoom = main.instance.getDirection() == moveScreen.CameraOnRightScreen;
        if (isInRoom || main.Get<ChatController>("Chat").actives == 0)
        {
            Sound.Play();
        }

        var place = isInRoom ? main.Require("chatNotificationNoiseRight").Position
            : IsOutOfSight ? Object.Parent!.Get<desktopNotificationInterface>().WaitingBellPlace - BellOffset
            : Object.Parent!.LocalToWorld(Object.LocalPosition with { X = TargetPosition.X }) + SignOffset;
        sign.MoveTo(place.X, place.Y);
        sign.Get<Animator>().Play("suena", 0);
        _lastRing = myTime.time;
    }

    private void Blink()
    {
        _sinceBlink += myTime.deltaTime;
        var blinks = (_sinceBlink - BlinkInterval) / BlinkSeconds;
        if (blinks >= _blinksDue)
        {
            (_sinceBlink, _blinksDue) = (0, 1);
            Fade(1);
        }
        else if (blinks > 0)
        {
            Fade(Math.Abs(1 - 2 * (blinks % 1)));
        }
    }

    private void Fade(float alpha) => Object.GetAllBelow<Renderer>(includeInactive: true).ForEach(part => part.Alpha = alpha);
}
