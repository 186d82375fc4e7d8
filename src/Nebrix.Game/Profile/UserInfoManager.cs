namespace Nebrix.Game;

/// <summary>
/// The one owner of the player's profile. Its creation lays out the base inventory; the levels and the piece catalogue then
/// register their records; only after that, at its start, is the progress file read over them.
/// </summary>
[RunOrder(-70)]
public sealed partial class UserInfoManager : Component
{
    public const string DefaultName = "Username";
    public const int ShipCount = 11, SkinCount = 5, ColourCount = 6, SlotCount = 20, EnvironmentCount = 5, AssetCount = 10;
    public const int FullEnergy = 2;

    private static readonly (string Piece, int Stock)[] BasePieces =
    [
        ("t_r_l4_meta", 1), ("t_r_l6_salida", 1), ("t_r_l1_a", 10), ("t_r_l2_a", 10), ("t_r_l3_d1_a", 6), ("t_r_l3_u1_a", 6),
        ("t_c_l90_m_a", 8), ("t_c_r90_m_a", 8), ("t_c_r90_l_a", 8), ("t_c_l90_l_a", 8),
    ];

    public readonly StatsInfoClass statsInfo = new();
    public readonly PromoInfo promoInfo = new();
    public readonly OrderedDictionary<string, LevelsInfoClass> levelsInfo = [];
    public readonly OrderedDictionary<string, TracksInfoClass> tracksInfo = [];
    public readonly OrderedDictionary<string, SlotsInfoClass> slotsInfo = [];
    public readonly OrderedDictionary<string, NavesInfoClass> navesInfo = [];
    public readonly OrderedDictionary<string, EnvironmentsInfoClass> environmentsInfo = [];

    public PlayerInfoClass playerInfo = new();
    public DailyChallengeInfo dailyChallengeInfo = null!;

    /// <summary>The next race skips its opening camera flight.</summary>
    public bool skipAnimStartRace;

    /// <summary>The editor still has to warn before the first piece is deleted.</summary>
    public bool bDeleteTrackFirst = true;

    /// <summary>The colour of the player's ship in this race, which the rivals avoid.</summary>
    public int rgbPlayer;

    public LaunchRewardClass launchRewardC = new();

    public static UserInfoManager Instance => World.Current.Single<UserInfoManager>()!;

    private static NewUnlockManager Badges => NewUnlockManager.Instance;
    private static SocialPlay Social => SceneManager.Instance.socialPlay;
    private LoginUserManager Account => field ??= Get<LoginUserManager>();

    public PlayerInfoClass GetPlayerInfo() => playerInfo;

    public StatsInfoClass GetStatsInfo() => statsInfo;

    public PromoInfo GetPromoInfo() => promoInfo;

    public DailyChallengeInfo GetDailyChallengeInfo() => dailyChallengeInfo;

    /// <summary>Lays out the inventory that a new player has before any grant.</summary>
    public void StartBaseStats()
    {
        var skins = Numbers(SkinCount);
        string[] records = [.. skins, .. skins.SelectMany(skin => Numbers(ColourCount).Select(colour => skin + colour))];
        bool[] owned = [.. records.Select(id => id.EndsWith('0'))];
        for (var ship = 0; ship < ShipCount; ship++) UpdateNave(ShipId(ship), ship == 0, records, owned);

        foreach (var slot in Numbers(SlotCount)) UpdateSlot(slot, slot == "0");

        var assets = Numbers(AssetCount);
        foreach (var environment in Numbers(EnvironmentCount))
            UpdateEnvironment(environment, environment == "0", assets, [.. assets.Select(id => id == "0")]);

        foreach (var (piece, stock) in BasePieces) UpdateTrack(piece, true, stock);
    }

    /// <summary>Every new player starts with nothing, whatever numbers are passed.</summary>
    public void createPlayer(string name, int dravins = 0, int tokens = 0, int exp = 0, int level = 0, bool increment = false)
    {
        var now = Clock.Now.ToText();
        playerInfo = new()
        {
            name = name,
            dateLastDailyAward = now,
            dateLastEnergy = now,
            energy = FullEnergy,
            levelSelected = 1,
        };
        MarkChanged();
    }

    public void loadDefaultStats() =>
        statsInfo.infiniteEditor = statsInfo.packNaves = statsInfo.infiniteEnergy = statsInfo.packNaves2 = true;

    public void loadDefaultPromoInfo()
    {
        promoInfo.lastFbPromoKey = promoInfo.lastCrossPromoKey = "";
        promoInfo.lastFbNotification = new DateTime(1990, 1, 1).ToText();
        promoInfo.isRateApp = false;
    }

    protected override void Created()
    {
        Singleton.Keep(this);
        dailyChallengeInfo = new DailyChallengeInfo();

        // Already now, or the catalogue's pieces would come in locked and each get a "new" badge from the grant.
        loadDefaultStats();
        StartBaseStats();
    }

    protected override void Enabled() => World.Scenes.Loaded += RefreshServerPrices;

    protected override void Started()
    {
        dailyChallengeInfo.ReadDailyInfoPlayerPref();
        createPlayer(DefaultName);
        loadDefaultPromoInfo();
        loadTracksBack();
        loadXML();
        loadTierXML();
        ApplyDueGrants();
        UpdateDailyBonus();
        checkUnlock();
        setStartLevelAndSectorSelected();
        setLastLevelAndSector();
        RestoreVolumes();
        hasStarted = true;
    }

    protected override void Frame()
    {
        UploadProgressWhenDue();
        ReleaseHeldGrants();
    }

    protected override void Disabled() => World.Scenes.Loaded -= RefreshServerPrices;

    private static void MarkChanged() => SceneManager.Instance.bSavingAvaliable = true;

    private static string[] Numbers(int count) => [.. Enumerable.Range(0, count).Select(number => number.ToText())];

    private void RestoreVolumes()
    {
        var volume = AudioManager.Instance.optionsVol;
        volume.setMusicVolume(playerInfo.musicVolume);
        volume.setSFXVolume(playerInfo.sfxVolume);

        // Either of these settles the effects' mute as well.
        if (playerInfo.mute) volume.mute();
        else volume.unMute();
    }
}
