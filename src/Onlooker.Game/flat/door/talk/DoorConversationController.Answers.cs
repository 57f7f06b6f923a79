/*
 * Collects the player's reply once the visitor has finished. AskForAnswer inspects the node and
 * opens the diary for a keyword, lays out option cards, or ends the talk. A chosen keyword goes to
 * setMyResponse together with its next step, which is followed after the line has been spoken.
 * currentConversationItem is the node in which replies are looked up, so it is replaced before the
 * diary or the options are offered. When the countdown runs out, chooseDefault decides.
 */
namespace Onlooker.Game;

// The player's side: options, keywords from the diary, and the timer that answers in the end.
public sealed partial class DoorConversationController
{
    /// <summary>The answer timer's bar.</summary>
    public required SpriteRenderer phoneTime;
    public required SceneObject doorOptions;
    public required Template OptionTemplate;

    /// <summary>From one option to the next.</summary>
    public required Vector2 ResponseStep;

    private const float AnswerSeconds = 65;

    private readonly List<phoneOptionClick> _options = [];
    private float _secondsToAnswer;

    /// <summary>Picks the first option that the player can afford, or else ends the talk.</summary>
    public void chooseDefault()
    {
        if (_options.Find(option => option.clickable) is { } first)
        {
            Diary.hide();
            first.select();
            ClearOptions(); // an option that leads back to a question must not be picked over and over
        }
        else
        {
            Log.Warning("Force end door conversation");
            endConversation();
        }
    }

    private void RunAnswerTimer()
    {
        _secondsToAnswer -= main.instance.getUnscaledDelta();
        // The bar shows the share of time left: 32.5 of the 65 seconds fill half of it.
        phoneTime.Fill = _secondsToAnswer / AnswerSeconds;
        if (_secondsToAnswer < 0)
        {
            chooseDefault();
        }
    }

    private void AskForAnswer(JsonTable node)
    {
        phoneTime.Fill = 1;
        // Keywords take precedence over texts. Without them the first text decides for the whole
        // node whether it redirects to keywords or to another node's options; with no texts
        // either, the talk ends.
        if (node.Table("keywords") is { } answers)
        {
            Diary.setSelectionMode(keywordCallbak, keywordOverCallbak, new JsonTable { ["enabled"] = answers }, false, false);
        }
        else if (node.List("texts")?.Tables.FirstOrDefault() is not { } first)
        {
            endConversation();
        }
        else if (first.Is("gotoKeywords"))
        {
            ClearOptions();
            AskForAnyKeyword(first["gotoKeywords"].ToText());
        }
        else if (first.Is("gotoTexts"))
        {
            OfferOptionsOf(first["gotoTexts"].ToText());
        }
        else
        {
            OfferOptions();
        }
    }

    /// <summary>
    /// Passes no list of enabled keywords to the diary, unlike the keyword branch of AskForAnswer.
    /// </summary>
    private void AskForAnyKeyword(string? nodeId)
    {
        currentConversationItem = _script.Follow(nodeId) ?? [];
        Diary.setSelectionMode(keywordCallbak, keywordOverCallbak);
    }

    private JsonTable? AnswerTo(keywordInterface keyword) => _script.Choose(currentConversationItem.Table("keywords")?[keyword.id]);

    /// <summary>
    /// Pointing at a main keyword previews its line in the player's bubble; anything else empties
    /// the bubble.
    /// </summary>
    private void keywordOverCallbak(keywordInterface? keyword) =>
        textRefMe.Preview(keyword is { isMain: true } ? ConversationScript.TextOf(AnswerTo(keyword)) : "", _script.Story);

    private void keywordCallbak(keywordInterface? keyword)
    {
        if (keyword is not { isMain: true })
        {
            return;
        }

        Diary.hide();
        if (AnswerTo(keyword) is not { } answer)
        {
            Log.Warning("NO ESTA CONFIGURADO");
            return;
        }

        Run(EventsOf(answer));
        setMyResponse(ConversationScript.TextOf(answer), ConversationScript.Step("goto", answer["goto"]));
    }

    private void OfferOptionsOf(string? nodeId)
    {
        // An unknown node becomes an empty one, which yields no options and so ends the talk
        // through chooseDefault.
        currentConversationItem = _script.Follow(nodeId) ?? [];
        OfferOptions();
    }

    private void OfferOptions()
    {
        ClearOptions();
        doorOptions.SetActive(true);
        Choices.Passing(currentConversationItem.LikeList("texts")).FindAll(option => !option.Is("disabled")).ForEach(AddOption);
        // The untimed state has no countdown to rescue it. Two options that are both out of reach
        // therefore end the talk at once here, while in the timed state they stay until the time
        // is up.
        var wouldWaitForEver = state == State.AwaitsAnswerUntimed && !_options.Exists(option => option.clickable);
        if (_options.Count <= 1 || wouldWaitForEver)
        {
            chooseDefault();
        }
    }

    private void AddOption(JsonTable option)
    {
        var line = OptionTemplate.Instantiate(doorOptions).Get<phoneOptionClick>();
        var tapArea = line.Get<BoxCollider>().Size;
        var text = TextController.replaceText(ConversationScript.TextOf(option), _script.Story, null);
        line.Offer(option, text, _script.Story, EventsOf(option), ConversationScript.NextStep(option));
        line.Get<BoxCollider>().Size = tapArea; // here an option is its whole card, not just its letters
        // The count is taken before the card is added, so the first sits at the origin and the
        // third two steps away.
        line.Object.LocalPosition = new Vector3(ResponseStep * _options.Count, 0);
        _options.Add(line);
    }

    private void ClearOptions()
    {
        _options.ForEach(option => option.Object.Destroy());
        _options.Clear();
    }
}
