namespace Onlooker.Game;

/// <summary>An arrow or the track of a scroll bar. It scrolls a window or, without one, turns the pages of a text.</summary>
public sealed class scrollControllerInterface : Component
{
    private const float BaseIntervalStart = 17.5f;
    private const float BaseIntervalFinish = -31.5f;
    private const float LeastPointerTravel = 2;

    public Direction direction;
    public AppController? controller;
    public SceneObject? textContainer;
    public SceneObject? slideContainer;

    /// <summary>Shown while more pages follow.</summary>
    public SceneObject? moreText;
    public scrollControllerInterface? toUp;
    public scrollControllerInterface? toDown;
    public bool UseCustomInterval;
    public float CustomIntervalStart = BaseIntervalStart;
    public float CustomIntervalFinish = BaseIntervalFinish;

    private float? _holdOriginY;
    private float? _lastPointerY;

    public enum Direction
    {
        Up,
        Down,
        Bar,
    }

    /// <summary>The slider's local y at the top of its travel.</summary>
    public float CurrentIntervalStart => UseCustomInterval ? CustomIntervalStart : BaseIntervalStart;

    public float CurrentIntervalFinish => UseCustomInterval ? CustomIntervalFinish : BaseIntervalFinish;

    /// <summary>
    /// Half of one part's share of the track: with 7 parts on the built-in interval, 49 / 14 = 3.5.
    /// Max keeps zero parts from dividing by zero.
    /// </summary>
    private float SliderSize => (CurrentIntervalStart - CurrentIntervalFinish) / (2 * Math.Max(1, controller!.ScrollParts()));

    private float PointerAboveSlider => InputHelper.GetTapPosition().Y - slideContainer!.Y;

    public void move()
    {
        if (direction == Direction.Bar)
        {
            (PointerAboveSlider < 0 ? toDown : toUp)?.move();
        }
        else if (controller != null)
        {
            controller.moveScroll(direction == Direction.Up ? "up" : "down");
        }
        else
        {
            main.playSoundFromResources("Click");
            TurnPage(direction == Direction.Up ? -1 : 1);
        }
    }

    protected override void OnPointerOver()
    {
        if (direction != Direction.Bar || controller == null)
        {
            if (InputHelper.GetTapUp())
            {
                move();
            }
        }
        else if (InputHelper.IsTapping())
        {
            FollowHold();
        }
        else
        {
            _holdOriginY = _lastPointerY = null;
        }
    }

    /// <summary>Steps towards the pointer, but never against the way it is moving, so that the slider cannot tremble around it.</summary>
    private void FollowHold()
    {
        var y = Input.PointerPosition.Y;
        // On the first frame of a hold _lastPointerY is null, so the difference falls back to
        // MaxValue and the check lets it through.
        if (Math.Abs(y - _lastPointerY ?? float.MaxValue) < LeastPointerTravel)
        {
            return;
        }

        _lastPointerY = y;
        _holdOriginY ??= y;
        var side = Math.Sign(PointerAboveSlider);
        if (Math.Abs(PointerAboveSlider) > SliderSize && (y - _holdOriginY) * side >= 0)
        {
            move();
            // If the step carried the slider past the pointer, the origin stays where it was. The
            // side is then reversed, and no step back is allowed until the pointer has returned to
            // that origin.
            _holdOriginY = Math.Sign(PointerAboveSlider) == side ? y : _holdOriginY;
        }
    }

    private void TurnPage(int by)
    {
        var text = textContainer!.Get<TextRenderer>();
        var (page, pages) = (text.Page + by, text.Layout.Pages.Count);
        if (page < 1 || page > pages)
        {
            return;
        }

        text.Page = page;
        textContainer.TryGet<TextController>()?.setPage(page);
        // Page 1 sits at the start and the last page at the finish: page 3 of 5 gives 17.5 - 49 *
        // 2 / 4 = -7.
        slideContainer?.LocalY = CurrentIntervalStart - Math.Abs(CurrentIntervalStart - CurrentIntervalFinish) * (page - 1) / (pages - 1);
        moreText?.SetActive(page < pages);
    }
}
