/*
 * Handles records that set variables, award achievements, play sounds, load scenes and bring the
 * game to its end. EnableFbi and EndGame are linked by main.instance.fbi: the first sets it, the
 * second reads it to pick the eviction ending.
 */
namespace Onlooker.Game;

// Actions on variables and on the course of the game.
public static partial class EventActions
{
    private static Dictionary<string, Action<EventRun>> GameActions() => new()
    {
        ["setVar"] = SetVariables,
        ["achievement"] = run => SteamVOXIM.setAchievement(run.Text("achievement")),
        ["enableFBI"] = EnableFbi,
        ["setFbiKnock"] = _ => Music.setFbiKnock(),
        ["addEnding"] = run => main.Get<EndController>("endingGame").addEnd(run.Id, run.Story),
        ["endGame"] = EndGame,
        ["playSound"] = run => main.playSound(run.Text("sound")),
        ["debug"] = run => Log.Info("LOG: " + run.Text("string")),
        ["changeSceneEngine"] = run => Scene.Load(run.Text("scene")),
        ["openWeb"] = OpenWeb,
    };

    private static MusicController Music => main.Get<MusicController>("music");

    private static void SetVariables(EventRun run)
    {
        // With prefix "a", the name "x,y" sets a_x and a_y to the same value. Names are not
        // trimmed, so a space after the comma becomes part of the variable.
        var prefix = run.Is("useSC") ? run.Text("useSC") : run.Story.getStoryId();
        foreach (var name in run.Text("name").Split(','))
        {
            main.instance.setVarString($"{prefix}_{name}", run.Text("value"));
        }
    }

    private static void EnableFbi(EventRun run)
    {
        main.instance.fbi = true;
        Music.fadeIn();
        // No story is given, so matching records of all stories leave the queue.
        run.Queue.removeEvent("image", "Vecino");
    }

    private static void EndGame(EventRun run)
    {
        // "money" stands for an eviction and is swapped for one of two endings; other names pass
        // unchanged.
        var eviction = main.instance.fbi ? "landlordPostFbi" : "landlordPreFbi";
        main.instance.endGame(run.Text("ending") == "money" ? eviction : run.Text("ending"));
    }

    private static void OpenWeb(EventRun run)
    {
        App.OpenLink(main.genericConfig["webAddress"].ToText());
        Scene.Load("StartScene");
        run.IsStopped = true;
    }
}
