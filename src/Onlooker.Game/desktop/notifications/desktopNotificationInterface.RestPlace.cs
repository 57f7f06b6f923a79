namespace Onlooker.Game;

// While a camera is watched, the cards wait beside its picture, in a column in the right-hand panel that starts below the page's
// buttons and goes down into the small view's frame. Whatever is said in the picture, a card keeps its place. A place that the
// small view, a notice or the page's own button needs is not taken while it is shown; a card left without a place waits out of
// sight, and its ringing, blinking and time-out wait with it, until a card above it has gone or the place is free again.
public sealed partial class desktopNotificationInterface
{
    /// <summary>The room kept between a card and what it leaves clear.</summary>
    private const float Gap = 2;

    /// <summary>Where the first card stands while a camera is watched.</summary>
    public required SceneObject restPlace;

    /// <summary>How many cards the column beside the picture holds before it reaches the monitor's bottom line.</summary>
    public int restPlaces = 3;

    /// <summary>What a card at the rest place leaves clear while it is shown.</summary>
    public List<SceneObject> keepClear = [];

    private readonly List<notificationInterface> _waiting = [];
    private Renderer[] _clear = [];
    private Vector3 _home;

    protected override void OnStart()
    {
        _home = Object.LocalPosition;
        _clear = [.. keepClear.Select(thing => thing.Get<Renderer>())];
    }

    protected override void OnLateUpdate() => Arrange();

    /// <summary>Puts each card in its place, or out of sight.</summary>
    private void Arrange()
    {
        _waiting.Clear();
        if (Object.Children.Count > 0)
        {
            _waiting.AddRange(Entries); // a card that has just been answered is no longer among them
            _waiting.Sort((a, b) => a.position.CompareTo(b.position));
        }

        if (_waiting.Count == 0)
        {
            return;
        }

        if (IsCameraWatched())
        {
            WaitBesideThePicture();
        }
        else
        {
            WaitAtHome();
        }
    }

    private static bool IsCameraWatched() =>
        main.selectedCamera != null && main.winManager.getForegroundApp() is { type: "MonitorCameras" } monitor && monitor.isVisible();

    private void WaitAtHome()
    {
        Object.LocalPosition = _home;
        foreach (var entry in _waiting)
        {
            Place(entry, entry.position);
        }
    }

    private void WaitBesideThePicture()
    {
        var firstCard = _waiting[0];
        Object.Position = restPlace.Position with { Z = Object.Position.Z } - new Vector3(firstCard.TargetPosition.X * Object.WorldScale.X, 0, 0);
        var place = 0;
        foreach (var entry in _waiting)
        {
            while (place < restPlaces && !IsFree(entry, place))
            {
                place++;
            }

            Place(entry, place < restPlaces ? place++ : null);
        }
    }

    private void Place(notificationInterface entry, int? place)
    {
        entry.IsOutOfSight = place == null;
        if (place == null)
        {
            entry.Object.Y = main.FarAway;
        }
        else
        {
            entry.Object.LocalY = place.Value * VerticalStep;
        }
    }

    /// <summary>Whether the card, resting at that place, would leave clear everything that is shown there.</summary>
    private bool IsFree(notificationInterface entry, int place)
    {
        var card = RestingBounds(entry, place * VerticalStep);
        card = new Rect(card.Min - new Vector2(Gap), card.Max + new Vector2(Gap));
        return !Array.Exists(_clear, thing => thing.Object.IsActive && thing.Enabled && thing.Bounds.Overlaps(card));
    }

    /// <summary>Where a card comes to rest at that height in the stack, wherever it is in its slide.</summary>
    private Rect RestingBounds(notificationInterface entry, float localY)
    {
        var scale = Object.WorldScale;
        var shift = new Vector2((entry.TargetPosition.X - entry.Object.LocalX) * scale.X, (localY - entry.Object.LocalY) * scale.Y);
        var bounds = entry.Get<SpriteRenderer>().Bounds;
        return new Rect(bounds.Min + shift, bounds.Max + shift);
    }

    /// <summary>The cards in sight, each where it comes to rest.</summary>
    public IEnumerable<Rect> CardsInSight() =>
        Entries.Where(entry => !entry.IsOutOfSight).Select(entry => RestingBounds(entry, entry.Object.LocalY));
}
