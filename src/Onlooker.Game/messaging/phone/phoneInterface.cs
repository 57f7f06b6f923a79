namespace Onlooker.Game;

/// <summary>The telephone on the desk. A call rings until it is answered or missed; a missed one rings twice more.</summary>
public sealed class phoneInterface : TapTarget
{
    private const float RingSeconds = 30;
    private const int MissesBeforeGivingUp = 3;

    public required SoundSource telefonoRingSound;
    public required changeNotifyInterface phoneObjectBase;
    public required Animator phoneObjectNormal;

    /// <summary>How often each call has been missed since the game was started or loaded.</summary>
    private readonly Dictionary<string, int> missingCalls = [];

    private IncomingCall? call;
    private float callStartTime;
    private float originalVolume;

    public bool isBusy() => call != null;

    /// <summary>Rings a story's call. A call that was still ringing gives way to it, and is neither answered nor missed.</summary>
    public void setCall(string id, storyController sc, JsonTable fullEvent)
    {
        var script = EventRun.Entry(sc, "phoneCalls", id);
        call = new IncomingCall(id, script, sc, fullEvent);
        callStartTime = 0;
        Animate(handset: "ring", receiver: "suena", sign: "ring");
        phoneObjectBase.setLight();
        if (main.instance.playerAvailable())
        {
            telefonoRingSound.Play();
        }
    }

    /// <summary>The ringing call as a save keeps it in the queue, so that after a load it rings again: the handset saves nothing.</summary>
    public JsonTable? CallToSave() => call == null ? null : EventTimes.DueAgainNow(call.Event);

    /// <summary>Silences and forgets a ringing call without counting it as missed.</summary>
    public void stop() => Silence(receiver: "default");

    protected override void OnStart() => originalVolume = telefonoRingSound.Volume;

    protected override void OnUpdate()
    {
        if (call == null)
        {
            return;
        }

        telefonoRingSound.Volume = Time.Scale == 0 ? 0 : originalVolume;
        callStartTime += myTime.deltaTime;
        if (callStartTime > RingSeconds)
        {
            callEnd();
        }
    }

    protected override void OnTap()
    {
        if (Silence(receiver: "default") is { } answered)
        {
            main.Get<SoundSource>("cuadernoEscribirSound").Stop();
            main.Get<PhoneController>("Phone").startConversation(answered.Script, answered.Story, "other");
        }
    }

    private void callEnd()
    {
        if (Silence(receiver: "quieto") is not { } missed)
        {
            return;
        }

        var key = $"{missed.Story.getStoryId()}_{missed.Id}";
        missingCalls[key] = missingCalls.GetValueOrDefault(key) + 1;

        var script = new ConversationScript(missed.Script, missed.Story);
        if (missingCalls[key] >= MissesBeforeGivingUp || script.Start.Is("ignoreMissingFlow"))
        {
            script.Run(script.Start, "onMissingCall");
            return;
        }

        if (missed.Story.getStoryId() != main.GenericStoryId)
        {
            missed.Event["whenHome"] = true;
        }

        missed.Event["when"] = "future";
        main.instance.events.processEvents([missed.Event], missed.Story);
    }

    /// <summary>Ends the ringing and returns the call that rang, if one did.</summary>
    private IncomingCall? Silence(string receiver)
    {
        var rang = call;
        if (rang != null)
        {
            call = null;
            telefonoRingSound.Stop();
            phoneObjectBase.setFullUnlight();
            Animate(handset: "default", receiver, sign: "none");
        }

        return rang;
    }

    private void Animate(string handset, string receiver, string sign)
    {
        Get<Animator>().Play(handset);
        phoneObjectNormal.Play(receiver);
        main.Get<Animator>("phoneRingAnimation").Play(sign);
    }

    private sealed record IncomingCall(string Id, JsonTable Script, storyController Story, JsonTable Event);
}
