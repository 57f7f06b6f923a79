/*
 * Puts a real save through kills, obstructed writes and damaged bytes, and yields a line for each
 * trial that went wrong. The constructor plays a few days and keeps the resulting bytes and day
 * texts; trials start from those bytes through Restore, or damage a copy, and are judged by the
 * days still readable or by how the reading ends. Trials run only as the caller enumerates them.
 * They share one folder, player and random generator, so one series must be finished before the
 * next begins. SaveForever is the other half of KillDuringSaves and runs in a process of its own.
 */
using System.Diagnostics;
using System.Text;

namespace Onlooker.Tools;

/// <summary>Does to the save file what a power cut, a full disk or a bad sector would. Each trial returns what went wrong.</summary>
internal sealed class SaveFaults : IDisposable
{
    private const int Days = 3;
    /// <summary>
    /// 64 &lt;&lt; 20 is 67,108,864 bytes, counted over all that one read allocates and not only
    /// what it keeps.
    /// </summary>
    private const long MostBytesForOneRead = 64 << 20;
    private const int DamagesPerMenuVisit = 100;

    private static readonly byte[] Punctuation = "{}[]\",:\\-e0"u8.ToArray();

    /// <summary>
    /// The fixed seed repeats the same damage as long as the series run in the same order with the
    /// same counts.
    /// </summary>
    private readonly Random _random = new(1);
    private readonly Player _player = Player.NewGame(new Options { Overlays = [] });
    private readonly byte[] _sound;
    private readonly List<string> _days;

    /// <summary>Plays a few days for a real save to work on.</summary>
    public SaveFaults()
    {
        for (var day = 1; day <= Days; day++)
        {
            _player.SkipTo(day, 9);
            _player.BeginDay();
        }

        (_sound, _days) = (DataFolder.Read(SaveFile.Name), SaveFile.ReadForLoading()!.days);
    }

    private string Folder => _player.Host.DataFolder;

    /// <summary>
    /// A save that cannot be read gives null and so counts as having lost its days.
    /// </summary>
    private bool HasEveryDay => SaveFile.ReadForLoading()?.days.SequenceEqual(_days) == true;

    /// <summary>What the process that is killed does.</summary>
    public static void SaveForever(string folder)
    {
        using var engine = Player.Empty(new Options { DataFolder = folder });
        while (true)
        {
            // The save gets its own last day back as the current one, so the list of days that
            // HasEveryDay compares should stay the same through any number of rounds.
            SaveFile.Change(save => save.SetCurrentDay(save.days[^1], save.metadata[^1], []));
            // The blank line tells the waiting parent that at least one save is complete.
            Console.WriteLine();
        }
    }

    public IEnumerable<string> KillDuringSaves(int times)
    {
        // Restored only once, so each kill meets the files that the one before left behind.
        Restore(_sound);
        for (var kill = 1; kill <= times; kill++)
        {
            using var saver = ThisTool.Start("save-faults", "--save-forever", Folder);
            // A blank line is an empty string; null comes only when the saver ended without
            // writing one.
            var hasSaved = saver.StandardOutput.ReadLine() != null;
            var delay = TimeSpan.FromMilliseconds(_random.NextDouble() * 20);
            // Polls the clock because a sleep can overshoot by more than the fractions of a
            // millisecond that spread the kills over a save.
            for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < delay;)
            {
                Thread.Yield();
            }

            saver.Kill();
            // Kill does not wait for the process to end, and the files must not be read while it
            // may still write.
            saver.WaitForExit();
            if (!hasSaved || !HasEveryDay)
            {
                yield return $"Kill {kill} {(hasSaved ? "lost a day" : "found the saver dead")}";
            }
        }
    }

    /// <summary>A link to the always-full device fails a write; a folder in a file's place fails its creation.</summary>
    public IEnumerable<string> FailEachStep()
    {
        Dictionary<string, Action<string>> obstacles = new()
        {
            ["a full disk"] = path => File.CreateSymbolicLink(path, "/dev/full"),
            ["a refused file"] = path => Directory.CreateDirectory(path),
        };
        string[] files = [SaveFile.BackupName + ".tmp", SaveFile.Name + ".tmp"];
        // Two obstacles at two files make four trials; the folder in the backup's place is the
        // fifth.
        var trials = obstacles.SelectMany(obstacle => files.Select(file => ($"{obstacle.Key} at {file}", obstacle.Value, file)))
            .Append(("a refused renaming", obstacles["a refused file"], SaveFile.BackupName));
        foreach (var (trial, obstruct, file) in trials)
        {
            Restore(_sound);
            obstruct(Path.Combine(Folder, file));
            var notice = main.Require("errorSaving");
            // Moved out of sight first, so that X is 0 afterwards only if this save brought the
            // notice up.
            notice.X = main.FarAway;
            _player.Save();
            if (notice.X != 0 || !HasEveryDay)
            {
                yield return $"With {trial}, {(notice.X != 0 ? "the player was not told" : "a day was lost")}";
            }
        }
    }

    public IEnumerable<string> ReadDamagedSaves(int count)
    {
        for (var trial = 1; trial <= count; trial++)
        {
            var damaged = Damage(_sound);
            Restore(damaged);
            // Each test runs only if the one before found nothing. The damaged bytes may lie under
            // any name in the folder, but must still be there whole; every hundredth trial also
            // relaunches the game.
            var fault = Survive(() => SaveFile.ReadForLoading())
                ?? (Directory.GetFiles(Folder).Any(file => File.ReadAllBytes(file).AsSpan().SequenceEqual(damaged))
                    ? null : "the file is gone")
                ?? (trial % DamagesPerMenuVisit == 0 ? VisitMenu() : null);
            if (fault != null)
            {
                yield return $"Damaged save {trial}: {fault}";
            }
        }
    }

    public IEnumerable<string> ParseDamagedTexts(int count)
    {
        var sound = Encoding.UTF8.GetBytes(_days[^1]);
        // Decoding turns broken UTF-8 into replacement characters instead of throwing, so every
        // damaged text reaches the parser.
        return Enumerable.Range(1, count).Select(_ => Encoding.UTF8.GetString(Damage(sound)))
            .Select((text, index) => Survive(() => Parse(text)) is { } fault ? $"Damaged text {index + 1}: {fault}" : null)
                .OfType<string>();

        static void Parse(string text)
        {
            try
            {
                JSONUtils.ParseJSON(text);
            }
            catch (FormatException)
            {
                // the proper answer to a damaged text
            }
        }
    }

    public void Dispose() => _player.Dispose();

    private static string? Survive(Action read)
    {
        // The counter covers this thread alone, so the read has to do its work here to be
        // measured.
        var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        try
        {
            read();
        }
        catch (Exception crash)
        {
            return crash.ToString();
        }

        return GC.GetAllocatedBytesForCurrentThread() - allocated > MostBytesForOneRead ? "a huge allocation"
            : Stopwatch.GetElapsedTime(start).TotalSeconds > 5 ? "a hang"
            : null;
    }

    private string? VisitMenu()
    {
        try
        {
            _player.Relaunch();
            _player.Wait(1);
            _player.Tap("menuMainOption3");
            return null;
        }
        catch (PlayException fault)
        {
            return "the menu is not usable: " + fault.Message;
        }
    }

    /// <summary>Cuts the bytes short, or overwrites some, most often near the head, where the lengths are.</summary>
    private byte[] Damage(byte[] sound)
    {
        // One time in five a shorter length is drawn, which may be 0 and then leaves no room for
        // wounds. The range makes a copy, so the sound bytes stay as they are.
        var damaged = sound[..(_random.Next(5) == 0 ? _random.Next(sound.Length) : sound.Length)];
        for (var wounds = _random.Next(1, 5); wounds > 0 && damaged.Length > 0; wounds--)
        {
            // The fourth power draws the start towards the head: 0.5 becomes 0.0625, which is byte
            // 1,000 of 16,000.
            var start = (int)(damaged.Length * Math.Pow(_random.NextDouble(), 4));
            // Nine wounds in ten are 1 to 4 bytes long, the others up to 1,999; the minimum keeps
            // them within the array.
            var length = Math.Min(damaged.Length - start, _random.Next(10) == 0 ? _random.Next(2000) : _random.Next(1, 5));
            damaged.AsSpan(start, length)
                .Fill(_random.Next(2) == 0 ? (byte)_random.Next(256) : Punctuation[_random.Next(Punctuation.Length)]);
        }

        return damaged;
    }

    /// <summary>Leaves nothing of earlier trials in the folder, and these bytes as the save.</summary>
    private void Restore(byte[] save)
    {
        // Clears the folders that FailEachStep put in the way. Directory.Delete takes only empty
        // ones, so an obstacle must stay empty.
        Array.ForEach(Directory.GetDirectories(Folder), Directory.Delete);
        // Deleting a link to the full device removes the link and not the device.
        Array.ForEach(Directory.GetFiles(Folder, SaveFile.Name + "*"), File.Delete);
        File.WriteAllBytes(Path.Combine(Folder, SaveFile.Name), save);
        _player.Log.Clear();
    }
}
