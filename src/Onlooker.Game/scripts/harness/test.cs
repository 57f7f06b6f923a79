namespace Onlooker.Game;

/// <summary>
/// A developer's unfinished bench for flip-book animation. In a scene with "objects" and the markers "right" and "top" it sets up
/// the actors of the sample, and reports each step that it cannot play yet.
/// </summary>
public sealed class test : Component
{
    private const string Unfinished = "TODO";
    private const float CaptionDepth = -100;

    private readonly JsonTable data = main.ReadTable("animationSample.json");

    /// <summary>Takes a point of the sample, on which the picture's top right is (126, 87), to the markers' space.</summary>
    public static Vector2 calculatePosition(JsonTable point) => new Vector2(point.Float("x"), point.Float("y"))
        * new Vector2(main.Require("right").LocalX, main.Require("top").LocalY) / (main.CameraCell / 2);

    public void startAnimation(JsonTable step)
    {
        var actor = Object.Child($"objects/{step["id"]}");
        (step["gameObject"], step["originalPosition"]) = (actor, actor?.LocalPosition.AsVector2());
        if (step.Table("position") is { } point)
        {
            var converted = calculatePosition(point);
            (point["x"], point["y"]) = (converted.X, converted.Y);
        }

        Log.Error(Unfinished);
    }

    protected override void OnStart()
    {
        data.LikeList("initial").Tables.ToList().ForEach(CreateActor);
        foreach (var _ in data.LikeList("steps"))
        {
            Log.Info("STEP ADDED");
            Log.Error(Unfinished);
        }
    }

    protected override void OnUpdate() => executeAnimations();

    private static void executeAnimations() => Log.Error(Unfinished);

    private static void CreateActor(JsonTable entry)
    {
        var (stage, id, place) = (main.Require("objects"), entry["id"].ToText(), entry.Table("position") ?? []);
        var actor = new SceneObject(id, stage) { LocalPosition = new Vector3(calculatePosition(place), place.Float("z")) };
        actor.Add<SpriteRenderer>().Sprite = entry.Text("sprite") is { } path ? Sprite.TryLoad(path) : null;
        actor.Add<animationManager>().config(entry.Table("animations"));
        new SceneObject(id + "Text", stage) { LocalZ = CaptionDepth }.Add(new TextRenderer { FontSize = 60 });
    }
}
