namespace Nebrix.Game;

/// <summary>The player's record. A load replaces it, so nobody may hold on to it.</summary>
public sealed class PlayerInfoClass
{
    public string name = "";
    public string? mail;
    public int dravins, tokens, exp, level;
    public string dateLastDailyAward = "";

    /// <summary>The days in the current streak.</summary>
    public int numDailyAwards;

    public bool superDailyAward;
    public string dateLastEnergy = "";
    public int energy;
    public bool bUnlockEditor, bUnlockOnline, bUnlockDaily, bUnlockWeekly;
    public bool bTutorial1, bTutorial2, bTutorialEditor;

    /// <summary>The selected campaign level, counted from 1 within its sector.</summary>
    public int levelSelected;

    /// <summary>The selected campaign sector, counted from 0.</summary>
    public int environmentSelected;

    /// <summary>In decibels, -80 to 0.</summary>
    public int musicVolume, sfxVolume;

    public bool mute, muteSFX;

    /// <summary>Wins since the last reward chest.</summary>
    public int numGalaxelWins;

    public int numDailyMedals;
}
