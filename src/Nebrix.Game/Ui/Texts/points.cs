/*
 * Reveals originalText on a TextMesh one more character per step; speed is the seconds between
 * steps, so a larger value types more slowly.
 */
namespace Nebrix.Game;

#pragma warning disable CS8981 // Scenes know it by this name.

/// <summary>Types its text out, a character at a time.</summary>
public sealed class points : Component
{
    public string originalText = "";
    public float speed = 1f;
    public bool loop;
    public bool end;

    private TextMesh mesh = null!;
    private float time;
    private string text = "";
    private int num;

    protected override void Created() => mesh = Get<TextMesh>();

    protected override void Frame()
    {
        time += Clock.Delta;
        if (end) text = originalText;
        else if (time >= speed)
        {
            time = 0f;
            // After the full text, loop goes back to 0, an empty string; otherwise num stays at
            // the length.
            num = num < originalText.Length ? num + 1 : loop ? 0 : originalText.Length;
            text = originalText[..num];
        }
        mesh.Text = text;
    }
}
