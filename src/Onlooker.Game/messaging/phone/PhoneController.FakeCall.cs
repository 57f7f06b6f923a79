namespace Onlooker.Game;

// A call that nobody answers. The clock runs on meanwhile.
public sealed partial class PhoneController
{
    private const float NoAnswerSeconds = 3;
    private const float AfterHoldSeconds = 3.1f;
    private const float GiveUpSeconds = 5;

    private float fakeCallTime;
    private string? fakeWait;
    private storyController? fakeWaitSc;

    /// <summary>With <paramref name="wait"/>, the line keeps ringing for as long as that variable of the story is set.</summary>
    public void pickupPhone(string? wait = null, storyController? sc = null)
    {
        // Taking the line from a running call would leave the clock stopped for good.
        if (conversationActive)
        {
            return;
        }

        (fakeWait, fakeWaitSc, fakeCallTime) = (wait, sc, 0);
        state = CallState.FakeCall;
        LiftHandset(isDialling: true);
    }

    private void fakeCall()
    {
        if (!string.IsNullOrEmpty(fakeWait))
        {
            if (main.instance.getVar(fakeWait, fakeWaitSc) != null)
            {
                return;
            }

            (fakeWait, fakeCallTime) = (null, AfterHoldSeconds);
        }

        fakeCallTime += main.instance.getUnscaledDelta();
        if (fakeCallTime > GiveUpSeconds)
        {
            PutAway();
        }
        else if (fakeCallTime > NoAnswerSeconds)
        {
            ShowCallProgress("noAnswer");
        }
    }
}
