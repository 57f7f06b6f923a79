/*
 * Each frame a lane either picks its next car or deals with the one it holds, and selectedCarGo
 * decides which: checkMove fills it, and move empties it once the crossing is over. A picked car
 * first waits out the gap in waitTime and is then carried from startPoint to endPoint. The lanes
 * read one another's selectedCar, so that no two of them hold the same vehicle.
 */
namespace Onlooker.Game;

/// <summary>One of a road's five lanes: it sends across one car after another, from the stock that the lanes share.</summary>
public sealed class CarController : Prop
{
    private const int Cars = 55;
    private const float RoadDepth = -20;
    private const float QuickestCrossing = 1.2f;
    private const float SlowestCrossing = 1.8f;

    private static readonly string[] LanesFarToNear = ["carril5", "carril4", "carril3", "carril2", "carril1"];

    public CarController? otherCar1;
    public CarController? otherCar2;
    public CarController? otherCar3;
    public CarController? otherCar4;
    public required SceneObject startPoint;
    public required SceneObject endPoint;

    private int selectedCar = -1;
    private SceneObject? selectedCarGo;
    private float moveTime;
    /// <summary>
    /// Falls only while a car is held, and stays at or below zero during the crossing, so move then
    /// runs every frame.
    /// </summary>
    private float waitTime;

    /// <summary>The seconds that the crossing takes.</summary>
    private float speed;

    /// <summary>The seconds between two cars, which are fewest in the rush hours.</summary>
    private static float Gap => main.hour switch
    {
        <= 6 => 0.6f,
        <= 8 => 0.01f,
        15 or 18 => 0.14f,
        <= 17 => 0.2f,
        _ => 0.42f,
    };

    /// <summary>
    /// Drawn once per pick, so the lights do not flicker on the way.
    /// </summary>
    private static bool HeadlightsOn => main.hour >= 20 || (main.hour is < 8 or > 16 && Rng.Range(0, 100) > 50);

    protected override void OnUpdate()
    {
        Enabled = IsLive;
        if (selectedCarGo == null)
        {
            checkMove();
        }
        else if ((waitTime -= Time.Delta) <= 0)
        {
            move(selectedCarGo);
        }
    }

    private void checkMove()
    {
        int?[] taken = [otherCar1?.selectedCar, otherCar2?.selectedCar, otherCar3?.selectedCar, otherCar4?.selectedCar];
        // An unlinked lane gives null, which matches no index, and a lane yet to pick gives -1.
        selectedCar = Rng.Pick([.. Enumerable.Range(0, Cars).Where(index => !taken.Contains(index))]);
        (speed, moveTime) = (Rng.Range(QuickestCrossing, SlowestCrossing), 0);
        selectedCarGo = Sibling($"vehiculo{selectedCar + 1}");
        selectedCarGo.Children[0].Children[1].Get<SpriteRenderer>().Enabled = HeadlightsOn;
        // The nearer the lane, the lower its Z: "carril5" gives -21 and "carril1" gives -25.
        selectedCarGo.Z = RoadDepth - (Array.IndexOf(LanesFarToNear, Name) + 1);
    }

    private void move(SceneObject vehicle)
    {
        var progress = moveTime / speed;
        // Keeps the lane's depth, which the end points would otherwise overwrite.
        vehicle.Position = Maths.Lerp(startPoint.Position, endPoint.Position, progress) with { Z = vehicle.Z };
        moveTime += myTime.deltaTime;
        if (progress > 1)
        {
            (waitTime, selectedCarGo) = (Gap, null);
        }
    }
}

/// <summary>Resprays the car "cocheColor"; a clip's event calls it.</summary>
public sealed class car : Component
{
    public void color() => main.Get<Renderer>("cocheColor").Color = new Color(Rng.Value, Rng.Value, Rng.Value);
}
