/*
 * Drives the in-game browser through a simulated player: searching by one or two words, page
 * layout, scrolling, history and the shop. Results are read back from the scene's texts, bounds
 * and colliders, and from the story's keywords and variables. The test framework makes a new
 * instance for each test case, so each gets a new game and disposes it afterwards. Tests that need
 * a certain page write it as JSON into the story's keyword table, and must do so before they
 * search for the word.
 */
namespace Onlooker.Tests;

public sealed class BrowserTests : IDisposable
{
    private readonly Player _player = Player.NewGame();

    private static BrowserController Browser => main.Get<BrowserController>("Browser");

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData("ines", "www.mingle.example/profile/")]
    [InlineData("anselm", "www.doorbell.example/search/")]
    [InlineData("crake", "www.harrowmerewire.example/")]
    [InlineData("barlows", "www.knowall.example/")]
    [InlineData("ropewalk", "www.whereabouts.example/")]
    [InlineData("letter", "www.hotelmeridian.example")]
    public void A_word_opens_its_site_whose_links_can_be_learnt(string word, string address)
    {
        _player.Learn(word);

        _player.Search(word);

        Assert.StartsWith(address, _player.Read("dirBar"));
        Assert.False(_player.Diary.diaryOpen);
        // The links are looked up afresh on each turn. If a learnt link were still offered,
        // tapping it would add no keyword and the assertion would fail, so the loop cannot go
        // round forever on one link.
        while (Browser.Object.GetAllBelow<TextControllerWordInterface>()
            .Find(link => link.Enabled && _player.CanTap(link.Object)) is { } link)
        {
            var known = _player.Story().getKeywords().Count;
            _player.Tap(link.Object);
            Assert.True(_player.Story().getKeywords().Count > known);
        }
    }

    [Fact]
    public void Two_words_find_only_what_was_written_for_the_pair()
    {
        _player.Learn("ines", "key", "cap");
        // The pair is stored as key_ines but searched for below as ines, then key, so the order of
        // picking need not match the order in the table.
        Keywords["key_ines"] =
            Result("""{"type": "map", "text": "Back door"}""", """{"type": "setVar", "name": "found", "value": "true"}""");

        _player.Search("ines", "cap");
        // Both words are known, and ines has a site of its own, yet a pair without an entry finds
        // nothing rather than falling back to either word's page.
        Assert.True(_player.Sees("No results"));
        Assert.True(_player.Diary.diaryOpen);

        _player.Search("ines", "key");
        Assert.Equal("Back door", _player.Read("mapsText"));
        // The variable proves that the events stored beside the page were carried out, not only
        // that the page was shown.
        Assert.NotNull(main.instance.getVar("found", _player.Story()));
    }

    [Fact]
    public void A_page_s_animation_and_drag_area_end_with_the_page()
    {
        _player.Learn("ines", "key", "cap");
        main.setObject("knockingDoor", Scene.Named("knockingDoor").First());
        Keywords["key_ines"] = Result("""
            {"type": "web", "struct": [
                {"animationObject": "knockingDoor", "animation": "knocking", "pos": {"x": 0, "y": 0, "z": 0}},
                {"scrollRect": {"from": 0, "to": 80, "collider": {"sizeX": 100, "sizeY": 900, "centerX": 0, "centerY": -300}}}]}
            """);
        // This page brings nothing of its own, so an animation or drag area found after the second
        // search could only be left over from the first.
        Keywords["cap_ines"] = Result("""{"type": "web", "struct": []}""");

        _player.Search("ines", "key");
        var page = main.Require("freePage");
        Assert.Single(page.GetAllBelow<Animator>());
        var area = page.Get<BoxCollider>();
        Assert.Equal(new Vector2(100, 900), area.LocalBounds.Size);

        // Beyond the window the area takes no tap from what lies there.
        var window = main.Require("pages").Get<Mask>().Bounds;
        var taken = Player.Probes(area.Bounds).Where(point => Picking.Nearest(point, Camera.Main!.CullingMask) == area).ToList();
        // Assert.All passes on an empty list, so without this check an area that takes no tap
        // anywhere would look correct.
        Assert.NotEmpty(taken);
        Assert.All(taken, point => Assert.True(window.Contains(point)));

        _player.Search("ines", "cap");
        Assert.Empty(page.GetAllBelow<Animator>());
        // The scroll area and its collider stay on freePage from page to page and are only
        // switched off, so the test asks whether they are enabled, not whether they exist.
        Assert.False(page.Get<ScrollRect>().Enabled || page.Get<BoxCollider>().Enabled);
        Assert.Equal(0, main.Require("freePage/Web").LocalY);
    }

    [Fact]
    public void The_term_buttons_keep_what_was_picked()
    {
        _player.Learn("ines", "key");
        _player.Search("ines");
        _player.Tap("homeButton");
        // The word searched last is still held as the first term after going home, which is why a
        // search is possible before anything is picked.
        Assert.True(_player.CanTap("searchButtonSearch"));

        _player.Tap("searchButtonTerm1");
        _player.TapWhenReady("diaryWordines");
        _player.Tap("searchButtonTerm2");
        _player.WaitForDiary();
        // The word already taken as the first term is not offered for the second, so a pair of the
        // same word cannot be made.
        Assert.False(_player.CanTap("diaryWordines"));
        _player.Tap("diaryWordkey");

        Assert.Equal($"{main.getString("nightBaker_ines~")} + {main.getString("nightBaker_key~")}", _player.Read("searchButtonTermText"));

        // Closed without a pick, the diary leaves the search cleared.
        _player.Tap("searchButtonTerm2");
        _player.WaitForDiary();
        _player.Tap("closeAll");
        Assert.Equal("", _player.Read("searchButtonTermText"));
        Assert.False(_player.CanTap("searchButtonSearch"));
    }

    [Fact]
    public void A_word_hovered_in_the_diary_is_previewed_behind_a_page_unless_it_is_the_first_term()
    {
        _player.Learn("ines", "key");
        _player.OpenDiary();
        var (ines, key) = (Word("ines"), Word("key"));
        Browser.openSearchScreen(ines);
        Browser.OpenPage("map", new JsonTable { ["text"] = "Back door" });

        // Hovering over key previews the pair. Hovering over ines, already the first term, leaves
        // that preview standing, and null takes it away so that ines remains alone. Select is
        // lazy, so each hover is followed by its own reading before the next one starts.
        Assert.Equal(
            [$"{ines.text} + {key.text}", $"{ines.text} + {key.text}", ines.text],
            new[] { key, ines, null }.Select(word =>
            {
                Browser.searchScreenOver(word);
                return Browser.searchScreen.searchButtonTermText.Text;
            }));

        static keywordInterface Word(string id) => Scene.Named("diaryWord" + id).First().Get<keywordInterface>();
    }

    [Fact]
    public void The_search_screen_shown_while_the_browser_installs_types_once_it_is_in()
    {
        var installer = main.Get<installingAppInterface>("installingApp");
        // A new game has the browser ready, so the flag is cleared and an install started by hand
        // to get a search screen that has to wait.
        main.Get<installAppInterface>("desktopBrowser").appInstalled = false;
        installer.startInstall("");

        Browser.openSearchScreen();
        Assert.False(IsTyping());
        _player.WaitUntil(() => installer.getState() != "installing", seconds: 5);
        // The wait ends as soon as the state changes; one more frame lets the waiting search
        // screen react to it.
        _player.Step();
        Assert.True(IsTyping());

        // Typing is recognised by its sound: a child of soundContainer whose name begins with
        // Teclas and whose source is playing.
        static bool IsTyping() => main.Require("soundContainer").Children
            .Any(sound => sound.Name.StartsWith("Teclas", StringComparison.Ordinal) && sound.Get<SoundSource>().IsPlaying);
    }

    [Fact]
    public void Back_and_next_walk_the_history_and_a_new_page_cuts_it_short()
    {
        _player.Learn("ines", "anselm");
        _player.Search("ines");
        _player.Search("anselm");

        // The walk starts on doorbell. The first back lands on rummage and only the second on
        // mingle, so the search page between the two sites has its own place in the history. Going
        // home from mingle opens a new page there, which drops what lay ahead, so the last next
        // has nowhere to go and stays on rummage.
        Assert.Equal(["rummage", "mingle", "rummage", "mingle", "rummage", "rummage"],
            Walk("back", "back", "next", "back", "home", "next"));

        List<string> Walk(params string[] buttons) => [.. buttons.Select(button =>
        {
            _player.Tap(button + "Button");
            return _player.Read("dirBar").Split('.')[1];
        })];
    }

    [Fact]
    public void A_history_button_can_be_veiled_and_still_walks()
    {
        _player.Learn("ines", "anselm");
        _player.Search("ines");
        _player.Search("anselm");
        var (back, veil) = (main.Require("backButton").Get<browserButtonInterface>(), main.Require("backButton").Get<SpriteRenderer>());
        Assert.False(veil.Enabled);

        // The renderer on the button itself draws the veil, while backLook draws the button and
        // stays enabled. Veiling changes only the look: the tap below still leaves doorbell for
        // the rummage page before it.
        back.setDesactive();
        Assert.Equal((true, back.desactive), (veil.Enabled, veil.Sprite));
        Assert.True(main.Require("backLook").Get<SpriteRenderer>().Enabled);
        _player.Tap("backButton");
        Assert.Contains("rummage", _player.Read("dirBar"));

        back.setActive();
        Assert.False(veil.Enabled);
    }

    [Fact]
    public void A_long_article_scrolls_to_its_end_and_starts_at_the_top_again()
    {
        _player.Learn("key");
        // The link comes after 2000 characters of filler, so it can be reached only when the page
        // has been scrolled to its end.
        var article = string.Concat(Enumerable.Repeat("word ", 400)) + "[cap]end[/]";
        Keywords.Table("key")!["browser"] = Result($$"""{"type": "new", "title": "Long", "text": "{{article}}"}""")["browser"];
        _player.Search("key");
        var area = Scene.Find("News")!.Get<ScrollRect>();

        var (thumb, bar) = (main.Require("thumb"), area.Scroll);
        _player.Drag(new Vector2(120, 0), new Vector2(120, 30));
        Assert.Equal(30, area.MoveTransform.LocalY, tolerance: 3);
        // The thumb's place is the page's Percent laid between the two borders of the bar, 0 at
        // the top and 1 at the bottom.
        Assert.Equal(Maths.Lerp(bar.TopBorder, bar.BottomBorder, area.Percent), thumb.LocalY, tolerance: 0.01f);
        // One step of the wheel takes the page 18 units back towards its top, from about 30 to
        // about 12.
        _player.TurnWheel(1);
        Assert.Equal(12, area.MoveTransform.LocalY, tolerance: 3);
        Assert.False(_player.Diary.diaryOpen);

        // Laid out again, the page keeps its place while the thumb starts from the top.
        area.Init(area.From, area.To);
        _player.Step();
        Assert.Equal(12, area.MoveTransform.LocalY, tolerance: 3);
        Assert.Equal(bar.TopBorder, thumb.LocalY);
        var before = area.Percent;
        // Holding the button moves the page by 0.3 of its range a second, and brings the thumb,
        // left at the top by Init, back in line with the page.
        _player.Hold("towardsEnd", seconds: 1);
        Assert.Equal(before + 0.3f, area.Percent, tolerance: 0.02f);
        Assert.Equal(Maths.Lerp(bar.TopBorder, bar.BottomBorder, area.Percent), thumb.LocalY, tolerance: 0.01f);

        // Held at the end, the page goes a frame's step beyond it, and no further.
        _player.Hold("towardsEnd", seconds: 3);
        // At 0.3 of the range a second, the upper bound is a tenth of a second's travel: 6 units
        // for a range of 200. The lower bound proves that the page does pass its end, while the
        // thumb below stops exactly at its border.
        Assert.InRange(area.MoveTransform.LocalY - area.To, 0.001f, 0.3f * (area.To - area.From) * 0.1f);
        Assert.Equal(bar.BottomBorder, thumb.LocalY);

        // The article is taller than the screen, so its last word is looked for in it alone.
        var text = Scene.Find("newAllText")!.Get<TextRenderer>();
        // Characters is indexed like PlainText, which has no markup, so the index found in the
        // text picks the glyph. The middle of its box is then taken from the text's own space to
        // the world for the tap.
        var end = text.Layout.Characters[text.Layout.PlainText.LastIndexOf("end", StringComparison.Ordinal)];
        _player.TapAt(Vector2.Transform((end.TopLeft + end.BottomRight) / 2, text.Object.ToWorld));
        Assert.True(_player.Story().checkKeyword("cap"));
        Assert.Equal(1, area.Percent);

        // Leaving the page and returning by the history lays it out anew, and this time the old
        // scroll position is not kept.
        _player.Tap("backButton");
        _player.Tap("nextButton");
        Assert.Equal(0, area.Percent);
    }

    [Fact]
    public void A_web_page_lays_grey_under_a_known_word_and_white_under_a_new_one()
    {
        _player.Learn("key");
        _player.Learn("cap");
        Keywords.Table("key")!["browser"] = Result("""
            {"type": "web", "url": "www.marks.example", "struct": [
                {"text": "[cap]Known[/] and [anselm]Anselm[/]", "size": 100, "pos": {"x": 0, "y": 40, "z": 0}}]}
            """)["browser"];
        _player.Search("key");

        var underlays = main.Require("Web").GetAllBelow<SpriteRenderer>(includeInactive: true).Where(mark => mark.Name == "underlay");
        // The words are sorted from left to right, so the known one comes first. Alpha is set to 1
        // on both sides because only the colour is being compared.
        Assert.Equal(
            [new Color(0.796875f, 0.796875f, 0.796875f), Color.White],
            underlays.OrderBy(mark => mark.Object.X).Select(mark => mark.Color with { A = 1 }));
    }

    [Fact]
    public void A_short_article_keeps_the_subtitle_s_gap_and_does_not_scroll()
    {
        Open("""{"type": "new", "title": "Short", "text": "Body"}""");

        // No subtitle is given, yet the four line breaks between title and body remain, so the
        // body starts at the same distance as under a subtitle.
        Assert.Equal("Short\n\n\n\nBody", _player.Read("newAllText"));
        var area = Scene.Find("News")!.Get<ScrollRect>();
        Assert.False(area.Enabled || area.Get<Collider>().Enabled);
        Assert.False(main.IsShown("scrollPanel"));
    }

    [Fact]
    public void A_middling_article_is_taken_hold_of_over_its_own_height()
    {
        Open($$"""{"type": "new", "title": "Middling", "text": "{{string.Concat(Enumerable.Repeat("word ", 40))}}"}""");

        // The area to drag is expected to be the text's height plus 40, not a fixed size. The
        // range check after it fails first if a change of font or layout makes this text no longer
        // a middling one.
        var height = main.Get<TextRenderer>("newAllText").LocalBounds.Height + 40;
        var area = Scene.Find("News")!.Get<BoxCollider>();
        Assert.InRange(height, 100, 160);
        Assert.True(area.Enabled);
        Assert.Equal(height, area.LocalBounds.Height, tolerance: 0.01f);
    }

    /// <summary>
    /// Without a header picture all three layers are shown, with or without a bottom picture. With
    /// a header, a page without facts needs one layer, a single filled fact makes it two, and a
    /// bottom picture makes it three.
    /// </summary>
    [Theory]
    [InlineData(false, "", false, 3)]
    [InlineData(false, "", true, 3)]
    [InlineData(true, "", false, 1)]
    [InlineData(true, "Born 1901", false, 2)]
    [InlineData(true, "", true, 3)]
    public void An_encyclopaedia_page_shows_as_much_of_its_box_as_its_pictures_and_facts_ask(
        bool header, string field, bool bottom, int layers)
    {
        // The quotes belong to the value, so that the whole of it can give way to a bare false for
        // the header or to an empty string for the bottom.
        var image = "\"browser/stock#bannerPlum\"";
        Open($$"""
            {"type": "wiki", "pageName": "Ropewalk", "pageCategory": "Place", "pageText": "Text", "dataField1": "{{field}}",
             "dataField2": "", "dataField3": "", "dataField4": "", "imageHeader": {{(header ? image : "false")}},
             "imageBottom": {{(bottom ? image : "\"\"")}}}
            """);

        // The layers add up instead of replacing each other: for 2, two of them must be shown and
        // the second must be one of those.
        Assert.Equal(layers, Enumerable.Range(1, 3).Count(layer => main.IsShown($"wikiBackground{layer}")));
        Assert.True(main.IsShown($"wikiBackground{layers}"));
    }

    [Fact]
    public void A_profile_s_job_line_follows_a_status_of_several_lines()
    {
        Open("""
            {"type": "metayou", "name": "Ines", "phone": "", "email": "", "job": "Baker",
             "status": "Up before the sun again, and the ovens are still cold, so this will be a long one"}
            """);

        var (status, job) = (main.Get<TextRenderer>("metayouStatus"), main.Get<TextRenderer>("metayouJob"));
        // The job line can only be seen to follow the status if the status wraps, so this is
        // checked before the two positions are compared.
        Assert.True(status.Layout.Lines.Count > 1);
        Assert.Equal(status.Bounds.Min.Y, job.Object.Y, tolerance: 0.01f);
    }

    [Fact]
    public void A_free_page_s_text_takes_its_named_font_and_justification_and_the_page_is_drawn_flatter()
    {
        Open("""
            {"type": "web", "url": "www.plain.example", "struct": [
                {"text": "Plain words set edge to edge in a narrow box", "size": 70, "font": "Mono", "alignment": "justified",
                 "verticalAlignment": "bottom", "wrap": {"width": 60, "height": 20}, "pos": {"x": 0, "y": 0, "z": 0}},
                {"text": "Aside", "size": 70, "verticalAlignment": "top", "pos": {"x": 0, "y": 40, "z": 0}}]}
            """);

        // A text on a free page is an object named after its own words, which is how both texts
        // are found here.
        var text = main.Get<TextRenderer>("Plain words set edge to edge in a narrow box");
        Assert.Equal((TextAlign.Justify, VerticalAlign.Bottom, "Mono", 70f), (text.Align, text.VerticalAlign, text.Font.Name, text.Layout.FontSize));
        var aside = main.Get<TextRenderer>("Aside");
        // The aside has no wrap box, and the top alignment it asks for is expected to have no
        // effect.
        Assert.Equal((TextAlign.Center, VerticalAlign.Middle), (aside.Align, aside.VerticalAlign));
        Assert.Equal(0.92f, main.Require("freePage/Web").LocalScale.Y);
    }

    [Theory]
    [InlineData(LangController.EN, "third key")]
    [InlineData(LangController.DE, "Dritter Schlüssel")]
    [InlineData(LangController.RU, "Третий ключ")]
    public void A_keyword_that_heads_a_page_begins_as_the_language_begins_a_heading(string language, string heading)
    {
        main.instance.lang.changeLang(language);
        Open("""
            {"type": "web", "url": "www.plain.example", "struct": [
                {"text": "nightBaker_key~", "size": 150, "pos": {"x": 0, "y": 60, "z": 0}}]}
            """);
        // The object carries the string's id without the closing tilde, while the text it shows is
        // the translated one.
        Assert.Equal(heading, _player.Read("nightBaker_key"));

        Open("""{"type": "wiki", "pageName": "nightBaker_key~", "pageCategory": "nightBaker_cap~", "pageText": "nightBaker_cap~"}""");
        // Only the page's name is held to the form of a heading; the category must equal the
        // string just as getString returns it.
        Assert.Equal((heading, main.getString("nightBaker_cap~")), (_player.Read("wikiName"), _player.Read("wikiCategory")));
    }

    [Fact]
    public void A_free_page_scrolls_to_a_link_that_was_clipped()
    {
        _player.Learn("key");
        Keywords.Table("key")!["browser"] = Result("""
            {"type": "web", "url": "www.long.example", "struct": [
                {"image": "browser/stock#bannerPlum", "pos": {"x": 0, "y": 66, "z": 0}},
                {"text": "[cap]Footer[/]", "size": 100, "pos": {"x": 0, "y": -120, "z": 0}},
                {"scrollRect": {"from": 0, "to": 50}}]}
            """)["browser"];
        _player.Search("key");
        _player.TapWord("Footer");
        // The footer lies below the window until the page is scrolled, so a tap at its place must
        // teach nothing.
        Assert.False(_player.Story().checkKeyword("cap"));

        // The drag starts 12 units below the towardsTop button, so it takes hold of the scroll bar
        // and not of the page.
        _player.Drag(_player.PointOn("scrollPanel/towardsTop") - new Vector2(0, 12), new Vector2(183, -46));
        _player.TapWord("Footer");

        Assert.True(_player.Story().checkKeyword("cap"));
    }

    /// <summary>
    /// Closed tags vanish but an unclosed one stays, so "[a]\n[b] and [a] [c" becomes a line break
    /// followed by "-and--[c". Spaces, including the no-break kind, turn into hyphens, while line
    /// breaks and existing hyphens are kept. Punctuation and the invisible word joiner are dropped.
    /// Of the accented letters in the first case, ñ becomes n but ó and í stay.
    /// </summary>
    [Theory]
    [InlineData("[id]Cañón Río's[/],", "Canón-Ríos")]
    [InlineData("Top of\nthe hill", "Top-of\nthe-hill")]
    [InlineData("[a]\n[b] and [a] [c", "\n-and--[c")]
    [InlineData("Последний вальс в\u00a0«Сливе»", "Последний-вальс-в-Сливе")]
    [InlineData("Der Tag, an dem „Haus\u00a0Herbstruh“ tanzte", "Der-Tag-an-dem-Haus-Herbstruh-tanzte")]
    [InlineData("陈\u2060小姐的店", "陈小姐的店")]
    [InlineData("《港口报》：法院，当铺、码头", "港口报：法院当铺码头")]
    [InlineData(
        "The flood mark of eighty-six years ago, when a baby was born on the roof",
        "The-flood-mark-of-eighty-six-years-ago-when-a-baby-was-born-on-the-roof")]
    public void An_address_drops_markup_and_punctuation_whatever_its_length(string text, string address) =>
        Assert.Equal(address, WebAddress.Clean(text));

    [Theory]
    [InlineData("home", 12, true)]
    [InlineData("gifts", 15, false)]
    public void A_parcel_is_paid_for_and_the_story_reacts_or_the_shop_writes(string section, float price, bool isExpected)
    {
        _player.Learn("address");
        var money = main.money;
        OpenFirstItemOf(section);
        _player.Tap("shopPopUpBuy");
        // The first tap on the buy button comes before an address is chosen, and must not cost
        // anything.
        Assert.Equal(money, main.money);

        _player.Tap("shopPopUpAddressBg");
        _player.TapWhenReady("diaryWordaddress");
        _player.TapWhenReady("shopPopUpBuy");

        Assert.Equal(money - price, main.money);
        Assert.Equal(isExpected, main.instance.getVar("parcel", _player.Story()) != null);
        // An order the story does not react to is answered by mail instead, so the clock is moved
        // on to 11:54 and the mailbox opened to wait for it.
        if (!isExpected)
        {
            _player.SkipTo(day: 0, hour: 11.9f);
            _player.Wait(1);
            main.winManager.openApp("Email");
            _player.WaitUntil(() => _player.Sees("About your parcel"), seconds: 10);
        }
    }

    [Fact]
    public void Nothing_is_sold_without_money()
    {
        // One less than the 12 that the first item of this section costs.
        main.money = 11;
        OpenFirstItemOf("home");

        _player.Tap("shopPopUpAddressBg");

        Assert.False(_player.Diary.diaryOpen);
        Assert.False(_player.CanTap("shopPopUpBuy"));
    }

    [Fact]
    public void An_analgesic_withdrawn_while_it_is_on_offer_can_no_longer_be_bought()
    {
        OpenFirstItemOf("drugs");
        // This shows that the button works before the event, so its loss afterwards is due to the
        // withdrawal and not to a lack of money.
        Assert.True(_player.CanTap("shopPopUpBuy"));

        _player.Happen("""{"type": "disableNolopaine"}""");
        Assert.False(_player.CanTap("shopPopUpBuy"));
    }

    /// <summary>
    /// What counts is the section on show, not the item ordered: a change to the tequila, in row 2
    /// of drinks, puts away an order for row 1, but leaves one in the home section alone.
    /// Withdrawing the analgesic is the exception, as an order for another item in drugs stays
    /// open.
    /// </summary>
    [Theory]
    [InlineData("drinks", 1, "disableTequila", true)]
    [InlineData("drinks", 1, "enableTequila", true)]
    [InlineData("home", 1, "activateHerbicide", true)]
    [InlineData("home", 1, "disableTequila", false)]
    [InlineData("drugs", 2, "disableNolopaine", false)]
    public void A_change_of_stock_in_the_listed_section_puts_away_the_order_with_a_pop(
        string section, int row, string change, bool isPutAway)
    {
        _player.OpenShop();
        _player.Tap(section + "Section");
        _player.Tap($"shopItem{row}/shopItemListBuyButton");
        Assert.False(IsPopping());

        _player.Happen($$"""{"type": "{{change}}"}""");
        Assert.Equal((!isPutAway, isPutAway), (main.IsShown("shopPopUp"), IsPopping()));

        // The sound's object may not exist before the first pop, and that counts as silence.
        static bool IsPopping() => Scene.Find("soundContainer/alpha_Suck Pop Message2")?.Get<SoundSource>().IsPlaying ?? false;
    }

    [Fact]
    public void Changes_of_stock_are_saved_but_the_tequila_comes_back()
    {
        _player.Happen("""{"type": "disableTequila"}, {"type": "activateHerbicide"}, {"type": "disableNolopaine"}""");
        _player.OpenShop();
        Assert.False(IsSold("drinks", 2));
        _player.SaveAndReload();
        _player.OpenShop();

        // The tequila was off sale before saving and is sold again after loading, whereas the
        // herbicide stays on the shelf and the analgesic stays withdrawn.
        Assert.Equal([true, true, false], new[] { ("drinks", 2), ("home", 4), ("drugs", 1) }.Select(item => IsSold(item.Item1, item.Item2)));

        bool IsSold(string section, int row)
        {
            _player.Tap(section + "Section");
            _player.Tap($"shopItem{row}/shopItemListBuyButton");
            var isSold = _player.CanTap("shopPopUpBuy");
            // The order is closed again so that the next call can reach the section buttons and
            // the list.
            _player.Tap("shopPopUpClose");
            return isSold;
        }
    }

    /// <summary>
    /// Looked up at each use, so it belongs to the story that is loaded at that moment.
    /// </summary>
    private JsonTable Keywords => _player.Story().getStoryData().Table("keywords")!;

    private void Open(string page)
    {
        _player.Learn("key");
        // Only the browser part of the entry is replaced; whatever else the word has in the story
        // stays as it was.
        Keywords.Table("key")!["browser"] = Result(page)["browser"];
        _player.Search("key");
    }

    /// <summary>
    /// Both arguments are pasted inside arrays, so each may hold several objects separated by
    /// commas, or none. The space before the last brace is needed, since two closing braces
    /// together would end an interpolation in this kind of literal.
    /// </summary>
    private static JsonTable Result(string page, string events = "") =>
        JSONUtils.ParseJSON($$"""{"browser": {"data": [{{page}}], "events": [{{events}}]} }""");

    private void OpenFirstItemOf(string section)
    {
        _player.OpenShop();
        _player.Tap(section + "Section");
        _player.Tap("shopItem1/shopItemListBuyButton");
    }
}
