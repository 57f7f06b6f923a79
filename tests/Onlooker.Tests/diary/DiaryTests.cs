/*
 * Tests the notebook, which the code calls the diary, mostly by playing: a Player in a new game
 * learns keywords, opens the notebook and taps, and the assertions read the scene objects below
 * Page. New marks are revealed one after another over time, so several tests wait a set while or
 * sample each frame. The notebook counts as closed when its object reaches Y -256. Two tests near
 * the end go to DiaryPageLayout directly, with small stories written as JSON. xUnit makes a new
 * instance for each test, so each one begins with its own new game.
 */
namespace Onlooker.Tests;

public sealed class DiaryTests : IDisposable
{
    private readonly Player _player = Player.NewGame();

    /// <summary>
    /// Found anew at each use, so it is the current page also after SaveAndReload.
    /// </summary>
    private static SceneObject Page => main.Require("diaryStory/diarynightBaker");

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Every_gesture_opens_or_closes_the_notebook()
    {
        (Action Open, Action Close)[] gestures =
        [
            (() => _player.Tap("diary"), () => _player.TapAt(new Vector2(0, 100))),
            (() => _player.Drag(new Vector2(0, -100), new Vector2(0, 0)), () => _player.Drag(new Vector2(0, 10), new Vector2(0, -90))),
            (() => _player.TurnWheel(1), () => _player.TurnWheel(-1)),
            (() => _player.Tap("diary"), () => _player.Press(Key.Escape)),
        ];
        foreach (var (open, close) in gestures)
        {
            open();
            _player.WaitForDiary();
            // A tap low on the screen must leave the notebook open, whereas the tap at Y 100 in
            // the first pair closes it.
            _player.TapAt(new Vector2(0, -120));
            Assert.True(_player.Diary.diaryOpen);
            close();
            // Each gesture has to bring the notebook all the way down before the next pair starts,
            // or a later opening could be credited to the wrong gesture.
            _player.WaitUntil(() => _player.Diary.Object.Y == -256, seconds: 1);
        }
    }

    [Fact]
    public void A_name_s_telephone_or_speech_bubble_stays_clear_of_it_also_while_it_swells_into_view()
    {
        _player.Learn("crake", "teo");
        var gaps = new List<float>();
        // Measures after each frame, so the gap is also checked while the icon is still growing
        // and its bounds change. Hidden icons are skipped, which is why the list must be shown not
        // to be empty before its gaps are judged.
        _player.AfterFrame = () =>
        {
            foreach (var name in new[] { "crake", "teo" })
            {
                var word = Page.Child("diaryWord" + name)!;
                if (Page.Child("diaryWord" + name + "Action") is { IsActive: true } icon)
                {
                    gaps.Add(icon.Get<SpriteRenderer>().Bounds.Min.X - word.Get<TextRenderer>().Bounds.Max.X);
                }
            }
        };

        _player.OpenDiary();
        _player.Wait(1);

        Assert.NotEmpty(gaps);
        Assert.All(gaps, gap => Assert.True(gap > 0.5f, $"an icon comes within {gap} of its name"));
    }

    [Fact]
    public void Twenty_five_tabs_fit_in_number_order()
    {
        // Adds the tabs out of order, so that their places can only come from their numbers. As 7
        // and 25 share no factor, number * 7 % 25 has no ties: 25 gives 0 and comes first, then 18
        // gives 1 and 11 gives 2.
        foreach (var number in Enumerable.Range(1, 25).OrderBy(number => number * 7 % 25))
        {
            var story = new SceneObject($"story{number}").Add<storyController>();
            story.setStory(JSONUtils.ParseJSON("""{"metadata": {"id": "empty"}}"""), number);
            _player.Diary.addTab(story);
        }

        _player.OpenDiary();

        var places = Enumerable.Range(1, 25).Select(number => _player.PointOn($"tplDiaryTabsTab{number}").X).ToList();
        // Sorting and dropping duplicates leaves the list unchanged only if X rises strictly from
        // tab 1 to tab 25; two tabs on one spot would make the expected list shorter.
        Assert.Equal(places.Order().Distinct(), places);
        Assert.All(places, x => Assert.InRange(x, -180, 180));
    }

    [Fact]
    public void Enough_words_write_a_conclusion_and_draw_its_arrow()
    {
        // Three words show the people circle but are not enough for the conclusion. The fourth,
        // larkfield, brings up its circle, word and arrow together and also gives the story the
        // keyword staying.
        _player.Learn("ines", "letter", "suitcase");
        Assert.Equal([true, false, false], Shown("people", "herself", "toHerself"));

        _player.Learn("larkfield");
        Assert.Equal([true, true, true], Shown("herself", "diaryWordstaying", "toHerself"));
        Assert.True(_player.Story().checkKeyword("staying"));
    }

    [Fact]
    public void Conclusions_that_hold_take_each_other_s_place_and_one_that_stops_holding_stays()
    {
        var herself = _player.Story().getStoryData().Table("diaryConfig")!.LikeList("zones").Tables.Single(zone => zone["circle"] is "herself");
        // Swaps the cases in the live story data before any word is learnt. With letter and
        // suitcase both cases hold, so the page shows the later one, staying, in place of
        // whyMoney, while the story keeps both as keywords.
        herself["mainWord"] = JSONUtils.ParseJSON("""
            {"cases": [{"haveWord": "letter", "word": "whyMoney"}, {"haveWord": "letter,suitcase", "word": "staying"}]}
            """)["cases"];
        _player.Learn("letter", "suitcase");
        Assert.Equal([false, true], Shown("diaryWordwhyMoney", "diaryWordstaying"));
        Assert.True(_player.Story().checkKeyword("whyMoney") && _player.Story().checkKeyword("staying"));

        // Now only the first case holds, so whyMoney is written again, but staying is not wiped
        // from the page and the two show side by side.
        _player.Story().removeKeyword("suitcase");
        _player.Step();
        Assert.Equal([true, true], Shown("diaryWordwhyMoney", "diaryWordstaying"));
    }

    [Fact]
    public void A_conclusion_written_again_keeps_the_look_of_a_word_already_read()
    {
        _player.Learn("ines", "letter", "suitcase", "larkfield");
        var staying = main.Get<TextRenderer>("diarynightBaker/diaryWordstaying");
        // Bold is the look of a word not yet read; opening the notebook and closing it again takes
        // it away.
        Assert.True(staying.Style.HasFlag(TextStyle.Bold));
        _player.OpenDiary();
        _player.Press(Key.Escape);
        _player.WaitUntil(() => _player.Diary.Object.Y == -256, seconds: 1);
        Assert.False(staying.Style.HasFlag(TextStyle.Bold));

        // Learning an unrelated word must not make the conclusion look unread again.
        _player.Learn("teo");
        Assert.False(staying.Style.HasFlag(TextStyle.Bold));

        // The board runs after every change to the story's words, and each run writes the conclusion again with the pencil's sound,
        // and has the open site drawn anew for it.
        _player.Search("ines");
        var pencil = main.Get<SoundSource>("cuadernoEscribirSound");
        // The sound from the earlier writing has to run out and the name has to be blanked, so
        // that what is found afterwards can only come from generateKeywords.
        _player.WaitUntil(() => !pencil.IsPlaying, seconds: 5);
        main.Get<TextRenderer>("metayouName").Text = "";
        _player.Diary.generateKeywords(_player.Story());
        Assert.True(pencil.IsPlaying);
        Assert.Equal(main.getString("nightBaker_pInes~"), _player.Read("metayouName"));
    }

    [Fact]
    public void A_guess_can_be_made_and_taken_back()
    {
        _player.Learn("loaves", "cap", "photo");
        _player.OpenDiary();
        Assert.Equal([false], Shown("toWho"));
        _player.Tap("whoSelectorWord");
        // While the options are showing, the tap that otherwise closes the notebook must leave it
        // open. The selector is then tapped a second time to reach the options again.
        _player.TapAt(new Vector2(0, 100));
        Assert.True(_player.Diary.diaryOpen);

        _player.Tap("whoSelectorWord");
        _player.Tap("selectorOption1");
        Assert.Equal([true, false, true], Shown("diaryWordtakerTeo", "whoSelector", "toWho"));
        Assert.Equal(true, main.instance.getVar("wswho", _player.Story()));

        // Taking the guess back must undo both its effects: the keyword goes and the question can
        // be tapped again.
        _player.Tap("diaryWordtakerTeoRemove");
        Assert.False(_player.Story().checkKeyword("takerTeo"));
        Assert.True(_player.CanTap("whoSelectorWord"));
    }

    [Fact]
    public void New_marks_appear_one_by_one()
    {
        string[] marks = ["whoSelector", "diaryWordteoAction", "diaryWordcrakeAction"];
        _player.Learn("cap", "photo", "teo", "crake");
        _player.Tap("diary");
        var counts = new List<int>();
        // Counts the visible marks in each frame, from before the first one appears. Distinct
        // drops the repeats, so 0, 1, 2, 3 remains only if they come singly; two in the same frame
        // would leave a number out.
        _player.AfterFrame = () => counts.Add(Shown(marks).Count(shown => shown));

        _player.WaitForDiary();

        Assert.Equal([0, 1, 2, 3], counts.Distinct());
    }

    [Fact]
    public void On_the_index_every_story_tab_looks_selected_whatever_its_case()
    {
        _player.Learn("ines");
        _player.OpenDiary();
        var tab = main.Require("DiaryTabs").GetAllBelow<diaryTabBtn>().Single(each => each.sc == _player.Story());
        _player.Tap("tplDiaryTabsTabIndex");
        Assert.Same(tab.selected, tab.Get<SpriteRenderer>().Sprite);

        // Something pending turns both the large and the small tab to their wait sprites. Opening
        // the story's tab then shows waitSelected, and going back to the index shows plain
        // selected, so the visit has cleared the pending state.
        _player.Story().setPendingDiary();
        Assert.Same(tab.wait, tab.Get<SpriteRenderer>().Sprite);
        var small = main.Require("diarySmallTabs").GetAllBelow<smallTabInterface>().Single(each => each.sc == _player.Story());
        Assert.Same(small.wait, small.Get<SpriteRenderer>().Sprite);

        _player.Tap(tab.Name);
        Assert.Same(tab.waitSelected, tab.Get<SpriteRenderer>().Sprite);

        _player.Tap("tplDiaryTabsTabIndex");
        Assert.Same(tab.selected, tab.Get<SpriteRenderer>().Sprite);
        Assert.NotSame(tab.selected, main.Get<SpriteRenderer>("tplDiaryTabsTabIndex").Sprite);
    }

    [Fact]
    public void The_wheel_leaves_the_notebook_open_while_marks_wait_to_appear()
    {
        _player.Learn("cap", "photo", "teo", "crake");
        _player.Tap("diary");
        // This turn comes straight after the tap, with marks still to appear, and must do nothing;
        // the pause gives a wrongly started closing time to show. The same turn closes the
        // notebook once WaitForDiary has returned.
        _player.TurnWheel(-1);
        _player.Wait(0.3f);
        Assert.True(_player.Diary.diaryOpen);

        _player.WaitForDiary();
        _player.TurnWheel(-1);
        _player.WaitUntil(() => _player.Diary.Object.Y == -256, seconds: 1);
    }

    [Theory]
    [InlineData("tplDiaryTabsTabIndex")]
    [InlineData(null)]
    public void An_interrupted_reveal_does_not_keep_the_notebook_open(string? tab)
    {
        _player.Learn("cap", "photo", "teo", "crake");
        _player.Tap("diary");
        _player.Wait(0.4f);
        // Two ways to break into the reveal after 0.4 seconds: marking the story as pending again,
        // or turning to the index page.
        if (tab == null)
        {
            _player.Story().setPendingDiary();
        }
        else
        {
            _player.Tap(tab);
        }

        _player.Press(Key.Escape);
        // If the broken-off reveal still counted as running, the notebook would refuse to close
        // and this short wait would time out.
        _player.WaitUntil(() => _player.Diary.Object.Y == -256, seconds: 0.5f);
    }

    [Fact]
    public void Turning_to_a_page_while_its_marks_appear_lets_them_go_on_appearing()
    {
        _player.Learn("cap", "photo", "teo", "crake");
        _player.Tap("diary");
        // The circle is hidden when the reveal begins, so its disappearance gives a fixed moment
        // to count from. The tab is tapped 0.45 seconds later; after another 0.45 the circle must
        // show and the later icon must not, so the turn neither stalls the reveal nor shows
        // everything at once.
        _player.WaitUntil(() => !Page.Child("who")!.IsActive, seconds: 2);
        _player.Wait(0.45f);

        _player.Tap("tplDiaryTabsTab1");
        _player.Wait(0.45f);

        Assert.Equal([true, false], Shown("who", "diaryWordteoAction"));
    }

    [Fact]
    public void A_question_answered_while_it_waited_appears_answered()
    {
        // The first call leaves the question waiting to appear, and the second answers it before
        // the notebook has been opened. The reveal must then show the answer and leave the
        // selector hidden.
        _player.Learn("cap", "photo");
        _player.Learn("takerTeo");

        _player.OpenDiary();

        Assert.Equal([true, true, false], Shown("who", "diaryWordtakerTeo", "whoSelector"));
    }

    [Fact]
    public void A_mark_that_arrives_while_its_page_is_open_appears_in_turn()
    {
        // The notebook is opened before the word is learnt, so the mark cannot rely on the reveal
        // that opening starts.
        _player.OpenDiary();
        _player.Learn("teo");

        _player.WaitUntil(() => _player.CanTap("diaryWordteoAction"), seconds: 2);
    }

    [Fact]
    public void The_notebook_lent_at_the_door_closes_though_marks_wait_in_it()
    {
        _player.Learn("cap", "photo", "teo", "anselm");
        _player.Happen("""
            {"type": "knockDoor", "image": "Cartero", "conversation": {
                "1": {"text": "Who was it?", "keywords": {"anselm": {"text": "Him.", "goto": "2"}}}, "2": {"text": "Thank you."}}}
            """, Player.FirstStory);
        _player.AnswerDoor();

        _player.TapWhenReady("diaryWordanselm", seconds: 15);

        // TimeScale is 0 here, and the notebook must still slide down to its closed place, so
        // closing may not depend on scaled time.
        Assert.Equal(0, main.TimeScale);
        _player.WaitUntil(() => _player.Diary.Object.Y == -256, seconds: 1);
    }

    [Fact]
    public void A_closed_case_is_stamped_and_its_words_cannot_be_used()
    {
        _player.Learn("ines", "teo");
        _player.Story().setEndDiary();
        _player.OpenDiary();

        Assert.True(_player.Sees("CASE CLOSED"));
        // The word was learnt before the case closed, so it is the closing that makes it
        // untappable, not its absence.
        Assert.False(_player.CanTap("diaryWordines"));
    }

    /// <summary>
    /// In a table, "enabled" limits the choice and "disabled" takes away from it: key and cap
    /// without cap leaves key, while with no "enabled" the four known words without cap leave
    /// address, anselm and key.
    /// </summary>
    [Theory]
    [InlineData("address", "address")]
    [InlineData("mission", "address anselm")]
    [InlineData("""{"enabled": {"key": 1, "cap": 1}, "disabled": {"cap": true}}""", "key")]
    [InlineData("""{"disabled": {"cap": true}}""", "address anselm key")]
    public void A_selection_offers_only_its_words_and_closing_cancels_it_once(string mode, string offered)
    {
        string[] known = ["address", "anselm", "cap", "key"];
        var answers = new List<keywordInterface?>();
        _player.Learn(known);
        Action select = mode switch
        {
            "address" => () => _player.Diary.setAddressSelectionMode(answers.Add, null),
            "mission" => () => _player.Diary.setMissionSelectionMode(answers.Add, null),
            _ => () => _player.Diary.setSelectionMode(answers.Add, null, JSONUtils.ParseJSON(mode)),
        };

        select();
        _player.WaitForDiary();
        Assert.Equal(offered.Split(' '), known.Where(id => _player.CanTap("diaryWord" + id)));

        _player.Diary.hide();
        // The first hide answers the open selection with null; the second finds nothing left to
        // cancel, so the list holds a single null. Afterwards the restriction is gone and cap can
        // be tapped as well.
        _player.Diary.hide();
        Assert.Equal([null], answers);
        _player.OpenDiary();
        Assert.All(known, id => Assert.True(_player.CanTap("diaryWord" + id)));
    }

    [Theory]
    [InlineData("teo")]
    [InlineData("crake")]
    public void An_icon_starts_its_chat_or_call(string person)
    {
        _player.Learn(person);
        _player.OpenDiary();

        _player.Tap($"diaryWord{person}Action");

        // The icon beside teo opens a chat and the one beside crake a call, so each case waits on
        // a different controller.
        _player.WaitUntil(() =>
            person == "teo" ? main.instance.chatControllerComponent.actives > 0 : main.instance.phoneControllerComponent.isActive, 10);
    }

    [Fact]
    public void The_page_is_the_same_after_loading()
    {
        _player.Learn("loaves", "cap", "photo", "teo", "letter", "suitcase", "larkfield", "time");
        _player.OpenDiary();
        _player.Tap("whoSelectorWord");
        _player.Tap("selectorOption2");
        _player.Press(Key.Escape);
        // Learnt after the notebook was closed, so the page that is saved holds an unread word as
        // well as read ones and a guess.
        _player.Learn("key");
        _player.Wait(0.5f);
        var before = Drawn();

        _player.SaveAndReload();

        Assert.Equal(before, Drawn());

        // Builds the list at once, since a lazy query kept in "before" would be read only after
        // the reload and compare the new page with itself. The style is included so that a lost
        // bold shows up.
        static List<string> Drawn() =>
            [.. Page.GetAllBelow<Renderer>().Select(part => $"{part.Name} {(part as TextRenderer)?.Text} {(part as TextRenderer)?.Style}")];
    }

    [Fact]
    public void The_layout_reports_what_does_not_fit()
    {
        Assert.Empty(DiaryPageLayout.Problems(_player.Story().getStoryData()));

        var story = JSONUtils.ParseJSON("""
            {"keywords": {"a": {}, "b": {}, "c": {}, "d": {}, "e": {}, "f": {}, "g": {}},
             "diaryConfig": {"zones": [{"circle": "top", "words": ["a", "b", "c", "d", "e", "f", "g", "ghost"]},
                                       {"circle": "low", "words": []}],
                             "layout": {"rows": [["top"], ["low"]]}}}
            """);
        // One story carries both mistakes: eight names in the circle "top", of which "ghost" is
        // missing from the keywords. Contains leaves room for further problems in the result.
        Assert.Contains("the circle \"top\" has too many words", DiaryPageLayout.Problems(story));
        Assert.Contains("the board names \"ghost\", which is not a keyword", DiaryPageLayout.Problems(story));
    }

    [Theory]
    [InlineData(40, 40, 40, "a b c")]
    [InlineData(60, 103, 50, "a b c")]
    [InlineData(50, 130, 110, "a")]
    public void A_circle_widens_for_its_longest_word_as_far_as_its_row_allows(float a, float b, float c, string fitting)
    {
        var story = JSONUtils.ParseJSON("""
            {"keywords": {"a": {}, "b": {}, "c": {}},
             "diaryConfig": {"zones": [{"circle": "who", "words": ["a"]}, {"circle": "how", "words": ["b"]}, {"circle": "why", "words": ["c"]}]}}
            """);
        var widths = new Dictionary<string, float> { ["a"] = a, ["b"] = b, ["c"] = c };
        // The second argument measures a word; here it reads the widths from the test's row
        // instead of from a font.
        var layout = new DiaryPageLayout(story, (id, _) => widths[id]);

        var circles = new[] { "who", "how", "why" }.Select(name => layout.Circles[name]).ToList();
        // The outer edges of the row must stay where the layout without measured widths puts them,
        // so a circle can widen only at its neighbours' expense.
        Assert.Equal(new DiaryPageLayout(story).Circles["who"].Min.X, circles[0].Min.X, 0.01f);
        Assert.Equal(new DiaryPageLayout(story).Circles["why"].Max.X, circles[2].Max.X, 0.01f);
        // Neighbouring circles keep 13 between them, less a hundredth for rounding.
        Assert.All(circles.Zip(circles.Skip(1)), pair => Assert.True(pair.First.Max.X + 12.99f < pair.Second.Min.X));
        Assert.Equal(fitting, string.Join(' ', widths.Keys.Where(id => layout.Words[id].Width >= widths[id] - 0.01f)));
        // "a b c" has five characters, so a shorter string means that some word did not fit. That
        // is the row 50, 130, 110, where only a fits.
        if (fitting.Length < 5)
        {
            Assert.Equal(circles[1].Width, circles[2].Width, 0.01f); // what the row lacks, the long words lack alike
        }
        else if (a == b)
        {
            Assert.All(circles, circle => Assert.Equal(circles[0].Width, circle.Width, 0.01f));
        }
    }

    /// <summary>
    /// The parts are read when the sequence is enumerated, not when Shown is called.
    /// </summary>
    private static IEnumerable<bool> Shown(params string[] parts) => parts.Select(part => Page.Child(part)!.IsActive);
}
