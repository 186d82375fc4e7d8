namespace Nebrix.Game;

/// <summary>A row of copied buttons, named by their place from "1" on.</summary>
public abstract class ButtonRow : Component
{
    public SceneObject baseButton = null!;
    public Vector2 initialPos;
    public float distBetween;

    /// <summary>The buttons in view at once.</summary>
    public int gallerySize = 5;

    public List<SceneObject> TrackButtons = [];

    protected void Fill(IEnumerable<SceneObject> templates)
    {
        foreach (var template in templates)
        {
            var button = template.Copy(Owner);
            button.Get<ButtonScriptQuad>().position = initialPos + new Vector2(distBetween * TrackButtons.Count, 0f);
            TrackButtons.Add(button);
            button.Name = TrackButtons.Count.ToText();
        }
        gallerySize = Math.Min(gallerySize, TrackButtons.Count);
    }
}
