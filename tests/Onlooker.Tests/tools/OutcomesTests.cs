using Onlooker.Tools;

namespace Onlooker.Tests;

/// <summary>The story tool finds what a player can do in a story that changes its course, and what each needs.</summary>
public sealed class OutcomesTests
{
    private const string Story = """
        {
          "keywords": { "vera": { "clickEvents": [{ "type": "callTo", "id": "vera", "ifNot": "done" }] } },
          "phoneCalls": {
            "vera": {
              "1": { "texts": [{ "text": "s_ask~", "goto": "2" }, { "text": "s_bye~", "events": [{ "type": "addMoney", "q": 1 }] }] },
              "2": {
                "keywords": {
                  "clue,hint": { "goto": "3", "events": [{ "type": "setVar", "name": "told", "value": "true" }] },
                  "none": { "events": [{ "type": "changeScene", "scene": "lost" }] }
                }
              },
              "3": { "texts": [{ "text": "s_leave~", "events": [{ "type": "changeScene", "scene": "gone" }] }] }
            }
          },
          "emails": {
            "mission": {
              "reply": {
                "1200,1205": [{ "type": "changeScene", "scene": "noon" }],
                "default": [{ "type": "addEmail", "id": "wrong" }]
              }
            },
            "note": { "reply": { "cat,dog": [{ "type": "addEmail", "id": "thanks" }] } }
          },
          "script": { "scenes": { "later": { "script": [{ "if": "told", "id": "vera", "action": "say" }] } } }
        }
        """;

    [Fact]
    public void AnOptionDeepInATalkNeedsAndDoesWhatTheWayThereDid()
    {
        var outcomes = Outcomes.Of(JSONUtils.ParseJSON(Story)).ToDictionary(outcome => outcome.Name);

        // Saying goodbye pays but changes nothing that is read, and a wrong reply only brings a mail: neither is an outcome.
        Assert.Equal(["vera: ask clue,hint", "vera: ask none", "vera: ask clue,hint leave", "reply 1200... to mission"], outcomes.Keys);
        Assert.Equal(["vera"], outcomes["vera: ask none"].Ways.Single().Words);
        var told = outcomes["vera: ask clue,hint"];
        Assert.Equal([["vera", "clue"], ["vera", "hint"]], told.Ways.Select(way => way.Words.ToArray()));
        Assert.Equal(["setVar", "changeScene"], outcomes["vera: ask clue,hint leave"].Events.Tables.Select(step => step.Text("type")));
        Assert.Contains(told.Ways[0].Guards, guard => guard.Text("ifNot") == "done"); // the icon's own condition

        var reply = outcomes["reply 1200... to mission"];
        Assert.Equal([("1200", storyController.TimeWord), ("1205", storyController.TimeWord)], reply.Ways.Select(way => (way.Answer, way.Words.Single())));
    }

    [Fact]
    public void WhatDoesSomethingButChangesNoSceneIsNamedAsUnplayed()
    {
        // The goodbye pays and the wrong reply brings a mail: a player can do both, and no game plays either. An option with
        // no events at all ("ask" leads on but does nothing itself) is nothing a player does, and two words that give the
        // same reply are one thing done.
        Assert.Equal(["vera: bye", "reply default to mission", "reply cat... to note"], Outcomes.Unplayed(JSONUtils.ParseJSON(Story)));
    }
}
