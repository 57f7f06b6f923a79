/*
 * Passes taps on to the terms in its parent object, or to the first-day controller for "OK".
 * MonitorAgreement.loadText decides through Allow whether the button is active, and each pointer
 * event redraws the face from that.
 */
namespace Onlooker.Game;

/// <summary>The "prev", "next" or "OK" button of the terms.</summary>
public sealed class MonitorAgreementButton : TapTarget
{
    public required string type;
    public required Sprite sprActive, sprOver, sprInactive;

    private bool _isActive;

    private MonitorAgreement Terms => Object.Parent!.Get<MonitorAgreement>();

    public void Allow(bool allowed)
    {
        _isActive = allowed;
        Show(isHeld: false);
    }

    protected override void OnPointerOver()
    {
        Show(InputHelper.IsTapping());
        base.OnPointerOver();
    }

    protected override void OnPointerExit() => Show(isHeld: false);

    protected override void OnTap()
    {
        // An inactive button becomes null here and so falls to the default, which answers with the
        // refusal sound. Its collider is left on, unlike okButton's.
        switch (_isActive ? type : null)
        {
            case "next":
                Terms.nextPage();
                break;
            case "prev":
                Terms.prevPage();
                break;
            case "OK":
                main.playSoundFromResources("Click");
                main.Get<firstdayController>("firstdayContainer").aceptAgreement();
                break;
            default:
                main.playSoundFromResources("ClickInvalido");
                break;
        }
    }

    /// <summary>
    /// Inactive wins over held, so pressing a refused button does not change its face.
    /// </summary>
    private void Show(bool isHeld) => ButtonLook.Show(Object, !_isActive ? sprInactive : isHeld ? sprOver : sprActive, _isActive);
}
