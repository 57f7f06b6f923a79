namespace Onlooker.Game;

/// <summary>An answer on the telephone or at the door.</summary>
public sealed class phoneOptionClick : AnswerLine
{
    private storyController? sc;
    private JsonList? events;
    private JsonTable nextStep = [];

    protected override float ColliderScale => 1.3f;

    /// <summary>Shows an option under its resolved <paramref name="text"/>, with what choosing it will do.</summary>
    public void Offer(JsonTable option, string text, storyController? story, JsonList? optionEvents, JsonTable step)
    {
        (sc, events, nextStep) = (story, optionEvents, step);
        Label.Text = (text == "" ? "" : Typography.Answer + text) + ConversationScript.NoFundsRemark(option);
        setClickable(ConversationScript.CanAfford(option));
        updateCollider();
    }

    public void select()
    {
        if (!clickable)
        {
            main.playSoundFromResources(ClickSink.Refusal);
            return;
        }

        main.instance.events.processEvents(events, sc);
        Object.TryGetAbove<IConversationEngine>()?.setMyResponse(Label.Text, nextStep);
    }

    protected override void OnTap() => select();
}
