namespace Onlooker.Game;

/// <summary>The red line beside the diary that answers a keyword question without a keyword.</summary>
public sealed class phoneGenericResponse : TapTarget
{
    protected override void OnTap()
    {
        if (Get<TextRenderer>().Text != "")
        {
            main.Get<PhoneController>("Phone").chooseDefault();
        }
    }
}

/// <summary>The hang-up button.</summary>
public sealed class phoneEndCall : TapTarget
{
    protected override void OnTap() => main.Get<PhoneController>("Phone").endConversationOption();
}

/// <summary>Takes the call view out of sight and lets play go on.</summary>
public sealed class closePhone : TapTarget
{
    protected override void OnTap()
    {
        main.status = "playing";
        main.Require("Phone").Y = main.FarAway;
    }
}
