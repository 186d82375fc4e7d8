namespace Nebrix.Game;

/// <summary>
/// A banner that goes by itself after some seconds on show. It keeps clear of every open pop-up and of the top bar: it takes
/// the first of its places that covers neither, and waits unseen, its seconds standing still, while every place would.
/// </summary>
[RunOrder(GUIQuad.Order + 20)]
public sealed class Toast : Component
{
    /// <summary>Seconds still to show.</summary>
    public float timer;

    /// <summary>Anchors and positions of its element, the preferred first.</summary>
    public (Vector2 Anchor, Vector2 Position)[] places = [];

    private ButtonScriptQuad banner = null!;

    protected override void Started()
    {
        banner = Get<ButtonScriptQuad>();
        banner.alpha = 0f;
    }

    protected override void AfterFrame()
    {
        if (banner.Quad?.ViewportArea() is not { Width: > 0f } area) return;
        var covered = Dimmer.OpenAreas(World).Concat(ClearOfBanners.Areas(World)).ToList();
        var free = Array.FindIndex(places, place => !covered.Exists(window => Overlap(window, AtPlace(place, area))));
        banner.alpha = free < 0 ? 0f : 1f;
        if (free < 0) return;

        (banner.anchor, banner.position) = places[free];
        timer -= Clock.Delta;
        if (timer <= 0f) Owner.IsActive = false;
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    private Rect AtPlace((Vector2 Anchor, Vector2 Position) place, Rect area)
    {
        var middle = banner.RealPositionAt(place.Anchor, place.Position);
        return area with { X = middle.X - area.Width / 2f, Y = middle.Y - area.Height / 2f };
    }
}
