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

    private static string HatchLine => Line(IsSet("lostInSpace_noticiaRescate") ? "319~Escotilla abiera" : "318~Escotilla abiera");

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
        contacto.Text = HatchLine;
        oxigeno.Text = Line("oxigenoVacio~Oxigeno vacio");
        dias.Text = Line("misionVacio~MIsion vacio");
        diaDerecha.cleanText();
    }

    private void ShowCountdown()
    {
        if (nextContact < main.time)
        {
            nextContact = ContactOn(main.day + 1);
        }

        var left = nextContact - main.time;
        var hours = (int)(left / main.hourConstant);
        contacto.Text = sinOxynEjectuado ? HatchLine
            : (int)(left / main.minConstant) <= ImminentMinutes ? Line("313~Comuniación inminente")
            : main.instance.getStory(StoryId) is { } story && story.getStatus(1) != "default" ? Line("316~Hora")
            : $"{Line("312~Próxima comunicación:")} {hours + 1} {Line(hours >= 1 ? "314~Horas" : "315~Hora")}";
    }
}
