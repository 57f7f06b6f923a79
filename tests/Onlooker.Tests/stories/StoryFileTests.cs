/*
 * Checks how story files are normalised, handed out and validated. The first tests feed small
 * inputs to StoryNormaliser and StoriesSort and read back the changed data. The others run
 * CheckCommand.Findings on the content alone, with a broken file laid over a story, or with a
 * fixture full of mistakes, and compare its messages. StoriesSort keeps its list and pointer in
 * static fields, so the test that uses them sets both first.
 */
using Onlooker.Tools;

namespace Onlooker.Tests;

public sealed class StoryFileTests
{
    [Fact]
    public void ShorthandsAreSpeltOut()
    {
        var story = JSONUtils.ParseJSON("""
            {
              "keywords": { "a, b": { "text": "both", "isAddress": true }, "a": { "text": "own" }, "glued": {} },
              "recordings": { "s1,s2": { "text": "seen" } },
              "chats": { "talk": { "comments": "none", "1": {
                "text": "It is [a]the red house[/] or ([glued]this[/])",
                "editor": { "events": { "setVar": "x, y", "deleteVar": "z" } },
                "keywords": { "a,b": { "text": "[a]later[/] on" } } } } }
            }
            """);
        // Works in place: the assertions below read the same story object that was passed in.
        StoryNormaliser.completeStoryData(story);

        var (keywords, node) = (story.Table("keywords")!, story.Table("chats")!.Table("talk")!.Table("1")!);
        // "a" is given twice, by "a, b" and by itself: its own text wins, while isAddress still
        // comes from the shared entry. Its word is the text of the link in the chat, "the red
        // house", and not the "later" of the nested keyword.
        Assert.Equal(("own", "the red house", true),
            (keywords.Table("a")!["text"], keywords.Table("a")!["word"], keywords.Table("a")!["isAddress"]));
        // "b" has just the shared entry. The link to "glued" stands right against a bracket, and
        // no word is taken from it.
        Assert.Equal(("both", null), (keywords.Table("b")!["text"], keywords.Table("glued")!["word"]));
        // A comma list makes one record per name: "x, y" under setVar gives two with the value
        // "true", and deleteVar gives one with "unset".
        Assert.Equal(["x=true", "y=true", "z=unset"],
            node.LikeList("events").Tables.Select(record => $"{record["name"]}={record["value"]}"));
        Assert.Single(node.Table("keywords")!.LikeList("b"));
        Assert.Equal("seen", story.Table("recordings")!.Table("s2")!["text"]);
    }

    [Fact]
    public void StoriesAreHandedOutInOrderOrNotAtAll()
    {
        (StoriesSort.orderedStories, StoriesSort.orderedStoriesPointer) = (["one", "two", "Three"], 1);

        // The pointer stands at 1 of 3, so two stories are left. Asking for three gives null and
        // takes none, as the next call still gets both; after that the number available is 0.
        Assert.Null(StoriesSort.getStories(3));
        Assert.Equal(["two", "Three"], StoriesSort.getStories(2));
        // Positions count from 1 and ignore case, so "three" finds "Three" at 3, and an unknown
        // name gives null.
        Assert.Equal((0, 3, null),
            (StoriesSort.getAvailableStoriesNumber(), StoriesSort.getStoryPosition("three"), StoriesSort.getStoryPosition("four")));
    }

    [Fact]
    public void TheContentIsInOrder()
    {
        var findings = CheckCommand.Findings();
        Assert.True(findings.Count == 0, string.Join('\n', findings));
    }

    /// <summary>
    /// Lines and columns count from 1. In the first text the third line has four spaces, the six
    /// characters of "ines" with its quotes and a space, so the brace is at column 12. The second
    /// text is valid by itself but repeats an id that the story already has.
    /// </summary>
    [Theory]
    [InlineData("keywords.json", "{\n  \"keywords\": {\n    \"ines\" {", "keywords.json: line 3, column 12: Expected ':' instead of '{'")]
    [InlineData("more.json", """{ "metadata": { "id": "nightBaker" } }""", "more.json: line 1, column 17: Duplicate key 'id', which an earlier file gives")]
    public void AStoryFileThatCannotBeReadIsNamedOnceWithItsLine(string file, string text, string finding)
    {
        const string Folder = "stories/nightBaker/story";
        var overlay = Directory.CreateTempSubdirectory().FullName;
        Directory.CreateDirectory(Path.Combine(overlay, Folder));
        File.WriteAllText(Path.Combine(overlay, Folder, file), text);
        try
        {
            var findings = CheckCommand.Findings(overlay);
            // The whole list must equal this one finding, so a follow-up complaint caused by the
            // unreadable file would fail the test too.
            Assert.True(findings.SequenceEqual([$"{Folder}/{finding}"]), string.Join("\n", findings));
        }
        finally
        {
            Directory.Delete(overlay, recursive: true);
        }
    }

    [Fact]
    public void TheCheckNamesFilePlaceAndRuleOfEachMistake()
    {
        const string Story = "stories/faulty/story: ";
        const string Scene = Story + "script.scenes.first";
        // Except leaves the expected messages that the check did not give, so the failure shows
        // what is missing. Further findings in the fixture do not fail the test.
        Assert.Empty(new[]
        {
            "loc/en/faulty: faulty.line: a link must cover whole words",
            "loc/de/faulty: faulty.line: the entry is not translated",
            Scene + ".hour: it must be a text that holds a number",
            Scene + ".goto: there is no scene \"nowhere\"",
            Scene + ".script: a \"setValidVideo\" is never unset",
            Scene + ".script[0]: faultyA has no object \"ghost\"",
            Scene + ".script[1]: there is no step \"dance\"",
            Scene + ".script[2]: nothing reads the key \"loud\"",
            Scene + ".script[2].subanimation: \"man\" has no clip \"juggle\"",
            Scene + ".script[2].text: there is no keyword \"stranger\"",
            Scene + ".script[3].if: nothing sets the variable faulty_never",
            Story + "keywords.hidden: nothing teaches this keyword",
            Story + "keywords.hidden.text: there is no string faulty_absent",
            Story + "genericEvents.later[0].id: there is no entry of \"emails\" called \"lost\"",
            Story + "genericEvents.later[1]: there is no event type \"explode\"",
            Story + "news.article.image: stories/faulty/none: there is no file art/stories/faulty/none.svg",
            Story + "phoneCalls.call.1.texts[0].goto: there is no node \"2\"",
        }.Except(CheckCommand.Findings("tests/fixtures/faulty")));
    }
}
