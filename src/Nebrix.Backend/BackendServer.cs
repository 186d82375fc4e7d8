using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Nebrix.Backend;

/// <summary>The game's server: accounts, server-held values, the league and the tournament.</summary>
public sealed class BackendServer : IAsyncDisposable
{
    private readonly WebApplication application;
    private readonly Database database;
    private readonly SignUps signUps;
    private readonly LongBodies longBodies = new();
    private readonly Connections connections = new();

    private BackendServer(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls).ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = Routes.LongestRequest;

            // What a connection may hold of a body that has not been read yet, however many of them arrive at once.
            kestrel.Limits.MaxRequestBufferSize = LongBodies.Short;

            // Each may hold a stalled body, so one sender's network has only a share of them, and all only so many.
            kestrel.Limits.MaxConcurrentConnections = Connections.InAll;
            kestrel.ConfigureEndpointDefaults(listen => listen.Use(connections.Admit));
        });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnedLifetime>();
        application = builder.Build();
        database = Database.Open(options.DataFolder, options.LogFault, options.LogNotice);
        signUps = new SignUps(options.AccountsPerHour);
        MapPaths(options);
    }

    public Uri Address => new(application.Urls.First());

    /// <summary>For the tests: the database's disk is full, or has room again.</summary>
    internal bool IsDiskFull { set => database.IsFull = value; }

    public static async Task<BackendServer> StartAsync(ServerOptions options)
    {
        var server = new BackendServer(options);
        try
        {
            await server.application.StartAsync();
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await application.StopAsync();
        await application.DisposeAsync();
        database.Dispose();
        signUps.Dispose();
        longBodies.Dispose();
        connections.Dispose();
    }

    private void MapPaths(ServerOptions options)
    {
        var routes = new Routes(application, database, options, longBodies, connections);
        var seeds = new Seeds(options.SeedFolder);
        var accounts = new Accounts(database, signUps);
        accounts.Map(routes);
        new PromoCodes(database, accounts).Map(routes);
        new ServerValues(database, accounts, options).Map(routes);
        new League(database, accounts, seeds, options).Map(routes);
        new Tournament(database, accounts, seeds, options).Map(routes);
        application.MapGet("/pictures/{id}/picture", context =>
            Results.Bytes(Avatar.Paint((string)context.Request.RouteValues["id"]!), "image/png").ExecuteAsync(context));
    }

    /// <summary>Whoever starts the server stops it; it must not take over the process's signals.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}
