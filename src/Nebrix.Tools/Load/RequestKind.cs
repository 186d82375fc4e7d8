namespace Nebrix.Tools;

/// <summary>What a request of the crowd's is for, as the table groups them.</summary>
public enum RequestKind
{
    Register, Progress, Info, Ranking, Try, RivalGhost, Offer, Match, Other,
    Run, Circuit, Ghost, Win,
}

/// <summary>How a request ended, as the game would have seen it.</summary>
public enum Ending
{
    /// <summary>Answered and taken.</summary>
    Served,

    /// <summary>Answered with a judgment of the request: no honest player's should be.</summary>
    Refused,

    /// <summary>Turned away unread, 503.</summary>
    Busy,

    /// <summary>The connection was cut before the reply came.</summary>
    Cut,

    /// <summary>Unanswered after the game's wait: the game gives up.</summary>
    TimedOut,

    /// <summary>A fault of the server's own: "server error", another status, or a reply that is not one.</summary>
    Fault,

    /// <summary>Refused as "bad form", which the game's own forms never are.</summary>
    BadForm,
}

internal static class RequestKinds
{
    /// <summary>The uploads that carry a document to check, which cost the server far more than the others.</summary>
    public static bool IsLong(this RequestKind kind) => kind >= RequestKind.Run;

    public static string Label(this RequestKind kind) => kind switch
    {
        RequestKind.RivalGhost => "rival ghost",
        RequestKind.Run => "tournament run",
        RequestKind.Circuit => "league circuit",
        RequestKind.Ghost => "league ghost",
        _ => kind.ToString().ToLowerInvariant(),
    };
}
