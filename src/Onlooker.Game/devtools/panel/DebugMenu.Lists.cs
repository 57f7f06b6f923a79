/*
 * Draws the panel's list pages and reacts to their buttons in the same calls. The stories page
 * sets SelectedCage, from which the browser page and several commands work. Jobs and events come
 * from the game's controllers and are empty outside a game. Commands that should leave the game in
 * view are wrapped by AfterHiding.
 */
namespace Onlooker.Game;

// The lists are drawn from the running game in every frame, so they never need rebuilding.
public sealed partial class DebugMenu
{
    private static readonly Color Green = Color.Parse("#2f7a55");
    private static readonly Color Red = Color.Parse("#a4483b");

    /// <summary>The field by which two result pages of a type are known to be the same.</summary>
    private static readonly Dictionary<string, string> PageIdentity = new()
    {
        ["guide"] = "name",
        ["new"] = "title",
        ["metayou"] = "name",
        ["web"] = "url",
        ["wiki"] = "pageName",
        ["map"] = "text",
        ["shop"] = "section",
    };

    private storyController? SelectedCage { get => field.OrNull(); set; }

    private static WorksController Works => main.instance.worksControllerComponent;

    private static GuiColumn ListRows() => new(ListLeft, ListTop, ListWidth, gap: 10, rowHeight: 22);

    private void ShowStories()
    {
        if (!IsInGame)
        {
            return;
        }

        var rows = ListRows();
        var stories = main.storiesControllers.Where(pair => pair.Key != main.GenericStoryId)
            .OrderBy(pair => pair.Key, StringComparer.Ordinal).ToList();
        stories.ForEach(pair => rows.Button(pair.Key, () => SelectedCage = pair.Value, Green));
        // A story with more than one camera gets a second button, "id2 (BUY)", until its second
        // camera is bought.
        foreach (var (id, story) in stories.Where(pair => pair.Value.getTotalCameras() > 1 && !pair.Value.secondaryCamBought))
        {
            rows.Button(id + "2 (BUY)", () => AddSecondStory(story));
        }

        foreach (var id in StoriesSort.getStories().Texts.Where(id => !main.storiesControllers.ContainsKey(id))
            .Order(StringComparer.Ordinal))
        {
            rows.Button(id + " (BUY)", () => AddStory([id]));
        }

        if (SelectedCage != null)
        {
            // Starts 3 * (190 + 10) = 600 to the right of the list, which leaves room for three
            // columns of buttons.
            var info = new GuiColumn(ListLeft + 3 * (ListWidth + 10), ListTop, ListWidth);
            info.Label($"Selected story: {SelectedCage.getStoryId()}");
            info.Entries(SelectedCage.getDebugData());
        }
    }

    private void ShowBrowser()
    {
        var (rows, listed) = (ListRows(), new HashSet<string>());
        foreach (var (id, record) in SelectedCage?.getStoryData().Table("keywords")?.ToList() ?? [])
        {
            // The list pattern accepts only results whose first data item is a table, and that
            // page alone decides whether the keyword is listed.
            if ((record as JsonTable)?.Table("browser") is { } results && results.List("data") is [JsonTable page, ..]
                && IsNew(page, listed))
            {
                rows.Button(id, AfterHiding(() =>
                {
                    // The results must carry their story before they are opened, and the browser
                    // is installed before its button is pressed.
                    results["storyController"] = SelectedCage;
                    main.Get<installAppInterface>("desktopBrowser").forceInstall();
                    main.Get<desktopButton>("desktopBrowser").openApp();
                    main.Get<BrowserController>("Browser").openSearchResults(results);
                }));
            }
        }
    }

    private static bool IsNew(JsonTable page, HashSet<string> listed)
    {
        var type = page["type"] is "meta" ? "metayou" : page["type"].ToText();
        // Add returns false for a key already seen, so two "web" pages with one url give one
        // button. The type is part of the key, which keeps a "guide" and a "metayou" page of the
        // same name apart. Types without an identity field are always listed, and shop pages only
        // once the shop is installed.
        return (type != "shop" || main.Get<installAppInterface>("desktopShop").appInstalled)
            && (!PageIdentity.TryGetValue(type, out var field) || listed.Add(type + main.getString(page[field].ToText())));
    }

    private void ShowJobs()
    {
        var rows = ListRows();
        // Works reads main.instance, so it is not touched outside a game.
        foreach (var (id, job) in IsInGame ? Works.WorksData : [])
        {
            rows.Button(id, AfterHiding(() => Works.addWorkById(id)), (job as JsonTable)?.Is("onlyAddByStory") == true ? Red : null);
        }
    }

    private void ShowEvents()
    {
        var rows = ListRows();
        foreach (var record in IsInGame ? main.instance.events.getFutureEvents().Tables : [])
        {
            // The press sets the event's start time to 0 and does not run the event here.
            rows.Button(record["type"].ToText(), AfterHiding(() => record["startTime"] = 0));
        }
    }

    /// <summary>
    /// Delegates added together run in order, so the panel is hidden before the command starts. The
    /// result must still be invoked.
    /// </summary>
    private Action AfterHiding(Action command) => Hide + command;
}
