namespace Onlooker.Game;

// While a camera is watched, the cards wait in its picture and step aside for what the player has come to see: the spoken
// line and the view's own controls. They stay where they are as long as that is clear, so that a conversation does not send
// them hopping from line to line, and only hide while a line leaves them no room at all.
public sealed partial class desktopNotificationInterface
{
    /// <summary>The room kept between a card and what it gives way to.</summary>
    private const float Gap = 2;

    /// <summary>A line stands just above its speaker, whose face the cards leave in view too.</summary>
    private const float SpeakersHead = 40;

    /// <summary>Enough to keep a card that is put against something from counting as touching it.</summary>
    private const float Touch = 0.01f;

    /// <summary>The main view, within whose picture the cards wait while it shows a camera.</summary>
    public required TextureRenderer view;

    /// <summary>The line spoken in the main view.</summary>
    public required TextRenderer line;

    /// <summary>The view's controls and labels, which no card may cover.</summary>
    public List<SceneObject> keepClear = [];

    private readonly List<Rect> _obstacles = [];
    private readonly List<Rect> _cards = [];
    private readonly List<float> _xs = [];
    private readonly List<float> _ys = [];
    private Renderer[] _controls = [];
    private Vector3 _home;

    protected override void OnStart()
    {
        _home = Object.LocalPosition;
        _controls = [.. keepClear.SelectMany(thing => thing.GetAllBelow<Renderer>(includeInactive: true))];
    }

    protected override void OnLateUpdate()
    {
        if (Object.Children.Count == 0 || !IsCameraWatched())
        {
            Object.LocalPosition = _home;
            return;
        }

        var picture = view.Bounds;
        CollectCards();
        var isLineUp = CollectObstacles(picture);
        if (_cards.Count == 0 || Fits(Vector2.Zero, picture))
        {
            return;
        }

        var home = Object.Parent!.LocalToWorld(_home).AsVector2();
        if (NearestPlace(picture, home - Object.Position.AsVector2()) is { } shift)
        {
            Object.Position += new Vector3(shift, 0);
        }
        else if (isLineUp)
        {
            Object.X = main.FarAway; // until the line is over
        }
        else
        {
            Object.LocalPosition = _home;
        }
    }

    private bool IsCameraWatched() =>
        main.selectedCamera != null && main.winManager.getForegroundApp() is { type: "MonitorCameras" } monitor && monitor.isVisible();

    /// <summary>Where each card comes to rest, wherever it is in its slide.</summary>
    private void CollectCards()
    {
        _cards.Clear();
        var scale = Object.WorldScale.X;
        foreach (var entry in Entries)
        {
            var resting = new Vector2((entry.TargetPosition.X - entry.Object.LocalX) * scale, 0);
            var bounds = entry.Get<SpriteRenderer>().Bounds;
            _cards.Add(new Rect(bounds.Min + resting, bounds.Max + resting));
        }
    }

    /// <summary>Gathers what the cards must leave clear, and tells whether a line is up.</summary>
    private bool CollectObstacles(Rect picture)
    {
        _obstacles.Clear();
        var isLineUp = AddObstacle(line, picture, below: SpeakersHead);
        foreach (var control in _controls)
        {
            if (control.Object.IsActive && control.Enabled)
            {
                AddObstacle(control, picture);
            }
        }

        return isLineUp;
    }

    private bool AddObstacle(Renderer drawn, Rect picture, float below = 0)
    {
        var bounds = drawn.Bounds;
        var isShown = bounds.Width > 0 && bounds.Height > 0 && bounds.Overlaps(picture) && drawn is not TextRenderer { Text: "" };
        if (isShown)
        {
            _obstacles.Add(new Rect(bounds.Min - new Vector2(Gap, Gap + below), bounds.Max + new Vector2(Gap)));
        }

        return isShown;
    }

    /// <summary>Whether every card, moved by <paramref name="shift"/> from where the stack is, lies in the picture and clear.</summary>
    private bool Fits(Vector2 shift, Rect picture)
    {
        foreach (var card in _cards)
        {
            var moved = new Rect(card.Min + shift, card.Max + shift);
            if (moved.Min.X < picture.Min.X || moved.Max.X > picture.Max.X || moved.Min.Y < picture.Min.Y || moved.Max.Y > picture.Max.Y
                || _obstacles.Exists(moved.Overlaps))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The move to the clear place nearest the stack's home. The places tried put the stack against an edge of the picture or of
    /// something to keep clear, since a free place, if there is one, can be slid until it touches one of those.
    /// </summary>
    private Vector2? NearestPlace(Rect picture, Vector2 toHome)
    {
        var stack = _cards[0];
        foreach (var card in _cards)
        {
            stack = new Rect(Vector2.Min(stack.Min, card.Min), Vector2.Max(stack.Max, card.Max));
        }

        _xs.Clear();
        _ys.Clear();
        _xs.AddRange([toHome.X, picture.Min.X - stack.Min.X, picture.Max.X - stack.Max.X]);
        _ys.AddRange([toHome.Y, picture.Min.Y - stack.Min.Y, picture.Max.Y - stack.Max.Y]);
        foreach (var obstacle in _obstacles)
        {
            _xs.AddRange([obstacle.Min.X - stack.Max.X - Touch, obstacle.Max.X - stack.Min.X + Touch]);
            _ys.AddRange([obstacle.Min.Y - stack.Max.Y - Touch, obstacle.Max.Y - stack.Min.Y + Touch]);
        }

        Vector2? best = null;
        foreach (var x in _xs)
        {
            foreach (var y in _ys)
            {
                var shift = new Vector2(x, y);
                if ((best == null || Vector2.DistanceSquared(shift, toHome) < Vector2.DistanceSquared(best.Value, toHome)) && Fits(shift, picture))
                {
                    best = shift;
                }
            }
        }

        return best;
    }
}
