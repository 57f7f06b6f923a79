namespace Onlooker.Engine;

public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Escape, Return, Space, Tab, Backspace, Delete, Left, Right, Up, Down, PageUp, PageDown, Home, End,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, KeypadPlus, KeypadMinus, KeypadEnter,

    /// <summary>The first mouse button, or a finger.</summary>
    PrimaryButton,
    SecondaryButton,
}

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>A finger, or the mouse while its first button is down. In virtual screen pixels.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 Movement);
