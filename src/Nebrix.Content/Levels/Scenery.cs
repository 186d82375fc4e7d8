/*
 * Scatters decorations that belong to the circuit's environment round its track plan. Around runs
 * Strew twice, first for the landmarks and then for the trackside pieces, and Strew offers places
 * to TryPlace until one is accepted. Both passes share the list of placed items and one random
 * sequence seeded by the circuit, so adding, removing or reordering a draw changes the layout that
 * follows it.
 */
namespace Nebrix.Content;

/// <summary>Dresses a circuit: small things that flash past beside the road, and a few large ones in the clearings.</summary>
internal static class Scenery
{
    private const int MostLandmarks = 3;
    private const int MostTrackside = 16;
    /// <summary>
    /// Counted in the radius of both neighbours, so the reaches of two decorations stay 24 apart or
    /// more.
    /// </summary>
    private const float Margin = 12f;

    public static IEnumerable<AssetData> Around(CircuitDesign circuit)
    {
        var (plan, chance) = (circuit.Plan, new Chance(circuit.Seed));
        var decorations = DecorationTable.All.Where(decoration => decoration.Home == circuit.Environment)
            .ToLookup(decoration => decoration.IsMain);
        var placed = new List<(AssetData Asset, float Reach)>();

        Strew([.. decorations[true]], MostLandmarks, nearest: 190f, farthest: 300f, largestScale: 1.5f);
        Strew([.. decorations[false]], MostTrackside, nearest: 70f, farthest: 110f, largestScale: 1.1f);
        return placed.Select(item => item.Asset);

        void Strew(List<Decoration> choices, int count, float nearest, float farthest, float largestScale)
        {
            // A slot whose twelve tries all fail stays empty, so count is an upper limit.
            const int Attempts = 12;
            for (var slot = 0; slot < count && choices.Count > 0; slot++)
            {
                var decoration = choices[(slot + circuit.Seed) % choices.Count];
                for (var attempt = 0; attempt < Attempts; attempt++)
                {
                    // Each slot draws from its own stretch of the circuit, which spreads the items
                    // out: with 16 slots and 40 pieces, slot 4 gets piece 10, 11 or 12.
                    var (road, heading) = plan.EntryOf((int)((slot + chance.Fraction()) / count * plan.Pieces.Count));
                    var side = chance.Range(0, 2) * 2 - 1;
                    var position = Vector3.Round(road + heading
                        * new Vector3(side * chance.Range(nearest, farthest), chance.Range(-10f, 25f), 0f));
                    if (TryPlace(decoration, position, MathF.Round(largestScale * chance.Range(0.7f, 1f), 2))) break;
                }
            }
        }

        bool TryPlace(Decoration decoration, Vector3 position, float scale)
        {
            var bounds = decoration.Model.Mesh.Bounds;
            // Measured from the model's origin, so an off-centre one counts by its farther side:
            // -4 to 10 on an axis gives 10 before scaling.
            var reach = Vector3.Max(Vector3.Abs(bounds.Min), Vector3.Abs(bounds.Max)) * scale;
            var radius = MathF.Max(reach.X, reach.Z) + Margin;
            var room = new Vector3(radius, reach.Y + Margin, radius);
            if (plan.Touches(new Bounds(position - room, position + room))) return false;
            if (placed.Any(other => Vector3.Distance(other.Asset.position, position) < other.Reach + radius)) return false;

            placed.Add((new AssetData(decoration.Name, position, Vector3.Up * chance.Range(0, 360), new Vector3(scale)), radius));
            return true;
        }
    }
}
