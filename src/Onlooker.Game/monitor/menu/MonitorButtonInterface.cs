namespace Onlooker.Game;

/// <summary>A tab of the monitor's menu: "options", "buy" or "end".</summary>
public sealed class MonitorButtonInterface : TapTarget
{
    public required string type;
    public required Sprite currentSpr, otherSpr;

    private static MonitorCamerasController Monitor => main.instance.Monitor;

    public void click()
    {
        switch (type)
        {
            case "options": Monitor.showOptions(); break;
            case "buy": Monitor.showBuy(); break;
            case "end": Monitor.showEnd(); break;
        }
    }

    public void ShowAsCurrent(bool isCurrent) => Get<SpriteRenderer>().Sprite = isCurrent ? currentSpr : otherSpr;

    protected override void OnTap()
    {
        main.playSound("clickSound");
        Monitor.camsRecordingsBuyCamerasPopup.SetActive(false);
        click();
    }
}

/// <summary>Names an option of the monitor's menu. It has no behaviour.</summary>
public sealed class MonitorCamerasRightOptionInterface : Component
{
    public string type = "";
}
