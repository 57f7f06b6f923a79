namespace Onlooker.Testing;

// Using the diary and the browser.
public sealed partial class Player
{
    public const string FirstStory = "nightBaker";

    public diaryController Diary => main.Get<diaryController>("diaryObject");

    public storyController Story(string id = FirstStory) =>
        main.instance.getStory(id) ?? throw new PlayException($"\"{id}\" is not bought");

    /// <summary>Teaches the first story these keywords, as if they had been tapped.</summary>
    public void Learn(params string[] ids)
    {
        Array.ForEach(ids, Story().addKeyword);
        Step();
    }

    /// <summary>Opens the diary and waits until everything new on its page has appeared.</summary>
    public void OpenDiary()
    {
        if (!Diary.diaryOpen)
        {
            TapWhenReady("diary", seconds: 2);
        }

        WaitForDiary();
    }

    public void WaitForDiary() => WaitUntil(() => Diary.isCompletelyOpen() && !Diary.IsOpening, seconds: 15);

    /// <summary>Searches for one or two words of the diary's open page.</summary>
    public void Search(params string[] ids)
    {
        OpenDiary();
        foreach (var id in ids)
        {
            TapWhenReady("diaryWord" + id, seconds: 15);
        }

        TapWhenReady("searchButtonSearch", seconds: 15);
        Wait(0.3f);
    }

    /// <summary>Opens the shop as its desktop icon does.</summary>
    public void OpenShop()
    {
        main.Get<installAppInterface>("desktopShop").install();
        WaitUntil(() => main.Get<installAppInterface>("desktopShop").appInstalled, seconds: 15);
        TapWhenReady("desktopShop", seconds: 5);
        WaitUntil(() => CanTap("homeSection"), seconds: 15);
    }

    /// <summary>Opens the first story's first camera, owns the REC add-on, and records from the next spoken line on.</summary>
    public void Record()
    {
        main.winManager.openApp("MonitorCameras");
        main.getObject("MonitorRightMenuRecPadlock")?.SetActive(false);
        Wait(0.5f);
        if (main.selectedCamera == null)
        {
            Tap(Story().cameras[0].ClickCameraCollider!.Object);
        }

        WaitUntil(() => main.instance.Monitor.textCamera.Get<TextRenderer>().Text != "", seconds: 120);
        Tap("MonitorRightMenuRec");
        WaitUntil(() => Story().checkKeyword("video"), seconds: 15);
    }

    public void OpenRecording()
    {
        OpenDiary();
        Tap("diaryWordvideo");
        WaitUntil(() => CanTap("videoplayerPlayButton") && main.Get<installAppInterface>("desktopVideoplayer").appInstalled, seconds: 15);
        Wait(0.3f);
    }
}
