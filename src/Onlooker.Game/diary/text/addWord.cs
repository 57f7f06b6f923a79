namespace Onlooker.Game;

/// <summary>
/// A copy of a word that has just been learnt, on its way to the diary's icon. Its child is the word, rimmed in dark.
/// </summary>
public sealed class addWord : Component
{
    private const float UnitsPerSecond = 400;
    private const float FlightDepth = -900;
    private const float ParkedX = 50000;

    /// <summary>World units kept between a word and the screen's edge.</summary>
    private const float EdgeMargin = 4;

    /// <summary>Texts below a story camera measure in hundredths.</summary>
    private const float CameraPixels = 100;

    public float fontSize;

    private Vector2 _start;
    private Vector2 _end;
    private float _seconds;

    public bool isMoving { get; private set; }

    /// <summary>Takes on the word, in the type of the text that showed it.</summary>
    public void config(string? word, SceneObject creator)
    {
        var model = creator.Get<TextRenderer>();
        var size = creator.Name == "tplitemTextContainer" ? main.Settings.Text.FontSizeToDiary
            : fontSize > 1 ? fontSize
            : model.FontSize * (model.FontSize <= 1 ? CameraPixels : 1);

        _seconds = 0;
        foreach (var copy in Object.GetAllBelow<TextRenderer>())
        {
            (copy.Text, copy.Font, copy.FontSize) = (word ?? "", model.Font, size);
        }
    }

    public void startMoving()
    {
        isMoving = true;
        Object.Z = FlightDepth;
        KeepOnScreen();
        (_start, _end) = (Object.Position.AsVector2(), main.Require("diary").Position.AsVector2());
    }

    /// <summary>A word learnt near the screen's edge sets off from just inside it, so that it is not cut.</summary>
    private void KeepOnScreen()
    {
        if (Camera.Main is not { } camera || Object.GetAllBelow<TextRenderer>().FirstOrDefault() is not { } word)
        {
            return;
        }

        var (middle, halfWidth) = (camera.Object.X, camera.HalfHeight * 16 / 9 - EdgeMargin);
        var bounds = word.Bounds;
        Object.X += Math.Max(0, middle - halfWidth - bounds.Min.X) - Math.Max(0, bounds.Max.X - (middle + halfWidth));
    }

    protected override void OnUpdate()
    {
        if (!isMoving)
        {
            return;
        }

        _seconds += Time.RealDelta;
        var (flown, distance) = (_seconds * UnitsPerSecond, Vector2.Distance(_start, _end));
        isMoving = flown < distance;
        var place = isMoving ? Maths.Lerp(_start, _end, flown / distance) : _end with { X = ParkedX };
        Object.MoveTo(place.X, place.Y);
    }
}
