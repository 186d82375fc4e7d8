/*
 * Lists webcams through SDL and turns their frames into textures. Devices and Open both ask SDL
 * afresh through Connected, and Open settles on a size with NearestFormat before it wraps the
 * opened camera in a Feed. The caller then polls the Feed for frames and calls Stop to close the
 * camera.
 */
using SDL;
using static SDL.SDL3;

namespace Nebrix.Desktop;

/// <summary>The machine's webcams. The system is not asked about them until the player wants to scan.</summary>
internal sealed unsafe class Webcams : ICameras
{
    private const int FramesPerSecond = 30;

    public IReadOnlyList<CameraDevice> Devices => [.. Connected().Select(id => new CameraDevice(
        SDL_GetCameraName(id) ?? "", SDL_GetCameraPosition(id) == SDL_CameraPosition.SDL_CAMERA_POSITION_FRONT_FACING))];

    /// <summary>The order of a texture's bytes, on the little-endian machines that we run on.</summary>
    private static SDL_PixelFormat Rgba => SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;

    public ICameraFeed? Open(string? name, int width, int height)
    {
        // A null name takes the first camera connected; a name that matches none gives null.
        if (Connected().Where(id => name is null || SDL_GetCameraName(id) == name).ToList() is not [var device, ..]) return null;

        var wanted = NearestFormat(device, width, height);
        var camera = SDL_OpenCamera(device, &wanted);
        if (camera is not null) return new Feed(camera);

        Log.Warning($"The webcam could not be opened: {SDL_GetError()}");
        return null;
    }

    private static List<SDL_CameraID> Connected()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA)) return [];
        using var ids = SDL_GetCameras();
        return ids is null ? [] : [.. Enumerable.Range(0, ids.Count).Select(index => ids[index])];
    }

    /// <summary>A size that the camera lacks would be made by stretching, and a stretched code is harder to read.</summary>
    private static SDL_CameraSpec NearestFormat(SDL_CameraID device, int width, int height)
    {
        using var formats = SDL_GetCameraSupportedFormats(device);
        // Sizes are compared by pixel count alone: for 640 x 480 (307200), a camera with 320 x 240
        // (76800) and 1280 x 720 (921600) gives 320 x 240, 230400 away against 614400. A camera
        // that lists no formats is asked for the wanted size itself.
        var size = Enumerable.Range(0, formats?.Count ?? 0).Select(index => (formats![index].width, formats[index].height))
            .DefaultIfEmpty((width, height)).MinBy(own => Math.Abs(own.width * own.height - width * height));
        return new SDL_CameraSpec
        {
            format = Rgba,
            colorspace = SDL_Colorspace.SDL_COLORSPACE_SRGB,
            width = size.width,
            height = size.height,
            framerate_numerator = FramesPerSecond,
            framerate_denominator = 1,
        };
    }

    private sealed class Feed(SDL_Camera* camera) : ICameraFeed
    {
        private Texture? picture;

        /// <summary>
        /// A permission that is still pending counts as playing; only a refusal or a Stop ends it.
        /// </summary>
        public bool IsPlaying =>
            camera is not null
                && SDL_GetCameraPermissionState(camera) != SDL_CameraPermissionState.SDL_CAMERA_PERMISSION_STATE_DENIED;

        public Texture? NextFrame()
        {
            // SDL gives null at once when no new frame has come, so null here need not mean
            // failure.
            var frame = camera is null ? null : SDL_AcquireCameraFrame(camera, null);
            if (frame is null) return null;

            if (picture is null || (picture.Width, picture.Height) != (frame->w, frame->h))
                picture = Texture.Blank(frame->w, frame->h);
            picture.PaintOver(_ => SDL_ConvertPixels(frame->w, frame->h, frame->format, frame->pixels, frame->pitch,
                Rgba, picture.Bitmap.GetPixels(), picture.Bitmap.RowBytes));
            SDL_ReleaseCameraFrame(camera, frame);
            return picture;
        }

        public void Stop()
        {
            // Clearing the pointer makes a second Stop harmless and has NextFrame return null from
            // then on.
            if (camera is not null) SDL_CloseCamera(camera);
            camera = null;
        }
    }
}
