using Nebrix.Backend;

namespace Nebrix.Desktop;

/// <summary>
/// The server inside the game, and the way to it. It starts off the main thread on a free loopback port; requests to
/// <see cref="Address"/> wait for it and are sent on to that port.
/// </summary>
/// <remarks>It follows no redirect: the game's gateway does, and holds each hop to its rule.</remarks>
public sealed class EmbeddedBackend(ServerOptions options)
    : DelegatingHandler(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false })
{
    /// <summary>The same on every run, so that stored picture addresses stay good.</summary>
    public const string Address = "http://127.0.0.1:0";

    private readonly Task<BackendServer> starting = Task.Run(() => BackendServer.StartAsync(options));

    /// <summary>The settings of a server that suits this build of the game.</summary>
    public static ServerOptions OptionsFor(string dataFolder, TimeProvider clock) => new()
    {
        DataFolder = Path.Combine(dataFolder, "backend"),
        SeedFolder = Path.Combine(GameContent.Library.DataFolder, "backend"),
        HashSalt = new BuildSettings().HashSalt,
        VideoProvider = new BuildSettings().VideoProvider,
        Clock = clock,
    };

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        if (request.RequestUri is { IsLoopback: true, Port: 0 } address)
        {
            request.Headers.Host = address.Authority;
            request.RequestUri = new UriBuilder(address) { Port = await PortAsync() }.Uri;
        }
        return await base.SendAsync(request, cancellation);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully) Task.Run(() => starting.Result.DisposeAsync().AsTask()).Wait();
    }

    private async Task<int> PortAsync()
    {
        await Task.WhenAny(starting);
        return starting.Exception is { } failure
            ? throw new HttpRequestException($"The embedded server could not start: {failure.GetBaseException().Message}")
            : starting.Result.Address.Port;
    }
}
