/*
 * Runs the doorstep talk as a state machine over a ConversationScript. startConversation rings,
 * and after a second OnUpdate enters node "1". setConversation lets the visitor speak the node's
 * lines one by one, then AfterVisitorsLine asks for an answer. setMyResponse speaks the player's
 * line and stores where it leads, and AfterPlayersLine follows that to another node, to keywords,
 * to options or to the end. _script is null until startConversation has run, so the methods that
 * read it depend on that call.
 */
namespace Onlooker.Game;

/// <summary>
/// The talk on the doorstep, in real time while the clock stands still. Unlike the telephone it ignores a node's own "goto",
/// has no generic answer, and picks a lone option by itself.
/// </summary>
public sealed partial class DoorConversationController : Component, IConversationEngine, moveScreen.IMoveBlocker
{
    public required DoorLine textRefOther;
    public required DoorLine textRefMe;
    public required Vector2 ActivePos;
    public required Vector2 DeactivePos;

    private const float RingSeconds = 1;
    private const float FarAway = 2_000_000;

    /// <summary>
    /// The visitor's lines still to be said in the current node; the one in the bubble has already
    /// been taken out.
    /// </summary>
    private readonly Queue<string> pendingTexts = [];
    private State state;
    private ConversationScript _script = null!;
    private JsonTable currentConversationItem = [];

    /// <summary>Stays from one talk to the next, until a script names another.</summary>
    private string? dataLocation;
    private float ringTime;

    /// <summary>Where the player's line leads: "gotoType" and "goto".</summary>
    private JsonTable conversationAfterITalk = [];

    /// <summary>
    /// AwaitsAnswerUntimed has no case in OnUpdate, so only the player's choice moves the talk on
    /// from there.
    /// </summary>
    private enum State { Idle, Ringing, VisitorSpeaks, PlayerSpeaks, AwaitsAnswer, AwaitsAnswerUntimed }

    public bool conversationActive => state != State.Idle;

    /// <summary>The player cannot turn to the desk while somebody stands in the doorway.</summary>
    public bool IsBlocked => conversationActive;

    private static diaryController Diary => main.Get<diaryController>("diaryObject");

    /// <summary>The script as options and their gotos read it: their conditions know no data location.</summary>
    private ConversationScript Choices => new(_script.Data, _script.Story);

    /// <summary>
    /// Null while ringing, waiting or idle, so hurrying does nothing then and neither bubble takes
    /// taps.
    /// </summary>
    private DoorLine? Speaker => state switch
    {
        State.VisitorSpeaks => textRefOther,
        State.PlayerSpeaks => textRefMe,
        _ => null,
    };

    /// <summary>An ending's talk must have its consequences although the queue is closed.</summary>
    private bool ForcesEvents => _script.Start.Is("forceEvents");

    public void startConversation(JsonTable data, storyController story)
    {
        dataLocation = data.Text("dataLocation") ?? dataLocation;
        _script = new ConversationScript(data, story, dataLocation);
        (state, ringTime) = (State.Ringing, 0);
        main.Require("uiBlock").MoveTo(0, 0);
        textRefOther.Clear();
        textRefMe.Clear();
        // Cards from an earlier talk may remain, and chooseDefault would pick from them.
        ClearOptions();
        _script.Run(_script.Start, "onCallStart");
        Diary.hide();
    }

    /// <summary>
    /// The next step is only stored here; it is followed when the line has been typed and its
    /// reading pause is over.
    /// </summary>
    public void setMyResponse(string text, JsonTable nextStep)
    {
        doorOptions.SetActive(false);
        (state, conversationAfterITalk) = (State.PlayerSpeaks, nextStep);
        textRefMe.Say(text.Replace("{%money}", Numbers.Text(main.money)), _script.Story);
    }

    /// <summary>Hurries whoever is speaking.</summary>
    public void skipText() => Speaker?.Skip(main.Settings.TextSpeed.delayForCharacter);

    public void skipText(string type) => (type == "me" ? textRefMe : textRefOther).Skip(main.Settings.TextSpeed.eachCharacter);

    /// <summary>The player breaks the talk off with the script's closing line.</summary>
    public void endConversationOption()
    {
        Diary.hide();
        setMyResponse(WithDebt(ConversationScript.TextOf(_script.HangUp)), ConversationScript.Step("goto", _script.HangUp?["goto"]));
    }

    public void endConversation()
    {
        // Set before the closing events run, so that they already find conversationActive false.
        state = State.Idle;
        // The blocker is moved out of the way rather than switched off; startConversation brings
        // it back to the origin.
        main.Require("uiBlock").MoveTo(FarAway, FarAway);
        Object.MoveLocalTo(DeactivePos.X, DeactivePos.Y);
        Diary.hide();
        Run(_script.Start.List("onCallEnd"), ForcesEvents);

        // That story's cut-scene begins with the door open, and closes it itself.
        if (_script.Story?.getStoryId() != "autumnPlace" || main.instance.getVar("autumnPlace_dominatrix") == null)
        {
            Flat.Door.closeDoor();
        }
    }

    protected override void OnStart() => moveScreen.RegitserBlocker(this);

    protected override void OnDestroy() => moveScreen.RemoveBlocker(this);

    protected override void OnUpdate()
    {
        switch (state)
        {
            // The guard does the counting itself: each frame of ringing adds to ringTime, and the
            // case is taken once a full second is reached. The Advance guards below likewise type
            // or wait for one frame.
            case State.Ringing when (ringTime += main.instance.getUnscaledDelta()) >= RingSeconds:
                Object.MoveLocalTo(ActivePos.X, ActivePos.Y);
                GoTo("1");
                break;
            case State.VisitorSpeaks when textRefOther.Advance():
                AfterVisitorsLine();
                break;
            case State.PlayerSpeaks when textRefMe.Advance():
                AfterPlayersLine();
                break;
            case State.AwaitsAnswer:
                RunAnswerTimer();
                break;
        }

        // Comes after the switch, so a change of speaker shows in the same frame.
        ShowTurn();
    }

    /// <summary>An entry's own events, followed by its shorthand for setting and deleting variables.</summary>
    private static JsonList EventsOf(JsonTable entry)
    {
        var shorthand = entry.Table("editor")?.Table("events");
        // A "setVar" of "a,b" becomes two setVar events with the value "true"; a "deleteVar" of
        // "c" becomes a setVar event for c with the value "unset".
        return [.. entry.LikeList("events"), .. Assignments("setVar", "true"), .. Assignments("deleteVar", "unset")];

        IEnumerable<JsonTable> Assignments(string key, string value) => (shorthand?.Text(key)?.Split(',') ?? [])
            .Select(name => new JsonTable { ["type"] = "setVar", ["name"] = name, ["value"] = value });
    }

    private void Run(JsonList? events, bool force = false) => main.instance.events.processEvents(events, _script.Story, force);

    /// <summary>
    /// A script without a debt keeps the placeholder in its line.
    /// </summary>
    private string WithDebt(string line) => _script.Data["debt"] is { } debt ? line.Replace("{%debt}", debt.ToText()) : line;

    private void ShowTurn()
    {
        textRefOther.TakesTaps = Speaker == textRefOther;
        textRefMe.TakesTaps = Speaker == textRefMe;
        phoneTime.Object.SetActive(state == State.AwaitsAnswer);
        Flat.Door.ShowVisitorTalking(Speaker == textRefOther && textRefOther.IsTyping);
    }

    /// <summary>
    /// A target that cannot be followed ends the talk, which is also how a script can finish.
    /// </summary>
    private void GoTo(string? nodeId)
    {
        if (_script.Follow(nodeId) is { } node)
        {
            setConversation(node);
        }
        else
        {
            endConversation();
        }
    }

    private void setConversation(JsonTable node)
    {
        (state, currentConversationItem) = (State.VisitorSpeaks, node);
        doorOptions.SetActive(false);
        Diary.hide();
        var speech = _script.Speech(node);
        SayLines(WithDebt(ConversationScript.TextOf(speech)));
        Run(node.List("onInitTalk"), ForcesEvents);
        Run(EventsOf(speech), ForcesEvents);
    }

    private void SayLines(string text)
    {
        pendingTexts.Clear();
        if (text == "")
        {
            // A silent node leaves both bubbles as they are and only restarts the reading pause,
            // so the text on show gets its time before the talk moves on.
            textRefOther.Linger();
            return;
        }

        // Of three lines, the first is said at once and two stay queued for AfterVisitorsLine.
        Array.ForEach(text.Split(ConversationScript.LineSeparator), pendingTexts.Enqueue);
        textRefOther.Say(pendingTexts.Dequeue(), _script.Story);
        textRefMe.Clear();
    }

    private void AfterVisitorsLine()
    {
        if (pendingTexts.TryDequeue(out var next))
        {
            textRefOther.Say(next, _script.Story);
            return;
        }

        Run(currentConversationItem.List("eventsOnFinishText"), force: true);
        (state, _secondsToAnswer) = (State.AwaitsAnswer, AnswerSeconds);
        Run(currentConversationItem.List("onFinishTalk"));
        // The state and the countdown are set before this call because it may end the talk
        // straight away; setting them afterwards would bring the finished talk back to waiting.
        AskForAnswer(currentConversationItem);
    }

    private void AfterPlayersLine()
    {
        var target = conversationAfterITalk["goto"];
        switch (conversationAfterITalk.Text("gotoType"))
        {
            case "goto":
                // A list holds alternatives, of which Choices picks one and its own "goto" is
                // used; any other value is the node's id itself.
                GoTo((target is JsonList ? Choices.Choose(target)?["goto"] : target).ToText());
                break;
            case "gotoKeywords":
                // The countdown is not refilled here: if 20 of the 65 seconds were used on the
                // question, 45 remain.
                state = State.AwaitsAnswer;
                AskForAnyKeyword(target.ToText());
                break;
            case "gotoTexts":
                // Set first, because OfferOptions reads the state to decide whether the player
                // could be left waiting for ever.
                state = State.AwaitsAnswerUntimed;
                OfferOptionsOf(target.ToText());
                break;
            default:
                endConversation();
                break;
        }
    }
}
