using System.Globalization;
using System.Text.Json.Nodes;

namespace Nebrix.Tools;

/// <summary>
/// One game in the crowd, which does what a player does, with a pause to think or race between one thing and the next:
/// signs up, saves its progress, looks at the tournament and races it, builds a league circuit and wins matches.
/// </summary>
internal sealed class HonestPlayer(int index, GameLine line, Crowd crowd)
{
    /// <summary>As often as each is done, once the player has signed up; a builder builds once.</summary>
    private static readonly (int Weight, Func<HonestPlayer, Task> Act)[] Pastimes =
    [
        (3, player => player.SaveProgress()),
        (3, player => player.LookAtTournament()),
        (2, player => player.RaceTournament()),
        (1, player => player.Build()),
        (2, player => player.RaceMatch()),
    ];

    private const int RankingRows = 20, OfferSize = 4, FreeTries = 3, TriesBought = 5;

    private readonly Random random = new(index);
    private (string Name, string Value)[] identity = [];
    private string Id => identity[0].Value;
    private int dataVersion, coins = 500, tournamentRuns, tries = FreeTries, wins;
    private bool hasBuilt;

    private CancellationToken over;

    public async Task Play(CancellationToken over)
    {
        this.over = over;
        // A crowd comes in over a while, not all in the same instant.
        await Pause(crowd.Think * random.NextDouble(), over);
        while (!over.IsCancellationRequested)
        {
            await (identity.Length == 0 ? Register() : Pick()(this));
            await Pause(Think(crowd.Think), over);
        }
    }

    private Func<HonestPlayer, Task> Pick()
    {
        var open = Pastimes.Where(pastime => !hasBuilt || pastime.Act != Pastimes[3].Act).ToList();
        var roll = random.Next(open.Sum(pastime => pastime.Weight));
        foreach (var (weight, act) in open)
        {
            if (roll < weight) return act;
            roll -= weight;
        }
        return open[^1].Act;
    }

    private async Task Register()
    {
        var user = (await line.Send(RequestKind.Register, "/api/register2", [("device_id", $"crowd-{index}"), ("device_type", "pc")]))
            ?["user"];
        if (user is not null) identity = [("user_id", (string)user["id"]!), ("token", (string)user["token"]!)];
    }

    private async Task SaveProgress()
    {
        coins += random.Next(20, 200);
        if (await line.Send(RequestKind.Progress, "/api/set_progress2",
                [.. identity, ("data_version", $"{dataVersion + 1}"), ("xml", crowd.Documents.Progress(coins))]) is not null)
            dataVersion++;
    }

    private async Task LookAtTournament()
    {
        if (await Tournament() is { } round)
            await line.Send(RequestKind.Ranking, "/api/tournament/ranking_player2",
                [.. identity, ("tournament_id", round), ("positions", $"{RankingRows}")]);
    }

    /// <summary>The game asks for the tournament, takes a try and the rivals' ghosts, races, and sends the run.</summary>
    private async Task RaceTournament()
    {
        if (await Tournament() is not { } round) return;
        (string, string)[] entry = [.. identity, ("tournament_id", round)];
        if (tries == 0)
        {
            if (await line.Send(RequestKind.Other, "/api/tournament/buy_extra2", [.. entry, ("number_tries", $"{TriesBought}")])
                is null) return;
            tries += TriesBought;
        }
        var offer = await line.Send(RequestKind.Try, "/api/tournament/try2", [.. entry, ("ghosts_number", "2")]);
        if (offer is null) return;
        tries--;
        foreach (var rival in offer["ghosts"]?.AsArray() ?? [])
        {
            await line.Send(RequestKind.RivalGhost, "/api/ghost/get2",
                [.. identity, ("ghost_id", $"{rival?["ghost_id"]}"), ("real", $"{rival?["real"]}")]);
        }
        if (crowd.Documents.TournamentRun($"{offer["circuit"]?["id"]}", index, tournamentRuns) is not { } run) return;

        if (!await Race(over)) return;
        if (await line.Send(RequestKind.Run, "/api/tournament/send2", [.. entry, ("xml", run), ("invalid", "0")]) is not null)
            tournamentRuns++;
    }

    /// <returns>The running round, if there is one.</returns>
    private async Task<string?> Tournament() =>
        (await line.Send(RequestKind.Info, "/api/tournament/info2", identity))?["current_tournament"]?["id"]?.ToString();

    /// <summary>As the game uploads a circuit: the old one goes, then the circuit, the builder's record and the ghost.</summary>
    private async Task Build()
    {
        var name = $"Crowd{index}";
        var (ghost, seconds) = crowd.Documents.BuildersGhost(index);
        if (await line.Send(RequestKind.Other, "/gm/delete_my_circuit", identity) is null) return;
        if (await line.Send(RequestKind.Circuit, "/gm/create_league_circuit", [.. identity, ("circuit_id", name),
                ("circuit_xml", crowd.Documents.BuildersCircuit(name)), ("record", Seconds(seconds)), ("facebook_id", ""),
                ("nickname", name)]) is null) return;
        var score = await line.Send(RequestKind.Other, "/gm/search_builder_score", [identity[0]]);
        if (score?["score"] is null && await line.Send(RequestKind.Other, "/gm/create_builder_score", identity) is null) return;
        if (await line.Send(RequestKind.Ghost, "/gm/create_league_ghost", [.. identity, ("circuit_id", name), ("ghost_xml", ghost)])
            is null) return;
        hasBuilt = true;
        crowd.Built(Id, seconds);
    }

    /// <summary>As the game finds a rival, opens the match, takes the rival's ghost, races and reports the win.</summary>
    private async Task RaceMatch()
    {
        var won = await line.Send(RequestKind.Other, "/gm/search_rivals_won", [identity[0]]);
        if (won is null) return;
        var beaten = string.Join(',', (won["rivals"]?.AsArray() ?? []).Select(rival => $"{rival?["idCircuit2"]}")
            .Prepend($"'{Id}'"));
        var offer = await line.Send(RequestKind.Offer, "/gm/join_any_match",
            [("num", $"{OfferSize}"), ("exclude_id_users", $"'{Id}'"), ("exclude_id_circuits", beaten)], hashed: 1);
        // Only the crowd's own builders' circuits are the one that the runners' laps were flown on.
        var chosen = (offer?["circuits"]?.AsArray() ?? []).Select(circuit => (Builder: $"{circuit?["idNebrixUser"]}",
                Name: $"{circuit?["idCircuit"]}"))
            .Select(circuit => (circuit.Builder, circuit.Name, Taken: crowd.TakeFlight(circuit.Builder)))
            .FirstOrDefault(circuit => circuit.Taken is not null);
        if (chosen.Taken is not var (flight, builders)) return;

        var (builder, name) = (chosen.Builder, chosen.Name);
        var isWon = false;
        try
        {
            if (await line.Send(RequestKind.Match, "/gm/create_match",
                    [.. identity, ("circuit_name", name), ("rival_name", builder)]) is null) return;
            if (await line.Send(RequestKind.RivalGhost, "/gm/get_circuit_ghost", [("user_id", builder), ("circuit_id", name)])
                is null) return;
            if (!await Race(over)) return;
            var (lap, seconds) = crowd.Documents.RunnersLap(flight, index + wins);
            var score = (int)Math.Ceiling((builders - seconds) * 10) + 100;
            isWon = await line.Send(RequestKind.Win, "/gm/win_match", [("me_id", Id), identity[1], ("user_id", builder),
                ("score", $"{score}"), ("record", Seconds(seconds)), ("circuit_id", name), ("ghost_xml", lap)]) is not null;
            if (isWon) wins++;
        }
        finally
        {
            if (!isWon) crowd.GiveBackFlight(builder, flight);
        }
    }

    /// <summary>A race takes about as long as the player thinks between one thing and the next.</summary>
    /// <returns>False when the crowd's time ran out during the race, whose result is then never sent.</returns>
    private async Task<bool> Race(CancellationToken over)
    {
        await Pause(Think(crowd.Think), over);
        return !over.IsCancellationRequested;
    }

    private TimeSpan Think(TimeSpan mean) => mean * (0.5 + random.NextDouble());

    private static async Task Pause(TimeSpan time, CancellationToken over)
    {
        try
        {
            await Task.Delay(time, over);
        }
        catch (OperationCanceledException)
        {
        }
    }

    private static string Seconds(double seconds) => seconds.ToString(CultureInfo.InvariantCulture);
}
