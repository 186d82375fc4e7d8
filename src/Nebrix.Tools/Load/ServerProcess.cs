using System.Diagnostics;
using System.Globalization;

namespace Nebrix.Tools;

/// <summary>
/// "serve" in a process of its own on a free port, so that the CPU time and the memory that it takes are its own to read in
/// /proc.
/// </summary>
public sealed class ServerProcess : IAsyncDisposable
{
    private const string Listening = "Listening on ";

    private readonly Process process;
    private int faults;

    private ServerProcess(Process process, Uri address) => (this.process, Address) = (process, address);

    public Uri Address { get; }

    /// <summary>The faults that the server logged of its own.</summary>
    public int Faults => faults;

    /// <param name="salt">The hash salt that the server is built with, as the crowd's games are.</param>
    public static async Task<ServerProcess> Start(string dataFolder, string salt)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { typeof(ServerProcess).Assembly.Location, "serve", "--urls", "http://127.0.0.1:0", "--data-dir", dataFolder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["NEBRIX_HASH_SALT"] = salt },
        };
        var process = Process.Start(start) ?? throw new ToolFailure("The server could not be started.");
        var heard = await process.StandardOutput.ReadLineAsync() ?? "";
        if (!heard.StartsWith(Listening, StringComparison.Ordinal))
        {
            process.Kill();
            await process.WaitForExitAsync();
            throw new ToolFailure($"The server did not start: {heard}{await process.StandardError.ReadToEndAsync()}");
        }
        var server = new ServerProcess(process, new Uri(heard[Listening.Length..]));
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data?.StartsWith("The server failed", StringComparison.Ordinal) == true) Interlocked.Increment(ref server.faults);
        };
        process.BeginErrorReadLine();
        return server;
    }

    /// <summary>The CPU time that the server has taken so far, in user and kernel mode.</summary>
    public TimeSpan CpuTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>The most memory that the server has held at once since it started, VmHWM.</summary>
    public long PeakMb => File.ReadLines($"/proc/{process.Id}/status").Where(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
        .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) >> 10)
        .Single();

    public async ValueTask DisposeAsync()
    {
        process.Kill();
        await process.WaitForExitAsync();
        process.Dispose();
    }
}
