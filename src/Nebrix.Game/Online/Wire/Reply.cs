namespace Nebrix.Game;

/// <summary>What came of a request: a success, a refusal, a transport error, or something unusable.</summary>
public sealed record Reply(string? TransportError, Json Body)
{
    public bool SaysSuccess => Body["success"].TextOr("") == "1";
    public bool SaysError => Body["error"].TextOr("") == "1";
    public string Message => Body["error_msg"].TextOr("");

    public bool IsSuccess => SaysSuccess && !SaysError;

    /// <summary>The server's reason, if it refused.</summary>
    public string? Refusal => SaysError && !SaysSuccess ? Message : null;
}
