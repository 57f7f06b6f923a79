namespace Onlooker.Game;

/// <summary>The catcher behind the open newspaper and diary: a tap beside them closes both.</summary>
public sealed class closeAll : TapTarget
{
    protected override void OnTap()
    {
        Object.SetActive(false);
        main.Get<diaryController>("diaryObject").hide();
        main.Get<newspapperColliderController>("newspapperClick").hide();
        Log.Info("CloseAll");
    }
}
