namespace Onlooker.Game;

public sealed partial class naveController
{
    // The entries of the story's strings: one for each amount of oxygen used, and one for each day of the mission.
    private const int FirstOxygenEntry = 299;
    private const int FirstDayEntry = 320;

    private const int ImminentMinutes = 30;

    private static readonly Color Alarm = new(1, 0, 0);

    private TextRenderer oxigeno => Sibling("textoPrimerPlano1").Get<TextRenderer>();

    private TextRenderer contacto => Sibling("textoPrimerPlano2").Get<TextRenderer>();

    private TextRenderer dias => Sibling("textoPrimerPlano3").Get<TextRenderer>();

    private locationText diaDerecha => OnSecondCamera("textoDia").Get<locationText>();

    /// <summary>
    /// The panel's last word once the countdown is over: a welcome after a rescue, or else a closed channel, which holds both
    /// before she opens the hatch herself and after.
    /// </summary>
    private static string OverLine => Line(IsSet("lostInSpace_noticiaRescate") ? "319~Bienvenida a casa" : "318~Canal cerrado");

    private static string Line(string entry) => main.getString($"{StoryId}_{entry}");

    private SceneObject OnSecondCamera(string name) =>
        Object.Parent?.Parent?.Children[1].Child(name) ?? throw new ContentException($"the ship's second camera needs \"{name}\"");

    private void ShowOxygen() => oxigeno.Text = Line($"{FirstOxygenEntry + actualOxygen}~dsasf") + "%";

    private void ShowMissionDay(int daysBefore)
    {
        dias.Text = Line($"{FirstDayEntry + daysBefore}~Próxima comunicación:");
        diaDerecha.setText($"{StoryId}_{FirstDayEntry + daysBefore}~");
    }

    private void ShowRescue()
    {
        contacto.Text = OverLine;
        oxigeno.Text = Line("oxigenoVacio~Oxigeno vacio");
        dias.Text = Line("misionVacio~MIsion vacio");
        diaDerecha.cleanText();
    }

    /// <summary>What the countdown was last written from, so that it is written again only when its words change.</summary>
    private (bool Over, bool RescueNews, bool Imminent, bool Answered, int Hours)? _countdownShown;

    private void ShowCountdown()
    {
        if (nextContact < main.time)
        {
            nextContact = ContactOn(main.day + 1);
        }

        var left = nextContact - main.time;
        var isAnswered = main.instance.getStory(StoryId) is { } story && story.getStatus(1) != "default";
        var shown = (Over: sinOxynEjectuado, RescueNews: IsSet("lostInSpace_noticiaRescate"),
            Imminent: (int)(left / main.minConstant) <= ImminentMinutes, Answered: isAnswered, Hours: (int)(left / main.hourConstant));
        if (shown == _countdownShown)
        {
            return;
        }

        _countdownShown = shown;
        contacto.Text = shown.Over ? OverLine
            : shown.Imminent ? Line("313~Comuniación inminente")
            : shown.Answered ? Line("316~Hora")
            : $"{Line("312~Próxima comunicación:")} {Numbers.Counted(Numbers.Text(shown.Hours + 1), Line(shown.Hours >= 1 ? "314~Horas" : "315~Hora"))}";
    }
}
