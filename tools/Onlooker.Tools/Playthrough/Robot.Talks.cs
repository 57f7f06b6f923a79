/*
 * Holds the robot's talks, whoever begins them. AnswerTelephone and AcceptNotification take up
 * what comes in, and Contact starts a talk from a word in the diary. Talk then makes one move per
 * call in whatever talk is under way. ChooseOption and GiveKeyword count in _thingsSaid what the
 * walkthroughs asked for, and HaveTalk compares that count before and after to judge whether the
 * talk was of use.
 */
namespace Onlooker.Tools;

// Talks on the telephone, in the chat and at the door.
internal sealed partial class Robot
{
    /// <summary>How many of the walkthroughs' options and answers have been given.</summary>
    private int _thingsSaid;

    private static bool IsInTalk =>
        main.instance.phoneControllerComponent.isActive || main.instance.chatControllerComponent.actives > 0
        || main.instance.doorConversationControllerComponent.conversationActive;

    private bool AnswerTelephone()
    {
        if (!main.Get<phoneInterface>("phoneObjectManager").isBusy())
        {
            return false;
        }

        _player.GoToDesk();
        TapSoon("phoneObjectManager");
        return true;
    }

    private bool AcceptNotification()
    {
        var cards = main.Require("desktopNotification").GetAllBelow<notificationInterface>();
        // A card that is not a chat is left alone while Email is installed, since ReadMail finds
        // new mail in the inbox. Without Email, any card is accepted.
        if (cards.Find(card => card.IsChat || !IsInstalled("Email")) is not { } invitation)
        {
            return false;
        }

        _player.GoToDesk();
        if (invitation.IsOutOfSight)
        {
            TapIfThere("cardsWaiting"); // the task bar's sign brings them into sight
            _player.Step();
        }

        // Asked again, because the tap and the step above may already have brought the card into
        // sight.
        if (invitation.IsOutOfSight)
        {
            TapIfThere("showDesktop"); // with no window in front, the cards all wait in sight
        }

        var accept = invitation.Object.Child("accept")!;
        _player.WaitUntil(() => _player.CanTap(accept), seconds: 3);
        _player.Tap(accept);
        _player.Wait(1);
        return true;
    }

    private bool Talk()
    {
        if (!IsInTalk)
        {
            return false;
        }

        // The first move that succeeds ends the chain, so a call makes one move at most. If none
        // is possible yet, the short wait lets the talk run on.
        if (!NoteWord() && !ChooseOption() && !GiveKeyword())
        {
            _player.Wait(0.4f);
        }

        // True even after a mere wait: an ongoing talk takes up the turn.
        return true;
    }

    private bool ChooseOption()
    {
        // Sorted by falling Y, so that options[0] counts as the first option and options[^1] as
        // the last.
        var options = _player.Tappable<AnswerLine>().Where(line => line.clickable).OrderByDescending(line => line.Object.Y).ToList();
        if (options.Count == 0)
        {
            return false;
        }

        var preferred = options.Find(line => Walkthrough.PreferredOptions.Any(id => Says(line, id)));
        _thingsSaid += preferred == null ? 0 : 1;
        // A rude plan takes the last option throughout a talk at the door. Elsewhere it does so
        // only when no preferred option is offered, so that telephone and chat talks still go the
        // walkthrough's way.
        var chosen = _plan.IsRude && (preferred == null || main.instance.doorConversationControllerComponent.conversationActive)
            ? options[^1]
            : preferred ?? options[0];
        _say("say " + chosen.Get<TextRenderer>().Text);
        Proofread();
        _player.Tap(chosen.Object);
        return true;

        // An id matches with or without its closing tilde, as "x" and "x~" both look up "x~". An
        // empty text means no match. The rest is put together with the answer's prefix and
        // replacements, because it is compared with the line as shown.
        static bool Says(AnswerLine line, string id) =>
            main.getString(id.TrimEnd('~') + "~") is not "" and var text
                && line.Get<TextRenderer>().Text == Typography.Answer + TextController.replaceText(text, null, null);
    }

    private bool GiveKeyword()
    {
        // Only a diary that is open in restricted mode is answered from; otherwise the turn is
        // left to Talk's wait.
        if (!_player.Diary.diaryOpen || _player.Diary.getShowWords() != DiaryMode.Restricted)
        {
            return false;
        }

        _player.WaitForDiary();
        var usable = _player.Tappable<keywordInterface>().Where(entry => entry.imEnabled).ToList();
        // Each word is checked against the answers of its own story, since the diary may offer
        // words of several.
        if (usable.Find(entry => Walkthrough.Of(entry.sc).Answers.Contains(entry.id)) is { } answer)
        {
            _say("answer " + answer.id);
            _thingsSaid++;
            _player.Tap(answer.Object);
        }
        else if (!TapIfThere("phoneGenericResponse", "chatGenericResponse", "chatEndConversation", "phoneEndCall"))
        {
            _player.Wait(5); // the timer answers
        }

        TapIfThere("phoneTemporalResponse", "chatOverConfirm");
        return true;
    }

    /// <summary>Calls or writes to someone in the diary, until the talk has gone the walkthrough's way.</summary>
    private bool Contact()
    {
        foreach (var story in OpenCases.Where(IsTimeToHelp))
        {
            foreach (var contact in Walkthrough.Of(story).Contacts.Where(each => Knows(story, [each.Word, .. each.Needs ?? []])))
            {
                var errand = $"contact {story.getStoryId()} {contact.Word}";
                // Calls are made from 10:00 to 20:59 with at least 45 in hand, and a talk that
                // came to nothing is tried again 3 hours later, up to 8 times.
                if (main.hour is >= 10 and < 21 && main.money >= PocketMoney && MayTry(errand, hoursApart: 3, times: 8))
                {
                    HaveTalk(story, contact, errand);
                    return true;
                }
            }
        }

        return false;
    }

    private void HaveTalk(storyController story, Contact contact, string errand)
    {
        // Taken before the talk starts, as the count runs on over the whole game.
        var saidBefore = _thingsSaid;
        OpenPage(story);
        TapSoon($"diary{story.getStoryId()}/diaryWord{contact.Word}Action");
        _player.WaitUntil(() => IsInTalk, seconds: 12);
        // Talk returns false once the talk is over, and Patience bounds one that does not end.
        // Pop-ups are cleared between moves.
        for (var turns = 0; turns < Patience && Talk(); turns++)
        {
            DismissPopUp();
        }

        // If nothing from the walkthroughs was said, the errand stays open for another try. A
        // story that lists neither options nor answers gives nothing to count, so one talk settles
        // it.
        if (_thingsSaid > saidBefore || Walkthrough.Of(story) is { Options: [], Answers: [] })
        {
            Done(errand);
        }
    }
}
