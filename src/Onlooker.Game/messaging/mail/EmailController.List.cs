namespace Onlooker.Game;

// The list of a folder's mails, newest on top.
public sealed partial class EmailController
{
    /// <summary>The number of rows.</summary>
    public int MaxEmailCount = 4;

    /// <summary>The screen pixels of a drag that scroll one row.</summary>
    public float EventDelta = 50;

    public required SceneObject emailRows;
    public required List<SceneObject> ElementBacks;
    public required SpriteRenderer emailListRect;
    public required SceneObject scrollTop;
    public required SceneObject scrollBottom;
    public required SceneObject scrollBar;

    private int emailListOffset;
    private float? _dragY;
    private float Delta;

    /// <summary>The current press has moved the list, so its release opens no mail.</summary>
    public bool IsScrolling { get; private set; }

    public override int ScrollParts() => Math.Max(1, receivedMails.Count - MaxEmailCount);

    public override void moveScroll(string to)
    {
        emailListOffset = ScrolledList.Step(emailListOffset, to, receivedMails.Count - MaxEmailCount);
        populateList(receivedMails);
    }

    /// <summary>Completes and returns the values of a mail's placeholders.</summary>
    private static JsonTable? Placeholders(JsonTable mail)
    {
        if (StoryOf(mail) is { } story)
        {
            // A table of its own: the one that came with the mail belongs to an event that may be sent again.
            mail["replace"] = new JsonTable(mail.Table("replace") ?? []) { ["storyNumber"] = Numbers.Text(story.getStoryNumber()) };
        }

        foreach (var key in new[] { "reward", "item" }.Where(mail.Is))
        {
            ((JsonTable)(mail["replace"] ??= new JsonTable()))[key] = mail[key];
        }

        return mail.Table("replace");
    }

    /// <summary>Mails expire when they come to be drawn.</summary>
    private void populateList(JsonList list)
    {
        emailListOffset = Math.Min(emailListOffset, Math.Max(0, list.Count - MaxEmailCount));
        var shown = ScrolledList.NewestFirst(list, emailListOffset, MaxEmailCount);
        if (shown.Find(mail => DaysLeft(mail) < 1) is { } expired)
        {
            Expire(expired);
            populateList(list);
            return;
        }

        foreach (var (index, row) in emailRows.Children.Index())
        {
            var mail = shown.ElementAtOrDefault(index);
            row.Get<emailClick>().Show(mail, mail == null ? null : Placeholders(mail), mail == null ? null : DaysLeft(mail));
        }

        ScrolledList.AlignStripes(ElementBacks, emailListOffset);
        scrollBar.SetActive(list.Count > MaxEmailCount);
        scrollBar.LocalY = float.Lerp(scrollTop.LocalY, scrollBottom.LocalY, (float)emailListOffset / ScrollParts());
    }

    private void FollowDrag()
    {
        var isInList = listRef.IsActive && emailListRect.Bounds.Contains(main.mousePosition.AsVector2());
        var pointerY = Input.PointerPosition.Y;
        if (Input.WasPressed(Key.PrimaryButton) && isInList)
        {
            (_dragY, Delta, IsScrolling) = (pointerY, 0, false);
        }
        else if (Input.IsHeld(Key.PrimaryButton) && _dragY is { } lastY)
        {
            DragBy(lastY - pointerY);
            _dragY = isInList ? pointerY : null;
        }
        else if (!Input.WasReleased(Key.PrimaryButton))
        {
            (_dragY, IsScrolling) = (null, false);
        }
    }

    private void DragBy(float pixelsDown)
    {
        Delta += pixelsDown;
        if (Math.Abs(Delta) > EventDelta)
        {
            IsScrolling = true;
            moveScroll(Delta > 0 ? "up" : "down");
            Delta -= Math.Sign(Delta) * EventDelta;
        }
    }
}
