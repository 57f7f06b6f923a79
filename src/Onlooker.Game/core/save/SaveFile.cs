namespace Onlooker.Game;

/// <summary>The save file and its backup. Whatever goes wrong, a file that could be read before can still be read.</summary>
public static class SaveFile
{
    public const string Name = "game.save";
    public const string BackupName = Name + ".bak";

    public static bool Exists => DataFolder.Exists(Name);

    public static void Delete() => DataFolder.Delete(Name);

    /// <summary>The saved days, with every record checked; from the backup when the file is damaged. Null when there are none.</summary>
    public static SaveClass? ReadForLoading()
    {
        try
        {
            return Exists ? TryRead(Name, checkRecords: true) ?? FallBack(checkRecords: true) : null;
        }
        catch (IOException failure)
        {
            Log.Error($"The save file cannot be read: {failure.Message}");
            return null;
        }
    }

    /// <summary>Reads the saved days, lets <paramref name="change"/> at them, and writes them back.</summary>
    public static void Change(Action<SaveClass> change)
    {
        var before = Exists ? DataFolder.Read(Name) : null;
        var save = before != null ? TryParse(before, checkRecords: false) : new SaveClass();
        if (save != null && before != null)
        {
            DataFolder.Write(BackupName, before);
        }

        save ??= FallBack(checkRecords: false) ?? new SaveClass();
        change(save);
        DataFolder.Write(Name, SaveWriter.Write(save, expectedLength: (before?.Length ?? 0) * 5 / 4));
    }

    /// <summary>
    /// As <see cref="Change"/>, but beside the frames that follow. <paramref name="then"/> learns of a failure, or gets null, some frames
    /// later. The garbage of a late save is megabytes, and is collected at once rather than in some busy frame.
    /// </summary>
    public static void ChangeLater(Action<SaveClass> change, Action<Exception?> then) => FileWork.Start(
        () =>
        {
            Change(change);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        },
        then);

    /// <summary>Sets the damaged file aside, and puts the backup in its place if that is sound.</summary>
    private static SaveClass? FallBack(bool checkRecords)
    {
        Log.Error($"The save file is damaged; a copy was kept as {DataFolder.KeepAside(Name)}");
        var backup = DataFolder.Exists(BackupName) ? TryRead(BackupName, checkRecords) : null;
        if (backup != null)
        {
            DataFolder.Write(Name, DataFolder.Read(BackupName));
        }

        return backup;
    }

    private static SaveClass? TryRead(string name, bool checkRecords) => TryParse(DataFolder.Read(name), checkRecords);

    private static SaveClass? TryParse(byte[] bytes, bool checkRecords)
    {
        try
        {
            var save = SaveReader.Read(bytes);
            var texts = save.days.Concat(save.metadata).Append(save.currentDay).Append(save.currentDayMetadata).OfType<string>();
            return !checkRecords || texts.Select(JSONUtils.ParseJSON).All(table => (table.Table("metadata") ?? table)["day"] is float)
                ? save
                : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
