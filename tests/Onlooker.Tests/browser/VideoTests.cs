/*
 * Records a scene, replays it on the stage of the video player and sends it to the story for an
 * answer. Most tests go through the player's buttons, while the last two call VideoDesk directly
 * to check how a recording is turned into a key and how that key is answered. Recordings are JSON
 * tables, so a test can change the hour or the validity before opening one.
 */
namespace Onlooker.Tests;

public sealed class VideoTests
{
    private static SceneObject Stage => main.Require(storyController.ReplayContainer);

    [Fact]
    public void A_recording_replays_the_same_way_every_time_and_after_loading()
    {
        using var player = Player.NewGame();
        player.Record();
        player.OpenRecording();

        var first = Watch(player);
        Assert.Contains(first, moment => moment.Contains("I counted twice"));
        Assert.Equal(first, Watch(player));
        // The stage is cleared between showings; otherwise a second replay would leave two casts
        // standing on it.
        Assert.Single(Stage.Children);

        player.SaveAndReload();
        player.OpenRecording();
        Assert.Equal(first, Watch(player));
    }

    [Fact]
    public void A_recording_made_at_midnight_keeps_its_light()
    {
        using var player = Player.NewGame();
        player.Record();
        player.Story().getRecordedVideo()!["hour"] = 0;

        player.OpenRecording();

        // Hour 0 has to arrive as 24, the same moment at the other end of the day.
        Assert.Equal(24, Stage.GetAllBelow<LightController>().Single().staticHour);
    }

    [Theory]
    [InlineData(true, "videoplayerSendingGreen")]
    [InlineData(false, "videoplayerSendingRed")]
    public void A_sent_recording_is_answered_and_only_a_good_one_moves_the_story(bool isValid, string mark)
    {
        using var player = Player.NewGame();
        player.Record();
        player.Story().getRecordedVideo()!["isValid"] = isValid;
        player.OpenRecording();

        player.Tap("videoplayerSendButton");
        player.Tap("sendYes");

        player.WaitUntil(() => Scene.Find(mark) != null, seconds: 3.2f);
        Assert.Equal(isValid, player.Story().checkKeyword("cap"));
    }

    [Fact]
    public void An_answer_goes_to_the_story_that_was_sent_though_another_tape_is_loaded()
    {
        using var player = Player.NewGame();
        player.Record();
        var recording = player.Story().getRecordedVideo()!;
        recording["isValid"] = true;
        var other = new SceneObject("other").Add<storyController>();
        other.simCamera = true;
        // The second story needs cameras of its own, cloned from the template before setStory
        // runs, and it is moved far away so that the two sets do not overlap.
        main.LoadStoryTemplate(Player.FirstStory, "NightBaker").Prototype.Children.ToList().ForEach(camera => camera.Clone(other.Object));
        other.Object.X = main.FarAway;
        other.setStory(main.ReadTable(Player.FirstStory + ".json"), 2);
        player.OpenRecording();

        player.Tap("videoplayerSendButton");
        player.Tap("sendYes");
        // The other story is loaded after sending but before the answer arrives, so an answer that
        // looked up the current tape would reach the wrong story.
        main.Get<VideoplayerController>("Videoplayer").loadVideo(recording, other.getStoryId(), other);
        player.Wait(3.2f);

        Assert.True(player.Story().checkKeyword("cap"));
        Assert.False(other.checkKeyword("cap"));
    }

    /// <summary>
    /// A second camera adds its number, 2 for index 1, and a missing scene gives
    /// randomGeneratedScene. Validity is added only where the table has such a key:
    /// raid_night_isValid exists, but raid_isValid does not, so a valid raid by day falls back to
    /// plain isValid.
    /// </summary>
    [Theory]
    [InlineData("""{"sceneId": "default", "sceneCam": 0}""", "default")]
    [InlineData("""{"sceneId": "default", "sceneCam": 1}""", "default2")]
    [InlineData("""{"sceneCam": 0}""", "randomGeneratedScene")]
    [InlineData("""{"sceneId": "raid", "nightVision": true, "isValid": true}""", "raid_night_isValid")]
    [InlineData("""{"sceneId": "raid", "isValid": true}""", "isValid")]
    [InlineData("""{"sceneId": "raid", "nightVision": true, "isValid": false}""", "raid_night")]
    public void The_send_key_names_scene_camera_night_and_validity(string recording, string key)
    {
        var recordings = JSONUtils.ParseJSON("""{"raid_night_isValid": {}, "isValid": {}}""");

        Assert.Equal(key, VideoDesk.SendKey(JSONUtils.ParseJSON(recording), recordings));
    }

    [Fact]
    public void Only_a_success_is_remembered_and_a_story_may_take_one_a_day()
    {
        using var player = Player.NewGame();
        var (desk, story) = (new VideoDesk(), player.Story());
        string Answer(string recording) => desk.Judge(JSONUtils.ParseJSON(recording), story).Text;

        Assert.Equal("videoplayer_defaultResponse~", Answer("""{"sceneId": "unlisted"}"""));
        Assert.Equal(0, main.sendVideos);
        Assert.Equal(["nightBaker_vidNo~", "nightBaker_vidNo~"], [Answer("""{"sceneId": "count"}"""), Answer("""{"sceneId": "count"}""")]);
        Assert.Equal(["nightBaker_vidOk~", "nightBaker_vidPaid~"], [Answer("""{"isValid": true}"""), Answer("""{"isValid": true}""")]);

        story.getStoryData().Table("metadata")!["onlyOneVideo"] = "Enough for today";
        Assert.Equal("Enough for today", Answer("""{"sceneId": "letter"}"""));
        // The unlisted recording did not count. The two failures, the two valid ones and the one
        // refused for the day make five.
        Assert.Equal(5, main.sendVideos);
    }

    /// <summary>Plays the recording through, noting each second what is said and where everybody stands.</summary>
    private static List<string> Watch(Player player)
    {
        var moments = new List<string>();
        player.Tap("videoplayerPlayButton");
        while (main.Get<VideoplayerController>("Videoplayer").isPlaying)
        {
            // One decimal is enough to notice a changed path, and keeps tiny differences in timing
            // from failing the comparison.
            var places = Stage.GetAllBelow<animationInterface>().Select(actor => $"{actor.Name} {actor.Object.LocalX:F1}");
            moments.Add($"{player.Read("videoplayertextCamera")} {string.Join(", ", places)}");
            player.Wait(1.1f);
        }

        return moments;
    }
}
