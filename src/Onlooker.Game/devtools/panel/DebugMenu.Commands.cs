/*
 * Carries out the panel's commands on the running game, through main and its controllers. Commands
 * that need a story use SelectedCage, which the stories list sets, and do nothing while it is
 * null. The mailman's remaining gifts and the disabled animators are remembered between presses.
 * Clearing jobs, sending the mailman, ending the game and opening the log also hide the panel.
 */
namespace Onlooker.Game;

public sealed partial class DebugMenu
{
    private const int CameraCharge = 50;
    private const int EveryWord = 1000;
    private const int TopLevel = 3;
    private const string WordPrefix = "diaryWord";

    private List<string>? MailManEvents;
    private List<Animator> Animators = [];

    private static void BuyNextCamera()
    {
        // A null result means there is nothing left to buy; otherwise the ids are bought together.
        if (StoriesSort.getStories(1) is { } next)
        {
            AddStory(next);
        }
        else
        {
            Log.Error("No available stories");
        }
    }

    /// <summary>Buys stories that start at once, without waiting for the morning.</summary>
    private static void AddStory(List<string> ids)
    {
        // One id that is already running refuses the whole list, before any money moves.
        if (ids.Exists(main.storiesControllers.ContainsKey))
        {
            Log.Error("Already exists");
            return;
        }

        CloseMainView();
        // The charge is a movement of -50 dated today. It is skipped without a message when there
        // is no Bank object, and the stories are added all the same.
        main.getObject("Bank")?.Get<BankController>()
            .addMoneyMovement(new JsonTable { ["concept"] = "misc2_bankNewCamera~", ["date"] = main.day, ["quantity"] = -CameraCharge });
        // Must come before the loop, which looks up each new controller by id and throws if it is
        // missing.
        main.instance.addStoryTmp(ids);
        foreach (var story in ids.Select(id => main.storiesControllers[id]))
        {
            main.InitHighlighting(story);
            story.setInWait(false);
        }

        main.instance.Monitor.camsSecondarySelectedCam.close();
        App.ReleaseUnusedResources();
    }

    private static void AddSecondStory(storyController story)
    {
        CloseMainView();
        // Both flags and the camera total are set before reorderCams, so that it runs on the new
        // state.
        story.secondaryCamBought = story.recentlySecondaryCamBought = true;
        main.totalCameras++;
        main.instance.reorderCams();
    }

    private static void CloseMainView() => main.instance.Monitor.camsSelectedCam.close();

    private void ReloadStory()
    {
        if (SelectedCage?.getStoryId() is { } id)
        {
            // The story's table is read again from its json file and given to the same controller.
            // A story without a position goes to 0.
            SelectedCage.setStory(main.ReadTable(id + ".json"), StoriesSort.getStoryPosition(id) ?? 0, mustStart: false);
        }
    }

    private void UnlockAllNotes()
    {
        if (SelectedCage != null)
        {
            debug.UnlockDiaryNotes(SelectedCage, EveryWord);
        }
    }

    private static void WriteAllWordsToStory()
    {
        var diary = main.Get<diaryController>("diaryObject");
        if (diary.getActiveStory() is not { } story)
        {
            Log.Error("Select story");
            return;
        }

        // Entries already active count as written and are left out, as are children with no
        // keywordInterface or another name prefix.
        var unwritten = main.Require("diary" + story.getStoryId()).Children
            .Where(entry => !entry.IsActive && entry.Has<keywordInterface>())
            .Where(entry => entry.Name.StartsWith(WordPrefix, StringComparison.Ordinal));
        // "diaryWordkey" gives the id "key", which also serves as the text. ToList finishes the
        // search before the first word is written, so the IsActive test never runs between writes.
        foreach (var id in unwritten.Select(entry => entry.Name[WordPrefix.Length..]).ToList())
        {
            diary.writeWord(new JsonTable { ["id"] = id, ["text"] = id }, story);
        }
    }

    private void AddNextMailManEvent()
    {
        // Null means the gifts have not been fetched yet, while an empty list means they are used
        // up. Testing only the count would refill the list and never reach the message below.
        if (MailManEvents == null)
        {
            MailmanController.FillPrizes(MailManEvents = []);
            MailManEvents.Add("coca");
        }

        if (MailManEvents.Count == 0)
        {
            Log.Error("No more mail man events");
            return;
        }

        // The event belongs to the generic story, not to the selected one.
        main.instance.events.processEvents([WrongDelivery(MailManEvents.Shift())], main.instance.GenericStory);
        Hide();
    }

    private static JsonTable WrongDelivery(string gift) => new()
    {
        ["type"] = "mailmanFail",
        ["image"] = "Cartero",
        ["when"] = "future",
        ["day"] = 0,
        ["hour"] = "+0",
        ["whenHome"] = true,
        ["repeat"] = false,
        ["events"] = new JsonList { new JsonTable { ["type"] = "addPrize", ["id"] = gift } },
    };

    /// <summary>
    /// AfterHiding only builds the action; the final parentheses run it.
    /// </summary>
    private void ClearJobs() => AfterHiding(Works.clearWorks)();

    private void ShowEndGame() => AfterHiding(() => main.instance.endGame("finalBueno"))();

    private static void InstallStore() => main.Get<installAppInterface>("desktopShop").install();

    private static void IncrementLevel()
    {
        // Level 2 becomes 3, and at 3 the press does nothing.
        if (main.instance.userLevel < TopLevel)
        {
            main.instance.MonitorRightMenuLevelImage.setLevel(main.instance.userLevel + 1);
        }
    }

    /// <summary>
    /// The step moves the menu's choice, and applyLang then puts it into effect, so the order
    /// matters. Without a menu object nothing happens.
    /// </summary>
    private static void ChangeLanguage(Action<MenuController> step)
    {
        if (main.getObject("menu")?.TryGet<MenuController>() is { } menu)
        {
            step(menu);
            menu.applyLang(true);
        }
    }

    private void OpenConsole()
    {
        if (LogViewer.Instance is { } viewer)
        {
            AfterHiding(viewer.Show)();
        }
    }

    private void DisableAllAnimators()
    {
        // The list is kept so that EnableAllAnimators can switch on the same animators without
        // another search.
        Animators = Counted(nameof(DisableAllAnimators), Scene.FindAll<Animator>());
        Animators.ForEach(animator => animator.Enabled = false);
    }

    private void EnableAllAnimators()
    {
        if (Animators.Count > 0)
        {
            Counted(nameof(EnableAllAnimators), Animators).ForEach(animator => animator.Enabled = true);
            // Emptying the list makes a second press do nothing, until animators are disabled
            // again.
            Animators = [];
        }
    }

    private static void CullAllAnimators()
    {
        foreach (var animator in Counted(nameof(CullAllAnimators), Scene.FindAll<Animator>()))
        {
            // Tested before the flag is set below, since afterwards no animator would match. Only
            // running animators that did not yet rest are named in the log.
            if (animator is { IsRunning: true, RestsWhileHidden: false })
            {
                Log.Error($"Animator with cullMode {animator.Name}");
            }

            animator.RestsWhileHidden = true;
        }
    }

    private static void DisableCullAllAnimators() =>
        Counted(nameof(DisableCullAllAnimators), Scene.FindAll<Animator>()).ForEach(animator => animator.RestsWhileHidden = false);

    /// <summary>Logs at error level, so that the count stands out in the viewer.</summary>
    private static List<Animator> Counted(string command, List<Animator> animators)
    {
        Log.Error($"{command} animators {animators.Count}");
        return animators;
    }
}
