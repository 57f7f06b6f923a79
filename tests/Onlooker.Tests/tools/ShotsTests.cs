/*
 * Runs ShotsCommand on small sets of pictures defined at the end of the class, and checks the exit
 * code, the report and the faults gathered in the Album. Each IShots prepares a game, may spoil
 * one thing on the page, and adds the picture to the album, where misplaced text turns up as a
 * fault. The pictures go to a temporary folder of the test case, which Dispose deletes.
 */
using Onlooker.Tools;

namespace Onlooker.Tests;

/// <summary>The pictures' tool fails, and says where, when a text leaves its box or runs into its circle on a diary page.</summary>
public sealed class ShotsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("shots").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("", 0)]
    [InlineData(", and about everything else that nobody asked about", 1)]
    public void ALineMadeTooLongFailsTheRunAndIsListedAtItsEndWithItsPicture(string lengthening, int exitCode)
    {
        var (album, report) = (new Album(_folder, "en"), new StringWriter());

        Assert.Equal(exitCode, ShotsCommand.Run(album, [new WikiShots(lengthening)], report));

        // The picture is written in both cases, so a failed run still leaves something to look at.
        Assert.True(File.Exists(Path.Combine(_folder, "wiki.png")));
        if (exitCode == 0)
        {
            Assert.Equal("", report.ToString());
        }
        else
        {
            var fault = Assert.Single(album.Faults);
            // A fault names the picture, then the path of the object in the scene, then the text
            // that does not fit.
            Assert.StartsWith("wiki: Game/Browser/holder/pages/Wiki/motto leaves its box: Probably true, and about", fault);
            // The report closes with the list of faults, so the last line is this one, indented by
            // two spaces.
            Assert.EndsWith($"  {fault}{Environment.NewLine}", report.ToString());
        }
    }

    /// <summary>
    /// An empty mishap leaves the page as the game lays it out and must give no fault, which shows
    /// that the other rows fail because of the one thing moved.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("a name pushed against its circle", "diaryWordcrake Mr Crake crosses the line of \"people\"")]
    [InlineData("a heading pushed into a corner", "bakery/caption The bakery crosses the line of \"bakery\"")]
    [InlineData("a sticker slid over a heading", "bakery/caption The bakery is covered by the picture \"basket\"")]
    public void A_diary_page_whose_words_or_headings_run_into_their_circles_fails_the_run(string mishap, string fault)
    {
        var album = new Album(_folder, "en");

        Assert.Equal(fault == "" ? 0 : 1, ShotsCommand.Run(album, [new PageShots(mishap)], new StringWriter()));

        Assert.Equal(fault == "" ? "" : "page: diaryObject/diaryStory/diarynightBaker/" + fault, string.Join("\n", album.Faults.Select(Unmeasured)));
    }

    [Theory]
    [InlineData("pawnTicket", "es")]
    [InlineData("pawnTicket", "de")]
    [InlineData("youBetYourLife", "es")]
    [InlineData("youBetYourLife", "ru")]
    [InlineData("gardenSnatchers", "ru")]
    public void A_filled_page_keeps_its_words_with_their_icons_and_its_headings_inside_their_circles(string story, string language)
    {
        var album = new Album(_folder, language);

        // The exit code is not looked at here: an empty fault list is the condition, and on
        // failure it shows which words are out of place.
        ShotsCommand.Run(album, [new FilledPageShots(story)], new StringWriter());

        Assert.Empty(album.Faults);
    }

    /// <summary>
    /// Cuts a fault at its first " (", so that "a (b)" becomes "a" and the expected texts need not
    /// hold measurements.
    /// </summary>
    private static string Unmeasured(string fault) => fault.Split(" (")[0];

    /// <summary>The first story's page with its first two circles filled, and one thing on it moved out of place.</summary>
    private sealed class PageShots(string mishap) : IShots
    {
        public void Take(Album album)
        {
            using var player = Player.NewGame(album.Options);
            player.Learn("barlows", "address", "loaves", "key", "ines", "teo", "crake");
            player.OpenDiary();
            player.Wait(1);
            var page = main.Require("diaryStory/diarynightBaker");
            var (name, caption) = (page.Child("diaryWordcrake")!, page.Child("bakery")!.Child("caption")!);
            switch (mishap)
            {
                case "a name pushed against its circle":
                    // Places the name half its own width from the right side of the circle's
                    // bounds, so that it runs over the line.
                    name.X = page.Child("people")!.Get<SpriteRenderer>().Bounds.Max.X - name.Get<TextRenderer>().Bounds.Width / 2;
                    // The keyword's bounds are brought up to date after the move, and one frame is
                    // played, before the picture is taken.
                    name.Get<keywordInterface>().updateBounds();
                    player.Step();
                    break;
                case "a heading pushed into a corner":
                    // Bounds are a rectangle, and a circle reaches its right side only at
                    // mid-height. A heading higher or lower can therefore be within the bounds and
                    // still cross the line.
                    caption.X = page.Child("bakery")!.Get<SpriteRenderer>().Bounds.Max.X - caption.Get<TextRenderer>().Bounds.Width / 2 - 2;
                    break;
                case "a sticker slid over a heading":
                    // Just the horizontal place changes, which is enough to bring the sticker over
                    // the heading.
                    page.Child("basket")!.X = caption.Position.X;
                    break;
            }

            album.Add("page", player);
        }
    }

    private sealed class FilledPageShots(string id) : IShots
    {
        public void Take(Album album)
        {
            var (player, story) = StoryRun.Start(id, album.Language);
            // A deconstructed variable cannot be declared with using, so this second name is what
            // disposes the player at the end.
            using var game = player;
            CatalogueShots.TakeDiary(album, player, story);
        }
    }

    private sealed class WikiShots(string lengthening) : IShots
    {
        public void Take(Album album)
        {
            using var player = Player.NewGame(album.Options);
            player.Learn("barlows");
            player.Search("barlows");
            // Lengthens the text on the open page before the picture is taken; an empty addition
            // leaves the page as it is and gives the run without faults.
            Scene.Find("Wiki/motto")!.Get<TextRenderer>().Text += lengthening;
            album.Add("wiki", player);
        }
    }
}
