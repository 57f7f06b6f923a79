namespace Onlooker.Game;

/// <summary>Refuses a tap with a sound.</summary>
public sealed class ClickError : TapTarget
{
    protected override void OnTap() => main.playSoundFromResources("ClickInvalido");
}

/// <summary>Types a text out on two renderers, counting from the launch of the game.</summary>
public sealed class Typing : Component
{
    public string text = "";

    /// <summary>Characters a second.</summary>
    public float speed = 0.5f;
    public required TextRenderer tm1, tm2;

    protected override void OnUpdate() => tm1.Text = tm2.Text = text[..Math.Min((int)(Time.Now * speed), text.Length)];
}

/// <summary>A bin: whatever is put below it is destroyed.</summary>
public sealed class removeScript : Component
{
    protected override void OnUpdate()
    {
        foreach (var child in Object.Children)
        {
            child.Destroy();
        }
    }
}

/// <summary>Lets a clip move its object out of sight.</summary>
public sealed class seVa : Component
{
    private const float OutOfSightX = 5000;

    public void esconder() => Object.X = OutOfSightX;
}

/// <summary>The beginnings of a button that removes a story. So far it only logs.</summary>
public sealed class removeChildInterface : TapTarget
{
    private const float Depth = -800;

    public storyController? sc;

    public void init(storyController story)
    {
        Log.Info("ENTRO IN REMOVE");
        Log.Info(story.ToString());
        Log.Info("REMOVE BUTTON " + Name);
        sc = story;
        Object.Add<BoxCollider>();
        Object.LocalScale = new Vector3(10, 10, 0);
        Object.Z = Depth;
    }

    protected override void OnTap() => Log.Info("CLICK");
}

/// <summary>Holds a font, for the language switch and the web pages to find by name.</summary>
public sealed class FontInterface : Component
{
    public required Font font;
}
