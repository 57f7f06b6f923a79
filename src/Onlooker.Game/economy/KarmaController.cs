namespace Onlooker.Game;

/// <summary>
/// How well the player treats the people they watch: a face and a number in the status bar, and one of five band variables.
/// While karma is disabled, changes are collected unseen.
/// </summary>
public sealed class KarmaController : Component
{
    private const float Neutral = 50;
    private const int Bands = 5;

    /// <summary>The karma from which each face after the first is shown.</summary>
    private static readonly float[] FaceLimits = [35, 38, 41, 44, 47, 53, 56, 59, 62, 65];

    /// <summary>The faces, from the worst to the best.</summary>
    public required List<Sprite> states;

    public required TextRenderer myText;

    private float originalKarma = Neutral;

    public static float karma { get; private set; } = Neutral;

    public bool karmaEnabled { get; private set; }

    public void enableKarma()
    {
        SetShown(true);
        modifyKarma(0);
    }

    public void disableKarma() => SetShown(false);

    public void modifyKarma(float mod)
    {
        originalKarma += mod;
        if (karmaEnabled)
        {
            karma = originalKarma;
            updateKarmaImage();
            updateVars();
        }
    }

    public void SaveInto(JsonTable metadata)
    {
        metadata["karma"] = karma;
        metadata["karmaEnabled"] = karmaEnabled;
        metadata["originalKarma"] = originalKarma;
    }

    public void RestoreFrom(JsonTable metadata)
    {
        var wasEnabled = metadata.Is("karmaEnabled");
        originalKarma = metadata["originalKarma"]?.ToFloat() ?? (wasEnabled ? metadata.Float("karma") : Neutral);
        if (wasEnabled)
        {
            enableKarma();
        }
    }

    protected override void OnCreate()
    {
        karma = Neutral;
        SetShown(false);
    }

    private static int Band()
    {
        var steps = main.genericConfig.Table("karmaSteps") ?? [];
        return karma <= steps.Int("first") ? 1
            : karma < steps.Int("second") ? 2
            : karma < steps.Int("third") ? 3
            : karma < steps.Int("fourth") ? 4
            : Bands;
    }

    private void SetShown(bool isShown) => karmaEnabled = Get<SpriteRenderer>().Enabled = myText.Enabled = isShown;

    private void updateKarmaImage() => Get<SpriteRenderer>().Sprite = states[FaceLimits.Count(limit => karma >= limit)];

    private void updateVars()
    {
        myText.Text = Numbers.Text(karma);

        var band = Band();
        for (var each = 1; each <= Bands; each++)
        {
            main.instance.setVar($"empty_karma{each}", each == band);
        }

        if (band is 1 or Bands)
        {
            SteamVOXIM.setAchievement(band == 1 ? "L16" : "L15");
        }
    }
}
