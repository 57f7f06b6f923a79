/*
 * Turns a save into the bytes that SaveReader decodes. Write lists the members with their types
 * and values, and WriteStream writes header, library, class record, queued arrays and end, in that
 * order. WriteValue and WriteArray share the id counter and the queue: WriteValue leaves a
 * reference and queues the array, and WriteArray calls WriteValue for its elements, which may
 * queue more. One instance therefore serves one stream.
 */
namespace Onlooker.Game;

/// <summary>
/// Writes a <see cref="SaveClass"/> as an MS-NRBF stream. Lists of texts are string arrays, and an image table is an object array
/// in which story ids and byte arrays take turns.
/// </summary>
internal sealed class SaveWriter(BinaryWriter stream)
{
    public const string ClassName = "SaveClass";

    private const int RootId = 1;
    private const int LibraryId = 2;
    private const byte BytePrimitive = 2;

    /// <summary>Arrays are referred to where they occur, and written after the record that holds them.</summary>
    private readonly Queue<(int Id, Array Values)> _pending = [];
    /// <summary>
    /// Ids 1 and 2 belong to the root and the library, so the first text or array gets 3. An id
    /// must be unique in the stream, because references find their array by it.
    /// </summary>
    private int _lastId = LibraryId;

    private enum Record : byte
    {
        Header = 0, ClassWithMembersAndTypes = 5, String = 6, Reference = 9, Null = 10, End = 11, Library = 12,
        PrimitiveArray = 15, ObjectArray = 16, StringArray = 17,
    }

    /// <summary>
    /// In MS-NRBF these three kinds carry no additional type information, so the library id can
    /// follow the type bytes directly. A member of a primitive type would need more written in
    /// between.
    /// </summary>
    private enum MemberType : byte { String = 1, ObjectArray = 5, StringArray = 6 }

    /// <param name="expectedLength">A late save has megabytes, and a buffer that grows to that leaves as many behind.</param>
    public static byte[] Write(SaveClass save, int expectedLength = 0)
    {
        using var bytes = new MemoryStream(expectedLength);
        using var stream = new BinaryWriter(bytes);
        new SaveWriter(stream).WriteStream(
        [
            (nameof(save.days), MemberType.StringArray, save.days.ToArray()),
            (nameof(save.metadata), MemberType.StringArray, save.metadata.ToArray()),
            (nameof(save.images), MemberType.ObjectArray, save.images.Select(Flatten).ToArray<object?>()),
            (nameof(save.myVersion), MemberType.String, save.myVersion),
            (nameof(save.currentDay), MemberType.String, save.currentDay),
            (nameof(save.currentDayMetadata), MemberType.String, save.currentDayMetadata),
            (nameof(save.currentDayImages), MemberType.ObjectArray, Flatten(save.currentDayImages)),
        ]);
        return bytes.ToArray();
    }

    /// <summary>
    /// Entries without a byte array are left out, as SaveReader takes the elements in pairs and
    /// accepts no nulls. Two recordings give four elements: id, bytes, id, bytes. A null table
    /// stays null.
    /// </summary>
    private static object?[]? Flatten(JsonTable? images) =>
        images?.Where(image => image.Value is byte[]).SelectMany(image => new[] { image.Key, image.Value }).ToArray();

    private void WriteStream(List<(string Name, MemberType Type, object? Value)> members)
    {
        Begin(Record.Header, RootId, -1, 1, 0); // no header record; format version 1.0
        Begin(Record.Library, LibraryId);
        stream.Write("Onlooker");

        Begin(Record.ClassWithMembersAndTypes, RootId);
        stream.Write(ClassName);
        stream.Write(members.Count);
        members.ForEach(member => stream.Write(member.Name));
        members.ForEach(member => stream.Write((byte)member.Type));
        stream.Write(LibraryId);
        members.ForEach(member => WriteValue(member.Value));

        // Writing an array can queue others, so this runs until none is left: days, metadata and
        // images have ids 3, 4 and 5, the image tables inside 5 queue up behind them, and the byte
        // arrays behind those.
        while (_pending.TryDequeue(out var array))
        {
            WriteArray(array.Id, array.Values);
        }

        Begin(Record.End);
    }

    private void WriteValue(object? value)
    {
        switch (value)
        {
            case string text:
                Begin(Record.String, ++_lastId);
                stream.Write(text);
                break;
            case Array array:
                Begin(Record.Reference, ++_lastId);
                _pending.Enqueue((_lastId, array));
                break;
            default:
                Begin(Record.Null);
                break;
        }
    }

    private void WriteArray(int id, Array values)
    {
        if (values is byte[] bytes)
        {
            Begin(Record.PrimitiveArray, id, bytes.Length);
            stream.Write(BytePrimitive);
            stream.Write(bytes);
            return;
        }

        Begin(values is string[]? Record.StringArray : Record.ObjectArray, id, values.Length);
        foreach (var value in values)
        {
            WriteValue(value);
        }
    }

    private void Begin(Record record, params ReadOnlySpan<int> numbers)
    {
        stream.Write((byte)record);
        foreach (var number in numbers)
        {
            stream.Write(number);
        }
    }
}
