using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Nebrix.Services;
using SDL;
using static SDL.SDL3;

namespace Nebrix.Desktop;

/// <summary>The system's file dialog. Where there is none the player can still drop a file on the window.</summary>
internal static unsafe class FileDialog
{
    /// <summary>Returns at once; the answer goes to the gallery, perhaps from another thread.</summary>
    public static void Show(GameWindow window, string title, string folder, LocalGallery gallery)
    {
        var properties = SDL_CreateProperties();
        SDL_SetStringProperty(properties, SDL_PROP_FILE_DIALOG_TITLE_STRING, title);
        SDL_SetPointerProperty(properties, SDL_PROP_FILE_DIALOG_WINDOW_POINTER, (nint)window.Handle);
        if (Directory.Exists(folder))
            SDL_SetStringProperty(properties, SDL_PROP_FILE_DIALOG_LOCATION_STRING, folder + Path.DirectorySeparatorChar);

        var receiver = GCHandle.ToIntPtr(GCHandle.Alloc(new Receiver(gallery, World.Current.Log)));
        SDL_ShowFileDialogWithProperties(SDL_FileDialogType.SDL_FILEDIALOG_OPENFILE, &Answer, receiver, properties);
        SDL_DestroyProperties(properties);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Answer(nint receiver, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(receiver);
        var (gallery, log) = (Receiver)handle.Target!;
        handle.Free();
        // No list at all means that no dialog could be shown, which a player who cancels never sees.
        if (files is null) log.Warning($"No file window could be opened ({SDL_GetError()}); a picture can be dropped on the game.");
        else if (PtrToStringUTF8(files[0]) is { } file) gallery.Pick(file);
    }

    private sealed record Receiver(LocalGallery Gallery, GameLog Log);
}
