namespace Onlooker.Game;

/// <summary>What the notebook was opened for, as <see cref="diaryController.getShowWords"/> reports it.</summary>
public static class DiaryMode
{
    public const string All = "all";
    public const string Address = "address";
    public const string Mission = "mission";
    public const string Main = "main";
    public const string Restricted = "resticted";

    /// <summary>For reading a case that no longer runs.</summary>
    public const string Closed = "";
}
