namespace Onlooker.Game;

/// <summary>The help pop-up's close button.</summary>
public sealed class closeTutorialInterface : TapTarget
{
    protected override void OnTap()
    {
        main.playSound("clickSound");
        main.instance.tutorialComponent.hide();
    }
}

/// <summary>Closes the notice that follows a fast-food order. The clock stands still until then.</summary>
public sealed class TutorialFoodClose : TapTarget
{
    protected override void OnTap()
    {
        Object.Parent!.SetActive(false);
        Flat.PlayPopUpClose();
        Flat.Blocker.unblock();
    }
}

/// <summary>An arrow that keeps nodding at something.</summary>
public sealed class arrowTutorial : Component
{
    private const float NodSeconds = 0.5f;
    private const float Speed = 3;

    private float? _top;
    private float delta;

    public void play()
    {
        _top ??= Object.LocalY;
        Get<Renderer>().Enabled = true;
    }

    protected override void OnUpdate()
    {
        if (_top is { } top)
        {
            delta = (delta + main.instance.getUnscaledDelta()) % NodSeconds;
            Object.LocalY = top - Speed * delta;
        }
    }
}
