namespace Nebrix.Game;

// One view of the race and one of its HUD for each player.
public partial class GameRules
{
    /// <summary>Each HUD lies in a stretch of the world that the other HUDs' cameras don't see.</summary>
    private const float HudSpacing = 5000f;

    private static readonly Rect[] twoPlayers = [new(0f, 0.5f, 1f, 0.5f), new(0f, 0f, 1f, 0.5f)];
    private static readonly Rect[] twoPlayersGUI = [new(0.25f, 0.5f, 0.5f, 0.5f), new(0.25f, 0f, 0.5f, 0.5f)];

    private static readonly Rect[] fourPlayers =
        [new(0f, 0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f, 0.5f), new(0f, 0f, 0.5f, 0.5f), new(0.5f, 0f, 0.5f, 0.5f)];

    public readonly List<Camera> playersCameras = [], playersGUICameras = [];

    private static Camera CopyForAnotherPlayer(Camera first)
    {
        var copy = first.Owner.Copy();
        copy.Tag = "";

        // The fly-in shows the first player's ship, and lets go of only that player's camera.
        copy.Find<TransformEqual>()?.Remove();
        copy.Find<CameraPlayer>()?.warningsBehind.Clear();
        copy.Find<DontDestroy>()?.Remove();
        return copy.Get<Camera>();
    }

    private void InstantiateCameras()
    {
        var (main, gui) = (Camera.Main!, World.Scenes.Get(GUIQuad.CameraName).Get<Camera>());
        foreach (var (id, hud) in HUDList.Index())
        {
            var (view, hudView) = id == 0 ? (main, gui) : (CopyForAnotherPlayer(main), CopyForAnotherPlayer(gui));
            (view.Viewport, hudView.Viewport) = HUDList.Count switch
            {
                1 => (Rect.Unit, Rect.Unit),
                2 => (twoPlayers[id], twoPlayersGUI[id]),
                _ => (fourPlayers[id], fourPlayers[id]),
            };
            view.Owner.Name = $"Camera{id + 1}";
            view.Get<CameraPlayer>().target = hud.Racer.vehicle;
            if (id > 0) hudView.Owner.Name = $"{GUIQuad.CameraName}{id + 1}";
            hudView.Owner.Position += Vector3.Up * (HudSpacing * id);

            hud.Root.Get<GUICamUsed>().cam = hudView;
            foreach (var quad in hud.Root.AllInTree<GUIQuad>(includeHidden: true)) quad.guicam = hudView;
            playersCameras.Add(view);
            playersGUICameras.Add(hudView);
        }
    }
}
