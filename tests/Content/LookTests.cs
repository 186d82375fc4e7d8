/*
 * Checks the models of decorations and ships in a game that has reached the menu. Decorations are
 * moved onto the board and compared with the tiles they claim; ships are spawned, measured
 * triangle by triangle, then re-skinned to see when the sparkle shows.
 */
namespace Nebrix.Tests;

public sealed class LookTests : IDisposable
{
    private readonly TestGame game = TestGame.AtMenu();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_main_decoration_fits_the_board_and_keeps_pieces_out_of_its_model()
    {
        var board = TracksManager.Instance.tablero;
        var decorations = Enumerable.Range(0, 4).SelectMany(id => EnvironmentsManager.DefinitionOf(id)!.main_asset).ToList();
        Assert.Equal(12, decorations.Count);

        foreach (var decoration in decorations)
        {
            decoration.Position = TracksManager.Instance.getBoardCenterPosition();
            // Tile offsets count from the decoration's own tile, so it must be moved to the centre
            // before they are turned into board tiles.
            var covered = AssetsManager.Instance.genericEnvironmentAssets[decoration.Name].getTiles()
                .Select(offset => board.getTilexyz(decoration.Position) + offset).ToHashSet();

            Assert.True(AssetsManager.Instance.isValidAssetonBoard(decoration), decoration.Name);
            Assert.DoesNotContain(
                decoration.Get<MeshVisual>().Mesh!.Vertices,
                vertex => !covered.Contains(board.getTilexyz(decoration.PointToWorld(vertex.Position))));
        }
    }

    [Fact]
    public void Every_ship_faces_outward_and_only_sparkles_in_gold()
    {
        foreach (var kind in Enum.GetValues<Naves>())
        {
            var ship = Template.Spawn(ShipParts.Folder + kind);
            var (skins, sparkle) = (ship.Get<SkinSelector>(), ShipParts.ModelOf(ship).Child(BlingNave.SparkleName));
            var hull = skins.skinsToChange[0].Get<MeshVisual>().Mesh!;
            var triangles = hull.Indices.Select(index => hull.Vertices[index]).Chunk(3).ToList();
            // The winding must agree with the stored normal; the small negative limit lets
            // rounding and sliver triangles pass.
            Assert.DoesNotContain(triangles, corners => Vector3.Dot(AreaOf(corners), corners[0].Normal) < -1e-3f);
            // This sum is six times the signed volume of a closed hull, positive when its
            // triangles wind outward. It catches a hull whose winding and normals are both
            // reversed, which the check before it would pass.
            Assert.True(triangles.Sum(corners => Vector3.Dot(AreaOf(corners), corners[0].Position)) > 0f,
                $"{kind} is inside out");

            foreach (var skin in (int[])[RGBProfiles.GoldSkin, 4])
            {
                skins.changeSkin(skin);
                // The sparkle is read only after frames have run on the new skin.
                game.RunFrames(2);
                Assert.Equal(skin == RGBProfiles.GoldSkin, sparkle.IsActive);
            }
            ship.Destroy();
        }

        static Vector3 AreaOf(Vertex[] corners) =>
            Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
    }
}
