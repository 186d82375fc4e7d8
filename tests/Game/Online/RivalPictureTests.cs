/*
 * Serves an 8000 by 8000 picture for the rivals and checks that each frame on show holds the whole
 * of it, scaled down to the mask's size.
 */
namespace Nebrix.Tests;

public sealed class RivalPictureTests
{
    private static readonly (byte, byte, byte, byte) Red = (255, 0, 0, 255);
    private static readonly (byte, byte, byte, byte) Blue = (0, 0, 255, 255);

    [Fact]
    public void Rivals_bomb_pictures_are_shown_whole_in_their_frames()
    {
        // Red above and blue below: drawn as it came, a frame would show only the red top corner.
        using var backend = new HostileBackend();
        backend.Spoil(HostileBackend.KeyOf("/pictures/", ""), PictureBomb.Png(8000, 8000, y => y < 4000 ? Red : Blue));
        using var game = new TestGame(backend: backend.Address);

        game.Drive(PictureTrial.LookAtBoards);

        game.World.Enter();
        var frames = game.World.Scenes.All<FacebookPic>().Where(picture => picture.facebookPic.Owner.IsShown)
            .Select(picture => picture.facebookPic.Owner.Child(0).Get<MeshVisual>().OwnMaterial.Texture!).ToList();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(frames);
        Assert.All(frames, frame =>
        {
            Assert.Equal((FacebookPic.MaskSize, FacebookPic.MaskSize), (frame.Width, frame.Height));
            // GetPixel counts rows from the bottom, the picture from the top: row 100 lies in the
            // red upper half, row 30 in the blue lower one.
            Assert.Equal([1f, 1f], [frame.GetPixel(65, 100).R, frame.GetPixel(65, 30).B]);
        });
    }
}
