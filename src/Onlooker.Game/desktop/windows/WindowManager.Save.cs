namespace Onlooker.Game;

public sealed partial class WindowManager
{
    /// <summary>The open windows, back to front, for the day record. They are written as closed: a day starts on a bare desktop.</summary>
    public JsonList collectData() => [.. _appsOpened.Select(Describe)];

    /// <summary>Opens each saved window just long enough to hand it its data.</summary>
    public void setData(JsonList apps)
    {
        foreach (var saved in apps.OfType<JsonTable>())
        {
            var type = (string)saved["type"]!;
            openApp(type); // not by its icon, which would install a browser that only the shop had opened
            if (saved["data"] is JsonTable data)
            {
                main.Get<AppController>(type).internalSetData(data);
            }

            closeApp(type);
        }
    }

    private static JsonTable Describe(AppController app, int order) => new()
    {
        ["data"] = app.internalCollectData(),
        ["type"] = app.type,
        ["order"] = order,
        ["isOpen"] = false,
        ["isMinimized"] = false,
        ["position"] = new JsonTable { ["x"] = app.Object.LocalX, ["y"] = app.Object.LocalY, ["z"] = app.Object.LocalZ },
    };
}
