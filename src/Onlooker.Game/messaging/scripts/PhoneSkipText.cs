namespace Onlooker.Game;

/// <summary>A tap here hurries the line of "me" or of the "other".</summary>
public sealed class PhoneSkipText : TapTarget
{
    public required string type;

    protected override void OnTap() => Object.TryGetAbove<IConversationEngine>()?.skipText(type);
}
