namespace Onlooker.Game;

/// <summary>
/// The change indicator of a status icon: "+12" takes the icon's place for a moment. With <see cref="textChange"/> it is the
/// money form, which takes the balance's place and queues changes instead of dropping them.
/// </summary>
public sealed class SleepFeedback : Component
{
    public required TextRenderer text;
    public required TextRenderer textShadow;
    public TextRenderer? textChange;

    // Lengths on the indicator's own clock. Each half of a cross-fade takes 1, and the second starts half way through the first.
    private const float Overlap = 0.5f;
    private const float CrossFade = 1.5f;
    private const float Hold = 3;
    private const float MoneyRest = 1.5f;
    private const float ClockSpeed = 2;
    private const float Hurry = 5;

    /// <summary>The money form's shadow stops rising with the change once the balance has gone, and waits half seen.</summary>
    private const float MoneyShadowHeld = 0.5f;

    private static readonly Color Gain = Color.Parse("#7ee07a");
    private static readonly Color Loss = Color.Parse("#ff6a55");

    private readonly Queue<int> moneyQueue = [];
    private float statusTime;
    private bool _isShowing;

    private bool IsMoney => textChange != null;

    private bool WaitsForHeartbeat => TryGet<HearthController>()?.isExecuting() == true;

    public bool isExecuting() => _isShowing;

    public void modify(int q)
    {
        if (!_isShowing)
        {
            _modify(q);
        }
        else if (IsMoney)
        {
            moneyQueue.Enqueue(q);
        }
    }

    protected override void OnUpdate()
    {
        if (!_isShowing || WaitsForHeartbeat)
        {
            return;
        }

        SwitchAnimator(false);
        statusTime += myTime.unscaledDeltaTime * ClockSpeed * (moneyQueue.Count > 0 ? Hurry : 1);
        Draw();
        if (statusTime >= CrossFade + Hold + CrossFade + (IsMoney ? MoneyRest : 0))
        {
            Finish();
        }
    }

    private void _modify(int q)
    {
        text.Text = textShadow.Text = IsMoney ? Money.Movement(q, q <= 0) : Typography.Change(q);
        text.Color = q > 0 ? Gain : Loss;
        (_isShowing, statusTime) = (true, 0);
        Draw();
    }

    private void Draw()
    {
        var sinceHold = statusTime - CrossFade - Hold;
        var (usual, change) = sinceHold < 0 ? (1 - statusTime, statusTime - Overlap) : (sinceHold - Overlap, 1 - sinceHold);
        text.Alpha = Math.Clamp(change, 0, 1);
        textShadow.Alpha = Math.Clamp(IsMoney && sinceHold < 0 ? Math.Min(change, MoneyShadowHeld) : change, 0, 1);
        ((Renderer?)textChange ?? Get<SpriteRenderer>()).Alpha = Math.Clamp(usual, 0, 1);
    }

    private void Finish()
    {
        _isShowing = false;
        SwitchAnimator(true);
        if (moneyQueue.TryDequeue(out var next))
        {
            _modify(next);
        }
    }

    private void SwitchAnimator(bool on) => TryGet<Animator>()?.Enabled = on;
}
