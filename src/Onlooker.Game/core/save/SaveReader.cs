using System.Formats.Nrbf;

namespace Onlooker.Game;

/// <summary>Reads the seven members that <see cref="SaveWriter"/> writes. No type is ever created from a name in the file.</summary>
internal static class SaveReader
{
    /// <summary>Far more days or stories than a game has; a damaged length must not decide how much is allocated.</summary>
    private const int LongestList = 1000;

    /// <exception cref="FormatException">The bytes are not a save container.</exception>
    public static SaveClass Read(byte[] bytes)
    {
        try
        {
            return Read(NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes)));
        }
        catch (Exception fault) when (fault is not FormatException)
        {
            throw new FormatException("Not a save container: " + fault.Message, fault); // the decoder has many ways to say so
        }
    }

    private static SaveClass Read(ClassRecord root)
    {
        var save = new SaveClass
        {
            days = [.. Elements<string>(root.GetArrayRecord(nameof(SaveClass.days)))],
            metadata = [.. Elements<string>(root.GetArrayRecord(nameof(SaveClass.metadata)))],
            images = [.. Elements<SerializationRecord>(root.GetArrayRecord(nameof(SaveClass.images))).Select(ImageTable)],
            myVersion = root.GetString(nameof(SaveClass.myVersion)) ?? "",
        };
        save.SetCurrentDay(
            root.GetString(nameof(SaveClass.currentDay)),
            root.GetString(nameof(SaveClass.currentDayMetadata)),
            root.GetArrayRecord(nameof(SaveClass.currentDayImages)) is { } images ? ImageTable(images) : null);

        var isWhole = root.TypeName.Name == SaveWriter.ClassName && save.metadata.Count == save.days.Count
            && save.images.Count == save.days.Count && save.currentDay == null == (save.currentDayMetadata == null);
        return isWhole ? save : throw new FormatException("The save container's members do not agree");
    }

    private static JsonTable ImageTable(SerializationRecord record) => new(Elements<SerializationRecord>(record).Chunk(2)
        .Select(pair => new KeyValuePair<string, object?>(
            ((PrimitiveTypeRecord<string>)pair[0]).Value, ((SZArrayRecord<byte>)pair[1]).GetArray())));

    private static T[] Elements<T>(SerializationRecord? record) =>
        record is SZArrayRecord<T> { Length: <= LongestList } list
            ? [.. list.GetArray(allowNulls: false).OfType<T>()]
            : throw new FormatException("Expected a list");
}
