namespace Onlooker.Game;

// The icons after a word: one to call or chat with the person it names, one to rub out a guess.
public sealed partial class keywordInterface
{
    /// <summary>What is left between a word and its icon at the icon's largest.</summary>
    private const float IconGap = 1;

    private bool _mustUpdateBounds;
    private KeywordActionInterface? _actionIcon;
    private keywordRemoveInterface? _removeIcon;

    public void keywordActionClicked()
    {
        if (relatedCircle != "")
        {
            keywordRemoveClicked();
        }
        else
        {
            main.instance.events.processEvents(_rawData.LikeList("clickEvents"), sc);
        }
    }

    public void keywordRemoveClicked()
    {
        main.playSoundFromResources("Borrar tag");
        sc.removeKeyword(id);
    }

    /// <summary>
    /// Fits the tap area and the icons to the text later in the frame, when the word's circle and its story's flags are known.
    /// </summary>
    public void updateBounds() => _mustUpdateBounds = Ink != null;

    protected override void OnLateUpdate()
    {
        if (!_mustUpdateBounds || main.isInitFromSaving)
        {
            return;
        }

        _mustUpdateBounds = false;
        var bounds = Ink!.LocalBounds;
        var area = Get<BoxCollider>();
        area.Center = new Vector3(bounds.Center, 0);
        area.Size = new Vector3(bounds.Width, Math.Max(bounds.Height, main.Settings.Text.MinColliderHeight), 0);

        // A guess has one icon, and that takes it back.
        var icon = isMain && relatedCircle != "" ? (_removeIcon ??= AddRemoveIcon()).Object : (_actionIcon ??= AttachActionIcon())?.Object;
        icon?.X = Ink.Bounds.Max.X + IconGap + ReachAtLargest(icon);
    }

    /// <summary>
    /// The room after a word that either icon takes: the gap that it keeps at its largest, and its width at rest, where it
    /// stays. A word's line holds the word and its icon as one.
    /// </summary>
    internal static float IconRoom => Math.Max(RoomOf("diary/page/action"), RoomOf("diary/page/remove"));

    private static float RoomOf(string template)
    {
        var icon = Template.Load(template).Prototype;
        var halfWidth = icon.Get<SpriteRenderer>().LocalBounds.Width / 2 * icon.LocalScale.X;
        return IconGap + halfWidth * icon.Get<redimSprite>().beatSize + halfWidth;
    }

    /// <summary>How far an icon reaches to the left of its centre when it swells, as it does when it comes into view.</summary>
    private static float ReachAtLargest(SceneObject icon)
    {
        var resting = icon.Get<redimSprite>().RestingScale.X * (icon.Parent?.WorldScale.X ?? 1);
        return icon.Get<SpriteRenderer>().LocalBounds.Width / 2 * resting * icon.Get<redimSprite>().beatSize;
    }

    protected override void OnEnable() => _actionIcon?.Object.SetActive(true);

    protected override void OnDisable() => _actionIcon?.Object.SetActive(false);

    private KeywordActionInterface? AttachActionIcon()
    {
        if (!_rawData.Is("clickEvents") || Object.Parent!.Child(Name + "Action")?.Get<KeywordActionInterface>() is not { } icon)
        {
            return null;
        }

        icon.keyword = this;
        icon.setImage(_rawData.LikeList("clickEvents").Tables.Any(each => each.Text("type") == "setChat") ? "chat" : "phone");
        if (sc.getMiscData("action" + Name) != null)
        {
            icon.Object.SetActive(true);
        }
        else
        {
            sc.addMiscData("action" + Name, "true");
            diaryController.Current.addToQueue(sc.getStoryId(), icon.Object);
        }

        return icon;
    }

    private keywordRemoveInterface AddRemoveIcon()
    {
        var icon = Template.Load("diary/page/remove").Instantiate(Object).Get<keywordRemoveInterface>();
        icon.Object.Name = Name + "Remove";
        icon.keyword = this;
        icon.SetUsable(imEnabled);
        return icon;
    }
}
