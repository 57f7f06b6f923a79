/*
 * Fills a set of text fields, a picture and a fixed number of post slots from the page table.
 * Texts are written before anything is measured, because the job line's place and each post's
 * frame depend on the size of text already laid out. The slots are reused from page to page, so
 * each draw shows or hides every one.
 */
namespace Onlooker.Game;

/// <summary>Somebody's profile on the social network, with their latest posts.</summary>
public sealed class ProfilePage : SitePage
{
    public required TextController metayouName, metayouStatus, metayouPhone, metayouJob, metayouEmail;
    public required FittedPicture metayouImage;
    public required SceneObject posts, noPosts;
    public required float WebMeetauHolderMinHeight, WebMeetauHolderLineHeight;

    protected override void Draw()
    {
        Write(metayouName, Page.Text("name"));
        Write(metayouStatus, Page.Text("status"));
        Write(metayouPhone, Page.Text("phone"));
        Write(metayouJob, Page.Text("job"));
        Write(metayouEmail, Page.Text("email"));

        // The status is centred on its place, so the job line goes half its height below that.
        metayouJob.Object.LocalY = metayouStatus.Object.LocalY - metayouStatus.Get<TextRenderer>().LocalBounds.Height / 2;
        metayouImage.Load(Page.Text("image"));

        var written = Page.LikeList("posts").Tables.ToList();
        noPosts.SetActive(written.Count == 0);
        // With 2 posts and 5 slots, two are filled and three hidden; posts beyond the last slot
        // are not drawn.
        foreach (var (index, slot) in posts.Children.Index())
        {
            slot.SetActive(index < written.Count);
            if (index < written.Count)
            {
                DrawPost(slot, written[index]);
            }
        }
    }

    private void DrawPost(SceneObject slot, JsonTable post)
    {
        var text = slot.Child("metayouPublishText")!;
        Write(text.Get<TextController>(), post.Text("text"));
        slot.Child("metayouPublishImage")!.Get<FittedPicture>().Load(post.Text("image"));

        // The frame follows the lines as laid out: three lines give the minimum height plus three
        // line heights.
        var frame = slot.Child("WebMeetauHolder")!.Get<SpriteRenderer>();
        frame.Size =
            frame.Size with { Y = WebMeetauHolderMinHeight + text.Get<TextRenderer>().Layout.Lines.Count * WebMeetauHolderLineHeight };
    }
}
