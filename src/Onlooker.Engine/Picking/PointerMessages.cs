namespace Onlooker.Engine;

/// <summary>Tells the object under the pointer, and the one that holds a press, what the pointer does.</summary>
internal static class PointerMessages
{
    private static SceneObject? s_hovered;
    private static SceneObject? s_pressed;

    public static void Send()
    {
        var under = Camera.Main is { } camera ? Picking.Under(camera, Input.PointerPosition)?.Object : null;
        if (under != s_hovered)
        {
            Send(s_hovered, Hook.PointerExit);
            s_hovered = under;
            Send(under, Hook.PointerEnter);
        }

        FollowPress(under);
        Send(under, Hook.PointerOver);
    }

    public static void Reset() => s_hovered = s_pressed = null;

    private static void FollowPress(SceneObject? under)
    {
        if (Input.WasPressed(Key.PrimaryButton))
        {
            s_pressed = under;
            Send(under, Hook.PointerDown);
        }
        else if (Input.IsHeld(Key.PrimaryButton))
        {
            Send(s_pressed, Hook.PointerDrag);
        }
        else
        {
            Send(s_pressed, Hook.PointerUp);
            s_pressed = null;
        }
    }

    /// <summary>Every enabled component of the object hears it, even if an earlier one hides the object in answer.</summary>
    private static void Send(SceneObject? target, Hook hook)
    {
        if (target is not { IsActive: true })
        {
            return;
        }

        for (var i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is { Enabled: true } component && component.Kind.Has(hook))
            {
                component.Call(hook);
            }
        }
    }
}
