namespace Onlooker.Game;

/// <summary>
/// Where the waiting cards stand while a window is in front: the first card here, the others in a column below it, in a part of the
/// window that has nothing to read or press. It applies while its object is shown and the first card finds room here, so a place in a
/// dialog holds only while the dialog is open, and a window may offer a second place for when the first is taken.
/// </summary>
public sealed class CardsRestPlace : Component
{
    /// <summary>The type of the window in front of which the cards wait here.</summary>
    public required string window;

    /// <summary>How many cards the column holds before it would reach something that the player reads.</summary>
    public int places = 1;

    /// <summary>What a card here leaves clear while it is shown.</summary>
    public List<SceneObject> keepClear = [];

    /// <summary>What a card here hides whole while it covers any of it, such as a tagline or a hint, rather than leave half of it.</summary>
    public List<SceneObject> hides = [];

    private Renderer[]? _clear;
    private Renderer[]? _hidden;

    internal Renderer[] Clear => _clear ??= [.. keepClear.Select(thing => thing.Get<Renderer>())];

    internal Renderer[] Hidden => _hidden ??= [.. hides.Select(thing => thing.Get<Renderer>())];
}
