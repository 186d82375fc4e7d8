namespace Nebrix.Engine;

/// <summary>A world's bodies and colliders. Queries see what was made or moved earlier in the same callback.</summary>
public sealed class PhysicsSpace
{
    public const int AllLayers = ~0;

    private readonly List<CapsuleCollider> capsules = [];
    private readonly List<Body> bodies = [];
    private readonly List<Body> reporting = [];
    private readonly Solver solver;
    private int serials;

    internal PhysicsSpace() => solver = new Solver(Surfaces);

    internal SurfaceIndex Surfaces { get; } = new();

    /// <summary>
    /// Fills <paramref name="hits"/> with one hit for each collider along a ray, nearest first. Triggers are left out, and
    /// so are the colliders whose object <paramref name="only"/> turns down, which are then not searched at all. Surfaces
    /// beyond the nearest one whose object <paramref name="stops"/> the ray are left out too; capsules never are.
    /// </summary>
    public void CastAll(Ray ray, float length, List<RayHit> hits, int layerMask = AllLayers,
        Func<SceneObject, bool>? only = null, Func<SceneObject, bool>? stops = null)
    {
        hits.Clear();
        var reach = length;
        foreach (var leaf in Surfaces.Along(ray, length))
        {
            var surface = leaf.Item;
            if (!surface.IsSolid || !Admits(surface, layerMask, only) || !surface.Cast(ray, reach, out var hit)) continue;

            Insert(hits, hit);
            if (stops?.Invoke(surface.Owner) != true) continue;
            reach = hit.Distance;
            while (hits[^1].Distance > reach) hits.RemoveAt(hits.Count - 1);
        }
        foreach (var capsule in capsules)
            if (Admits(capsule, layerMask, only) && capsule.Cast(ray, length, out var hit))
                Insert(hits, hit);
    }

    /// <summary>
    /// The hit that <see cref="CastAll"/> would put first. Each collider is only searched as far as the nearest hit so
    /// far, which spares most of the work on a long ray.
    /// </summary>
    public bool Cast(Ray ray, float length, out RayHit hit, int layerMask = AllLayers, Func<SceneObject, bool>? only = null)
    {
        var (found, reach) = (false, length);
        hit = default;
        foreach (var leaf in Surfaces.Along(ray, length))
        {
            var surface = leaf.Item;
            if (surface.IsSolid && Admits(surface, layerMask, only))
                Nearer(surface, ray, ref reach, ref hit, ref found);
        }
        foreach (var capsule in capsules)
            if (Admits(capsule, layerMask, only))
                Nearer(capsule, ray, ref reach, ref hit, ref found);
        return found;
    }

    /// <summary>Of hits at the same distance, the one found first stays.</summary>
    private static void Nearer(Collider collider, Ray ray, ref float reach, ref RayHit nearest, ref bool found)
    {
        if (!collider.Cast(ray, reach, out var hit) || (found && hit.Distance >= reach)) return;
        (nearest, reach, found) = (hit, hit.Distance, true);
    }

    private static bool Admits(Collider collider, int layerMask, Func<SceneObject, bool>? only) =>
        (layerMask & (1 << collider.Owner.Layer)) != 0 && only?.Invoke(collider.Owner) != false;

    /// <summary>After those at the same distance, which were found first.</summary>
    private static void Insert(List<RayHit> hits, in RayHit hit)
    {
        var place = hits.Count;
        while (place > 0 && hits[place - 1].Distance > hit.Distance) place--;
        hits.Insert(place, hit);
    }

    internal void Add(Body body) => bodies.Add(body);

    internal void Remove(Body body) => bodies.Remove(body);

    internal void Add(Collider collider)
    {
        collider.Serial = ++serials;
        if (collider is SurfaceCollider surface) Surfaces.Refresh(surface);
        else capsules.Add((CapsuleCollider)collider);
    }

    internal void Remove(Collider collider)
    {
        if (collider is SurfaceCollider surface) Surfaces.Refresh(surface);
        else capsules.Remove((CapsuleCollider)collider);
    }

    internal void Step()
    {
        Surfaces.CatchUp();
        solver.Step(bodies, capsules);

        // Listeners may hide, destroy or move any body.
        reporting.AddRange(bodies);
        foreach (var body in reporting) body.Encounters.Report();
        reporting.Clear();
    }
}
