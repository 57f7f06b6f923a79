using Onlooker.Tools;

namespace Onlooker.Tests;

/// <summary>The story tool's sheets show what a game shows.</summary>
[Trait("Speed", "Slow")]
public sealed class StoryRunTests
{
    private const int DarkPixel = 150;

    /// <summary>
    /// The fire leaves soot on the attic wall for good. The sheet of the morning after must show it, against an earlier
    /// morning at the same hour and in the same light; a scene played by itself would show a clean wall on both.
    /// </summary>
    [Fact]
    public void TheMorningAfterTheFireShowsTheSootOnItsSheet()
    {
        var (player, story) = StoryRun.Start("flatAbove", "en");
        using (player)
        {
            var takes = new List<Take>();
            foreach (var take in new StoryRun(player, story, outcome: null).Play())
            {
                takes.Add(take);
                if (take.Scene == "morningAfter")
                {
                    break;
                }
            }

            var wall = WhereOnPicture(main.selectedCamera!.Descendant("soot")!.Get<SpriteRenderer>().Bounds);
            var (before, after) = (takes.Single(take => take.Scene == "morning3"), takes.Single(take => take.Scene == "morningAfter"));
            Assert.Equal(before.Clock, after.Clock);
            Assert.True(after.StoryDay > before.StoryDay, $"day {after.StoryDay} against day {before.StoryDay}");
            Assert.True(DarkShare(after, wall) > DarkShare(before, wall) + 0.15f, $"{DarkShare(after, wall)} against {DarkShare(before, wall)}");
        }
    }

    /// <summary>A box of the main view's scene, in the pixels of the tool's pictures, which are half the screen's size.</summary>
    private static (int Left, int Top, int Right, int Bottom) WhereOnPicture(Rect box)
    {
        var view = main.instance.Monitor.camsSelectedCam;
        var (low, high) = (view.SceneToView(box.Min), view.SceneToView(box.Max));
        return ((int)((low.X + 240) * 2), (int)((135 - high.Y) * 2), (int)((high.X + 240) * 2), (int)((135 - low.Y) * 2));
    }

    /// <summary>The share of the box's pixels that are dark, over all the pictures of a scene.</summary>
    private static float DarkShare(Take take, (int Left, int Top, int Right, int Bottom) box)
    {
        var (dark, count) = (0, 0);
        foreach (var picture in take.Pictures)
        {
            for (var y = box.Top; y < box.Bottom; y++)
            {
                foreach (var pixel in picture.Pixels.Slice(y * picture.Width + box.Left, box.Right - box.Left))
                {
                    dark += ((pixel >> 16) & 0xFF) + ((pixel >> 8) & 0xFF) + (pixel & 0xFF) < DarkPixel ? 1 : 0;
                    count++;
                }
            }
        }

        return dark / (float)count;
    }
}
