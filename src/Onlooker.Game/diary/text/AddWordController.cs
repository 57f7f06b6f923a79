namespace Onlooker.Game;

/// <summary>Hands out the flying words in a ring; one that is still in the air when its turn comes starts again.</summary>
public sealed class AddWordController : Component
{
    private int _pointer;

    // Remembered, because a word leaves this object when it takes off.
    private List<SceneObject>? _words;

    public SceneObject getGameObject()
    {
        _words ??= [.. Object.Children];
        _pointer = (_pointer + 1) % _words.Count;
        return _words[_pointer];
    }
}
