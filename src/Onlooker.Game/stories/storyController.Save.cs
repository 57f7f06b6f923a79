namespace Onlooker.Game;

public sealed partial class storyController
{
    private const string NoScene = "_empty_";

    /// <summary>Its traffic is made up as it goes, so none of its objects is worth keeping.</summary>
    private const string StoryWithoutState = "snHighway";

    private JsonTable? storedData;

    /// <summary>The schedule as it stood when the sets were noted, which a save does not change.</summary>
    private JsonList notedSchedule = [];

    /// <summary>
    /// Notes how the sets and the schedule stand. A save during an action uses the note taken before it, since the scene will start
    /// again: a scene that the action has scheduled since is scheduled again when it plays once more.
    /// </summary>
    public JsonTable collectData()
    {
        notedSchedule = new JsonList(Schedule());
        return storedData = new JsonTable
        {
            ["time"] = notedSchedule,
            ["state"] = new JsonList(storyId == StoryWithoutState ? [] : Object.Children.Select(SetState.Capture)),
        };
    }

    /// <summary>The story's part of a saved day. A recording's picture goes into <paramref name="videoImages"/>.</summary>
    public JsonTable collectData(JsonTable videoImages)
    {
        var block = storedData != null && cameras.Any(camera => camera.HasActionAndNotWaiting) ? storedData : collectData();
        block["time"] = new JsonList(notedSchedule.Tables.Zip(Schedule(), (noted, now) => noted.ContainsKey("sceneId") ? noted : now));
        WriteSchedule(block);
        WriteCase(block);
        block["secondaryCamBought"] = secondaryCamBought;
        block["cameraPanStopped"] = cameraPanStopped;
        block["effectName"] = effectName;
        block["boughtWeek"] = boughtWeek;
        block["startDay"] = startDay;
        block["storyNumber"] = storyNumber;
        block["recordable"] = recordable;
        block["videoSnapshot"] = videoSnapshot == null ? null : new JsonList();
        if (videoSnapshot != null)
        {
            videoImages[storyId] = videoSnapshot;
            block["recordedVideo"] = recordedVideo;
        }

        return block;
    }

    public JsonTable getDebugData()
    {
        var data = new JsonTable
        {
            ["isPaused"] = isPaused,
            ["diaryState"] = diaryState,
            ["startDay"] = startDay,
            ["currentDay"] = $"{main.day - startDay + 1} gameday:{main.day}",
        };
        foreach (var (index, slot) in _slots.Index())
        {
            data[$"{index}_currentScene"] = slot.currentScene;
            data[$"{index}_lastScene"] = slot.lastScene;
            data[$"{index}_nextScene"] = slot.nextScene;
            if (SceneNamed(slot.nextScene) is { } scene)
            {
                data[$"{index}_nextSceneTime"] = scene["time"];
            }
        }

        return data;
    }

    private IEnumerable<JsonTable> Schedule() => _slots.Zip(cameras, (slot, player) => CameraEntry(slot, PlayerState(player)));

    private static JsonTable PlayerState(ScriptController player)
    {
        var state = new JsonTable
        {
            ["cameraPan"] = player.TryGet<cameraPan>()?.working ?? false,
            ["internalVarPointer"] = player.getInternalVarPointer(),
        };
        foreach (var (index, value) in player.InternalVars.Index())
        {
            state[InternalVarKey(index)] = value;
        }

        return state;
    }

    private static string InternalVarKey(int index) => $"internalVar{index + 1}";

    /// <summary>
    /// A camera whose scene was noted with the sets keeps that scene, so that it plays again on the sets it left; a camera that had
    /// nothing then keeps what it has now, at its own time.
    /// </summary>
    private void WriteSchedule(JsonTable block)
    {
        block["forceSceneDemoExecuted"] = forceSceneDemoExecuted;
        block["lastScene"] = new JsonList(_slots.Select(slot => slot.lastScene ?? ""));
        block["currentScene"] = new JsonList(_slots.Select(slot => slot.currentScene ?? ""));
        block["nextScene"] = new JsonList(_slots.Zip(block.List("time")!.Tables, (slot, noted) =>
            noted["sceneId"] as string ?? (string.IsNullOrEmpty(slot.nextScene) ? NoScene : slot.nextScene)));
        if (storyScenes != null)
        {
            var gotos = new JsonTable();
            foreach (var id in storyScenes.Keys.Where(id => SceneNamed(id)?["selectedGoto"] != null))
            {
                gotos[id] = SceneNamed(id)?["selectedGoto"];
            }

            block["selectedGotos"] = gotos;
        }
    }

    private JsonTable CameraEntry(CameraSlot slot, JsonTable playerState) => SceneNamed(slot.nextScene)?["time"] is { } time
        ? new JsonTable(playerState) { ["sceneId"] = slot.nextScene, ["time"] = Numbers.Text(time.ToFloat()) }
        : [];

    private void WriteCase(JsonTable block)
    {
        block["keywords"] = new JsonList(keywordsFound.Tables.Select(record => KeywordEntry(record["id"].ToText())).OfType<JsonTable>());
        block["diaryState"] = diaryState;
        block["diaryOpen"] = diaryOpen;
        block["hintConsumed"] = hintConsumed;
        block["miscData"] = miscData;
    }

    private JsonTable? KeywordEntry(string id)
    {
        if (DiaryWord(id) is not { } word)
        {
            return null;
        }

        var text = word.TryGet<TextRenderer>();
        var entry = new JsonTable { ["id"] = id, ["state"] = text?.Style.HasFlag(TextStyle.Bold) == false ? "normal" : "bold" };
        if (word.TryGet<keywordInterface>()?.relatedCircle is { Length: > 0 } zone)
        {
            entry["zone"] = zone;
        }

        if (id == TimeWord)
        {
            entry["text"] = text?.Text;
        }

        return entry;
    }
}
