namespace Onlooker.Game;

/// <summary>The local service's screen: every achievement in a plain list, the earned ones lit. A click or Escape closes it.</summary>
public sealed class AchievementsScreen : Component
{
    private const float DimAlpha = 0.4f;

    /// <summary>Its children take one achievement each.</summary>
    public required SceneObject rows;

    /// <summary>Opens the screen, or signs in first if that has not succeeded yet.</summary>
    public static void Open()
    {
        if (App.Achievements.IsSignedIn)
        {
            Template.Load("devtools/achievements").Instantiate();
            return;
        }

        App.Achievements.SignIn(success =>
        {
            Action<string> write = success ? Log.Info : Log.Error;
            write(success ? "Authenticate success" : "Authenticate failed");
        });
    }

    protected override void OnCreate()
    {
        var standing = GooglePlayServices.Instance?.Standing.ToList() ?? [];
        foreach (var (row, (id, isEarned)) in rows.Children.Zip(standing))
        {
            row.SetActive(true);
            row.Child("earned")?.SetActive(isEarned);
            row.Get<TextRenderer>().Text = main.getString("achievement", id);
            row.Get<TextRenderer>().Alpha = isEarned ? 1 : DimAlpha;
        }
    }

    protected override void OnPointerUp() => Object.Destroy();

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Escape))
        {
            Object.Destroy();
        }
    }
}
