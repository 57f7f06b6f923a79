using System.Text.Json;
using System.Xml;

namespace Onlooker.Engine;

/// <summary>A mistake in authored content. Its message leads from the file to the place in it.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Runs <paramref name="read"/>, and puts <paramref name="place"/> in front of whatever it has to complain about.</summary>
    public static T Within<T>(string place, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception fault) when (fault is ContentException or JsonException or XmlException
            or FormatException or InvalidOperationException or ArgumentException)
        {
            throw new ContentException($"{place}: {fault.Message}", fault is ContentException ? fault.InnerException : fault);
        }
    }

    public static void Within(string place, Action read) => Within(place, () =>
    {
        read();
        return true;
    });
}
