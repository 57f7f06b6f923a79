/*
 * Follows markup from the parser to the tap. RichText alone turns a marked-up string into clean
 * text and numbered events. TextController, which Sign puts on a scene object, fills in
 * placeholders and makes linked words tappable; a tap teaches the story the link's keyword and
 * sends an addWord flying to the diary. The parser test runs without a game, while the others
 * start a Player before they build anything in the scene.
 */
namespace Onlooker.Tests;

public sealed class RichTextTests
{
    [Theory]
    [InlineData("Hello [kw]box[/] now", "Hello box now", "")]
    [InlineData("<b><i>x</i></b> meççhome", "x me@home", "")]
    [InlineData("Ring_phone_ing_x_ done", "Ringing done", "4=phone 7=wait")]
    [InlineData("_changeVoiceB_Hi_x_", "Hi", "1=changeVoiceB 2=x")]
    [InlineData("[kw]Tea[/]_cup__end_!", "Tea!", "3=wait")]
    public void Markup_leaves_the_visible_characters_and_its_events(string markup, string clean, string events)
    {
        var text = new RichText(markup, _ => "FF0000");

        Assert.Equal(clean, text.Clean);
        // An event's key counts the clean characters before its marker: phone comes after the 4 of
        // "Ring" and the next after the 7 of "Ringing". A marker ahead of all text gets 1, and the
        // two in a row after "Tea" leave one event at 3.
        Assert.Equal(events, string.Join(' ', text.Events.Select(each => $"{each.Key}={each.Value}")));
        Assert.DoesNotContain('_', text.Shown);
    }

    [Fact]
    public void Placeholders_come_from_the_story_unless_a_table_is_given()
    {
        using var player = Player.NewGame();
        main.instance.setVar("nightBaker_who", "Ines");
        var text = Sign();

        text.setText("{%who} owes {%reward}", player.Story());
        Assert.Equal("Ines owes !reward", text.cleanText);

        // The table takes the place of the story's variables, so who is now unknown and shows as
        // !who. 150.7 is cut to 150, not rounded to 151, and goods_tea~ is looked up as a text.
        text.setText("{%who} owes {%reward} for {%item}", player.Story(), new JsonTable { ["reward"] = 150.7f, ["item"] = "goods_tea~" });
        Assert.Equal("!who owes 150 for Tin of tea", text.cleanText);
    }

    [Theory]
    [InlineData("en", "old cap")]
    [InlineData("es", "gorra vieja")]
    [InlineData("ru", "старая кепка")]
    [InlineData("de", "Mütze")]
    [InlineData("ch", "旧帽子")]
    [InlineData("ko", "낡은 모자")]
    public void A_tap_teaches_a_link_once_and_sends_it_to_the_diary(string language, string word)
    {
        using var player = Player.NewGame(new Options { Language = language });
        var text = Sign();
        text.setText($"1 [cap]{word}[/] 2", player.Story());
        var unknownLook = text.Get<TextRenderer>().Text;

        player.TapWord(word);
        // The second tap meets a word already known and must add neither a keyword nor another
        // flyer.
        player.TapWord(word);

        Assert.Equal(["cap"], player.Story().getKeywords().Tables.Select(found => found["id"]));
        Assert.NotEqual(unknownLook, text.Get<TextRenderer>().Text);
        var flyer = Assert.Single(Scene.FindAll<addWord>(), each => each.isMoving);
        Assert.Equal(word, flyer.Object.Children[0].Get<TextRenderer>().Text);
        var last = flyer.Object.Position;
        // Keeps the position of the last frame in flight, because the distance is to be judged
        // there and not from wherever the flyer is after it stops.
        player.AfterFrame = () => last = flyer.isMoving ? flyer.Object.Position : last;
        player.WaitUntil(() => !flyer.isMoving, seconds: 1);
        Assert.InRange(Vector2.Distance(last.AsVector2(), main.Require("diary").Position.AsVector2()), 0, 8);
    }

    [Theory]
    [InlineData(236)]
    [InlineData(-236)]
    public void A_word_learnt_at_the_edge_of_the_screen_sets_off_whole(float x)
    {
        using var player = Player.NewGame();
        var flyer = main.instance.addWord.getGameObject().Get<addWord>();
        // The screen reaches from -240 to 240, so at 236 a centred word would stick out; it has to
        // be moved inwards before it sets off.
        flyer.Object.Position = new Vector3(x, 0, -401);

        flyer.config("packed suitcase", main.Require("tplitemTextContainer"));
        flyer.startMoving();

        var word = flyer.Object.Children[0].Get<TextRenderer>().Bounds;
        Assert.True(word.Min.X >= -240 && word.Max.X <= 240, $"{word.Min.X}..{word.Max.X}");
        Assert.InRange(word.Width, 40, 200);
    }

    [Fact]
    public void Two_links_that_show_the_same_word_teach_their_own_keywords()
    {
        using var player = Player.NewGame();
        // Both links read the same, so finding the keyword by its visible text would mix them up;
        // the tap lands on the first and must teach cap alone.
        Sign().setText("[cap]thing[/] or else a [key]thing[/]", player.Story());

        player.TapWord("thing");

        Assert.True(player.Story().checkKeyword("cap"));
        Assert.False(player.Story().checkKeyword("key"));
    }

    [Fact]
    public void Only_the_characters_of_an_open_case_s_link_are_live()
    {
        using var player = Player.NewGame(new Options { Language = "ch" });
        var text = Sign();
        text.setText("一[cap]帽子[/]二", player.Story());
        // The link covers characters 1 and 2 of the four, with no spaces to mark where it begins
        // or ends.
        Assert.Equal([false, true, true, false], Live());

        player.Story().setEndDiary();
        text.restart();
        Assert.DoesNotContain(true, Live());

        IEnumerable<bool> Live() => Enumerable.Range(0, 4).Select(index => text.checkInterval(index, index, addWord: false));
    }

    private static TextController Sign()
    {
        var sign = new SceneObject("sign") { Position = new Vector3(0, 80, -390) };
        sign.Add<TextRenderer>();
        return sign.Add(new TextController { foregrounded = true });
    }
}
