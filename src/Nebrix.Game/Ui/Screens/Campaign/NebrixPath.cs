namespace Nebrix.Game;

/// <summary>The beam from a won level to the next. It begins collapsed.</summary>
public sealed class NebrixPath : Component
{
    /// <summary>Its full length.</summary>
    private float zScale;
    private bool isHumming;

    public void SetScale(float z) => Owner.LocalScale = Owner.LocalScale with { Z = z };

    public void Show() => SetScale(zScale);

    /// <summary>Grows to the next level, opens it and selects it.</summary>
    public Steps ShowAnimated(float time, LevelGUI nextLevel)
    {
        AudioManager.Instance.playLoopFX(EventsType.newChallengePath);
        isHumming = true;
        for (var actualT = 0f; actualT < time; actualT += Clock.Delta)
        {
            SetScale(zScale * actualT / time);
            yield return Wait.Frame;
        }
        Show();
        StopHumming();
        AudioManager.Instance.playFX(EventsType.newChallenge);

        nextLevel.active = true;
        MenuGalaxel.Instance.SetState(MenuGalaxel.LevelState);
        MenuGalaxel.Instance.SelectLevel(nextLevel.id, nextLevel.worldID);
    }

    protected override void Created()
    {
        zScale = Owner.LocalScale.Z;
        SetScale(0f);
    }

    /// <summary>The sound outlives the scene, so a beam that is cut short has to end it.</summary>
    protected override void Destroyed() => StopHumming();

    private void StopHumming()
    {
        if (isHumming) World.Single<AudioManager>()?.stopLoopFX(EventsType.newChallengePath);
        isHumming = false;
    }
}
