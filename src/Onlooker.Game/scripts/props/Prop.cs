namespace Onlooker.Game;

/// <summary>A behaviour that one story's set needs and its scripts cannot express. It finds its parts by their fixed names.</summary>
public abstract class Prop : Component
{
    /// <summary>Whether this is the story itself and not the video player's copy.</summary>
    protected bool IsLive => Object.TryGetAbove<storyController>()?.Object.Parent?.Name == storyController.LiveContainer;

    protected static bool IsSet(string variable) => main.instance.getVar(variable) != null;

    protected SceneObject Sibling(string name) =>
        Object.Parent?.Child(name) ?? throw new ContentException($"{Object.Path} needs \"{name}\" beside it");
}
