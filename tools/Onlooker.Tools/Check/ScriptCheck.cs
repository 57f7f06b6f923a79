/*
 * Walks a story's script and compares it with the template in sets, whose children are the
 * cameras. Run checks the sets, the metadata, the scenes and then the secondary scenes.
 * CheckScript finds the camera by its number and passes the steps to CheckSteps, which unfolds
 * conditions, groups and predefined actions until CheckStep gets a plain step. The kinds of the
 * steps travel back up the same way, so that CheckScript can judge their order. Camera names and
 * variables are added to the shared ContentCheck, so the stories of one run must use the same one.
 */
namespace Onlooker.Tools;

/// <summary>Checks a story's scenes, and each step against the set that it plays on.</summary>
internal sealed class ScriptCheck(ContentCheck content, Spot story, SceneObject sets)
{
    private static readonly string[] CommonStepKeys = ["id", "action", "param1", "instant", .. StoryCheck.ConditionKeys];
    private static readonly string[] ClipKeys = ["animation", "subanimation", "endAnimation", "endanimation"];

    /// <summary>
    /// The predefined actions being unfolded at the moment, innermost on top; meeting one of them
    /// again means a cycle.
    /// </summary>
    private readonly Stack<string> _expanding = [];

    private Spot Script => story["script"];

    private Spot Scenes => Script["scenes"];

    public void Run()
    {
        CheckSets();
        Script.MayOnlyHave("metadata", "scenes", "predefinedActions", "secondaryScenes");
        Script["metadata"].MayOnlyHave("cameras", "startScene", "startScene2", "startEvents");
        Script["metadata"].MustHave("cameras", "startScene");
        Script["metadata"]["startScene"].MustName(Scenes, "scene");
        // This one is optional: MustName accepts a missing value, and only startScene is also
        // demanded by MustHave.
        Script["metadata"]["startScene2"].MustName(Scenes, "scene");
        Scenes.Items.Where(scene => scene.Key != storyController.EndScene).ToList().ForEach(CheckScene);
        CheckSecondaryScenes(Script["secondaryScenes"]);
    }

    private void CheckSets()
    {
        var cameras = Script["metadata"]["cameras"];
        // The value must be a JSON number; the text "2" does not match the pattern.
        cameras.Must(cameras.Value is float count and (1 or 2) && count == sets.Children.Count,
            "the template's children must be this many cameras, 1 or 2");
        cameras.Must(sets.Has<storyController>(), "the template's root needs a storyController");
        // Pairs the first child with A and the second with B; further children get no letter and
        // are reported only by the count above.
        foreach (var (camera, letter) in sets.Children.Zip("AB"))
        {
            var spot = story with { Place = camera.Path };
            // Add returns false for a name that an earlier story or camera has already taken. It
            // also records the name, so this line must run only once for each camera.
            spot.Must(camera.Name.EndsWith(letter) && content.CameraNames.Add(camera.Name),
                $"a camera's name ends in {letter} and is unique in the game");
            spot.Must(camera.Children.DistinctBy(child => child.Name).Count() == camera.Children.Count,
                "two of its objects have the same name");
        }

        var (left, right) = (sets.Descendant("marginLeft"), sets.Descendant("marginRight"));
        // The margins must mirror each other, such as -4 and 4. If either is missing, the
        // comparison fails and the pan is reported.
        story["metadata"]["pan"].Must(
            !story["metadata"]["pan"].Exists || (sets.Children.Count == 1 && left != null && left.LocalX == -right?.LocalX),
            "only a single camera pans, between a marginLeft and a marginRight that are equally far out");
        foreach (var entry in story["staticTexts"].Items)
        {
            entry.Must(sets.Descendant(entry["gameObject"].Text ?? "")?.Has<TextRenderer>() == true, "the sets have no such text");
        }
    }

    private void CheckScene(Spot scene)
    {
        scene.MayOnlyHave(Spot.Words(
            "camera script hour day modify random hourThreshold goto keepFlow couldRepeat mustBeHidden startEvents finishEvents"));
        scene.MustHave("camera", "script", "hour", "modify");
        CheckHours(scene["hour"], scene["day"]);
        // The mode may be a single text or stand in a list or conditional list, so each possible
        // one is tested.
        foreach (var modify in Choices(scene, "modify"))
        {
            modify.Must(SceneTiming.Modes.ContainsKey(modify.Text ?? "?"), "there is no such way to read the hour");
            modify.Must(modify.Text != "random" || scene["random"].Exists, "it needs \"random\"");
        }

        Choices(scene, "goto").ForEach(next => next.MustName(Scenes, "scene"));
        // Searches the whole story, so the "scene" of a changeScene event counts as a way in, and
        // so does a scene's "goto" to itself. The scene "off" is exempt.
        scene.Must(story.Everything.Any(spot => spot.Key is "goto" or "scene" or "startScene" or "startScene2" && spot.Text == scene.Key)
            || scene.Key == "off", "nothing leads to this scene");
        CheckScript(scene["script"], scene["camera"]);
    }

    /// <summary>What a key may come to: its value, the values of its list, or those of its conditional list.</summary>
    private static List<Spot> Choices(Spot scene, string key) =>
        [.. scene[key].Everything.Where(spot => spot.Key == key && spot.Text != null)];

    /// <summary>
    /// Reads Text, which is null for a JSON number, whereas the hours of events go through ToText.
    /// Absent hours pass here, and MustHave reports those that are required.
    /// </summary>
    private static void CheckHours(params Spot[] hours) =>
        Array.ForEach(hours, hour =>
            hour.Must(!hour.Exists || Numbers.TryParse(hour.Text) != null, "it must be a text that holds a number"));

    private void CheckSecondaryScenes(Spot secondary)
    {
        if (secondary.Exists)
        {
            secondary["config"].MustHave("cam", "periodicity", "threshold");
            CheckHours(secondary["config"]["periodicity"], secondary["config"]["threshold"]);
            // The secondary scenes all play on the one camera named in their config.
            secondary["scenes"].Items.ToList().ForEach(scene => CheckScript(scene["script"], secondary["config"]["cam"]));
        }
    }

    private void CheckScript(Spot script, Spot cameraNumber)
    {
        // Cameras are numbered from 1, so 2 takes the second child. A 0 becomes index -1, which
        // yields null and is reported like a number that is too high.
        var camera = cameraNumber.Value is float number ? sets.Children.ElementAtOrDefault((int)number - 1) : null;
        if (cameraNumber.Must(camera != null, "there is no such camera"))
        {
            var kinds = CheckSteps(script, camera!, param: null).ToList();
            // LastIndexOf gives -1 for an absent kind, so a script with neither step passes. A set
            // at 3 with an unset at 5 passes too; a set at 5 after an unset at 3 fails, as does a
            // set with no unset.
            script.Must(kinds.LastIndexOf("setValidVideo") <= kinds.LastIndexOf("unsetValidVideo"), "a \"setValidVideo\" is never unset");
        }
    }

    /// <summary>Returns the kinds of the steps, in playing order.</summary>
    private List<string> CheckSteps(Spot steps, SceneObject camera, string? param) => [.. steps.Branches.SelectMany(step =>
        step["then"].Exists || step["action"].Text == "comment" ? []
        : step["actions"].Exists ? CheckGroup(step["actions"], camera)
        : step["action"].Text == "predefinedAction" ? CheckPredefined(step, camera, step["param1"].Text ?? param)
        : [CheckStep(step, camera, step["param1"].Text ?? param)])];

    private List<string> CheckGroup(Spot group, SceneObject camera)
    {
        group.Must(group.Items.All(step => !step["actions"].Exists && step["action"].Text != "predefinedAction"),
            "a group holds plain steps only");
        // The param1 of an enclosing action is not handed on, so in a group "{param1}" stands only
        // for the step's own param1.
        return CheckSteps(group, camera, param: null);
    }

    private List<string> CheckPredefined(Spot use, SceneObject camera, string? param)
    {
        var name = use["name"].Text ?? "";
        use["name"].MustName(Script["predefinedActions"], "predefined action");
        // Without this stop, an action that contains itself would recurse without end.
        if (!use.Must(!_expanding.Contains(name), "a predefined action cannot contain itself"))
        {
            return [];
        }

        // The name is on the stack only while its steps are checked, so using an action twice in a
        // row is no cycle. Each use is checked anew, since the camera and param1 may differ.
        _expanding.Push(name);
        var kinds = CheckSteps(Script["predefinedActions"][name], camera, param);
        _expanding.Pop();
        return kinds;
    }

    private string CheckStep(Spot step, SceneObject camera, string? param)
    {
        var action = step["action"].Text ?? "";
        if (step.Must(SceneSteps.Kinds.TryGetValue(action, out var kind), $"there is no step \"{action}\""))
        {
            // The kind is set only when the look-up succeeded, so it must not be used outside this
            // block.
            step.MustHave(["id", .. kind!.Required]);
            step.MayOnlyHave([.. CommonStepKeys, .. kind.Required, .. kind.Optional]);
            // A ">" in the id separates parent and child: "door>{param1}" with the param1 "key"
            // becomes "door/key". The parameter goes in last, so a ">" within it is kept.
            CheckActor(step, camera, (step["id"].Text ?? "").Replace('>', '/').Replace("{param1}", param ?? "(no param1)"));
            CheckMeaning(step, action);
        }

        return action;
    }

    private static void CheckActor(Spot step, SceneObject camera, string name)
    {
        var actor = camera.Child(name);
        // A name that still has a "{" holds a placeholder with no value here, so the step is
        // skipped without a finding.
        if (name.Contains('{')
            || !step.Must(actor != null || name == storyController.EmptyObject, $"{camera.Name} has no object \"{name}\""))
        {
            return;
        }

        foreach (var clip in ClipKeys.Select(key => step[key]).Where(clip => clip.Text?.Contains('{') == false))
        {
            // The empty object passes the test above without an actor, so any clip named for it is
            // reported here.
            clip.Must(actor?.TryGet<Animator>()?.Clips?.Find(clip.Text!) != null, $"\"{name}\" has no clip \"{clip.Text}\"");
        }

        step.Must(step["action"].Text != "changeAlpha" || actor?.Has<SpriteRenderer>() == true, "only a sprite fades");
        step.Must(step["action"].Text != "scroll" || actor?.Has<TextRenderer>() == true, "only a text scrolls");
    }

    private void CheckMeaning(Spot step, string action)
    {
        switch (action)
        {
            case "triggerEvents": step["events"].MustName(story["genericEvents"], "list of generic events"); break;
            // The form is the story's id, "_" and the name, as for setVar events, so that both
            // fill the same set.
            case "setVar": content.SetVariables.Add($"{story["metadata"]["id"].Text}_{step["name"].Text}"); break;
            case "wait":
                step.Must(step["time"].Exists || step["waitRandom"].Exists || step["waitToHour"].Exists, "a wait has a \"time\"");
                break;
            case "say" when step["text"].Text?.Split('~') is [var id, var line]:
                // If English has no such id, the line is compared with itself and passes. Texts
                // without exactly one "~" do not reach this case.
                step.Must(line == (content.Languages.English(id) ?? line),
                    "the English line must follow the \"~\", since it times the step");
                break;
        }
    }
}
