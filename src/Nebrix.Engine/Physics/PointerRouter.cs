namespace Nebrix.Engine;

/// <summary>Finds the area under a point, and tells areas what the mouse or the first finger does to them.</summary>
public sealed class PointerRouter
{
    private readonly World world;

    internal PointerRouter(World world) => this.world = world;

    public PointerArea? Hovered { get; private set; }

    /// <summary>Where the press that is still held began.</summary>
    public PointerArea? Pressed { get; private set; }

    internal List<PointerArea> Areas { get; } = [];

    /// <summary>The front-most area at a pixel, through the last-drawn camera that shows one there.</summary>
    public PointerArea? At(Vector2 pixel)
    {
        var (found, order) = ((PointerArea?)null, int.MinValue);
        foreach (var camera in world.Stage.Cameras)
            if (camera.Target is null && camera.Order >= order && At(pixel, camera) is { } area)
                (found, order) = (area, camera.Order);
        return found;
    }

    /// <summary>The front-most area that one camera shows at a pixel; none outside its viewport.</summary>
    public PointerArea? At(Vector2 pixel, Camera camera)
    {
        if (Areas.Count == 0 || !camera.PixelRect.Contains(pixel)) return null;

        var ray = camera.RayThrough(pixel);
        var (found, nearest) = ((PointerArea?)null, camera.Far - camera.Near);
        foreach (var area in Areas)
            if (camera.Sees(area.Owner.Layer) && area.Cast(ray, out var distance) && distance <= nearest)
                (found, nearest) = (area, distance);
        return found;
    }

    /// <summary>The area of least z that covers a point of the world's xy plane.</summary>
    public PointerArea? AtPoint(Vector2 point, int layerMask = PhysicsSpace.AllLayers)
    {
        PointerArea? found = null;
        foreach (var area in Areas)
        {
            if ((layerMask & (1 << area.Owner.Layer)) == 0 || area.Owner.Position.Z > found?.Owner.Position.Z) continue;
            if (area.Contains(point)) found = area;
        }
        return found;
    }

    internal void Dispatch()
    {
        var touch = FirstFinger();
        var under = At(touch?.Position ?? world.Input.Pointer);
        if (under != Hovered)
        {
            var left = Hovered;
            Hovered = under;
            Tell(left, static listener => listener.PointerLeft());
            Tell(under, static listener => listener.PointerEntered());
        }

        if (touch is { Phase: TouchPhase.Began })
        {
            Pressed = under;
            Tell(under, static listener => listener.PointerPressed());
        }
        else if (touch is not { IsOver: false } && Pressed is { } pressed)
        {
            Pressed = null;
            if (pressed == under && touch is { Phase: TouchPhase.Ended })
                Tell(pressed, static listener => listener.PointerClicked());
            Tell(pressed, static listener => listener.PointerReleased());
        }
    }

    private Touch? FirstFinger()
    {
        var touches = world.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].Finger == 0) return touches[i];
        return null;
    }

    private void Tell(PointerArea? area, Action<IPointerListener> message)
    {
        if (area is not { IsRunning: true }) return;

        foreach (var listener in area.Owner.All<IPointerListener>())
        {
            try
            {
                if (listener is Component { IsRunning: true }) message(listener);
            }
            catch (Exception exception)
            {
                world.Log.Exception(exception, $"{listener.GetType().Name} under the pointer on {area.Owner.Path}");
            }
        }
    }
}
