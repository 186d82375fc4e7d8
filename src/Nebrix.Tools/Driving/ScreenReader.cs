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

    /// <summary>
    /// What is drawn over part of a window without belonging to it: a picture or a text of the interface that is seen through
    /// a later camera, or through the same one nearer than the window itself. Each is named by its path.
    /// </summary>
    public IEnumerable<string> InFrontOf(ButtonScriptQuad window)
    {
        if (window.Quad is not { } quad || Seen(quad.Owner) is not ({ } camera, _)) yield break;
        var area = AreaOf(quad.Owner, camera, new Vector2(0.5f), Vector2.Zero);
        foreach (var (drawn, extent, anchor) in Drawn())
        {
            if (Within(drawn, window.Owner)) continue;
            if (Seen(drawn) is not ({ } other, var z) || !Overlaps(AreaOf(drawn, other, extent, anchor), area)) continue;
            if (other.Order > camera.Order || other == camera && z <= quad.Owner.Position.Z) yield return drawn.Path;
        }
    }

    /// <summary>Every picture and text of the interface that shows now, with its half size and where its position lies in it.</summary>
    private IEnumerable<(SceneObject Owner, Vector2 HalfSize, Vector2 Anchor)> Drawn()
    {
        foreach (var quad in world.Scenes.All<GUIQuad>())
            if (quad is { IsRunning: true, alpha: > FaintestVisible } && quad.Find<MeshVisual>() is { IsEnabled: true })
                yield return (quad.Owner, new Vector2(0.5f), Vector2.Zero);
        foreach (var text in world.Scenes.All<TextMesh>())
            if (text is { IsRunning: true, Text.Length: > 0, Color.A: > FaintestVisible } && text.Owner.Layer == GUIQuad.Layer)
                yield return (text.Owner, text.Measure() / 2f, AnchorOf(text.Anchor));
    }

    /// <summary>How far a text's box lies from its position, in half sizes: a text that starts at its position lies right of it.</summary>
    private static Vector2 AnchorOf(TextAnchor anchor) => new(1 - (int)anchor % 3, (int)anchor / 3 - 1);

    /// <summary>The camera that draws it, and how near it lies.</summary>
    private (Camera? Camera, float Z)? Seen(SceneObject subject)
    {
        var point = subject.Position;
        foreach (var camera in world.Stage.Cameras.OrderByDescending(camera => camera.Order))
        {
            if (camera.Target is not null || !camera.Sees(subject.Layer)) continue;
            var seen = camera.WorldToScreen(point);
            if ((camera.IsOrthographic || seen.Z > 0f) && camera.PixelRect.Contains(seen.XY)) return (camera, point.Z);
        }
        return null;
    }

    private static bool Within(SceneObject subject, SceneObject root)
    {
        for (var part = subject; part is not null; part = part.Parent)
            if (part == root) return true;
        return false;
    }

    /// <summary>Pixels of the screen, as least and greatest corner.</summary>
    private static (Vector2 Min, Vector2 Max) AreaOf(SceneObject subject, Camera camera, Vector2 half, Vector2 anchor)
    {
        var (a, b) = (Corner(-1f, -1f), Corner(1f, 1f));
        return (Vector2.Min(a, b), Vector2.Max(a, b));

        Vector2 Corner(float x, float y) =>
            camera.WorldToScreen(subject.PointToWorld(new Vector3((anchor + new Vector2(x, y)) * half, 0f))).XY;
    }

    /// <summary>By more than a pixel each way, so that two boxes that only touch do not count.</summary>
    private static bool Overlaps((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X - 1f && b.Min.X < a.Max.X - 1f && a.Min.Y < b.Max.Y - 1f && b.Min.Y < a.Max.Y - 1f;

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
