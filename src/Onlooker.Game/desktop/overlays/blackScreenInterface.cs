namespace Onlooker.Game;

/// <summary>
/// The curtain behind which time is skipped. It only draws and sounds the front door: its callers put it in view, run the
/// clock and say when the absence is over. It fades on real time, and its alphas may overshoot by a frame.
/// </summary>
public sealed class blackScreenInterface : Component
{
    private const float ParkedY = 20000;
    private const float FrameSeconds = 1;

    /// <summary>More than a frame's time, so that the first update after raising the curtain swaps the picture.</summary>
    private const float SwapAtOnce = 10;
    private const float DoorOpenSeconds = 2;
    private const string People = "peole";

    public required Sprite workFrame1, workFrame2, buyFrame1, buyFrame2, sleepFrame1, sleepFrame2, sickFrame1, sickFrame2;
    public required SpriteRenderer childSprite;
    public required TextRenderer textContainer;
    public required SpriteRenderer peole1, peole2;

    private string _mode = "";
    private string _kind = "";
    private (Sprite? First, Sprite? Second) _frames;
    private float _lastFrame;
    private int _frameCount;
    private SoundSource? _doorSound;

    /// <summary>Unlike the kind, this lasts through the fade-out.</summary>
    private bool _showsPeople;

    private Renderer Background => Get<Renderer>();

    private bool IsOutOfTheFlat => _kind is "work" or "buy";

    /// <summary>The picture's alpha: 1 or more once the curtain is fully shown, above 0 until it is gone.</summary>
    public float getAlphaState() => childSprite.Alpha;

    public float getBgAlphaState() => Background.Alpha;

    public string getMode() => _mode;

    public void setTransparent() => Background.Alpha = childSprite.Alpha = 0;

    /// <summary>Raises the curtain for "work", "buy", "sleep", "sick", "peole", or "" for plain darkness.</summary>
    public void toBlack(string kind)
    {
        (_kind, _mode, _showsPeople, _lastFrame) = (kind, "black", kind == People, SwapAtOnce);
        (_frames, textContainer.Text) = kind switch
        {
            "work" => (Faced(workFrame1, workFrame2), Caption("working")),
            "buy" => (Faced(buyFrame1, buyFrame2), Caption("buying")),
            "sleep" => (Faced(sleepFrame1, sleepFrame2), Caption("sleeping")),
            "sick" => (Faced(sickFrame1, sickFrame2), Caption("resting")),
            People => (default, "?????"),
            "" => (default, ""),
            _ => (_frames, textContainer.Text),
        };
        FadePicture(0);
    }

    public void toWhite()
    {
        if (IsOutOfTheFlat)
        {
            var door = main.Get<doorController>("door");
            door.changeWaitToClose(DoorOpenSeconds);
            door.clickWork();
        }

        (_kind, _mode) = ("", "white");
    }

    private static (Sprite, Sprite) Faced(Sprite first, Sprite second) =>
        (Sprite.Load(PlayerPicture.Faced(first.Name)), Sprite.Load(PlayerPicture.Faced(second.Name)));

    protected override void OnUpdate()
    {
        if (_mode == "")
        {
            return;
        }

        var delta = main.instance.getUnscaledDelta();
        SwapFrames(delta);
        _mode = _mode switch
        {
            "black" => Darken(delta),
            "waitSoundExit1" => CloseDoorOnceOpen(),
            "waitSoundExit2" => StartTimeSound(),
            "showAnimation" => Reveal(delta),
            "white" => Lift(delta),
            _ => _mode,
        };
    }

    /// <summary>The two frames take turns about once a second; the turn carries over from one curtain to the next.</summary>
    private void SwapFrames(float delta)
    {
        _lastFrame += delta;
        if (_lastFrame > FrameSeconds)
        {
            (_frameCount, _lastFrame) = ((_frameCount + 1) % 2, 0);
            childSprite.Sprite = _frameCount == 0 ? _frames.First : _frames.Second;
        }
    }

    private static string Caption(string id) => main.getString("interface", id);

    private static string StartTimeSound()
    {
        main.Get<SoundSource>("timeSound").Play();
        main.Get<AudioController>("timeSound").addModify("up");
        return "showAnimation";
    }

    private string Darken(float delta)
    {
        Background.Alpha += delta;
        if (Background.Alpha < 1)
        {
            return _mode;
        }

        _doorSound = IsOutOfTheFlat ? main.playSoundFromResources("alpha/Abrircasa", 0.9f) : null;
        return IsOutOfTheFlat ? "waitSoundExit1" : "showAnimation";
    }

    private string CloseDoorOnceOpen()
    {
        if (_doorSound is { IsPlaying: true })
        {
            return _mode;
        }

        main.playSoundFromResources("alpha/Cerrarcasa", 0.7f);
        return "waitSoundExit2";
    }

    private string Reveal(float delta)
    {
        FadePicture(childSprite.Alpha + delta);
        return childSprite.Alpha >= 1 ? "animation" : _mode;
    }

    private string Lift(float delta)
    {
        Background.Alpha -= delta;
        FadePicture(Background.Alpha);
        if (Background.Alpha > 0)
        {
            return _mode;
        }

        Object.Y = ParkedY;
        return "";
    }

    private void FadePicture(float alpha)
    {
        childSprite.Alpha = textContainer.Alpha = alpha;
        peole1.Alpha = peole2.Alpha = _showsPeople ? alpha : 0;
    }
}
