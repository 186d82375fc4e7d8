/*
 * Waits briefly after starting, begins loading the named scene and follows the load frame by
 * frame, writing its progress to a shared value that a bar can read. A load that is not additive
 * is started held, so the new scene waits until the bar is full and the closing delay is over.
 */
namespace Nebrix.Game;

/// <summary>Loads a scene in the background and reports its progress to a loading bar.</summary>
public sealed class BehaviourLoadScene : Component
{
    private const float HeldProgress = 0.9f;

    public DO_Float _DOPercentageLoading = new();
    public float _SecondsToChangeScene = 0.15f;
    public float _NormalizedProgressMin;
    public float _NormalizedProgressMax = 100f;
    public string _SceneName = "";
    public float _DelayOnCompleted;
    public bool _IsAditiveLoad;

    public void LoadScene()
    {
        if (World.Scenes.Load(_SceneName, held: !_IsAditiveLoad, additive: _IsAditiveLoad) is { } load) Run(Follow(load));
    }

    protected override void Started() => Run(LoadSoon());

    private Steps LoadSoon()
    {
        yield return Wait.Seconds(_SecondsToChangeScene);
        LoadScene();
    }

    private Steps Follow(SceneLoad load)
    {
        do
        {
            yield return Wait.EndOfFrame;
            // A held load counts as ready at 0.9, so 0.1 is added to let the bar fill: with the
            // range 0 to 100, progress 0.4 shows 50 and 0.9 shows 100.
            _DOPercentageLoading.value = Maths.Lerp(_NormalizedProgressMin, _NormalizedProgressMax, load.Progress + 0.1f);
        }
        while (load.Progress < HeldProgress);

        yield return Wait.Seconds(_DelayOnCompleted);
        load.IsHeld = false;
    }
}
