/*
 * Reads back the table that collectData builds for a saved day. The cameras and slots must exist
 * already, since saved entries are matched to them by position. The order in setData matters: the
 * recording comes before the words, because the video word's id depends on it, and the facts come
 * before the sets, which look at diaryState. RestoreSchedule comes last and has the final say on
 * each slot's next scene.
 */
namespace Onlooker.Game;

public sealed partial class storyController
{
    /// <summary>Puts a story that has just been loaded back as a saved day has it.</summary>
    public void setData(JsonTable data)
    {
        // Saving puts the picture in a table of its own, so the caller must supply its bytes under
        // this key; without them recordedVideo is not read either.
        if (data["videoImage"] is byte[] picture)
        {
            (videoSnapshot, recordedVideo) = (picture, data.Table("recordedVideo"));
        }

        RestoreKeywords(data);
        RestoreFacts(data);
        RestoreTimes(data.List("time") ?? []);
        RestoreSets(data.List("state") ?? []);
        RestoreSchedule(data);
    }

    private void RestoreKeywords(JsonTable data)
    {
        foreach (var entry in data.List("keywords")?.Tables ?? [])
        {
            addKeyword(entry["id"].ToText());
            // addKeyword refuses an id that the story does not define, hence the check before the
            // word is looked up.
            if (checkKeyword(entry["id"].ToText()) && DiaryWord(entry["id"].ToText())?.TryGet<keywordInterface>() is { } word)
            {
                RestoreWord(word, entry);
            }
        }

        if (videoSnapshot != null)
        {
            NameVideoWord();
        }

        // addKeyword skips this step while a save is being loaded, so it is done once for all the
        // words.
        Diary.generateKeywords(this);
    }

    private void RestoreWord(keywordInterface word, JsonTable entry)
    {
        word.relatedCircle = entry["zone"] as string ?? word.relatedCircle;
        // A word saved as "normal" was no longer bold, which stands for seen; any other state
        // leaves it unseen.
        if (entry["state"] is "normal")
        {
            setSeen(entry["id"].ToText());
            word.setReaded();
        }

        // The clock's reading is not in the story file and comes from the save: "21:30" becomes
        // the text, and "2130" the textId.
        if (entry["id"] is TimeWord && entry["text"] is string time)
        {
            word.Get<TextRenderer>().Text = word.text = time;
            word.textId = time.Replace(":", "");
        }
    }

    private void RestoreFacts(JsonTable data)
    {
        cameraPanStopped |= data.Is("cameraPanStopped");
        secondaryCamBought = data.Is("secondaryCamBought");
        effectName = data["effectName"] as string ?? "";
        (boughtWeek, startDay, storyNumber) = (data.Int("boughtWeek"), data.Int("startDay"), data.Int("storyNumber"));
        (hintConsumed, miscData) = (data.Is("hintConsumed"), data.Table("miscData") ?? []);
        (diaryState, diaryOpen) = (data["diaryState"] as string ?? "", data.Is("diaryOpen"));
        // A save without this key keeps what setStory worked out from the story's recordings.
        recordable = data["recordable"] as bool? ?? recordable;
    }

    private void RestoreTimes(JsonList entries)
    {
        foreach (var (slot, player, entry) in _slots.Zip(cameras, entries.Tables))
        {
            slot.nextScene = entry["sceneId"] as string;
            // An empty entry means that the camera had no timed scene when it was noted, so its
            // player is left alone.
            if (slot.nextScene == null)
            {
                continue;
            }

            // The time goes into the scene's own record, which is also where CameraEntry reads it
            // when saving.
            SceneNamed(slot.nextScene)?["time"] = Numbers.Parse(entry["time"].ToText());
            player.setInternalVarPointer(entry["internalVarPointer"]?.ToInt() ?? player.getInternalVarPointer());
            for (var index = 0; index < player.InternalVars.Length; index++)
            {
                player.InternalVars[index] = entry[InternalVarKey(index)] as string;
            }
        }
    }

    private void RestoreSets(JsonList states)
    {
        foreach (var (camera, state) in Object.Children.Zip(states.Tables))
        {
            // A cancelled case gets the end marks in place of its saved set.
            if (diaryState == Cancelled)
            {
                showEndCamera(camera.SiblingIndex);
            }
            else
            {
                SetState.Restore(camera, state);
            }
        }
    }

    private void RestoreSchedule(JsonTable data)
    {
        forceSceneDemoExecuted = data.Is("forceSceneDemoExecuted");
        CopyToSlots("lastScene", (slot, id) => slot.lastScene = id);
        CopyToSlots("currentScene", (slot, id) => slot.currentScene = id);
        // Overrides what RestoreTimes put in the slot, including the null it leaves for a camera
        // without a timed scene. Run the other way round, such a camera would lose its next scene.
        CopyToSlots("nextScene", (slot, id) => slot.nextScene = id == NoScene ? null : id);
        // Looks one past the last slot: with two cameras, an entry at index 2 belongs to no camera
        // and is only logged.
        if (data.List("nextScene")?.ElementAtOrDefault(_slots.Length) is { } surplus)
        {
            Log.Error($"Failed init next scene {surplus}");
        }

        foreach (var (id, chosen) in data.Table("selectedGotos") ?? [])
        {
            SceneNamed(id)?["selectedGoto"] = chosen;
        }

        // Pairs by position and stops at the shorter side, so a slot without a saved entry keeps
        // its value.
        void CopyToSlots(string key, Action<CameraSlot, string?> set) =>
            _slots.Zip(data.List(key) ?? []).ToList().ForEach(pair => set(pair.First, pair.Second as string));
    }
}
