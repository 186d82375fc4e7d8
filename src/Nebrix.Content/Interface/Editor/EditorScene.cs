/*
 * Registers two scenes that share one Build; the developers' scene then adds an overlay and an
 * export button. Build makes the camera, the circuit, the pictures and the board marks before the
 * EditorManager, which takes the start piece, the templates and the pop-ups as its references. The
 * start piece ties them together: the preview, the pointer plane, the turning arrow and the
 * manager all receive the same object.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The scenes "Editor" and "EditorDravik", where developers build without limits and export decorations.</summary>
public static class EditorScene
{
    /// <summary>The start piece is put down 2 above the plane's whole height, which is level 0.</summary>
    private const float PlaneHeight = Board.BaseHeight - 1.5f;

    /// <summary>From the top of the screen to where a notice may begin and leave the height strip in sight.</summary>
    public const float ClearBelow = EditorBanners.HeightsBottom + Theme.Gap / 2f;

    private static readonly Vector3 FirstStartPlace = new(625f, Board.BaseHeight, 800f);

    public static void Register(ContentLibrary library)
    {
        library.AddScene(SceneName.Editor, Build);
        library.AddScene(SceneName.DeveloperEditor, () =>
        {
            Build();
            BoardOverlay.AddToScene();
            IconButton("ExportDecorations", Icons.Save, ActionCode.ExportDecorations).At(Anchor.TopRight, -200, -48);
        });
    }

    private static void Build()
    {
        var camera = BuilderStage.AddCameras();
        // EditorFraming.Aim only moves the camera outwards and stops at max_distance_zoom: from
        // 520, a piece that needs 400 leaves it at 520, and one that needs 2000 gets 1800.
        camera.Add(new EditorCamera
        {
            distance = 520f,
            horizontalAngle = 20f,
            verticalAngle = 38f,
            yOffset = -20f,
            zOffset = -60f,
            max_distance_zoom = 1800f,
            max_vertical = 85f,
        });
        // Has to sit on the same object as EditorCamera, which it fetches from there in each
        // frame.
        camera.Add<EditorFraming>();
        camera.Add(new TouchSwipeGesture { limit_x_min = 0f, limit_x_max = 1f, limit_y_min = PieceGalleries.TopEdge });

        var start = BuilderStage.AddCircuit();
        // One set of pictures serves the left buttons and the galleries. A picture's photograph is
        // only queued on this booth when it is asked for, so the booth must be in the scene to
        // take it.
        var photos = new PiecePhotos(new SceneObject("Booth").Add<PhotoBooth>());
        new SceneObject(TrackXMLCreator.ObjectName).Add<TrackXMLCreator>();
        BoardMarks.AddGrid(PlaneHeight);
        BoardMarks.AddPreview(start);
        EditorBanners.AddStatus();

        var editor = new SceneObject("EditorManager");
        ShortagePopUps.AddTo(editor);
        var warning = EditorMenus.Warning();
        editor.Add(new EditorManager
        {
            build_grid = AddPointerPlane(start),
            salida = start,
            arrowsRotationSalida = BoardMarks.AddTurnArrow(start),
            MoveArrowsLeft = Template.Build(() => Icon("MoveArrow", Icons.Up, 44, Theme.Main).AtViewport(0.5f, 0.5f)),
            LeftButtons = Template.Build(() => EditorBanners.Left(photos)),
            RightButtons = Template.Build(EditorBanners.Right),
            leftXini = -EditorBanners.Inset,
            rightXini = 1f + EditorBanners.Inset,
            exitButtonWhenSalida = EditorBanners.PlacingExit(),
            HeightsBanner = Template.Build(() => EditorBanners.Heights()),
            Gallery = Template.Build(() => PieceGalleries.Build(photos)),
            numTracksBar = PieceGalleries.Gauge(),
            SaveExitMenu = Template.Build(() => EditorMenus.SaveOrExit()),
            SaveMenu = Template.Build(() => EditorMenus.Save()),
            ExitMenu = Template.Build(() => EditorMenus.Exit()),
            SaveFeedBack = Template.Build(() => EditorMenus.Saved()),
            popUp1 = EditorMenus.SaveFailed(),
            popUp2 = warning,
            popUpWarning = warning,
        });
        EditorHints.AddToScene();
    }

    private static SceneObject AddPointerPlane(SceneObject start)
    {
        // The box is 1 high, so lowering its centre by 0.5 puts its top face at PlaneHeight, the
        // height given to the grid.
        var plane = new SceneObject("build_grid") { LocalPosition = BoardMarks.Middle with { Y = PlaneHeight - 0.5f } };
        plane.Add(new BoxCollider { Size = new Vector3(BoardMarks.Side, 1f, BoardMarks.Side) });
        // Starts disabled but already holds a first place for the start piece; something else has
        // to enable it.
        plane.Add(new MousePlaneTile { objeto = start, mousePos = FirstStartPlace, IsEnabled = false });
        return plane;
    }
}
