/*
 * Types out the lines of both sides and decides what follows them. setConversation starts a node
 * of the caller: it says the first line and queues the rest, and TypeCallersLine works through
 * them until none is left and the player is asked. setMyResponse starts the player's line, which
 * TypePlayersLine types before TakeNextStep moves the script on. Both sides pass through StartLine
 * and share one pause counter, so only one of them can be speaking at a time.
 */
namespace Onlooker.Game;

// Both sides' lines, typed out one after another.
public sealed partial class PhoneController
{
    private const float PauseAfterLine = 2;
    private const float CallersChineseDelay = 0.08f;
    private const string VoiceMarker = "changeVoice";

    private readonly Typewriter _typewriter = new();
    private readonly Queue<string> pendingTexts = [];

    /// <summary>
    /// Events of the current node that wait until its last line is typed out. Null when there are
    /// none or they have already run.
    /// </summary>
    private JsonList? finishTalkEvents;
    private JsonTable conversationAfterITalk = [];
    /// <summary>
    /// The voice of the current line. A marker in the text can change it, and Say sets it back to
    /// originalVoice, so a change lasts for one line.
    /// </summary>
    private string voice = DefaultVoice;
    private string originalVoice = DefaultVoice;
    /// <summary>
    /// Set by a "wait" marker; typing stands still until the sound effect has ended.
    /// </summary>
    private bool waitingEndSound;

    /// <summary>What is left of the pause that follows the current line.</summary>
    private float esperaTextoCompletado;

    private static bool activeLangIsChinesse => Preferences.GetText("lang", "en") == "ch";

    private TextRenderer OtherLine => Part("phoneSoundOther").Get<TextRenderer>();

    private TextRenderer MyLine => Part("phoneSoundMe").Get<TextRenderer>();

    private phoneVoiceInterface Voice => Part("phoneVoice").Get<phoneVoiceInterface>();

    private SoundSource Effect => Part("phoneAuxiliar").Get<SoundSource>();

    public void setMyResponse(string text, JsonTable nextStep)
    {
        WithdrawAnswers();
        Voice.Stop();
        conversationAfterITalk = nextStep;
        StartLine(CallState.MeResponding);

        // An option without words is a lone dash, which is not worth showing.
        MyLine.Text = text.Length > 1 ? text : "";
        MyLine.MaxVisibleCharacters = 0;
    }

    /// <summary>
    /// Ringing, a fake call and the idle state have no line to skip.
    /// </summary>
    public void skipText()
    {
        if (state is CallState.MeResponding or CallState.Responding or CallState.WaitResponse)
        {
            skipText(state == CallState.MeResponding ? "me" : "other");
        }
    }

    /// <summary>Shows the rest of a line and leaves time to read it; a second skip goes on at once.</summary>
    public void skipText(string type)
    {
        var line = type == "me" ? MyLine : OtherLine;
        var (hidden, speeds) = (Typewriter.Hidden(line), main.Settings.TextSpeed);
        // With 40 characters hidden, the pause is the basic wait plus 40 times the delay per
        // character. With none hidden it is zero, so the next pause check passes. A running sound
        // effect that the line waits for still holds the call.
        esperaTextoCompletado = hidden > 0 ? speeds.wait + speeds.delayForCharacter * hidden : 0;
        Typewriter.ShowAll(line);
    }

    /// <summary>The other side speaks a node.</summary>
    private void setConversation(JsonTable node)
    {
        WithdrawAnswers();
        MyLine.Text = "";
        currentConversationItem = node;

        var speech = _script.Speech(node);
        // The speech can be the node itself, whose events run at the end of this method; running
        // them here too would run them twice.
        if (speech != node)
        {
            _script.Run(speech, "events");
        }

        var lines = ConversationScript.TextOf(speech).Split(ConversationScript.LineSeparator);
        // A call that was hung up in the middle of a speech leaves its unsaid lines here.
        pendingTexts.Clear();
        Array.ForEach(lines[1..], pendingTexts.Enqueue);
        Say(lines[0].Trim());

        finishTalkEvents = node.List("onFinishTalk");
        _script.Run(node, "onInitTalk");
        _script.Run(node, "events");
    }

    /// <summary>
    /// The clock's text is put in when the line starts, so a queued line gets the time at which it
    /// is said, not the time at which its node began.
    /// </summary>
    private void Say(string line)
    {
        var text = main.getString(line).Replace("{%horaActual}", main.Get<TextRenderer>("clock").Text);
        OtherLine.Get<TextController>().setText(text, _script.Story);
        OtherLine.MaxVisibleCharacters = 0;
        voice = originalVoice;
        Voice.DrawClip(voice);
        StartLine(CallState.Responding);
    }

    /// <summary>
    /// Opens a tap area only for the side that is speaking. WaitAt passes WaitResponse, which
    /// closes both.
    /// </summary>
    private void StartLine(CallState speaking)
    {
        state = speaking;
        esperaTextoCompletado = PauseAfterLine;
        Part("phoneSoundSkip").Get<BoxCollider>().Enabled = speaking == CallState.Responding;
        MyLine.Get<BoxCollider>().Enabled = speaking == CallState.MeResponding;
    }

    /// <summary>
    /// Each call takes one frame's time off the pause, so call it once per update. A pause of 2
    /// seconds at 0.5 seconds a frame is over on the fourth call.
    /// </summary>
    private bool IsPauseOver() => (esperaTextoCompletado -= main.instance.getUnscaledDelta()) <= 0;

    private void TypeCallersLine()
    {
        // Can only clear the flag: a "wait" with no effect playing is dropped on the next update.
        waitingEndSound &= Effect.IsPlaying;
        if (waitingEndSound)
        {
            return;
        }

        if (Typewriter.Hidden(OtherLine) > 0)
        {
            _typewriter.Type(OtherLine, OnCallersCharacter);
            return;
        }

        Voice.Stop();
        if (pendingTexts.Count == 0 && finishTalkEvents is { } events)
        {
            // Cleared first, so that the events run once and a node they may start keeps its own
            // list.
            finishTalkEvents = null;
            main.instance.events.processEvents(events, _script.Story);
        }
        else if (IsPauseOver())
        {
            SayNextLineOrAsk();
        }
    }

    private void SayNextLineOrAsk()
    {
        if (pendingTexts.TryDequeue(out var line))
        {
            Say(line);
        }
        else
        {
            AskForAnswer();
        }
    }

    /// <summary>
    /// Called by the typewriter with the number of characters shown; the result is the delay before
    /// the next one. The marker comes first, since it can hold the line, change the voice or start
    /// an effect that keeps the voice silent.
    /// </summary>
    private float OnCallersCharacter(int count)
    {
        var (line, speeds) = (OtherLine.Get<TextController>(), main.Settings.TextSpeed);
        var usualDelay = activeLangIsChinesse ? CallersChineseDelay : speeds.standardCharacter;
        ActOnMarker(line.getEvent(count));
        if (waitingEndSound)
        {
            return usualDelay;
        }

        if (!Voice.isPlaying() && !Effect.IsPlaying && line.cleanText != "...")
        {
            Voice.Play();
        }

        var pause = SpeechPauses.AfterCallers(line.cleanText, count);
        if (pause != SpeechPause.None)
        {
            // A clip is drawn anew at each pause, and the voice starts again with the next
            // character that allows it.
            Voice.Stop();
            Voice.DrawClip(voice);
        }

        return Delay(pause, usualDelay);
    }

    /// <summary>
    /// "wait" holds the typing, "changeVoicemasculina1" switches to the voice "masculina1", and any
    /// other marker is the name of a sound effect to play over the paused voice.
    /// </summary>
    private void ActOnMarker(string? marker)
    {
        if (marker == "wait")
        {
            waitingEndSound = true;
        }
        else if (marker?.Contains(VoiceMarker) == true)
        {
            voice = marker.Replace(VoiceMarker, "");
            Voice.DrawClip(voice);
        }
        else if (marker != null)
        {
            Voice.Pause();
            Effect.Clip = SoundClip.TryLoad("fxTelefono/" + marker);
            Effect.Play();
        }
    }

    private void TypePlayersLine()
    {
        if (Typewriter.Hidden(MyLine) > 0)
        {
            var speeds = main.Settings.TextSpeed;
            var usualDelay = activeLangIsChinesse ? speeds.chineseCharacter : speeds.standardCharacter;
            _typewriter.Type(MyLine, count => Delay(SpeechPauses.AfterPlayers(MyLine.Layout.PlainText, count), usualDelay));
        }
        else if (IsPauseOver())
        {
            TakeNextStep();
        }
    }

    /// <summary>
    /// The two question types go straight to the player's next choice without the caller speaking.
    /// A step without a type, or one that leads to no node, ends the call.
    /// </summary>
    private void TakeNextStep()
    {
        var gotoType = conversationAfterITalk.Text("gotoType");
        if (gotoType == null || _script.Follow(conversationAfterITalk.LikeString("goto")) is not { } node)
        {
            endConversation();
            return;
        }

        switch (gotoType)
        {
            case "gotoKeywords": AskForKeyword(node); break;
            case "gotoTexts": OfferOptions(node); break;
            default: setConversation(node); break;
        }
    }

    private static float Delay(SpeechPause pause, float usual) => pause switch
    {
        SpeechPause.Stop => main.Settings.TextSpeed.stopCharacter,
        SpeechPause.Comma => main.Settings.TextSpeed.commaCharacter,
        _ => usual,
    };
}
