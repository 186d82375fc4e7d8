/*
 * Lists the scenery of each environment by joining the rows that Set makes from its main and extra
 * models. Listing a model builds no mesh, since SceneryModel puts that off until first use.
 */
namespace Nebrix.Content;

/// <summary>
/// Every decoration. Main ones are named "Env_S_Asset_N" and the strewn ones "Env_S_Extra_N", S being their set.
/// </summary>
internal static class DecorationTable
{
    public static readonly Decoration[] All =
    [
        .. Set(0, Environments.Space_Base, [StationModels.Wheel, StationModels.Dish, StationModels.Dock],
            [StationModels.Satellite, StationModels.Mast, StationModels.Cargo]),
        .. Set(1, Environments.Mystic_Asteroid, [RockModels.Henge, RockModels.Obelisk, RockModels.Portal],
            [RockModels.Boulder, RockModels.Monolith, RockModels.Rubble]),
        .. Set(2, Environments.Nebula, [CrystalModels.Cluster, CrystalModels.Orrery, CrystalModels.Crown],
            [CrystalModels.Shard, CrystalModels.Geode]),
        .. Set(3, Environments.Vector_Area, [WireModels.Pyramid, WireModels.Globe, WireModels.Towers],
            [WireModels.Diamond, WireModels.Ring]),
        .. Set(5, Environments.Kubes, [], [KubeModels.Stack]),
    ];

    /// <summary>
    /// A name comes from the set's number and the model's place in its array, so Orrery is
    /// "Env_2_Asset_1". Inserting or reordering models renames those after them, and their paths
    /// too; a model added at the end renames none.
    /// </summary>
    private static IEnumerable<Decoration> Set(int number, Environments home, SceneryModel[] mains, SceneryModel[] extras) =>
    [
        .. mains.Select((model, i) => new Decoration($"Env_{number}_Asset_{i}", home, IsMain: true, model)),
        .. extras.Select((model, i) => new Decoration($"Env_{number}_Extra_{i}", home, IsMain: false, model)),
    ];
}
