namespace Onlooker.Game;

/// <summary>The search field. There is nothing to type with, so a tap brings up the diary.</summary>
public sealed class SearchTextInterface : TapTarget
{
    protected override void OnTap()
    {
        if (main.winManager.ActiveApp is BrowserController)
        {
            main.Get<diaryCollider>("diary").openDiary();
        }
    }
}

/// <summary>A catcher that a tutorial lays over a diary word, and that passes the tap on to it.</summary>
public sealed class searchClickInterface : TapTarget
{
    public SceneObject? wordGO;

    protected override void OnTap() => wordGO?.Get<keywordInterface>().click();
}

/// <summary>A line of a result list. A search opens its first page at once, so nothing makes these yet.</summary>
public sealed class searchEntryClick : TapTarget
{
    public string type = "";

    public JsonTable data { get; set; } = [];

    protected override void OnTap() => BrowserController.Current.OpenPage(type, data);
}
