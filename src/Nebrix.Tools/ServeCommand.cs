/*
 * Starts a BackendServer with the options given, prints its address, and blocks until SIGTERM or
 * SIGINT arrives. The signal handler does no more than set an event; Run then wakes and disposes
 * the server on its own thread. ServerProcess runs this same command for the load tool.
 */
using System.CommandLine;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Nebrix.Backend;

namespace Nebrix.Tools;

/// <summary>Runs the backend alone, so that several games can share it through --backend.</summary>
internal sealed class ServeCommand : ToolCommand
{
    private readonly Option<string> urls = new("--urls") { Required = true, HelpName = "URL", Description = "Where to listen" };
    private readonly Option<DateTimeOffset?> now =
        new("--now") { HelpName = "ISO", Description = "What its clock reads at the start" };
    private readonly Option<int> accountsPerHour = new("--accounts-per-hour")
    {
        HelpName = "N",
        DefaultValueFactory = _ => ServerOptions.DefaultAccountsPerHour,
        Description = "How many accounts one address may open in an hour",
    };

    public ServeCommand() : base("serve", "Runs the backend alone. Without --data-dir it forgets everything when it stops.")
    {
        Add(urls);
        Add(now);
        Add(accountsPerHour);
        accountsPerHour.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1) result.AddError("--accounts-per-hour must be at least 1.");
        });
    }

    protected override string DataFolderDescription =>
        "Where the server keeps its database, in backend/; by default a temporary folder";

    protected override bool StopsItself => true;

    protected override void Run(ParseResult arguments, LaunchOptions options)
    {
        using var stopped = new ManualResetEventSlim();
        // Registered before the server starts, so that a signal during the start is kept in the
        // event, and the wait below ends at once.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);

        // The shift is fixed here: with --now a day ahead, the clock stays a day ahead and runs on
        // at its normal pace.
        var clock = arguments.GetValue(now) is { } start ? new ShiftedClock(start - DateTimeOffset.UtcNow) : TimeProvider.System;
        var server = Start(EmbeddedBackend.OptionsFor(options.DataFolder, clock) with
        {
            Urls = arguments.GetRequiredValue(urls),
            AccountsPerHour = arguments.GetValue(accountsPerHour),
        });
        // ServerProcess takes the first line of output, checks that it begins with "Listening on "
        // and reads the rest as the address, so nothing may be printed before it and the wording
        // must match. With port 0 this is how the caller learns the port.
        Console.WriteLine($"Listening on {server.Address}");
        stopped.Wait();
        server.DisposeAsync().AsTask().Wait();

        void Stop(PosixSignalContext signal)
        {
            // Keeps the runtime from ending the process on the signal, which would skip the
            // server's disposal.
            signal.Cancel = true;
            stopped.Set();
        }
    }

    private static BackendServer Start(ServerOptions options)
    {
        try
        {
            return BackendServer.StartAsync(options).GetAwaiter().GetResult();
        }
        catch (Exception exception) when (exception is FormatException or InvalidOperationException or SocketException
                                          || AtomicFile.IsDiskError(exception))
        {
            // Bad addresses, sockets that can't be opened and disk errors become a ToolFailure
            // that names the URL; other exceptions pass through unchanged.
            throw new ToolFailure($"The server cannot start on {options.Urls}: {exception.Message}");
        }
    }

    private sealed class ShiftedClock(TimeSpan shift) : TimeProvider
    {
        /// <summary>
        /// Moves the time of day alone: timestamps and timers still come from the base class, so
        /// waits keep their real length.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + shift;
    }
}
