/*
 * Runs a visit to the track editor: prepares the screen, then switches it between placing the
 * start piece and editing the circuit. Created registers the instance and finds the placement
 * plane; Started replaces the template fields with copies, makes the arrows and parks both banners
 * outside the screen. From then on Frame goes by the circuit's size: at zero the placement plane,
 * the move arrows and the exit button are in use, and above zero the banners slide in and touches
 * on the track are checked. Frame relies on the banner arrays and resting X values that Started
 * records.
 */
namespace Nebrix.Game;

/// <summary>
/// The track editor. The circuit belongs to <see cref="TracksManager"/>; this decides what the player may do to it.
/// </summary>
public sealed partial class EditorManager : Component
{
    /// <summary>In screen widths a second.</summary>
    private const float SlideSpeed = 0.4f;

    /// <summary>Carries the <see cref="MousePlaneTile"/>.</summary>
    public SceneObject build_grid = null!;

    /// <summary>Hidden by the back action. The first says that a save has failed.</summary>
    public SceneObject popUp1 = null!, popUp2 = null!;

    public ButtonScriptQuad popUpWarning = null!;
    public ButtonScriptQuad exitButtonWhenSalida = null!;

    /// <summary>Templates until the start of the visit, and their copies from then on.</summary>
    public SceneObject LeftButtons = null!, RightButtons = null!, Gallery = null!, SaveFeedBack = null!, HeightsBanner = null!,
        SaveExitMenu = null!, SaveMenu = null!, ExitMenu = null!;

    /// <summary>The size gauge, shown while a gallery is open.</summary>
    public SceneObject numTracksBar = null!;

    public float leftXOriginal, rightXOriginal;
    public float leftXini = -0.3f, rightXini = 1.3f;
    public ButtonScriptQuad[] LeftBanner = [], RightBanner = [];

    private ButtonScriptQuad[] heights = [];
    private MousePlaneTile placement = null!;

    public static EditorManager Instance => World.Current.Single<EditorManager>()!;

    private static TracksManager Circuit => TracksManager.Instance;
    private static UserInfoManager Profile => UserInfoManager.Instance;
    /// <summary>
    /// Counts from zero, so selected slot 1 gives "0".
    /// </summary>
    private static string SlotId => (CircuitSlotManager.Instance.slotSelected - 1).ToText();

    protected override void Created()
    {
        World.SetSingle(this);
        Owner.Name = Singleton.NamePrefix + Owner.Name;
        placement = build_grid.Get<MousePlaneTile>();
    }

    protected override void Started()
    {
        Profile.GetTrack(TracksManager.META_NAME).num = 1;
        (LeftButtons, RightButtons, Gallery, HeightsBanner) =
            (LeftButtons.Copy(), RightButtons.Copy(), Gallery.Copy(), HeightsBanner.Copy());
        (SaveExitMenu, ExitMenu, SaveMenu, SaveFeedBack) =
            (SaveExitMenu.Copy(), ExitMenu.Copy(), SaveMenu.Copy(), SaveFeedBack.Copy());
        SaveExitMenu.IsActive = ExitMenu.IsActive = SaveMenu.IsActive = SaveFeedBack.IsActive = numTracksBar.IsActive = false;
        createMoveArrows();

        (LeftBanner, RightBanner, heights) = (ButtonsOf(LeftButtons), ButtonsOf(RightButtons), ButtonsOf(HeightsBanner));
        (leftXOriginal, rightXOriginal) = (LeftBanner[0].position.X, RightBanner[0].position.X);
        // An unlimited step jumps straight to the parked X. The resting X values had to be read
        // before this, since it overwrites them.
        Slide(LeftBanner, leftXini, float.MaxValue);
        Slide(RightBanner, rightXini, float.MaxValue);
        exitButtonWhenSalida.position.X = leftXini;

        bSalidaPuesta = Circuit.getCircuitSize() > 0;
        if (bSalidaPuesta) Circuit.setActualTrack(Circuit.getActualTrackID());
        Profile.checkTracksBackSlot(SlotId);
        // The section's Initialize finds its badge through this button, so it has to be set before
        // the gallery starts.
        foreach (var name in GalleryNames) Gallery.Child(name).Get<ButtonScriptNewTracksSection>().button = Tab(name);
        Profile.checkUnlockedTracksEditor1();
    }

    protected override void Frame()
    {
        ShowHeight();
        var isPlacing = Circuit.getCircuitSize() == 0;
        // Set afresh in each frame, so the circuit's size overrides what modePlaceSalida chose.
        placement.IsEnabled = isPlacing;
        arrowsRotationSalida.IsActive = Circuit.getCircuitSize() == 1;

        // At 0.4 a second, a banner parked at -0.3 needs one second to reach 0.1.
        var step = SlideSpeed * Clock.Delta;
        Slide(LeftBanner, isPlacing ? leftXini : leftXOriginal, step);
        Slide(RightBanner, isPlacing ? rightXini : rightXOriginal, step);
        Slide([exitButtonWhenSalida], isPlacing ? leftXOriginal : leftXini, step);

        activateMoveArrows(isPlacing);
        if (isPlacing) updateMoveArrows();
        else CheckTouchTrack();
    }

    /// <summary>
    /// Looks at the children of the banner's first child; Find gives null for a child without a
    /// button, and OfType drops it.
    /// </summary>
    private static ButtonScriptQuad[] ButtonsOf(SceneObject banner) =>
        [.. banner.Child(0).Children.Select(child => child.Find<ButtonScriptQuad>()).OfType<ButtonScriptQuad>()];

    /// <summary>
    /// Gives the whole banner one target X, so its buttons share a column after the first jump.
    /// </summary>
    private static void Slide(ReadOnlySpan<ButtonScriptQuad> buttons, float x, float step)
    {
        foreach (var button in buttons) button.position.X = Maths.MoveTowards(button.position.X, x, step);
    }

    /// <summary>
    /// A button named "2" is selected at height 2; one whose name is not a number stays unselected.
    /// </summary>
    private void ShowHeight()
    {
        foreach (var button in heights)
            button.isSelected = TextForms.TryParse(button.Owner.Name, out int level) && level == Circuit.getActualHeight();
    }
}
