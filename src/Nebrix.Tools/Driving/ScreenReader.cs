using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Nebrix.Tools;

/// <summary>Something on screen that takes the pointer, and its middle in pixels from the top left.</summary>
public sealed record Widget(PointerArea Area, ButtonScriptQuad? Button, Vector2 Pixel)
{
    /// <summary>The pixels it may drift between two looks and still count as standing still.</summary>
    public const float StillWithin = 6f;

    public ActionCode? Code => Button is { isButton: true } ? Button.buttonType : null;
    public string Name => (Button?.Owner ?? Area.Owner).Name;

    /// <summary>Its own name or an ancestor's; "a/b" asks for both.</summary>
    public bool IsNamed(string name) =>
        name.Split('/').All(part => Area.Owner.Path.Replace(Template.CopySuffix, "").Split('/')
            .Contains(part.Replace(Template.CopySuffix, "")));
}

/// <summary>Tells what a player would see on the screen.</summary>
public sealed class ScreenReader(World world)
{
    private const float FaintestVisible = 0.05f;
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public IEnumerable<Widget> Widgets()
    {
        foreach (var area in world.Scenes.All<PointerArea>().Where(area => area.IsRunning))
        {
            var button = area.Find<GUIQuad>() is null ? null : area.Owner.Parent?.Find<ButtonScriptQuad>();
            if (PixelOf(area.Owner, area.Owner.PointToWorld(new Vector3(area.Centre, 0f))) is { } pixel)
                yield return new Widget(area, button, pixel);
        }
    }

    public IEnumerable<string> Texts() => world.Scenes.All<TextMesh>()
        .Where(text => text is { IsRunning: true, Text.Length: > 0, Color.A: > FaintestVisible })
        .Where(text => PixelOf(text.Owner, text.Owner.Position) is not null)
        .Select(text => text.Text);

    /// <summary>The language that the game shows.</summary>
    public int Language => world.Single<LanguageManager>()?.selectedLanguage ?? 0;

    /// <summary>
    /// Ignores case. A text given in English is also found in the words of the language that the game shows now, which may
    /// change while one waits: a restarted game reads its choice only once its first scene has begun.
    /// </summary>
    public bool Shows(string english) => Shows(Wording.Of(english, Language));

    public bool Shows(Regex wording) => Texts().Any(wording.IsMatch);

    /// <summary>Whether a press on its middle would reach it.</summary>
    public bool IsReachable(Widget widget) => world.Pointer.At(FlipY(widget.Pixel)) == widget.Area;

    public string ToJson() => JsonSerializer.Serialize(new
    {
        scene = world.Scenes.Active.Name,
        buttons = Widgets().Where(widget => widget.Code is not null && IsReachable(widget)).Select(widget => new
        {
            code = (int)widget.Code!,
            name = widget.Name,
            x = (int)widget.Pixel.X,
            y = (int)widget.Pixel.Y,
        }),
        texts = Texts(),
    }, Readable);

    private Vector2? PixelOf(SceneObject subject, Vector3 point)
    {
        foreach (var camera in world.Stage.Cameras.OrderByDescending(camera => camera.Order))
        {
            if (camera.Target is not null || !camera.Sees(subject.Layer)) continue;
            var seen = camera.WorldToScreen(point);
            if ((camera.IsOrthographic || seen.Z > 0f) && camera.PixelRect.Contains(seen.XY)) return FlipY(seen.XY);
        }
        return null;
    }

    private Vector2 FlipY(Vector2 pixel) => new(pixel.X, world.Screen.Height - pixel.Y);
}
