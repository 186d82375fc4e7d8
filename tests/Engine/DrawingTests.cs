/*
 * Checks what ends up on the screen: the row order of textures, the blending of moved objects
 * between steps, and the life of an emitter's particles. Objects are made without naming a world,
 * so the BareWorld field has to exist before them; its frames last a sixtieth of a second.
 */
namespace Nebrix.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly BareWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Pixel_rows_count_from_the_bottom_through_a_file_and_a_resize()
    {
        var red = new Color(1f, 0f, 0f);
        var drawn = Texture.Blank(2, 2);
        // Row 0 is the bottom one here but the top one in the Skia bitmap, so at height 2 it lands
        // in bitmap row 1.
        drawn.SetPixel(1, 0, red);
        Assert.Equal(SkiaSharp.SKColors.Red, drawn.Bitmap.GetPixel(1, 1));

        var read = Texture.Decode(drawn.EncodePng())!;
        read.Resize(4, 4);
        // Doubling the size spreads pixel (1, 0) over x 2 to 3 and y 0 to 1, with hard edges and
        // no mixed colours.
        Assert.Equal([red, red, Color.Clear, Color.Clear],
            [read.GetPixel(2, 1), read.GetPixel(3, 0), read.GetPixel(1, 1), read.GetPixel(2, 2)]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>Not found</html>")]
    public void Bytes_that_hold_no_picture_give_none(string body) =>
        Assert.Null(Texture.Decode(System.Text.Encoding.UTF8.GetBytes(body)));

    /// <summary>
    /// Half way from 0 to 4 is 2. A cut shows the end point at once, and so does a jump as long as
    /// 400 even without one.
    /// </summary>
    [Theory]
    [InlineData(4f, false, 2f)]
    [InlineData(4f, true, 4f)]
    [InlineData(400f, false, 400f)]
    public void A_move_is_drawn_half_way_unless_it_was_a_teleport(float distance, bool isCut, float drawnAt)
    {
        var ship = new SceneObject("Ship");
        var (motion, wing) = (ship.Add<SmoothMotion>(), ship.AddChild("Wing", Vector3.Right));
        world.RunFrames(2);

        ship.Position = Vector3.Forward * distance;
        if (isCut) motion.Cut();
        world.RunFrames(1);

        Assert.Equal(new Vector3(1f, 0f, drawnAt), wing.DrawnMatrix(blend: 0.5f).Translation);
    }

    [Fact]
    public void An_emitter_keeps_to_its_cap_and_plays_until_its_last_particle_is_gone()
    {
        var sparks = new SceneObject("Sparks")
            .Add(new ParticleEmitter { Rate = 600f, MaxParticles = 25, Duration = 0.2f, Lifetime = 1f });
        sparks.Play();

        // After 0.5 s emission is over, but particles that live 1 s remain. Without the cap there
        // would be 600 * 0.2 = 120. By 1.25 s the last one, born before 0.2 s, has died.
        world.RunFrames(30);
        Assert.Equal((false, true, 25), (sparks.IsEmitting, sparks.IsPlaying, sparks.ParticleCount));

        world.RunFrames(45);
        Assert.Equal((false, 0), (sparks.IsPlaying, sparks.ParticleCount));
    }
}
