namespace Nebrix.Content;

/// <summary>What points rivals out: the badge over the leaders, and the marker of one who is close behind.</summary>
public static class RivalMarks
{
    public static void Register(ContentLibrary library)
    {
        library.AddTemplate("GUI/PositionsGUI", () => new SceneObject("PositionsGUI").Add<PositionsGUI>().Owner);
        library.AddTemplate(CameraPlayer.MarkerTemplate, () =>
            new SceneObject("WarningBehindGUI") { IsActive = false }.Add<WarningBehind>().Owner.Add<ButtonScriptQuad>().Owner);
    }
}
