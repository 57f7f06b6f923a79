/*
 * Holds one story's table to the rules for its data, and reports each breach at the Spot where it
 * was found. Run is the way in: it tests the top-level keys and the id, then the talks and
 * pictures of any story, and goes on to the camera parts only when the story is not the generic
 * one. There the template's prototype is loaded once and handed to the object, script and keyword
 * checks. The variables that the story sets and tests are added to collections on the shared
 * ContentCheck, which gathers them across stories.
 */
namespace Onlooker.Tools;

/// <summary>Checks one story's folder.</summary>
internal sealed class StoryCheck(ContentCheck content, string id, Spot story)
{
    public static readonly string[] ConditionKeys = [.. Condition.Keys];

    private static readonly string[] PictureKeys = ["image", "imageHeader", "imageBottom", "sprite"];

    public void Run()
    {
        story.MayOnlyHave(Spot.Words(
            "metadata script keywords diaryConfig chats phoneCalls chatConfig emails news preNews "
            + "prizes items recordings genericEvents staticTexts tips"));
        // NoteVariables joins the id and a name with "_". With underscores in ids, story "a" with
        // the name "b_c" and story "a_b" with the name "c" would both give "a_b_c".
        story.Must(story["metadata"]["id"].Text == id && !id.Contains('_'), "metadata.id must be the folder's name, without \"_\"");
        content.Languages.CheckIdsIn(story);
        CheckTalks();
        CheckPictures();
        if (id != main.GenericStoryId)
        {
            CheckCameraStory();
        }

        new EventCheck(content, story).CheckAllIn(story);
    }

    private void CheckCameraStory()
    {
        story.MustHave("script", "keywords", "diaryConfig");
        story["metadata"].MayOnlyHave(Spot.Words(
            "id tmpContainer hint pan panSpeed panWait panWaitLeft panWaitRight panInitPosition "
            + "defaultVideoResponse repeatedVideo onlyOneVideo difficulty interest"));
        var container = story["metadata"]["tmpContainer"];
        // Without a prototype the three checks that need one are skipped, while mails, deliveries
        // and variables are still looked at.
        var sets = container.Load(() => Template.Load($"stories/{id}/Story{container.Text}"))?.Prototype;
        if (sets != null)
        {
            content.CheckObjects(story, sets);
            new ScriptCheck(content, story, sets).Run();
            new KeywordCheck(content.Languages, story, sets).Run();
        }

        CheckMails();
        CheckDeliveries();
        NoteVariables();
    }

    private void CheckTalks()
    {
        foreach (var talk in story["phoneCalls"].Items.Concat(story["chats"].Items))
        {
            TalkCheck.Check(talk, story);
            talk["1"]["config"].MustName(story["chatConfig"], "contact");
        }

        foreach (var call in story["phoneCalls"].Items)
        {
            call.MustHave("1", "endConversation");
            var voice = call["1"]["voice"];
            // A call without a voice passes; a named one needs at least one sound under its path.
            voice.Must(!voice.Exists || Resources.List(ResourceKind.Sound, $"phoneVoices/{voice.Text}").Any(), "there is no such voice");
        }

        story["chatConfig"].Items.ToList().ForEach(contact => contact.MustHave("name", "image"));
    }

    private void CheckPictures()
    {
        // A visitor's and the board's "image" are names, not paths.
        foreach (var picture in story.Everything.Where(spot => PictureKeys.Contains(spot.Key) && spot.Text?.Contains('/') == true))
        {
            picture.Load(() => Sprite.Load(picture.Text!));
        }
    }

    private void CheckMails()
    {
        story["emails"].Items.ToList().ForEach(mail => mail.MustHave("email", "subject", "text"));
        if (story["emails"]["mission"] is not { Exists: true } mission)
        {
            return;
        }

        mission.MustHave("caducity", "onExpire", "reply");
        mission["reply"].MustHave("default");
        foreach (var reply in mission["reply"].Items.Where(reply => reply.Key != "default"))
        {
            // One key may list several answers, as in "0930,word", and each part has to pass by
            // itself.
            reply.Must(reply.Key.Split(',').All(CanAnswerMail),
                "only a main keyword, an address or a time in four digits can answer a mail");
            // A reply without any events fails here too, unless the mission has "specialMission":
            // the missing first event gives null, which is not true.
            reply.Must(
                mission["specialMission"].Exists || reply.Items.FirstOrDefault()?["hour"].Text?.StartsWith('+') == true,
                "a reply that pays begins with an event at an hour such as \"+1\"");
        }
    }

    /// <summary>
    /// The word's form is enough for a time: "0930" passes, "930" and "9:30" do not. Its range is
    /// not looked at.
    /// </summary>
    private bool CanAnswerMail(string word) =>
        KeywordCheck.MainWords(story).Contains(word) || story["keywords"][word]["isAddress"].Exists
            || (word.Length == 4 && word.All(char.IsDigit));

    private void CheckDeliveries()
    {
        foreach (var item in story["items"].Items)
        {
            item.Must(item.Key == "default" || content.Shop.Items.Any(section => section[item.Key].Exists), "the shop has no such item");
            item.Items.ToList()
                .ForEach(address => address.Must(story["keywords"][address.Key]["isAddress"].Exists, "it is not an address"));
        }
    }

    private void NoteVariables()
    {
        // A zone whose circle is "3" in the story "abc" counts as setting "abc_ws3".
        content.SetVariables.UnionWith(story["diaryConfig"]["zones"].Items.Select(zone => $"{id}_ws{zone["circle"].Text}"));
        foreach (var test in story.Everything.Where(spot => spot.Key is "if" or "ifNot" or "startWhen" or "startWhenNot"))
        {
            // Each name is kept with the spot that tests it, so that a later report can point
            // there.
            content.TestedVariables.AddRange(test.Names.Select(name => ($"{id}_{name}", test)));
        }

        story.Everything.Where(spot => spot.Key == "ifVideo").ToList().ForEach(test => test.Report("this condition never holds"));
    }
}
