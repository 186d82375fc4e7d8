using System.Xml.Linq;

namespace Nebrix.Game;

// The six rank bands, numbered from 1 for the best, and the prize of the tournament that has ended.
public sealed partial class WeekendTournamentManager
{
    public const int Bands = 6;

    /// <summary>The last position of each band but the sixth. The server may replace all three tables.</summary>
    public readonly int[] finRango = [20, 100, 500, 2000, 5000];

    public readonly int[] tokensRango = [200, 100, 70, 40, 20, 10];
    public readonly int[] dravinsRango = [5000, 3000, 2000, 1000, 800, 400];

    public bool IsPrizeWaiting => prevTournament is { player.prize_collected: 0 };

    /// <summary>A player without a position is in the last band.</summary>
    public int TransformRank(int position) => position <= 0 ? Bands : Array.FindLastIndex(finRango, last => position > last) + 2;

    public string getTextRango(int band) => band is >= 1 and < Bands
        ? $"# {finRango.ElementAtOrDefault(band - 2) + 1} - {finRango[band - 1]}"
        : $"# + {finRango[^1] + 1}";

    public int getVariableRewardRango(int band, string what)
    {
        var index = (band is >= 1 and < Bands ? band : Bands) - 1;
        return what switch
        {
            TierInfoConsultClass.Dravins => dravinsRango[index],
            TierInfoConsultClass.Tokens => tokensRango[index],
            _ => 0,
        };
    }

    public Steps GetGlobalRangosPremio() =>
        LUM.WhenLoggedIn(() => LUM.Identify(AccountRequests.Value, "rangos_premio").Send(data =>
    {
        LUM.rangosPremioSetted = true;
        ReadBands(data["global"]["value"].Text);
    }));

    /// <summary>What was read before a bad value stays in force.</summary>
    public void ReadBands(string xml)
    {
        foreach (var band in SafeXml.Parse(xml).Descendants("rangos").Elements("rango"))
        {
            if (band.Attribute("ID")?.Value is not ['R', >= '1' and <= '6' and var digit]) continue;

            var index = digit - '1';
            if (index < finRango.Length) finRango[index] = band.Int("fin");
            dravinsRango[index] = band.Int("dravins");
            tokensRango[index] = band.Int("tokens");
        }
    }

    public void SendPrizesInfoToScene()
    {
        var player = prevTournament!.player;
        UIM.launchRewardC = new LaunchRewardClass
        {
            nave = player.ShipNumber,
            numRGB = player.rgb,
            pos = player.position.ToText(),
            prizeNum = TransformRank(player.position),
            t = Utilities.transformTime(player.time, true),
        };
        SceneManager.Instance.changeScene(SceneName.TournamentReward);
    }

    /// <summary>The server agrees only once.</summary>
    public Steps CheckPrize(RewardScreenWeekly screen)
    {
        if (!LUM.loggedIn || prevTournament is null) return Refuse(NoTournament);

        return Ask(TournamentRequests.CheckPrize, [prevTournament.id], data =>
        {
            if (data["give_prize"].Text != "1") throw new FormatException("no prize is due");
            prevTournament?.player.prize_collected = 1;
            screen.GivePrizes();
        });
    }
}
