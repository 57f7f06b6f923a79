namespace Onlooker.Game;

/// <summary>One answer that a circle's question offers.</summary>
public sealed class keywordInterfaceDiary : Component
{
    public string id = "";

    public string TakeText(storyController story) => main.getString(story.getKeywordInfo(id)?.Text("text") ?? "");
}
