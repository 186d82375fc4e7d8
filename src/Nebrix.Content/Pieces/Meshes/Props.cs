using Tier = (float Height, float Scale, Nebrix.Engine.Color Paint);

namespace Nebrix.Content;

/// <summary>The shapes and colours that everything beside the road is put together from. A colour without alpha shines.</summary>
internal static class Props
{
    /// <summary>A face needs some width to have a direction.</summary>
    private const float SharpestTip = 0.02f;

    public static readonly Color Steel = Color.Hex(0x39476B);
    public static readonly Color PaleSteel = Color.Hex(0x9AA8C4);
    public static readonly Color Stone = Color.Hex(0x4A4048);
    public static readonly Color Cyan = Color.Hex(0x27E0FF, 0f);
    public static readonly Color Amber = Color.Hex(0xFFB020, 0f);
    public static readonly Color Red = Color.Hex(0xFF4D6A, 0f);
    public static readonly Color Green = Color.Hex(0x3DF29B, 0f);
    public static readonly Color White = Color.Hex(0xF2F7FF, 0f);

    public static Mesh Build(Action<MeshBuilder> add)
    {
        var mesh = new MeshBuilder();
        add(mesh);
        return mesh.Build();
    }

    /// <summary>The corners of a regular polygon with a level top, clockwise and back to the first.</summary>
    public static Vector2[] Ring(float radius, float centreHeight, int sides) =>
    [
        .. Enumerable.Range(0, sides + 1).Select(corner => MathF.SinCos(MathF.Tau * (corner + 0.5f) / sides))
            .Select(angle => new Vector2(angle.Sin * radius, centreHeight + angle.Cos * radius)),
    ];

    /// <summary>A doorway with cut corners, from its left foot over the top to its right foot.</summary>
    public static Vector2[] Doorway(float halfWidth, float height, float cut) =>
    [
        new(-halfWidth, -Road.Depth), new(-halfWidth, height - cut), new(cut - halfWidth, height),
        new(halfWidth - cut, height), new(halfWidth, height - cut), new(halfWidth, -Road.Depth),
    ];

    /// <summary>
    /// A beam bent round the outside of a clockwise outline in the xy plane, with a lit bevel on its inner side.
    /// </summary>
    public static void Frame(this MeshBuilder mesh, Vector2[] outline, float thickness, float depth, Color body, Color light)
    {
        var (bevel, half) = (MathF.Min(thickness * 0.35f, 0.8f), depth / 2f);
        (float Outward, float Z, Color Paint)[] profile =
        [
            (0f, bevel - half, light), (bevel, -half, body), (thickness, -half, body),
            (thickness, half, body), (bevel, half, light), (0f, half - bevel, body),
        ];
        Vector3 Corner(int point, int edge) =>
            new(outline[point] + Mitre(outline, point) * profile[edge % profile.Length].Outward,
                profile[edge % profile.Length].Z);

        for (var point = 0; point < outline.Length - 1; point++)
        {
            var next = point + 1;
            foreach (var (edge, (_, _, paint)) in profile.Index())
                mesh.Face(paint, Corner(point, edge), Corner(point, edge + 1), Corner(next, edge + 1), Corner(next, edge));
        }
        if (IsClosed(outline)) return;

        var edges = Enumerable.Range(0, profile.Length);
        mesh.Face(body, [.. edges.Reverse().Select(edge => Corner(0, edge))]);
        mesh.Face(body, [.. edges.Select(edge => Corner(outline.Length - 1, edge))]);
    }

    /// <summary>A four-sided spire with a corner towards each direction of the ground.</summary>
    public static void Spire(this MeshBuilder mesh, Vector3 foot, Vector2 halfSize, params Tier[] tiers) =>
        mesh.Tower(foot, [new(0f, -halfSize.Y), new(halfSize.X, 0f), new(0f, halfSize.Y), new(-halfSize.X, 0f)], tiers);

    /// <summary>A footprint that goes round anticlockwise as seen from above, raised through tiers of growing height.</summary>
    public static void Tower(this MeshBuilder mesh, Vector3 foot, Vector2[] footprint, params Tier[] tiers)
    {
        for (var tier = 0; tier < tiers.Length - 1; tier++)
        {
            var (low, high) = (tiers[tier], tiers[tier + 1]);
            for (var side = 0; side < footprint.Length; side++)
                mesh.Face(low.Paint, Corner(low, side), Corner(high, side), Corner(high, side + 1), Corner(low, side + 1));
        }

        Vector3 Corner(Tier tier, int corner)
        {
            var flat = footprint[corner % footprint.Length] * MathF.Max(tier.Scale, SharpestTip);
            return foot + new Vector3(flat.X, tier.Height, flat.Y);
        }
    }

    /// <summary>A patch of paint on a level road.</summary>
    public static void Patch(this MeshBuilder mesh, float x, float z, float width, float length, Color paint)
    {
        const float Lift = 0.12f;
        var (left, right, near, far) = (x - width / 2f, x + width / 2f, z - length / 2f, z + length / 2f);
        mesh.Face(paint, new(left, Lift, near), new(left, Lift, far), new(right, Lift, far), new(right, Lift, near));
    }

    private static bool IsClosed(Vector2[] outline) => Vector2.Distance(outline[0], outline[^1]) < 0.01f;

    /// <summary>The way out from a corner that keeps both its beams equally thick.</summary>
    private static Vector2 Mitre(Vector2[] outline, int point)
    {
        var (last, wraps) = (outline.Length - 2, IsClosed(outline));
        var before = Outward(point > 0 ? point - 1 : wraps ? last : 0);
        var after = Outward(point <= last ? point : wraps ? 0 : last);
        return (before + after) / (1f + Vector2.Dot(before, after));

        Vector2 Outward(int beam)
        {
            var along = (outline[beam + 1] - outline[beam]).Direction;
            return new Vector2(-along.Y, along.X);
        }
    }
}
