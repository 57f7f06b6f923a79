namespace Onlooker.Game;

/// <summary>For components that every scene brings along, but of which the first serves the whole run.</summary>
internal static class OnePerRun
{
    /// <summary>Keeps the newcomer's object across scenes if the post is free, and destroys it otherwise.</summary>
    public static bool Admits(Component newcomer, Component? holder)
    {
        if (holder == null)
        {
            newcomer.Object.KeepAcrossScenes();
            return true;
        }

        newcomer.Enabled = false;
        newcomer.Object.Destroy();
        return false;
    }
}
