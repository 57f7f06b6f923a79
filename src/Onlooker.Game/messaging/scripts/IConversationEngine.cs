namespace Onlooker.Game;

/// <summary>A spoken conversation, on the telephone or at the door, as the widgets below its object see it.</summary>
public interface IConversationEngine
{
    /// <summary>The player says a line; then <paramref name="nextStep"/> ("gotoType" and "goto") applies.</summary>
    void setMyResponse(string text, JsonTable nextStep);

    /// <summary>Hurries the line of "me" or of the "other".</summary>
    void skipText(string type);
}
