/*
 * Puts a question to the player and waits for the answer. AskForAnswer runs once the caller's
 * lines are typed out and settles on a keyword question or a list of options. Either way WaitAt
 * moves the call to WaitResponse, where AwaitAnswer runs on every update until an answer is chosen
 * or the time is up. The options on offer are kept in _options, which stays empty during a keyword
 * question; WithdrawAnswers clears it before either side speaks again.
 */
namespace Onlooker.Game;

// Waiting for the player: the answer timer and the options.
public sealed partial class PhoneController
{
    /// <summary>Also the timer bar's full scale.</summary>
    private const float AnswerSeconds = 63;

    public required Template optionTemplate;
    public required SceneObject PhoneOptionsContainer;
    public required SceneObject PhoneTextBottonBorder;

    /// <summary>The gap above the first option, in option spacings.</summary>
    public float ResponseOptionStartOffset = 1 / 3f;

    public float ResponseOptionCameraOffset = -100;

    private List<phoneOptionClick> _options = [];
    private JsonTable currentConversationItem = [];
    private float _secondsToAnswer;

    private float TextBottom => OtherLine.Object.Y - OtherLine.Layout.Bounds.Height;

    private void AskForAnswer()
    {
        _secondsToAnswer = AnswerSeconds;
        var node = currentConversationItem;
        var first = _script.Passing(node.LikeList("texts")).FirstOrDefault();
        // Only a first text without words counts as a redirect to other answers. Otherwise this is
        // an empty table, which matches neither goto, so the node itself is offered.
        var redirect = first != null && first["text"] is null or "" ? first : [];
        if (node.Is("gotoKeywords") || node.Is("keywords"))
        {
            AskForKeyword(node.Is("gotoKeywords") ? _script.Follow(node.LikeString("gotoKeywords")) : node);
        }
        else if (redirect.Is("gotoKeywords"))
        {
            AskForKeyword(_script.Follow(redirect.LikeString("gotoKeywords")));
        }
        else
        {
            OfferOptions(redirect.Is("gotoTexts") ? _script.Follow(redirect.LikeString("gotoTexts")) : node);
        }
    }

    /// <summary>A node that offers nothing ends the call.</summary>
    private void OfferOptions(JsonTable? node)
    {
        if (node == null || _script.OptionsLastFirst(node) is not [_, ..] options)
        {
            endConversation();
            return;
        }

        WaitAt(node);
        // The options share the free height evenly. With the text ending at 40, the border at -80
        // and three options, the spacing is 40: the container stands at about 26.7 and the options
        // at 0, -40 and -80 within it.
        var spacing = Math.Abs(TextBottom - PhoneTextBottonBorder.Y) / options.Count;
        var depth = OtherLine.Object.Z + ResponseOptionCameraOffset;
        PhoneOptionsContainer.Position = new Vector3(0, TextBottom - spacing * ResponseOptionStartOffset, depth);
        _options = [.. options.Select((option, index) => MakeOption(option, -index * spacing))];
        AnswerLine.ShareFontSize(_options);

        // A lone option is selected at once instead of waiting for a tap.
        if (_options is [var only])
        {
            only.select();
        }
        else
        {
            main.Get<BlockPhoneInterface>("phoneBlockTime").on();
        }
    }

    private phoneOptionClick MakeOption(JsonTable option, float y)
    {
        var line = optionTemplate.Instantiate(PhoneOptionsContainer).Get<phoneOptionClick>();
        var text = TextController.replaceText(ConversationScript.TextOf(option), null, null);
        line.Offer(option, text, _script.Story, option.List("events"), ConversationScript.NextStep(option));
        line.Object.LocalY = y;
        return line;
    }

    private void WaitAt(JsonTable node)
    {
        StartLine(CallState.WaitResponse);
        // AwaitAnswer reads disableTimer from this node, so it must be the one that asks, which
        // after a redirect is not the one that was spoken.
        currentConversationItem = node;
        MyLine.Text = "";
        // If a closing line led to this question, the next hang-up may say the closing line again.
        _isHangingUp = false;
    }

    private void AwaitAnswer()
    {
        RiseWithDiary();
        if (currentConversationItem.Is("disableTimer"))
        {
            return;
        }

        _secondsToAnswer -= main.instance.getUnscaledDelta();
        ShowTimer(Math.Max(0, _secondsToAnswer));
        if (_secondsToAnswer < 0)
        {
            // Refilled before answering, because a refused keyword question stays open and then
            // waits the full time again.
            _secondsToAnswer = AnswerSeconds;
            AnswerForPlayer();
        }
    }

    /// <summary>
    /// A keyword question without a generic answer refuses it: the diary closes and the call waits on, until the player hangs
    /// up or the time runs out again.
    /// </summary>
    private void AnswerForPlayer()
    {
        if (_options is [var top, ..])
        {
            top.select();
        }
        else
        {
            chooseDefault();
        }
    }

    /// <summary>
    /// The seconds are used directly as the bar's X scale, so 31.5 seconds left draw half of the
    /// full bar.
    /// </summary>
    private void ShowTimer(float seconds) => Part("phoneTime").LocalScale = new Vector3(seconds, 1, 1);

    /// <summary>
    /// Also undoes the rise with the diary by returning the view to ActivePosition. When a call
    /// ends this must therefore run before PutAway, or the view would come back into sight.
    /// </summary>
    private void WithdrawAnswers()
    {
        _options.ForEach(option => option.Object.Destroy());
        _options = [];
        if (conversationActive || Question.Answers != null)
        {
            Question.Close();
        }

        phoneGenericResponse.Object.SetActive(false);
        Preview.Object.SetActive(false);
        ShowTimer(0);
        Object.Position = ActivePosition;
    }
}
