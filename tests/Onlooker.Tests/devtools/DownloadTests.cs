/*
 * Exercises the download scene on a desktop and on an Android phone, against a small HTTP server
 * on the loopback address. The constructor must start the listener before it builds the Phone,
 * because the system picks the port and the phone's address carries it. Serve answers connections
 * from a background task by a script of headers and byte counts, while Answer waits for a question
 * on the screen and taps its button.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Onlooker.Tests;

public sealed class DownloadTests : IDisposable
{
    private const int Megabyte = 1024 * 1024;
    /// <summary>
    /// 5 * 1,048,576 / 2 = 2,621,440 bytes, or 2.5 MB, which the question gives as 2 MB and the
    /// progress line as 2.50.
    /// </summary>
    private const int FileSize = 5 * Megabyte / 2;

    private readonly Player _player = Player.Empty();
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);
    private readonly Phone _phone;

    public DownloadTests()
    {
        _server.Start();
        _phone = new Phone(_player.Host.DataFolder, $"http://{_server.LocalEndpoint}/main");
    }

    private string File => $"{_phone.ExternalStoragePath}/Android/obb/example.onlooker/main.7.example.onlooker.obb";

    public void Dispose()
    {
        _server.Dispose();
        _player.Dispose();
    }

    [Fact]
    public void TheDesktopPassesStraightOn()
    {
        _player.Enter("DownloadScene");
        Assert.Equal("CheckResolution", Scene.Name);
    }

    [Fact]
    public void APhoneAsksForStorageAndDownloadsAgainAfterACutOffTransfer()
    {
        // The first answer names no length and leads to a retry. After that the answers go in
        // pairs, one that only tells the size and one that transfers: the first transfer stops
        // after 1 MB, the second sends all 2.5.
        Serve(("", 0), ("Content-Length: " + FileSize, 0), ("Content-Length: " + FileSize, Megabyte),
            ("Content-Length: " + FileSize, 0), ("Content-Length: " + FileSize, FileSize));
        StartOnPhone();

        Answer("requires permission");
        // The first request was refused, since WouldGrant starts as false, so the question
        // returns; this must be set before it is answered again.
        _phone.WouldGrant = true;
        Answer("requires permission");
        Answer("Retry?"); // the server named no size
        Answer("download 2 MB");
        Await(() => _player.Sees("Retry?") && _player.Sees("1.00/2.50 MB"));
        Assert.False(System.IO.File.Exists(File));

        Answer("Retry?");
        Answer("download 2 MB");
        Await(() => Scene.Name != "DownloadScene");
        Assert.Equal((FileSize, 1), (new FileInfo(File).Length, _phone.Closings));
    }

    [Fact]
    public void APhoneThatHasTheFileIsAskedNothing()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File)!);
        System.IO.File.WriteAllText(File, "data");
        _phone.IsStorageGranted = true;
        StartOnPhone();
        _player.Step();
        Assert.Equal("CheckResolution", Scene.Name);
    }

    [Fact]
    public void RefusingQuits()
    {
        StartOnPhone();
        _player.Tap("closeButton");
        Assert.True(App.IsQuitting);
    }

    private void StartOnPhone()
    {
        (App.Platform, App.Device) = (Platform.Android, _phone);
        _player.Enter("DownloadScene");
    }

    private void Answer(string question)
    {
        Await(() => _player.Sees(question));
        _player.Tap("okButton");
    }

    /// <summary>The transfer runs on the wall clock, so each frame gives it a moment.</summary>
    private void Await(Func<bool> condition) => _player.WaitUntil(() =>
    {
        Thread.Sleep(5);
        return condition();
    });

    /// <summary>Answers one connection after another, each with a header and so many bytes.</summary>
    private void Serve(params (string Header, int Bytes)[] answers) => Task.Run(async () =>
    {
        foreach (var (header, bytes) in answers)
        {
            using var client = await _server.AcceptTcpClientAsync();
            var request = new StreamReader(client.GetStream());
            // The blank line ends the request's headers; a null from a closed connection ends the
            // loop too.
            while (await request.ReadLineAsync() is { Length: > 0 })
            {
            }

            // TrimEnd drops the line break that an empty header leaves behind, which would
            // otherwise end the headers early and send a stray line break as body.
            await client.GetStream()
                .WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\n{header}".TrimEnd() + "\r\n\r\n"));
            // The client is disposed after this, so sending fewer bytes than Content-Length
            // promises looks like a cut-off transfer.
            await client.GetStream().WriteAsync(new byte[bytes]);
        }
    });

    private sealed record Phone(string ExternalStoragePath, string Address) : IDevice
    {
        public string PackageName => "example.onlooker";

        public int VersionCode => 7;

        public bool IsStorageGranted { get; set; }

        public bool WouldGrant { get; set; }

        public int Closings { get; private set; }

        /// <summary>
        /// The grant is stored before the callback runs, so a callback that reads IsStorageGranted
        /// sees the new value.
        /// </summary>
        public void RequestStorage(Action<bool> answered) => answered(IsStorageGranted = WouldGrant);

        public string ExpansionAddress(int index) => Address;

        public void RunAutoCloseActivity() => Closings++;
    }
}
