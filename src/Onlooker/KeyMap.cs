/*
 * Translates SDL key codes through a table built once from the names of the Key values, and mouse
 * buttons through a switch; what has no counterpart gives null.
 */
namespace Onlooker;

/// <summary>The engine's names for SDL's keys and buttons.</summary>
internal static class KeyMap
{
    /// <summary>
    /// A keyboard key whose translated name SDL lacks makes Enum.Parse throw on first use of the
    /// class.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> Keys = Enum.GetValues<Key>()
        .Where(key => key < Key.PrimaryButton).ToDictionary(key => Enum.Parse<SDL_Keycode>("SDLK_" + SdlName(key), ignoreCase: true));

    public static Key? Of(SDL_Keycode code) => Keys.TryGetValue(code, out var key) ? key : null;

    public static Key? Of(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => Key.PrimaryButton,
        SDLButton.SDL_BUTTON_RIGHT => Key.SecondaryButton,
        _ => null,
    };

    /// <summary>
    /// The arrows keep their names, since "Left" would shrink to "L", the letter's code.
    /// LeftControl becomes LCtrl.
    /// </summary>
    private static string SdlName(Key key) => key is Key.Left or Key.Right
        ? key.ToString()
        : key.ToString().Replace("Digit", "").Replace("Left", "L").Replace("Right", "R")
            .Replace("Control", "Ctrl").Replace("Keypad", "KP_");
}
