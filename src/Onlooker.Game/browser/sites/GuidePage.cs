/*
 * Fills three text lines from the page table, each with its own fallback text key.
 */
namespace Onlooker.Game;

/// <summary>An entry of the town's directory.</summary>
public sealed class GuidePage : SitePage
{
    public required TextController phoneGuideName, phoneGuidePhone, phoneGuideAddress;

    protected override void Draw()
    {
        WriteOr(phoneGuideName, "name", "misc2_prowlNoName~");
        WriteOr(phoneGuidePhone, "phone", "misc2_prowlNoPhone~");
        WriteOr(phoneGuideAddress, "address", "misc2_prowlNoAddress~");
    }

    /// <summary>
    /// The test is made on the resolved text, so a key that resolves to nothing also counts as
    /// unlisted.
    /// </summary>
    private void WriteOr(TextController target, string key, string unlisted) =>
        Write(target, Resolved(key) == "" ? unlisted : Page.Text(key));
}
