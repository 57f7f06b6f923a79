namespace Onlooker.Game;

/// <summary>Hands out the flying words in a ring; one that is still in the air when its turn comes starts again.</summary>
public sealed class AddWordController : Component
{
    private int _pointer;

    public SceneObject getGameObject()
    {
        _pointer = (_pointer + 1) % Object.Children.Count;
        return Object.Children[_pointer];
    }
}
