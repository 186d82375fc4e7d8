/*
 * Changes the balances and counters of the player's record and claims the daily award. Token,
 * dravin, experience and level updates go through ChangeCounter, which checks the name and limits
 * the sum; energy has its own path with a cap and a floor. A claim stores the date, works out the
 * bonus from the streak, and pays tokens when a cycle of days is complete.
 */
namespace Nebrix.Game;

// Currencies, energy and the daily award. An operation given another player's name changes nothing.
public sealed partial class UserInfoManager
{
    public const int TokenAward = 3, TokenAwardWithVideo = 6;

    /// <summary>The percentage that today's races pay on top.</summary>
    public int bonusDiario;

    public bool videoBonusDiario;
    public int maxEnergyVideo = FullEnergy;
    public int energyToAdd = FullEnergy;

    /// <summary>Energy does not grow back with time, so this stays zero.</summary>
    public TimeSpan elapsedEnergyTime;

    /// <summary>A negative amount is a spend, and is refused when the balance does not cover it.</summary>
    public void UpdatePlayerTokens(string name, int amount, bool increment)
    {
        if (Covers(playerInfo.tokens, amount)) ChangeCounter(ref playerInfo.tokens, name, amount, increment);
    }

    /// <inheritdoc cref="UpdatePlayerTokens"/>
    public void UpdatePlayerDravins(string name, int amount, bool increment)
    {
        if (Covers(playerInfo.dravins, amount)) ChangeCounter(ref playerInfo.dravins, name, amount, increment);
    }

    public void UpdatePlayerExp(string name, int amount, bool increment) =>
        ChangeCounter(ref playerInfo.exp, name, amount, increment);

    public void UpdatePlayerLevel(string name, int amount, bool increment) =>
        ChangeCounter(ref playerInfo.level, name, amount, increment);

    public void UpdatePlayerEnergy(string name, bool increment, int value)
    {
        MarkChanged();
        if (statsInfo.infiniteEnergy || name != playerInfo.name) return;

        // Compared before the spend below, so the date marks when energy left its full mark, and
        // spends from a lower level keep that date.
        if (!increment && playerInfo.energy == maxEnergyVideo) playerInfo.dateLastEnergy = Clock.Now.ToText();
        // Adding stops at maxEnergyVideo and spending at zero: 2 minus 3 leaves 0.
        playerInfo.energy = increment
            ? Math.Min(playerInfo.energy + value, maxEnergyVideo) : Math.Max(playerInfo.energy - value, 0);
    }

    public void AddEnergy(int amount) => UpdatePlayerEnergy(playerInfo.name, true, amount);

    public bool isEnergyAvailable(string name, int amount) => name == playerInfo.name && playerInfo.energy >= amount;

    /// <summary>Charges a race. It never keeps one from starting.</summary>
    public bool DecressEnergyRaceGame()
    {
        if (statsInfo.infiniteEnergy) return true;

        // True for a level or a slot but not both, or for an online race with neither. Other
        // combinations log a warning and cost 0 instead of 1.
        var hasOneSource = RaceSource.IsLevel != RaceSource.IsSlot || (!RaceSource.IsLevel && RaceSource.IsOnline);
        if (!hasOneSource) Log.Warning("CUIDADO");
        UpdatePlayerEnergy(playerInfo.name, false, hasOneSource ? 1 : 0);
        return true;
    }

    public int getBonusDiario() => bonusDiario;

    public void UpdateNumDailyAward(string name, int count)
    {
        if (name == playerInfo.name) playerInfo.numDailyAwards = count;
        MarkChanged();
    }

    public void UpdateSuperDailyAward(string name, bool flag)
    {
        if (name == playerInfo.name) playerInfo.superDailyAward = flag;
        MarkChanged();
    }

    /// <summary>Claims today's award.</summary>
    public void UpdateDateDailyAward(string name)
    {
        MarkChanged();
        if (name != playerInfo.name) return;

        playerInfo.dateLastDailyAward = Clock.Now.ToText();
        // The bonus and the tokens depend on the stored streak, so UpdateNumDailyAward has to run
        // before the claim.
        UpdateDailyBonus();
        // Zero is ruled out first because 0 % CycleDays is 0 and would pay a player without a
        // streak.
        if (playerInfo.numDailyAwards > 0 && playerInfo.numDailyAwards % DailyBonus.CycleDays == 0)
            ChangeCounter(ref playerInfo.tokens, name, videoBonusDiario ? TokenAwardWithVideo : TokenAward, increment: true);
    }

    /// <summary>
    /// A balance of 10 allows -10 but not -11; the long sum cannot wrap.
    /// </summary>
    private static bool Covers(int balance, int change) => change >= 0 || (long)balance + change >= 0;

    private void ChangeCounter(ref int counter, string name, int amount, bool increment)
    {
        if (name != playerInfo.name) return;

        // Without increment the amount replaces the counter. A sum beyond the int range stays at
        // its limit instead of wrapping.
        counter = increment ? int.CreateSaturating((long)counter + amount) : amount;
        MarkChanged();
    }

    /// <summary>
    /// The super award gives 50 whatever the streak.
    /// </summary>
    private void UpdateDailyBonus() => bonusDiario = playerInfo switch
    {
        { superDailyAward: true } or { numDailyAwards: >= 4 } => 50,
        { numDailyAwards: 3 } => 40,
        { numDailyAwards: 2 } => 30,
        { numDailyAwards: 1 } => 20,
        _ => 0,
    };
}
