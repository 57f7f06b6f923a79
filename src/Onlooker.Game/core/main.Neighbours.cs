/*
 * Gives the rest of the controller typed access to the scene's objects and their components. Apart
 * from mainCamera and IsSleeping, a property looks its object up by name in the registry on each
 * read and keeps nothing itself, so it follows an object that has been replaced. A name that can't
 * be found throws instead of giving null.
 */
namespace Onlooker.Game;

// The scene's other controllers, each on the object of its name.
public sealed partial class main
{
    public SceneObject game => Require("Game");

    /// <summary>The pointer's marker. While it is hidden the player is away, or only watching.</summary>
    public SceneObject mouse => Require("mouse");

    /// <summary>
    /// Taken from the controller's own object, the one that startShake moves to jolt the view.
    /// </summary>
    public Camera mainCamera => Get<Camera>();

    public TextRenderer clockText => Get<TextRenderer>("clock");

    public LangController lang => Get<LangController>("LangManager");

    public AddWordController addWord => Get<AddWordController>("addWordTlpPool");

    public MonitorCamerasController Monitor => Get<MonitorCamerasController>("MonitorCameras");

    public levelController MonitorRightMenuLevelImage => Get<levelController>("MonitorRightMenuLevelImage");

    public safetyNetController safetyNetComponent => Get<safetyNetController>("safetyNet");

    public TutorialController tutorialComponent => Get<TutorialController>("tutorialController");

    /// <summary>
    /// The object's visibility is a separate test: IsBlockingOverlayUp checks both isActive here
    /// and IsShown on the same name.
    /// </summary>
    public UninstallController uninstallControllerComponent => Get<UninstallController>("uninstallContainer");

    public doorController doorControllerComponent => Get<doorController>("door");

    public DoorConversationController doorConversationControllerComponent => Get<DoorConversationController>("doorConversation");

    public SleepController sleepControllerComponent => Get<SleepController>("sleepContainer");

    public bedController bedControllerComponent => Get<bedController>("bed");

    public FridgeController fridgeControllerComponent => Get<FridgeController>("fridge");

    public WorksController worksControllerComponent => Get<WorksController>("Works");

    /// <summary>
    /// Supplies the curtain's opacity, while Curtain below is the same object for its position;
    /// playerAvailable needs both.
    /// </summary>
    public blackScreenInterface blackScreenInterfaceComponent => Get<blackScreenInterface>("blackScreen");

    public PhoneController phoneControllerComponent => Get<PhoneController>("Phone");

    public ChatController chatControllerComponent => Get<ChatController>("Chat");

    public NewspapperController newspapperControllerComponent => Get<NewspapperController>("Newspapper");

    /// <summary>
    /// Doubles as the sign that game time is held: ShowPauseClock switches it, and showMenu refuses
    /// to open while it is active.
    /// </summary>
    public ClockInterface pauseClockGO => Get<ClockInterface>("relojPausa");

    private static diaryController Diary => Get<diaryController>("diaryObject");

    /// <summary>
    /// Tells whether the paper is open and shows or hides it; generating the news belongs to
    /// newspapperControllerComponent, on another object.
    /// </summary>
    private static newspapperColliderController Newspaper => Get<newspapperColliderController>("newspapperClick");

    private static EndController Endings => Get<EndController>("endingGame");

    /// <summary>
    /// Unlike the nullable NeighbourController field, this throws when the scene lacks the object.
    /// </summary>
    private static NeighbourController Neighbour => Get<NeighbourController>("NeighbourController");

    private static HungerController Hunger => Get<HungerController>("hungerContainer");

    private static HealthController Health => Get<HealthController>("healthContainer");

    private static mixerController SoundMixer => Get<mixerController>("sounds");

    private static SceneObject Curtain => Require("blackScreen");

    /// <summary>
    /// Depends on this exact mode text; the curtain kind and speed of the sleep come from
    /// bedControllerComponent.
    /// </summary>
    private bool IsSleeping => sleepControllerComponent.mode == "sleeping";
}
