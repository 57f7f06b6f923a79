namespace Onlooker.Game;

/// <summary>Draws a visitor's lines so that each is used once before any is used again.</summary>
internal sealed class LineBag
{
    private List<int> _unused = [];

    /// <param name="node">A script node whose "text" is a list of entries, each with a "text".</param>
    public string Draw(JsonTable node)
    {
        var lines = node.LikeList("text");
        _unused.RemoveAll(index => index >= lines.Count);
        if (_unused.Count == 0)
        {
            _unused = [.. Enumerable.Range(0, lines.Count)];
        }

        var drawn = Rng.Pick(_unused);
        _unused.Remove(drawn);
        return ((JsonTable)lines[drawn]!)["text"].ToText();
    }

    public JsonList Save() => [.. _unused];

    public void Restore(JsonList unused) => _unused = [.. unused.Select(index => index.ToInt())];
}
