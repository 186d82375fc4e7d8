/*
 * Builds the cube scenery: a small fixed stack, and a seeded square patch of scattered cubes whose
 * side FieldSide gives.
 */
namespace Nebrix.Content;

/// <summary>The scenery of Kubes.</summary>
internal static class KubeModels
{
    /// <summary>The side of one patch of <see cref="Field"/>.</summary>
    public const float FieldSide = FieldCubes * Pitch;

    private const int FieldCubes = 5;
    private const float Pitch = 130f;
    private static readonly Color Pale = Color.Hex(0x566694), Deep = Color.Hex(0x28325A), Lamp = Color.Hex(0x566694, 0f);

    public static readonly SceneryModel Stack = new(SceneryShaders.Kube, model =>
    {
        model.Box(default, new Vector3(26), Pale);
        model.Box(new Vector3(13, 21, 6), new Vector3(11), Lamp);
        model.Box(new Vector3(-14, -21, -8), new Vector3(14), Deep);
    });

    /// <summary>
    /// Centres lie from -260 to 260 each way, and sides are at most 0.85 of the pitch, so cubes
    /// neither touch nor cross the patch's edge.
    /// </summary>
    public static readonly SceneryModel Field = new(SceneryShaders.Kube, model =>
    {
        var chance = new Chance(9);
        for (var i = 0; i < FieldCubes * FieldCubes; i++)
        {
            var centre =
                new Vector3(i % FieldCubes - FieldCubes / 2, chance.Range(-0.9f, 0f), i / FieldCubes - FieldCubes / 2) * Pitch;
            // Cubes 4, 13 and 22 are lamps and draw no shade from chance, so changing which are
            // lamps alters the cubes after them.
            model.Box(centre, new Vector3(Pitch * chance.Range(0.5f, 0.85f)),
                i % 9 == 4 ? Lamp : Color.Lerp(Deep, Pale, chance.Fraction()));
        }
    });
}
