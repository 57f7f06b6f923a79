namespace Onlooker.Game;

/// <summary>An early way of eating: a tap runs the food's events without taking a unit from a stack.</summary>
public sealed class foodClick : TapTarget
{
    public required string type;

    protected override void OnTap() => Object.TryGetAbove<FridgeController>()!.eatFood(type);
}

/// <summary>An early way of ordering: a press turns to the desk and telephones the restaurant of the story "strike".</summary>
public sealed class pedirComidaAlpha : Component
{
    protected override void OnPointerDown()
    {
        main.instance.moveBackground("left");
        if (main.instance.getStory("strike") is { } story && story.getStoryData().Table("phoneCalls")?.Table("comida") is { } call)
        {
            main.Get<PhoneController>("Phone").startConversation(call, story);
        }
    }
}

/// <summary>Marks a control of the food pop-up; none has a behaviour.</summary>
public sealed class foodPopUpButtonsInterface : Component
{
    public string action = "";
}
