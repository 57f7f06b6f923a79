namespace Onlooker.Game;

/// <summary>A message that stays until one of its buttons answers it.</summary>
public class MessageBoxUi : Component
{
    public required TextRenderer m_Text;
    public required MessageBoxButton m_CloseButton;

    private Action<bool>? m_CloseCallback;
    private bool m_Result;

    public static MessageBoxUi Show(string text)
    {
        var box = Scene.Named("message_box").First().Get<MessageBoxUi>();
        box.m_Text.Text = text;
        box.m_CloseButton.Object.SetActive(false);
        box.Object.SetActive(true);
        return box;
    }

    public static void Show(string text, Action<bool> closed) => Show(text).ShowMessage(text, closed);

    public static void Show(string text, Action closed) => Show(text).m_CloseCallback = _ => closed();

    public void ShowMessage(string text, Action<bool> closed)
    {
        m_Text.Text = text;
        m_CloseButton.Object.SetActive(true);
        Object.SetActive(true);
        m_CloseCallback = closed;
    }

    public void Close(bool ok)
    {
        m_Result = ok;
        Object.SetActive(false);

        // Taken before the call, since the answer may put up the next message.
        (var callback, m_CloseCallback) = (m_CloseCallback, null);
        callback?.Invoke(m_Result);
    }

    protected override void OnEnable() => m_Result = false;
}

/// <summary>A message box whose buttons are labelled for the occasion.</summary>
public sealed class CustomMessageBox : MessageBoxUi
{
    public required MessageBoxButton OkButton;

    public void ShowMessage(string text, string okText, string closeText, Action<bool> closed)
    {
        ShowMessage(text, closeText, closed);
        OkButton.Object.SetActive(true);
        OkButton.Label.Text = okText;
    }

    public void ShowMessage(string text, string closeText, Action<bool> closed)
    {
        ShowMessage(text, closed);
        OkButton.Object.SetActive(false);
        m_CloseButton.Label.Text = closeText;
    }
}

/// <summary>Closes the message box above it with its answer.</summary>
public sealed class MessageBoxButton : Component
{
    public required TextRenderer Label;
    public bool Answer;

    protected override void OnPointerOver()
    {
        if (Input.WasReleased(Key.PrimaryButton))
        {
            Object.TryGetAbove<MessageBoxUi>()?.Close(Answer);
        }
    }
}
