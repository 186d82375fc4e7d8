namespace Nebrix.Game;

// The medals under the marker, and their ceremony after a better result.
public sealed partial class LevelGUI
{
    private const float MedalSeconds = 1f, ChallengeSeconds = 1.5f, BeamSeconds = 1.5f;

    private List<ButtonScriptQuad> raceMedals = [];
    private ButtonScriptQuad challengeMedal = null!;

    /// <summary>Races are won by places; every other mode is passed or failed.</summary>
    private bool IsRace => Rules is SingleRaceData or SurvivalRaceData;

    private bool IsFurthestReached =>
        UserInfoManager.Instance is var profile && (profile.lastWorld, profile.lastLevel) == (worldID, id);

    /// <summary>Shows the kind of medal that this level gives, lit for that place. Each kind has a holder of its own.</summary>
    public void ShowResultOn(List<ButtonScriptQuad> places, ButtonScriptQuad challenge, int pos)
    {
        (places[0].Owner.Ancestor(1).IsActive, challenge.Owner.Ancestor(1).IsActive) = (IsRace, !IsRace);
        challenge.isSelected = pos != LevelsInfoClass.None;
        for (var i = 0; i < places.Count; i++) places[i].isSelected = pos != LevelsInfoClass.None && i >= pos;
    }

    private static void Award(ButtonScriptQuad medal)
    {
        medal.isSelected = true;
        medal.Get<NebrixMedal>().Animate();
        AudioManager.Instance.playFX(EventsType.medal);
    }

    private void UpdateInfo()
    {
        raceMedals = [.. button.Owner.Child("RaceMedals").Children.Select(medal => medal.Get<ButtonScriptQuad>())];
        challengeMedal = button.Owner.Child("ChallengeMedals/ChallengeMedalS").Get<ButtonScriptQuad>();

        var celebrates = HasResult && IsJustCompleted;
        ShowResultOn(raceMedals, challengeMedal, celebrates ? LevelsInfoClass.None : Result.pos);
        if (!celebrates || GetNextLevel()?.isActive() == true) path?.Show();
        if (celebrates) Run(IsRace ? ShowMedals(Result.pos, MedalSeconds) : ShowChallengeMedal(ChallengeSeconds));
    }

    /// <summary>Bronze first. The medals that the player already held light without a wait.</summary>
    private Steps ShowMedals(int pos, float time)
    {
        var prevRank = SceneManager.Instance.PrevRank;
        Menu.setBlocked(true);
        for (var k = raceMedals.Count - 1; k >= pos; k--)
        {
            if (prevRank == LevelsInfoClass.None || k < prevRank) yield return Wait.Seconds(time);
            Award(raceMedals[k]);
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(time);
        LeadOn();
        if (!IsFurthestReached) yield break;

        Menu.setBlocked(false);
        Menu.SetState(MenuGalaxel.LevelState);
    }

    private Steps ShowChallengeMedal(float time)
    {
        Menu.setBlocked(true);
        yield return Wait.Seconds(time);
        Award(challengeMedal);
        yield return Wait.Seconds(time);
        LeadOn();
    }

    /// <summary>After the medals: on to a level that has just been opened, or else back to this one's panels.</summary>
    private void LeadOn()
    {
        if (path is not null && GetNextLevel() is { active: false } next)
        {
            Run(path.ShowAnimated(BeamSeconds, next));
            Run(Menu.LevelsCameraTransition(this, next, BeamSeconds));
            return;
        }
        Menu.setBlocked(false);
        if (path is null) return;

        Menu.SetState(MenuGalaxel.LevelState);
        Menu.SelectLevel(id, worldID);
    }
}
