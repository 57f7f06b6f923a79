/*
 * Shows the diary in four states of one game: as it is at the start, with words learned, while an
 * answer is being selected, and after the case has ended. Each state builds on the one before.
 */
namespace Onlooker.Tools;

internal sealed class DiaryShots : IShots
{
    public void Take(Album album)
    {
        using var player = Player.NewGame(album.Options);
        player.OpenDiary();
        album.Add("diary-index", player);

        player.Learn("barlows", "address", "loaves", "key", "cap", "photo", "anselm", "band", "ropewalk", "larkfield");
        player.Learn("ines", "teo", "crake", "letter", "suitcase", "time");
        player.OpenDiary();
        player.Tap("whoSelectorWord");
        album.Add("diary-question", player);
        player.Tap("selectorOption2");
        album.Add("diary-page", player);

        // The callback drops the choice, since only the look of this mode is wanted.
        player.Diary.setMissionSelectionMode(_ => { }, null);
        player.WaitForDiary();
        album.Add("diary-selection", player);

        player.Press(Key.Escape);
        player.Story().setEndDiary();
        player.Wait(5);
        player.OpenDiary();
        album.Add("diary-closed-case", player);
    }
}
