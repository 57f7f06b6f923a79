namespace Onlooker.Engine;

/// <summary>Fetches a file over HTTP.</summary>
public static class Web
{
    public const long UnknownSize = -1;

    private const int ChunkBytes = 64 * 1024;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly HttpClient Client = new() { Timeout = Patience };

    /// <summary>Asks for the length alone and waits for the answer. Any failure gives <see cref="UnknownSize"/>.</summary>
    public static long SizeOf(string address)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, address);
            using var response = Client.Send(request, HttpCompletionOption.ResponseHeadersRead).EnsureSuccessStatusCode();
            return response.Content.Headers.NonValidated.Contains("Content-Length") ? LengthOf(response) : UnknownSize;
        }
        catch (Exception fault) when (IsTransferFault(fault))
        {
            return UnknownSize;
        }
    }

    /// <summary>Downloads in the background. Both notices arrive on a worker thread.</summary>
    /// <param name="address">What to fetch.</param>
    /// <param name="file">Where to write it, from the start.</param>
    /// <param name="progress">Takes the bytes received and the bytes announced.</param>
    /// <param name="finished">Takes whether the transfer ended without error or cancellation.</param>
    public static void Download(string address, string file, Action<long, long> progress, Action<bool> finished) =>
        Task.Run(async () => finished(await TryDownload(address, file, progress)));

    private static async Task<bool> TryDownload(string address, string file, Action<long, long> progress)
    {
        try
        {
            using var response = (await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead)).EnsureSuccessStatusCode();
            await using var source = await response.Content.ReadAsStreamAsync();
            await using var target = File.Create(file);
            var chunk = new byte[ChunkBytes];
            while (await source.ReadAsync(chunk).AsTask().WaitAsync(Patience) is > 0 and var count)
            {
                await target.WriteAsync(chunk.AsMemory(0, count));
                progress(target.Position, LengthOf(response));
            }

            return true;
        }
        catch (Exception fault) when (IsTransferFault(fault))
        {
            return false;
        }
    }

    private static long LengthOf(HttpResponseMessage response) => response.Content.Headers.ContentLength ?? UnknownSize;

    private static bool IsTransferFault(Exception fault) =>
        fault is HttpRequestException or IOException or UnauthorizedAccessException or OperationCanceledException or TimeoutException
            or InvalidOperationException or UriFormatException or NotSupportedException;
}
