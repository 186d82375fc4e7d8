namespace Nebrix.Game;

/// <summary>A filled-in form. Its steps live as long as the component that runs them.</summary>
public sealed class Request(Endpoint endpoint, IReadOnlyList<(string Name, string Value)> form)
{
    public const string UnusableLog = "ERROR EN RESULTADO";

    private bool IsOfLeague => endpoint.Path.StartsWith("/gm/", StringComparison.Ordinal);

    /// <summary>It acts for a player, but has no token to show for them.</summary>
    public bool LacksToken => form.Any(pair => pair is ("token", ""));

    public Steps Send(Action<Json>? accept = null, Action<Reply>? fail = null) => Exchange(reply => Judge(reply, accept, fail));

    /// <summary>Hands a success's "data" to <paramref name="accept"/>, and logs anything else.</summary>
    /// <param name="fail">Hears of every failure, also of a success that <paramref name="accept"/> could not read.</param>
    public void Judge(Reply reply, Action<Json>? accept, Action<Reply>? fail = null)
    {
        if (!reply.IsSuccess) LogFailure(reply);
        if (!reply.IsSuccess || !TryApply(reply.Body["data"], accept)) fail?.Invoke(reply);
    }

    /// <summary>For the few requests that judge their own reply, or ignore it.</summary>
    public Steps Exchange(Action<Reply>? handle = null)
    {
        var call = World.Current.Http.Post(BuildSettings.Current.BackendAddress + endpoint.Path, form, endpoint.TimeoutSeconds);
        yield return Wait.For(call);
        if (call.Error is null && endpoint.ReplyLog is { } line) Log.Info(line);
        handle?.Invoke(new Reply(call.Error, Json.Parse(call.Text)));
    }

    private void LogFailure(Reply reply)
    {
        var reason = reply.TransportError ?? reply.Refusal ?? (IsOfLeague ? null : UnusableLog);
        if (reason is not null && reason != endpoint.ExpectedRefusal) Log.Error(reason);
    }

    /// <summary>What was applied before an unreadable value stays.</summary>
    private bool TryApply(Json data, Action<Json>? accept)
    {
        try
        {
            if (endpoint.SuccessLog is { } line) Log.Info(line);
            accept?.Invoke(data);
            return true;
        }
        catch (Exception exception) when (SafeXml.IsBadDocument(exception))
        {
            Log.Error($"The reply to {endpoint.Path} cannot be read: {exception.Message}");
            return false;
        }
    }
}
