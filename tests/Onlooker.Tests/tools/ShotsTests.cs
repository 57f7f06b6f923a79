using Onlooker.Tools;

namespace Onlooker.Tests;

/// <summary>The pictures' tool fails, and says where, when a text leaves its box.</summary>
public sealed class ShotsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("shots").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("", 0)]
    [InlineData(", and about everything else that nobody asked about", 1)]
    public void ALineMadeTooLongFailsTheRunAndIsListedAtItsEndWithItsPicture(string lengthening, int exitCode)
    {
        var (album, report) = (new Album(_folder, "en"), new StringWriter());

        Assert.Equal(exitCode, ShotsCommand.Run(album, [new WikiShots(lengthening)], report));

        Assert.True(File.Exists(Path.Combine(_folder, "wiki.png")));
        if (exitCode == 0)
        {
            Assert.Equal("", report.ToString());
        }
        else
        {
            var fault = Assert.Single(album.Faults);
            Assert.StartsWith("wiki: Game/Browser/holder/pages/Wiki/motto leaves its box: Probably true, and about", fault);
            Assert.EndsWith($"  {fault}{Environment.NewLine}", report.ToString());
        }
    }

    private sealed class WikiShots(string lengthening) : IShots
    {
        public void Take(Album album)
        {
            using var player = Player.NewGame(album.Options);
            player.Learn("barlows");
            player.Search("barlows");
            Scene.Find("Wiki/motto")!.Get<TextRenderer>().Text += lengthening;
            album.Add("wiki", player);
        }
    }
}
