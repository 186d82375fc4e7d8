/*
 * Serves as keys for playFX and its OneShots table, not as clip numbers: newChallengePath stands
 * before newChallenge here but plays the later clip.
 */
namespace Nebrix.Game;

/// <summary>The sound events of <see cref="AudioManager.playFX"/>.</summary>
public enum EventsType
{
    Button, CheckPoint, LastLap, CountDown, Respawn, CountDownCritical, count321, coins, newChallengePath, newChallenge,
    medal, generalUnlock, basicUnlock, rareUnlock, specialUnlock, mysticUnlock, DesRespawn, superMedal,
    vsScreenBackground, RespawnEvent, vsScreenEffect1, vsScreenEffect2, vsScreenEffect3,
}
