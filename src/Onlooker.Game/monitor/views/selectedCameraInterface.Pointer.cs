namespace Onlooker.Game;

// The pointer reaches through the main view into the story's scene, which lies far away on a layer of its own.
public sealed partial class selectedCameraInterface
{
    private const float ClickDelay = 0.3f;

    /// <summary>The outline of the item under the pointer.</summary>
    public required Material hoverOutline;

    private readonly SteadyTap _tap = new();
    private (Renderer Item, Material Before)? _hovered;
    private float? _firstTapTime;

    /// <summary>Where on the view a point of the shown scene appears.</summary>
    public Vector2 SceneToView(Vector2 scenePoint) => scenePoint + (Object.Position - Camera!.Object.Position).AsVector2();

    protected override void OnPointerDown() => _tap.Begin();

    protected override void OnPointerExit() => EndHover();

    protected override void OnPointerOver()
    {
        EndHover();
        if (Input.WasReleased(Key.SecondaryButton))
        {
            interchange();
        }
        else if (!InputHelper.GetTapUp())
        {
            Hover();
        }
        else if (CheckDoubleTap())
        {
            interchange();
        }
        else if (Time.Scale == 0 || !PickUnderPointer())
        {
            main.Get<diaryController>("diaryObject").hide();
        }
    }

    private void Hover()
    {
        var item = HitsUnderPointer().Select(hit => hit.TryGet<StoryItemInterface>()).FirstOrDefault(each => each?.haveWord() == true);
        if (item is { IsFound: false } && !string.IsNullOrEmpty(item.getText()) && item.TryGet<Renderer>() is { } picture)
        {
            _hovered = (picture, picture.Material);
            picture.Material = hoverOutline;
        }
    }

    private void EndHover()
    {
        if (_hovered is var (picture, before) && picture.Material == hoverOutline)
        {
            picture.Material = before;
        }

        _hovered = null;
    }

    /// <summary>The render camera stands still while a panning scene moves, so measuring from it takes the pan in.</summary>
    private List<Collider> HitsUnderPointer() => Camera is { } camera
        ? Picking.All((InputHelper.GetTapPosition() - Object.Position + camera.Object.Position).AsVector2(), camera.CullingMask)
        : [];

    /// <summary>Lets the nearest thing that answers taps have this one. False if the tap came to nothing.</summary>
    private bool PickUnderPointer()
    {
        foreach (var hit in HitsUnderPointer())
        {
            if (hit.TryGet<StoryItemInterface>() is { } item)
            {
                return !item.haveWord() || item.addKeyword();
            }

            if (hit.TryGet<TextControllerWordInterface>() is { } word)
            {
                word.addKeyword();
                return true;
            }

            if (hit.Object.Has<selectedCameraInterfaceClose>())
            {
                close();
                return true;
            }
        }

        return false;
    }

    private bool CheckDoubleTap()
    {
        var isSteady = _tap.End() && main.Settings.Desktop.DoubleTapOnSelectedCameraForAddToFavorites;
        var isSecond = isSteady && Time.RealNow - _firstTapTime < ClickDelay;
        _firstTapTime = isSteady && !isSecond ? Time.RealNow : null;
        return isSecond;
    }
}
