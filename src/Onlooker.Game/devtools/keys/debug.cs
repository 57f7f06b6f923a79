/*
 * Reads the developer keys in OnLateUpdate and does nothing outside a debug build. The picker
 * holds its folder as a list of path parts, begun from the stored preference or the device's root.
 * Browsing changes only that list; the preference changes when Set or Unset is pressed.
 */
namespace Onlooker.Game;

/// <summary>Developer keys: Z finds the watched story's clues, and Alt+D opens a picker for the folder of modifications.</summary>
public sealed partial class debug : Component
{
    private const string ModsPathKey = "modsPath";
    private const int maxWords = 40;
    private const float FolderRowHeight = 15;

    private bool show;
    private List<string> path = [];

    private string Folder => string.Join(DeviceFiles.Separator, path);

    protected override void OnStart() => restartParth();

    protected override void OnLateUpdate()
    {
        if (!App.IsDebugBuild)
        {
            return;
        }

        if (Input.WasPressed(Key.Z) && main.selectedCamera.OrNull()?.TryGetAbove<storyController>() is { } story)
        {
            UnlockDiaryNotes(story, maxWords);
        }

        // The exclusive or flips the picker in the one frame where D goes down with Alt held, and
        // otherwise leaves it as it was.
        show ^= Input.IsHeld(Key.LeftAlt) && Input.WasPressed(Key.D);
        if (show)
        {
            showDir();
        }
    }

    /// <summary>
    /// An empty preference, which is what Unset stores, counts as none and leads back to the root.
    /// </summary>
    private void restartParth() =>
        path = Preferences.GetText(ModsPathKey) is { Length: > 0 } stored ? [.. stored.Split(DeviceFiles.Separator)] : [DeviceFiles.Root];

    private void showDir()
    {
        if (Gui.Button(Gui.Area(0, 0, 50, GuiColumn.RowHeight), "Unset"))
        {
            Preferences.Set(ModsPathKey, "");
            restartParth();
        }

        if (Gui.Button(Gui.Area(50, 0, 30, GuiColumn.RowHeight), "Set"))
        {
            Preferences.Set(ModsPathKey, Folder);
        }

        Gui.Label(Gui.Area(150, 0, 300, GuiColumn.RowHeight), $"Current dir:{Folder}");
        var rows = new GuiColumn(0, GuiColumn.RowHeight, 200, rowHeight: FolderRowHeight);
        rows.Button("...", () => path.Pop());
        DeviceFiles.Subfolders(Folder).ForEach(name => rows.Button(name, () => path.Add(name)));
    }
}
