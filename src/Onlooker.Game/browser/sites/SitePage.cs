namespace Onlooker.Game;

/// <summary>The screen of one fictional site, which draws the page tables of its kinds.</summary>
public abstract class SitePage : Component
{
    public required string[] kinds;

    /// <summary>What the address of every page begins with.</summary>
    public string site = "";

    /// <summary>The key of the text that ends the address.</summary>
    public required string addressKey;

    internal string Address => site + Resolved(addressKey);

    protected JsonTable Page { get; private set; } = [];

    internal void Show(JsonTable page)
    {
        Page = page;
        Draw();
    }

    internal virtual void Redraw() => Draw();

    protected abstract void Draw();

    /// <summary>A text of the page in the player's language, with its markup; empty when the page has none.</summary>
    protected string Resolved(string key) => main.getString(Page.Text(key) ?? "");

    protected void Write(TextController target, string? text) => target.setText(text ?? "", Page["storyController"] as storyController);

    /// <summary>Sets where the page can be taken hold of to scroll it. The window clips it, so it takes no tap beside the browser.</summary>
    protected void SetDragArea(Rect area)
    {
        var collider = Get<BoxCollider>();
        (collider.Center, collider.Size) = (new Vector3(area.Center, 0), new Vector3(area.Size, 0));
    }
}
