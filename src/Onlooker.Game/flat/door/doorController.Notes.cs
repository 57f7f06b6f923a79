/*
 * Keeps unread notes oldest first in noteArray and shows them one at a time in a pop-up. A note
 * leaves the list as it is opened, and doorPopupButton lifts the input block and calls nextNote
 * until none is left. Changes to the list end in enableNotes, which matches the markers on the
 * door to the count. Scratches are a plain number shown as a picture; both they and the notes go
 * into the door's save.
 */
namespace Onlooker.Game;

// Notes pinned to the outside of the door, and the scratches that the club's warnings leave there.
public sealed partial class doorController
{
    public required List<SceneObject> NoteMarkers;
    public required SceneObject NotePopUp;
    public required SpriteRenderer NotePaper;
    public required TextController NoteText;

    /// <summary>The pop-up's paper for one, two, and three or more notes.</summary>
    public required List<Sprite> popUpBackgrounds;
    public required SpriteRenderer ScarsPicture;

    /// <summary>By the number of scratches.</summary>
    public required List<Sprite> scars;

    private const string WelcomeNote = "initGameTexts_landlordFirstNote";
    private const int AfternoonFrom = 13;

    private JsonList noteArray = [];
    private int scarsCount;

    public bool isNoteOpen() => NotePopUp.IsOwnActive;

    public void addNote(JsonTable note)
    {
        noteArray.Add(note);
        lightDoor();
    }

    public void removeLandlordNotes() => RemoveNotes(note => note.Is("landlord"));

    /// <summary>Shows the oldest note, or puts the pop-up away when none is left.</summary>
    public void nextNote()
    {
        if (noteArray is [JsonTable note, ..])
        {
            Flat.PlayPopUpOpen();
            // One block for each note shown; doorPopupButton releases it before asking for the
            // next, so the closing branch below has none to release.
            Flat.Blocker.block();
            NotePopUp.SetActive(true);
            // Counted while this note is still in the list: one note gives index 0, and five notes
            // with three papers give index 2. After the removal the last note would give -1.
            NotePaper.Sprite = popUpBackgrounds[Math.Min(noteArray.Count, popUpBackgrounds.Count) - 1];
            noteArray.RemoveAt(0);
            Read(note);
        }
        else if (isNoteOpen())
        {
            Flat.PlayPopUpClose();
            NotePopUp.SetActive(false);
        }

        enableNotes();
    }

    public void modScars(int n)
    {
        // OnTap ignores the door while the sound source of this name is playing. Restoring a save
        // calls ShowScars directly and stays silent.
        main.playSound("rasganPuerta");
        ShowScars(n);
    }

    /// <summary>The welcome note counts the days to the first rent, so its wording depends on when it is found.</summary>
    private static string Wording(string text) => text != WelcomeNote ? text : WelcomeNote + main.day switch
    {
        0 => "2~",
        1 => "1~",
        _ => "3~",
    };

    private static void MarkRedelivery(JsonTable rep)
    {
        // Delivery is due the day after the note was added. Added on day 4, it marks day 5 whether
        // it is read on day 4 or on day 5.
        var day = Numbers.Parse(rep["added"].ToText()) >= main.day ? main.day + 1 : main.day;
        // "hourFrom" lies an hour below the drawn one, so a delivery at 13.9 has 12 and counts as
        // morning, while one at 14 has 13 and counts as afternoon.
        var slot = Numbers.Parse(rep["hourFrom"].ToText()) < AfternoonFrom ? "morning" : "afternoon";
        main.Get<CalendarController>("Calendar").addEvent(day, "misc2_cartero~Cartero", slot, false, "");
    }

    private void Read(JsonTable note)
    {
        var rep = note.Table("rep") ?? [];
        if (rep.Is("hourFrom"))
        {
            MarkRedelivery(rep);
        }

        if (note.List("events") is { } events)
        {
            Log.Info("NOta tiene events");
            Flat.Run(events, StoryOf(note));
        }

        // The debt is looked up when the note is read, not when it was pinned, so the text shows
        // the current sum.
        rep["debt"] = $"{Landlady.getLandlordDebt()}";
        var text = main.getString(Wording(note["text"].ToText()));
        NoteText.setText(TextController.replaceText(text, Flat.GenericStory, rep), Flat.GenericStory);
        Flat.Run(note.List("onOpen"));
    }

    private void removeGiftNote(string gift) => RemoveNotes(note => note.Text("giftId") == gift);

    private void RemoveNotes(Func<JsonTable, bool> isStale)
    {
        // Builds a new list in the same order; a note already open in the pop-up has left the list
        // and is not affected.
        noteArray = [.. noteArray.Tables.Where(note => !isStale(note))];
        enableNotes();
    }

    private void RestoreNotes(JsonList notes)
    {
        noteArray = notes;
        foreach (var note in notes.Tables)
        {
            // StoryOf needs the live controller, so it is looked up again by the saved name; a
            // note without a name gets the generic story.
            note["storyController"] = main.instance.getStory(note.Text("scName") ?? Flat.GenericStoryId);
        }

        lightDoor();
    }

    private void lightDoor()
    {
        enableNotes();
        Get<changeNotifyInterface>().setLight();
    }

    private void enableNotes()
    {
        foreach (var (index, marker) in NoteMarkers.Index())
        {
            // With two notes the first two markers show; notes beyond the number of markers wait
            // unseen but are still read in turn.
            marker.SetActive(index < noteArray.Count);
        }
    }

    private void ShowScars(int count)
    {
        // The count is stored as given and only the picture is clamped, so with four pictures a
        // count of 6 shows the last and is saved as 6.
        scarsCount = count;
        ScarsPicture.Sprite = scars[Math.Clamp(count, 0, scars.Count - 1)];
    }
}
