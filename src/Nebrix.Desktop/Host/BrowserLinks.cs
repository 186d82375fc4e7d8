using SDL;

namespace Nebrix.Desktop;

/// <summary>Opens links in the player's browser. Some come from the backend, so nothing but a web address is passed on.</summary>
internal sealed class BrowserLinks : ILinks
{
    public void Open(string url)
    {
        var isWebPage = Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";
        if (!isWebPage || !SDL3.SDL_OpenURL(address!.AbsoluteUri)) Log.Warning($"The link {url} could not be opened.");
    }
}
