namespace Nebrix.Game;

/// <summary>Opens chests. An opening credits and saves everything at once; the reveal screen only shows it afterwards.</summary>
public sealed partial class Cofres : Component
{
    private const int Certain = 100;

    public CofreRecompensaProbability cofreRecompensa;
    public CofreRegaloProbability cofreRegalo;
    public CofreConstructorProbability cofreConstructor;
    public CofreCompetidorProbability cofreCompetidor;
    public CofreNebrixoProbability cofreNebrixo;
    public CofreHangarProbability cofreHangar;

    /// <summary>The reveal screen that the last opening found.</summary>
    public CameraRenderCofre crc = null!;

    /// <summary>Ends the key of each item, so that no two of one chest share a key.</summary>
    public int nCofreItem;

    /// <summary>The one on the profile's object.</summary>
    public static Cofres Instance => Profile.Get<Cofres>();

    private static UserInfoManager Profile => UserInfoManager.Instance;

    public void reset()
    {
        nCofreItem = 0;
        crc.reset();
    }

    private void Open(string mode, string reportedAs, Action draw)
    {
        Begin(mode);
        draw();
        Complete(reportedAs);
    }

    private void Begin(string mode)
    {
        crc = CameraRenderCofre.InScene();
        crc.mode = mode;
        reset();
        Profile.updateUnlockedItemsCofre();
    }

    private static void Complete(string reportedAs)
    {
        Profile.updateUnlockedItemsCofre();
        Profile.CreateXML();
        Profile.Get<AnalyticsEvents>().unlockCofre(reportedAs);
        var social = SceneManager.Instance.socialPlay;
        social.UpdateAchievementProgress(social._CHESTOPEN_1, 1);
    }

    private int Roll() => World.Random.Range(0, Certain);

    private void GiveDravins(int amount)
    {
        Profile.UpdatePlayerDravins(Profile.playerInfo.name, amount, increment: true);
        QueueCurrency(RewardKind.Dravins, amount);
    }

    private void GiveTokens(int amount)
    {
        Profile.UpdatePlayerTokens(Profile.playerInfo.name, amount, increment: true);
        QueueCurrency(RewardKind.Tokens, amount);
    }

    /// <summary>A payment whose key is taken shares the earlier one's card.</summary>
    private void QueueCurrency(string kind, int amount)
    {
        var queue = crc.desbloqueables;
        if (RevealMode.KeysByAmount(crc.mode))
        {
            while (queue.GetValueOrDefault(amount.ToText()) == kind && queue.Remove(amount.ToText())) amount *= 2;
            queue[amount.ToText()] = kind;
        }
        else queue[kind] = (amount + TextForms.ParseInt(queue.GetValueOrDefault(kind, "0"))).ToText();
    }

    /// <returns>Its key.</returns>
    private string QueueItem(string id, string kind, string? tier = null) => Queue(id + (nCofreItem++).ToText(), kind, tier);

    private string Queue(string key, string kind, string? tier = null)
    {
        crc.desbloqueables[key] = kind;
        if (tier is not null) crc.desbloqueablesTier[key] = tier.ToUpperInvariant();
        return key;
    }
}
