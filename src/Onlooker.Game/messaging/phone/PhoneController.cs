/*
 * Runs a phone call as a state machine that OnUpdate drives. startConversation loads the script
 * and lifts the handset; a dialled call then passes through Ringing, and from there the state goes
 * round from the caller's lines to the player's choice and the player's line. endConversation
 * undoes what the start changed and returns to Idle through PutAway. A fake call uses the same
 * handset and view but has no script, so conversationActive stays false while isActive is true.
 */
namespace Onlooker.Game;

/// <summary>The call view. It runs one conversation script at a time, and holds the rest of the game still meanwhile.</summary>
public sealed partial class PhoneController : AppController, moveScreen.IMoveBlocker, IConversationEngine
{
    private const string DefaultVoice = "masculina1";
    private const float DuckedVolume = 0.5f;

    /// <summary>
    /// Turned down by startConversation and up again by endConversation, so the two calls must come
    /// in pairs.
    /// </summary>
    private static readonly string[] DuckedSounds = ["fondo1Sound", "fondo2Sound", "music", "sounds"];
    private static readonly string[] HungUpPictures = ["phoneObjectNormal", "modoNocheTelefonoColgado"];
    private static readonly string[] LiftedPictures =
        ["phoneObjectCallingPhone", "modoNocheTelefonoDescolgado", "modoNocheTelefonoLevantado"];

    public required SceneObject phoneBlock;
    public Vector3 ActivePosition = new(0, -100, -500);
    public Vector3 NonActivePosition = new(800, -100, -500);

    /// <summary>
    /// Starts as an empty script, so that it can be read before the first call.
    /// </summary>
    private ConversationScript _script = new([], null);
    private CallState state;
    private string? dataLocation;
    /// <summary>
    /// True while the script's closing line is being said. Hanging up again then ends the call at
    /// once.
    /// </summary>
    private bool _isHangingUp;

    private enum CallState { Idle, Ringing, Responding, MeResponding, WaitResponse, FakeCall }

    /// <summary>The handset is off the hook, for a call or a fake one.</summary>
    public bool isActive { get; private set; }

    /// <summary>
    /// True only for a call with a script. It decides whether the view can be hung up by the player
    /// and keeps pickupPhone from taking the line.
    /// </summary>
    public bool conversationActive { get; private set; }

    public bool IsBlocked => isActive;

    /// <summary>A call of type "me" is dialled and rings first; any other has just been answered.</summary>
    public void startConversation(JsonTable data, storyController? sc, string type = "me")
    {
        // A script that names no location keeps the one of the call before it.
        dataLocation = data.Text("dataLocation") ?? dataLocation;
        _script = new ConversationScript(data, sc, dataLocation);
        var start = _script.Start;

        Array.ForEach(DuckedSounds, name => main.Get<AudioController>(name).addModifyDown(DuckedVolume));
        main.Require("desktopBlock").SetActive(true);
        // Must be set before LiftHandset, which shows the block and the hang-up button according
        // to it.
        conversationActive = true;
        originalVoice = start.Text("voice") ?? DefaultVoice;
        _script.Run(start, "onCallStart");
        Question.Close();
        LiftHandset(isDialling: type == "me");

        if (type == "me")
        {
            // LiftHandset leaves the state alone, so it is set here; without it Ring would not run
            // and the caller would never speak.
            state = CallState.Ringing;
        }
        else
        {
            setConversation(start);
        }
    }

    /// <summary>The player hangs up: with the script's closing line if it has one, otherwise without a word.</summary>
    public void endConversationOption()
    {
        if (!conversationActive)
        {
            return;
        }

        // The closing line is said like any answer, and its own goto decides what follows. Without
        // a next step, TakeNextStep ends the call once the line is done.
        if (_script.HangUp is { } closing && !_isHangingUp)
        {
            _isHangingUp = true;
            main.Require("desktopBlock").SetActive(false);
            // The player may hang up while it still rings, and the progress text would otherwise
            // stay under the closing line.
            Part("phoneSoundCalling").SetActive(false);
            setMyResponse(ConversationScript.TextOf(closing), ConversationScript.Step("goto", closing["goto"]));
        }
        else
        {
            endConversation();
        }
    }

    public void endConversation()
    {
        Array.ForEach(DuckedSounds, name => main.Get<AudioController>(name).addModify("up"));
        main.Require("desktopBlock").SetActive(false);
        main.playSound("telefonoColgarSound");
        conversationActive = false;
        // Has to come before PutAway, because it places the view at ActivePosition.
        WithdrawAnswers();
        Voice.Stop();
        PutAway();

        // Last, since these events may well start the next call.
        _script.Run(_script.Start, "onCallEnd");
    }

    /// <summary>
    /// Changes only the handset and isActive. The state, the view and a running script are left as
    /// they are.
    /// </summary>
    public void hangupPhone() => ShowHandset(isLifted: false);

    protected override void OnCreate() => Object.Position = NonActivePosition;

    protected override void OnStart()
    {
        PutAway();
        moveScreen.RegitserBlocker(this);
    }

    protected override void OnDestroy() => moveScreen.RemoveBlocker(this);

    protected override void OnUpdate()
    {
        switch (state)
        {
            case CallState.FakeCall: fakeCall(); break;
            case CallState.Ringing: Ring(); break;
            case CallState.Responding: TypeCallersLine(); break;
            case CallState.MeResponding: TypePlayersLine(); break;
            case CallState.WaitResponse: AwaitAnswer(); break;
        }
    }

    private SceneObject Part(string name) => Object.Child(name)!;

    private void Ring()
    {
        // The call is held until the story variable named by waitVar has a value. This is the
        // reverse of a fake call, which rings for as long as its variable is set. Without a
        // waitVar only the dialling sound is waited for.
        var isAwaited = _script.Start.Text("waitVar") is { } variable && main.instance.getVar(variable, _script.Story) == null;
        if (!Part("telefonoInicioSound").Get<SoundSource>().IsPlaying && !isAwaited)
        {
            Part("phoneSoundCalling").SetActive(false);
            setConversation(_script.Start);
        }
    }

    /// <summary>
    /// Prepares the view for both kinds of call and wipes what the last one left there. The caller
    /// sets the state.
    /// </summary>
    private void LiftHandset(bool isDialling)
    {
        ShowHandset(isLifted: true);
        WithdrawAnswers();
        _isHangingUp = false;
        OtherLine.Get<TextController>().clearText();
        MyLine.Text = "";
        Object.Position = ActivePosition;
        phoneBlock.SetActive(conversationActive);
        Part("phoneEndCall").SetActive(conversationActive);
        Part("phoneSoundCalling").SetActive(isDialling);
        if (isDialling)
        {
            ShowCallProgress("calling");
            main.playSound("telefonoInicioSound");
        }
    }

    /// <summary>
    /// Going to Idle stops all work in OnUpdate. It does not clear conversationActive, so a
    /// scripted call must end through endConversation.
    /// </summary>
    private void PutAway()
    {
        state = CallState.Idle;
        phoneBlock.SetActive(false);
        Object.Position = NonActivePosition;
        hangupPhone();
    }

    private void ShowCallProgress(string textId) => Part("phoneSoundCalling").Get<TextRenderer>().Text = main.getString("phone", textId);

    /// <summary>
    /// Sets isActive together with the pictures, so IsBlocked holds screen moves for just as long
    /// as the lifted handset is shown.
    /// </summary>
    private void ShowHandset(bool isLifted)
    {
        isActive = isLifted;
        var handset = main.Require("phoneObjectManager");
        Array.ForEach(HungUpPictures, name => handset.Child(name)!.SetActive(!isLifted));
        Array.ForEach(LiftedPictures, name => handset.Child(name)!.SetActive(isLifted));
    }
}
