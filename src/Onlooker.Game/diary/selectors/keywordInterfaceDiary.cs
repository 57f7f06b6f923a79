/*
 * Holds the keyword id of one possible answer, looks its text up in the story and switches between
 * two text colours.
 */
namespace Onlooker.Game;

/// <summary>One answer that a circle's question offers.</summary>
public sealed class keywordInterfaceDiary : Component
{
    private static readonly Color Light = new(0.66015625f, 0.66015625f, 0.66015625f);
    private static readonly Color Dark = new(0.17578125f, 0.3046875f, 0.44921875f);

    public string id = "";

    public void setLight() => Get<TextRenderer>().Color = Light;

    public void setDark() => Get<TextRenderer>().Color = Dark;

    /// <summary>
    /// An id the story has no info for is looked up as an empty string.
    /// </summary>
    public string TakeText(storyController story) => main.getString(story.getKeywordInfo(id)?.Text("text") ?? "");
}
