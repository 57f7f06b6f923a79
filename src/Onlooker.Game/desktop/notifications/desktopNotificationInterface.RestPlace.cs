namespace Onlooker.Game;

// While a window is in front, the cards wait at its rest place, where they cover as little as the window leaves room for of what
// it shows to read or press: in the monitor's right-hand panel, in the empty small view or else over the tagline, and in a corner
// of the mail, the chat, the browser, the shop and its order, the bank, the calendar and the video player. Whatever is said in a
// picture, a card keeps its place. A place that the small view, a notice or a page's own button needs is not taken while it is
// shown; a card left without a place waits out of sight until a card above it has gone or the place is free again. Out of sight
// it still rings and runs out, and a sign on the task bar counts such cards; a click on the sign brings them into sight, below
// the others or above them, over whatever is there. A text that a card would cut, a tagline or a hint, is hidden whole while the
// card covers it. With no window in front, the cards stand in the middle of the desktop.
public sealed partial class desktopNotificationInterface
{
    /// <summary>The room kept between a card and what it leaves clear.</summary>
    private const float Gap = 2;

    /// <summary>From the task bar's sign to where a card out of sight rings: just left of it, so that its count stays readable.</summary>
    private static readonly Vector3 BesideTheSign = new(-29, 0, 0);

    /// <summary>The rest places of the windows; where two are shown, the first in the list holds.</summary>
    public required List<CardsRestPlace> restPlaces;

    /// <summary>The task bar's sign that cards wait out of sight, with their number.</summary>
    public required SceneObject waitingSign;

    public required TextRenderer waitingCount;

    private readonly List<notificationInterface> _waiting = [];
    private readonly List<Renderer> _hiddenTexts = [];
    private Vector3 _home;
    private int _outOfSight;

    /// <summary>Where an invitation that waits out of sight rings.</summary>
    internal Vector3 WaitingBellPlace => waitingSign.Position + BesideTheSign;

    protected override void OnStart()
    {
        _home = Object.LocalPosition;
        ShowOutOfSight(0);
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
            ShowOutOfSight(0);
            HideWhatIsCovered(null);
            return;
        }

        var restPlace = RestPlaceInFront();
        if (restPlace != null)
        {
            WaitAt(restPlace);
        }
        else
        {
            WaitAtHome();
        }

        HideWhatIsCovered(restPlace);

        var outOfSight = 0;
        foreach (var entry in _waiting)
        {
            outOfSight += entry.IsOutOfSight ? 1 : 0;
        }

        ShowOutOfSight(outOfSight);
    }

    private CardsRestPlace? RestPlaceInFront()
    {
        if (main.winManager.getForegroundApp() is not { } front || !front.isOpen() || front.isMinimized)
        {
            return null;
        }

        CardsRestPlace? firstShown = null;
        foreach (var restPlace in restPlaces)
        {
            if (restPlace.window != front.type || !restPlace.Object.IsActive)
            {
                continue;
            }

            firstShown ??= restPlace;
            MoveTo(restPlace);
            if (IsFree(_waiting[0], 0, restPlace))
            {
                return restPlace;
            }
        }

        return firstShown;
    }

    private void WaitAtHome()
    {
        Object.LocalPosition = _home;
        foreach (var entry in _waiting)
        {
            Place(entry, entry.position);
        }
    }

    /// <summary>Puts the stack where its first card rests at the place.</summary>
    private void MoveTo(CardsRestPlace restPlace) =>
        Object.Position = restPlace.Object.Position with { Z = Object.Position.Z } -
            new Vector3(_waiting[0].TargetPosition.X * Object.WorldScale.X, 0, 0);

    private void WaitAt(CardsRestPlace restPlace)
    {
        MoveTo(restPlace);
        var (below, above) = (0, -1);
        foreach (var entry in _waiting)
        {
            var place = below;
            while (place < restPlace.places && !IsFree(entry, place, restPlace))
            {
                place++;
            }

            if (place < restPlace.places)
            {
                Place(entry, place);
                below = place + 1;
            }
            else if (entry.IsBroughtIntoSight && IsOnTheMonitor(entry, below))
            {
                Place(entry, below++);
            }
            else if (entry.IsBroughtIntoSight && IsOnTheMonitor(entry, above))
            {
                Place(entry, above--);
            }
            else
            {
                Place(entry, null);
            }
        }
    }

    /// <summary>Brings every card that waits out of sight into sight, for as long as it waits.</summary>
    public void BringIntoSight()
    {
        foreach (var entry in Entries)
        {
            entry.IsBroughtIntoSight |= entry.IsOutOfSight;
        }

        Arrange();
    }

    /// <summary>Whether the card, resting at that place, would stand on the monitor and above the task bar.</summary>
    private bool IsOnTheMonitor(notificationInterface entry, int place)
    {
        var (card, monitor) = (RestingBounds(entry, place * VerticalStep), main.Get<Mask>("MonitorMask").Bounds);
        return monitor.Contains(card.Min) && monitor.Contains(card.Max) && card.Min.Y > main.Get<Renderer>("desktopBar").Bounds.Max.Y;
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

    private void ShowOutOfSight(int count)
    {
        if (count == _outOfSight && waitingSign.IsOwnActive == count > 0)
        {
            return;
        }

        _outOfSight = count;
        waitingSign.SetActive(count > 0);
        waitingCount.Text = Numbers.Text(count);
    }

    /// <summary>Hides whole each text of the place that a card in sight covers, and shows again those that no card covers now.</summary>
    private void HideWhatIsCovered(CardsRestPlace? restPlace)
    {
        for (var i = _hiddenTexts.Count - 1; i >= 0; i--)
        {
            if (restPlace == null || Array.IndexOf(restPlace.Hidden, _hiddenTexts[i]) < 0 || !IsCovered(_hiddenTexts[i].Bounds))
            {
                _hiddenTexts[i].Enabled = true;
                _hiddenTexts.RemoveAt(i);
            }
        }

        foreach (var text in restPlace?.Hidden ?? [])
        {
            if (text.Enabled && IsCovered(text.Bounds))
            {
                text.Enabled = false;
                _hiddenTexts.Add(text);
            }
        }
    }

    private bool IsCovered(Rect area)
    {
        foreach (var entry in _waiting)
        {
            if (!entry.IsOutOfSight && RestingBounds(entry, entry.Object.LocalY).Overlaps(area))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the card, resting at that place, would leave clear everything that is shown there.</summary>
    private bool IsFree(notificationInterface entry, int place, CardsRestPlace restPlace)
    {
        var card = RestingBounds(entry, place * VerticalStep);
        card = new Rect(card.Min - new Vector2(Gap), card.Max + new Vector2(Gap));
        return !Array.Exists(restPlace.Clear, thing => thing.Object.IsActive && thing.Enabled && thing.Bounds.Overlaps(card));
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
