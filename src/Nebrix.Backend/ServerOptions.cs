namespace Nebrix.Backend;

/// <summary>How the server is set up.</summary>
public sealed record ServerOptions
{
    public const int DefaultAccountsPerHour = 20;

    /// <summary>Holds the database, and the optional notices.json.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Holds the computer pilots' circuits and ghosts.</summary>
    public required string SeedFolder { get; init; }

    /// <summary>Must equal the game's.</summary>
    public required string HashSalt { get; init; }

    /// <summary>The name under which the game knows its provider of rewarded videos.</summary>
    public required string VideoProvider { get; init; }

    /// <summary>The server cannot check payments, so the default is this machine alone, on any free port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// How many accounts one address may open in an hour: enough for a household or a room of friends behind one router, and
    /// too few for a script to fill the disk or to lift its own circuit up the boards with made-up players.
    /// </summary>
    public int AccountsPerHour { get; init; } = DefaultAccountsPerHour;

    /// <summary>Told about faults of the server's own; never about what a request held.</summary>
    public Action<string> LogFault { get; init; } = Console.Error.WriteLine;

    /// <summary>Told about what the server leaves out of its replies, which is no fault of its own.</summary>
    public Action<string> LogNotice { get; init; } = Console.Error.WriteLine;

    /// <summary>The length of a league round, and the life of an uploaded circuit.</summary>
    public Schedule League { get; init; } = new(TimeSpan.FromDays(7), TimeSpan.Zero);

    /// <summary>By default a tournament runs all week and closes on Sunday evening.</summary>
    public Schedule Tournament { get; init; } = new(TimeSpan.FromDays(7), TimeSpan.FromHours(4));

    internal long Now => Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Leaves the salt out, so that it never reaches a log.</summary>
    public override string ToString() => Urls;
}
