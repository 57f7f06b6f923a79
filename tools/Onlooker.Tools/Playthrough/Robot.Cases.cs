/*
 * The robot's work on its cases: it reads mail, answers missions, settles the diary's questions,
 * searches and orders goods. Deeds such as ReadMail and Search return false if there is nothing to
 * do, and true once they have acted. Walkthrough says what a story needs, the plan whether the
 * robot cares, and MayTry whether it may try now. MayTry comes last in their conditions, so it is
 * asked only about deeds that are otherwise possible.
 */
namespace Onlooker.Tools;

// Working on the cases: mail, the diary's questions, searches and the shop.
internal sealed partial class Robot
{
    /// <summary>
    /// The ids of stories whose mission has had a reply, right or wrong. AnswerMission adds to it,
    /// and IsTimeToHelp reads it to release the good deeds. It belongs to the robot, which outlives
    /// a relaunch of the game.
    /// </summary>
    private readonly HashSet<string> _answered = [];

    private static EmailController Mailbox => main.Get<EmailController>("Email");

    /// <summary>The inbox, newest first, as its rows show it.</summary>
    private static List<JsonTable> Inbox => [.. Mailbox.collectData().LikeList("receivedMails").Tables.Reverse()];

    private static bool IsOpenMission(JsonTable mail) => mail.Is("reply") && !mail.Is("responded");

    /// <summary>
    /// A mail may hold its story or just the story's id. AnswerMission passes over a mail for which
    /// neither gives a story.
    /// </summary>
    private static storyController? StoryOf(JsonTable mail) =>
        mail["storyController"] as storyController ?? main.instance.getStory(mail.Text("storyId"));

    /// <summary>A good deed may close the case, so it waits for the mission, unless the mission's answer depends on it.</summary>
    private bool IsTimeToHelp(storyController story) => _plan.HelpsWith(story)
        && (LacksAnswer(story) || Walkthrough.Of(story).MissionWord == null || _answered.Contains(story.getStoryId())
            || main.day - story.startDay > 4
            || main.day == main.LastDay - 1);

    /// <summary>Reads a new mail, and bins it unless it wants an answer, so that the list stays short.</summary>
    private bool ReadMail()
    {
        if (!IsInstalled("Email") || Inbox.Find(mail => !mail.Is("opened")) is not { } unread
            || !MayTry("read mail", hoursApart: 0.05f, times: int.MaxValue))
        {
            return false;
        }

        OpenMail(unread);
        // Each part is noted before the tap that moves on. When the button is gone after a tap,
        // the loop ends with the last part not yet noted, and the call after the loop takes care
        // of it.
        do
        {
            NoteAllWords();
        }
        while (TapIfThere("emailOpenMoreText") && _player.CanTap("emailOpenMoreText"));

        NoteAllWords();
        // An open mission stays in the list, because AnswerMission has to find it there later.
        if (!IsOpenMission(unread) && TapIfThere("emailRemoveButton"))
        {
            TapSoon("emailRemoveOk");
        }

        return true;
    }

    private void OpenMail(JsonTable mail)
    {
        Open("Email");
        TapSoon("emailInbox");
        var row = Inbox.IndexOf(mail);
        // Each drag counts as one row. With room for 6 rows, the mail at index 7 takes two drags,
        // which bring it to index 5, and its entry is then emailListEntry6, as the names count
        // from 1.
        for (; row >= Mailbox.MaxEmailCount; row--)
        {
            _player.Drag(new(0, 0), new(0, 15));
        }

        TapSoon($"emailListEntry{row + 1}");
    }

    private bool AnswerMission()
    {
        foreach (var mail in Inbox.Where(IsOpenMission))
        {
            if (StoryOf(mail) is { } story && AnswerFor(story, mail) is { } word
                && MayTry($"answer {story.getStoryId()} with {word}", hoursApart: 0.3f))
            {
                OpenMail(mail);
                TapSoon("emailResponseButton");
                _player.PickInDiary(story.getStoryId(), word);
                TapSoon("emailReplyOk");
                // Only now may IsTimeToHelp let go of deeds that were waiting for this reply.
                _answered.Add(story.getStoryId());
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The cases are tried in order. A mission that wants a time gets the time word once the clock
    /// is noted, and until then null, without trying Mission. Another right answer must pass
    /// checkKeyword, or the mission waits. A wrong answer is the first word on the page that passes
    /// checkKeyword, is main or an address, and is not among those that the mail's reply lists.
    /// Null means no answer for now.
    /// </summary>
    private string? AnswerFor(storyController story, JsonTable mail) => (_plan.Answers(story), Walkthrough.Of(story)) switch
    {
        (MissionAnswer.Right, { MissionClock: not null }) => HasNotedClock(story) ? storyController.TimeWord : null,
        (MissionAnswer.Right, { Mission: { } word }) when story.checkKeyword(word) => word,
        (MissionAnswer.Wrong, _) => PageOf(story).GetAllBelow<keywordInterface>(includeInactive: true)
            .Find(entry => story.checkKeyword(entry.id) && (entry.isMain || entry.isAddress()) && !mail.Table("reply")!.Is(entry.id))?.id,
        _ => null,
    };

    private static SceneObject PageOf(storyController story) => main.Require("diaryStory").Child("diary" + story.getStoryId())!;

    private void OpenPage(storyController story)
    {
        _player.GoToDesk();
        _player.OpenDiary();
        // The tab is tapped only to change stories; the page may be open already.
        if (_player.Diary.getActiveStory() != story)
        {
            TapSoon($"tplDiaryTabsTab{story.getStoryNumber()}");
        }

        _player.WaitUntil(() => Help.status() || (_player.Diary.isCompletelyOpen() && !_player.Diary.IsOpening), seconds: 20);
        Proofread();
    }

    /// <summary>Answers a "?" on a story's page.</summary>
    private bool Conclude()
    {
        foreach (var story in OpenCases.Where(story => story.keywordsFound.Count > 0))
        {
            foreach (var question in PageOf(story).GetAllBelow<keywordInterfaceDiaryShow>(includeInactive: true)
                .Where(each => each.IsAsking))
            {
                // Hidden choices are included, since the selector has not been opened yet. The
                // index has to count them all, because the option's name is made from it: index 2
                // is selectorOption3.
                var choices = question.Object.Parent!.GetAllBelow<keywordInterfaceDiary>(includeInactive: true);
                var index = choices.FindIndex(choice => Walkthrough.Of(story).Selectors.Contains(choice.id));
                if (index >= 0 && MayTry($"conclude {story.getStoryId()} {choices[index].id}", hoursApart: 0.3f, times: 6))
                {
                    OpenPage(story);
                    _player.Tap(question.Object);
                    TapSoon($"selectorOption{index + 1}");
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Looks up a word, or a pair, that has a page.</summary>
    private bool Search()
    {
        foreach (var story in OpenCases)
        {
            // A key such as "a_b" stands for a pair, and both words must be known before the
            // search is tried. A story without keywords yields no pages.
            var pages = story.getStoryData().Table("keywords")?.Where(entry => (entry.Value as JsonTable)?.Is("browser") == true) ?? [];
            foreach (var words in pages.Select(entry => entry.Key.Split('_')).Where(words => Knows(story, words)))
            {
                // MayTry and Done must get the same text, as it is what identifies the errand.
                var errand = $"search {story.getStoryId()} {string.Join(' ', words)}";
                if (MayTry(errand, hoursApart: 0.3f))
                {
                    OpenPage(story);
                    Array.ForEach(words, word => TapSoon($"diary{story.getStoryId()}/diaryWord{word}"));
                    TapSoon("searchButtonSearch");
                    ReadPage();
                    Done(errand);
                    return true;
                }
            }
        }

        return false;
    }

    private void ReadPage()
    {
        _player.Wait(0.5f);
        NoteAllWords();
        // Four holds at most, so a button that stays up cannot keep the robot on the page.
        for (var screens = 0; screens < 4 && _player.CanTap("towardsEnd"); screens++)
        {
            _player.Hold("towardsEnd", seconds: 0.9f);
            NoteAllWords();
        }
    }

    private bool Deliver()
    {
        foreach (var story in OpenCases.Where(IsTimeToHelp))
        {
            foreach (var delivery in Walkthrough.Of(story).Deliveries.Where(each => Knows(story, [each.To, .. each.Needs ?? []])))
            {
                var item = BrowserController.Current.getShopItem(delivery.Item)!;
                var errand = $"send {delivery.Item} to {story.getStoryId()}";
                // The rent is kept back: with 60 due, an item at 30 waits until there is 90.
                if (main.money >= item.Float("price") + Rent && IsInstalled("Shop") && MayTry(errand, 4, times: 12))
                {
                    Order(story, delivery, item);
                    Done(errand);
                    return true;
                }
            }
        }

        return false;
    }

    private void Order(storyController story, Delivery delivery, JsonTable item)
    {
        // The item does not say here which section it is in, so the section is found as the one in
        // shop.json that contains it. First throws if there is none.
        var section = main.ReadTable("shop.json").First(each => ((JsonTable)each.Value!).Is(delivery.Item)).Key;
        Open("Shop");
        TapSoon(section + "Section");
        TapSoon($"shopItem{item.Int("order")}/shopItemListBuyButton");
        // The address is filled in from the diary: this tap leads to it, the page is turned to the
        // story, and the picked word becomes the destination. Buying comes after that.
        TapSoon("shopPopUpAddressBg");
        _player.WaitForDiary();
        OpenPage(story);
        _player.PickInDiary(story.getStoryId(), delivery.To);
        TapSoon("shopPopUpBuy");
        TapSoon("confirmationClose");
    }
}
