namespace Nebrix.Tools;

/// <summary>Ways in which a server can leave a request without an answer.</summary>
public enum Stall
{
    /// <summary>Takes the connection and the request, and then says nothing.</summary>
    Silent,

    /// <summary>Does the work, sends the headers and half the reply, and then nothing more.</summary>
    Half,

    /// <summary>Does the work and sends the reply a byte at a time, slower than anyone waits.</summary>
    Slow,

    /// <summary>Does the work and then drops the connection.</summary>
    Dropped,

    /// <summary>Nothing listens at the server's address: every request of the screen fails at once.</summary>
    Refused,

    /// <summary>The server's name does not resolve: every request of the screen fails.</summary>
    Unresolved,
}

public static class Stalls
{
    public static readonly IReadOnlyList<Stall> OfOneRequest = [Stall.Silent, Stall.Half, Stall.Slow, Stall.Dropped];
    public static readonly IReadOnlyList<Stall> OfTheServer = [Stall.Refused, Stall.Unresolved];

    /// <summary>What stands for all the requests of a screen.</summary>
    public const string EveryRequest = "every request";

    /// <summary>Names that end so are never given out, and port 1 on this machine has no server on it.</summary>
    public static string AddressFor(Stall stall) => stall switch
    {
        Stall.Refused => "http://127.0.0.1:1",
        Stall.Unresolved => "https://backend.nebrix.invalid",
        _ => throw new ArgumentOutOfRangeException(nameof(stall), stall, "A stall of one request keeps the address."),
    };
}
