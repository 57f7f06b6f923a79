namespace Onlooker.Game;

/// <summary>
/// The background music, on "music": two playlists take turns, by day and from half past each hour. The day of the federal visit
/// has a sound of its own, and after the visit the lists are classical ones.
/// </summary>
public sealed class MusicController : Component
{
    private const int FirstHour = 8;
    private const int LastHour = 22;
    private const int FirstMinute = 31;
    private const int FederalDay = 7;
    private const float LongPause = 20;
    private const float Pause = 10;

    /// <summary>The sounds that fade out when the ending comes; all others stop.</summary>
    public static readonly string[] FadedAtTheEnd = ["music", "fondo1Sound", "fondo2Sound"];

    private static readonly string[] Counters = ["countA", "countB", "lastPlayedA", "lastPlayedB"];

    public required List<SoundClip> musicsA, musicsB, musicsClassicalA, musicsClassicalB;
    public required SoundClip firstFBISong, coughClip, fbiSound;
    public required SoundClip genericEnd, dcbEnd, ticketEnd, cageEnd;

    /// <summary>The tracks of each list's current round, by index.</summary>
    private JsonTable musicsAConsumed = [], musicsBConsumed = [];

    /// <summary>The record that was restored, whose counters are handed on untouched.</summary>
    private JsonTable _restored = [];
    private bool fbiKnock;
    private bool mustPlayFirstFBI;
    private int lastCough;
    private float waitTime = LongPause;
    private string lastPlayed = "B";

    private SoundSource aSource => Get<SoundSource>();

    private AudioController Fader => Get<AudioController>();

    public JsonTable collectData() => new(Counters.Select(key => KeyValuePair.Create<string, object?>(key, _restored[key] ?? 0)))
    {
        ["musicsAConsumed"] = musicsAConsumed,
        ["musicsBConsumed"] = musicsBConsumed,
        ["lastCough"] = lastCough,
    };

    public void setData(JsonTable load) => (_restored, musicsAConsumed, musicsBConsumed, lastCough) =
        (load, load.Table("musicsAConsumed") ?? [], load.Table("musicsBConsumed") ?? [], load.Int("lastCough"));

    public void fadeOut() => Fader.addModify("fullDown");

    /// <summary>The player is back, and by day walks in on a track that is already playing.</summary>
    public void fadeIn()
    {
        aSource.Stop();
        if (main.hour is >= FirstHour and < LastHour)
        {
            waitTime = 0;
            checkMusic();
            aSource.Position = Rng.Range(10, 40);
        }

        Fader.addModify("up");
    }

    public void setFBI() => (fbiKnock, musicsA, musicsB) = (true, musicsClassicalA, musicsClassicalB);

    public void setFbiKnock()
    {
        setFBI();
        Fader.addModify("fullDownStop");
        (waitTime, musicsAConsumed, musicsBConsumed) = (LongPause, [], []);
    }

    public void stopSounds() => Array.ForEach(FadedAtTheEnd, name => main.Get<AudioController>(name).addModify("fullDown"));

    public void startEndMusic(string end)
    {
        var source = main.Get<SoundSource>("endMusic");
        source.Clip = end switch { "finalMalo" => ticketEnd, "finalRegular" => cageEnd, "finalBueno" => dcbEnd, _ => genericEnd };
        source.Loop = true;
        source.Play();
        source.Get<AudioController>().max();
    }

    protected override void OnUpdate()
    {
        if (main.instance.menuOpen)
        {
            return; // a track that the menu has paused must not be taken for one that has ended
        }

        if (main.hour is < FirstHour or > LastHour)
        {
            if (aSource.IsPlaying)
            {
                Fader.addModify("fullDownStopMusic");
            }
        }
        else if (lastCough < main.day)
        {
            (lastCough, waitTime) = (main.day, 1);
            Play(coughClip);
        }
        else if (main.minutes >= FirstMinute)
        {
            checkMusic();
        }
    }

    private void checkMusic()
    {
        if (aSource.IsPlaying)
        {
            return;
        }

        if (main.day == FederalDay && !fbiKnock)
        {
            mustPlayFirstFBI = true;
            Play(fbiSound);
        }
        else if (waitTime > 0)
        {
            waitTime -= myTime.deltaTime;
        }
        else
        {
            lastPlayed = mustPlayFirstFBI || lastPlayed == "B" ? "A" : "B";
            Play(mustPlayFirstFBI ? firstFBISong : lastPlayed == "A" ? Draw(musicsA, musicsAConsumed) : Draw(musicsB, musicsBConsumed));
            (mustPlayFirstFBI, waitTime) = (false, Pause);
        }
    }

    /// <summary>A round ends while one track is still left, so that the last is never a foregone conclusion.</summary>
    private static SoundClip Draw(List<SoundClip> list, JsonTable consumed)
    {
        var free = Enumerable.Range(0, list.Count).Where(index => !consumed.ContainsKey(Numbers.Text(index))).ToList();
        var drawn = free.Count == 0 ? Rng.Range(0, list.Count) : Rng.Pick(free);
        consumed[Numbers.Text(drawn)] = true;
        if (free.Count <= 2)
        {
            consumed.Clear();
        }

        return list[drawn];
    }

    private void Play(SoundClip clip)
    {
        aSource.Stop();
        aSource.Clip = clip;
        aSource.Play();
    }
}
