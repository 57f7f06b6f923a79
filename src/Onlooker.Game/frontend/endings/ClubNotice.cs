namespace Onlooker.Game;

/// <summary>The pop-up "endClubContainer", in which the club tells the player that it is over.</summary>
public sealed class ClubNotice : Component
{
    private const float DelaySeconds = 2;

    /// <summary>On the computer's screen, local to "Game".</summary>
    private static readonly Vector3 Place = new(-297.5f, 28.5f, -450);

    public required SpriteRenderer image, federalImage;
    public required locationText text;
    public required unsuscribeOkInterface button;

    public static ClubNotice InScene => main.Get<ClubNotice>("endClubContainer");

    public void ShowFederalSeal() => image.Sprite = federalImage.Sprite;

    /// <summary>Brings the notice up after a moment, and waits until the player has dismissed it.</summary>
    /// <param name="onlyHide">False makes its button start the slideshow.</param>
    public Wait Announce(string stringId, bool onlyHide)
    {
        Object.LocalPosition = Place;
        text.setText(stringId);
        button.onlyHide = onlyHide;
        StartRoutine(Appear());
        return Wait.Until(() => !image.Object.IsOwnActive);
    }

    public void Dismiss() => Array.ForEach([image.Object, text.Object, button.Object], piece => piece.SetActive(false));

    private IEnumerable<Wait> Appear()
    {
        SetVisible(false);
        yield return Wait.RealSeconds(DelaySeconds);
        SetVisible(true);
        main.playSound("popUpFinalSonido");
    }

    private void SetVisible(bool visible)
    {
        image.Enabled = visible;
        text.Object.SetActive(visible);
        button.Object.GetAllBelow<Renderer>().ForEach(renderer => renderer.Enabled = visible);
    }
}

/// <summary>The club notice's button. It takes no taps before it can be seen.</summary>
public sealed class unsuscribeOkInterface : TapTarget
{
    public bool onlyHide;

    protected override void OnTap()
    {
        if (!Get<Renderer>().Enabled)
        {
            return;
        }

        main.playSound("clickSound");
        var endings = main.Get<EndController>("endingGame");
        if (onlyHide)
        {
            ClubNotice.InScene.Dismiss();
        }
        else
        {
            endings.end(endings.preEnd!);
        }
    }
}
