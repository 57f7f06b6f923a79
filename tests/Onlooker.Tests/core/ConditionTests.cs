/*
 * Feeds lists of entries to processConditions and compares the ids of those that are kept. The
 * first test sets up one state of the game and tries single conditions against it; the second
 * covers nested lists and limits on the number of options.
 */
namespace Onlooker.Tests;

public sealed class ConditionTests : IDisposable
{
    private readonly Player _player = Player.NewGame();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void EachTestHoldsOrFailsAtItsEdge()
    {
        (main.day, main.hour, main.minutes, HungerController.hunger) = (4, 1, 59, 30.9f);
        // A variable counts for 'if' once it is set, even to "false". At 1:59 the span 22-2 runs
        // over midnight and still holds, while 22-1.5 ended at 1:30.
        main.instance.setVar("empty_a", true);
        main.instance.setVar("empty_b", "false");
        main.instance.setVar("work_x", 2);
        main.instance.setVar("work_y", 1);
        string[] holding =
        [
            "'if':'a,b'", "'ifNot':'c,d'", "'hourBetween':'22-2'", "'hourNotBetween':'2-22'", "'ifDay':'/4'", "'ifDay':'<4'", "'ifDay':'9'",
            "'ifWeek':2", "'checkHunger':'<30'", "'checkHunger':'>30'", "'checkHealth':'=0','checkHunger':'=30'", "'ifWork':3,'work':'x+y'",
            "'probability':99", "'ifStoryActive':true", "'ifStoryNotActive':false", "'haveNotWord':'w'",
            "'ifEmptyLinks':false", "'if':null",
        ];
        string[] failing =
        [
            "'if':'a,c'", "'ifNot':'c,a'", "'hourBetween':'22-1.5'", "'hourBetween':'9-17'", "'ifDay':'/5'",
            "'ifDay':'=3'", "'ifNotWeek':2",
            "'checkHunger':'>=31'", "'checkWork':3,'work':'x'", "'probability':-1", "'ifStoryNotActive':true", "'haveOneWord':'v,w'",
            "'ifVideo':'v'", "'ifMainLink':'x'", "'ifBranchNotEmpty':true",
        ];

        // Holding and failing tests run together, so one comparison catches both a wrongly dropped
        // entry and a wrongly kept one.
        Assert.Equal(holding, holding.Concat(failing).Where(test => Kept($"{{'id':'k',{test}}}") == "k"));
    }

    [Fact]
    public void ThenAndElseListsTakeAnEntrysPlaceAndCountForThemselves()
    {
        // With a and b kept, the outer limit of 2 is reached, so y gives way to its else list.
        // Inside the then list counting starts anew: b fits a limit of 1 and x does not.
        Assert.Equal("a b c e", Kept("""
            {'id':'a'}, {'maxOptions':2, 'then':[{'id':'b','maxOptions':1}, {'id':'x','maxOptions':1}]},
            {'maxOptions':2, 'id':'y', 'else':[{'id':'c'}]}, {'disabled':true, 'else':[{'id':'z'}]}, null, {'id':'e'}
            """));
        Assert.Null(main.instance.processConditions(null, null));
    }

    private static string Kept(string entries) => string.Join(' ', main.instance
        .processConditions(JSONUtils.ParseJSON($"{{'list':[{entries}]}}".Replace('\'', '"')).LikeList("list"), null)
        .Tables.Select(entry => entry["id"]));
}
