using System.Runtime;
using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Nebrix.Engine.Texture;

namespace Nebrix.Desktop;

/// <summary>Draws a world's stage with OpenGL.</summary>
public sealed class Renderer : IDisposable
{
    private readonly World world;
    private readonly Gpu gpu;
    private readonly CameraPass pass;
    private readonly List<Camera> onScreen = [];
    private readonly List<Camera> offScreen = [];
    private Surface? window;
    private SceneBuffer? scene;
    private bool isSceneNew;

    public Renderer(GL gl, World world)
    {
        this.world = world;
        gpu = new Gpu(gl, world.Log);
        pass = new CameraPass(gpu);
        world.Stage.Photographer = Photograph;
        world.Scenes.Loaded += NoteScene;
    }

    /// <summary>Draws every camera to the window.</summary>
    /// <param name="blend">How far the picture lies between the previous frame (0) and the latest (1).</param>
    public void Draw(float blend)
    {
        var (width, height) = (world.Screen.Width, world.Screen.Height);
        if (window?.Measures(width, height) != true) window = new Surface(gpu.Gl, width, height);
        DrawStage(window, blend);
        if (isSceneNew) LetGoOfLastScene();
    }

    /// <summary>The picture that the window would show now.</summary>
    public SKBitmap Screenshot()
    {
        using var output = new Surface(gpu.Gl, world.Screen.Width, world.Screen.Height, samples: 0);
        DrawStage(output, blend: 1f);
        return output.Read();
    }

    public void Dispose()
    {
        world.Stage.Photographer = null;
        world.Scenes.Loaded -= NoteScene;
        scene?.Dispose();
        pass.Dispose();
        gpu.Dispose();
    }

    /// <summary>
    /// The old scene's garbage and the new one's leftovers from building are given back before anything is drawn, so that
    /// they are never held beside the driver's copies of the new scene. The player is still looking at the last picture
    /// of the old scene, so the pause goes unseen.
    /// </summary>
    private void NoteScene(Scene loaded)
    {
        if (loaded != world.Scenes.Active) return;
        isSceneNew = true;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Once the new scene has been drawn, the driver's copies that it did not use are given back.</summary>
    private void LetGoOfLastScene()
    {
        isSceneNew = false;
        gpu.FreeUnused();
    }

    private static bool FillsItsSurface(Camera camera) => camera.Clear != ClearMode.DepthOnly && camera.Viewport == Rect.Unit;

    private Texture Photograph(int width, int height, Camera[] cameras)
    {
        using var output = new Surface(gpu.Gl, width, height, samples: 0);
        // Bloom has no alpha to give to a cut-out.
        var isCutOut = cameras is [{ Clear: ClearMode.Color, Background.A: < 1f }, ..];
        using var buffer = new SceneBuffer(gpu, new SceneFormat(width, height, SceneFormat.MostSamples, HasBloom: !isCutOut));
        Compose([.. cameras], buffer, output, blend: 1f);
        return Texture.Of(output.Read(keepsAlpha: isCutOut));
    }

    private void DrawStage(Surface output, float blend)
    {
        SortCameras();
        foreach (var camera in offScreen) pass.Draw(camera, gpu.CopyOf(camera.Target!).Surface, blend);
        Compose(onScreen, SceneBufferFor(output), output, blend);
        gpu.EndPicture();
    }

    /// <summary>The 3D cameras that come first go through the buffer; the interface is drawn over it at the full size.</summary>
    private void Compose(List<Camera> cameras, SceneBuffer? buffer, Surface output, float blend)
    {
        var buffered = 0;
        while (buffer is not null && buffered < cameras.Count && !cameras[buffered].IsOrthographic) buffered++;

        if (cameras.Count == 0 || !FillsItsSurface(cameras[0]))
        {
            gpu.DrawOn(buffered > 0 ? buffer!.Surface : output);
            gpu.Clear(Color.Black, depth: false);
        }
        for (var i = 0; i < cameras.Count; i++)
        {
            pass.Draw(cameras[i], i < buffered ? buffer!.Surface : output, blend);
            if (i == buffered - 1) buffer!.Present(output);
        }
    }

    /// <summary>None when the profile adds nothing to the 3D picture, which then goes straight to the output.</summary>
    private SceneBuffer? SceneBufferFor(Surface output)
    {
        var format = SceneFormat.For(world.Stage.Quality, output);
        if (scene?.Format == format) return scene;

        scene?.Dispose();
        return scene = format.HasBloom || format.Height != output.Height ? new SceneBuffer(gpu, format) : null;
    }

    private void SortCameras()
    {
        onScreen.Clear();
        offScreen.Clear();
        foreach (var camera in world.Stage.Cameras)
        {
            var sorted = camera.Target is null ? onScreen : offScreen;
            var place = sorted.Count;
            while (place > 0 && sorted[place - 1].Order > camera.Order) place--;
            sorted.Insert(place, camera);
        }
    }
}
