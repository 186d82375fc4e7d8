namespace Nebrix.Game;

/// <summary>A volume that measures progress along the circuit.</summary>
/// <param name="typeScale">0 when its height is fitted under whatever passes overhead, 1 when it is left alone.</param>
/// <param name="triggerRespawnSpline">A ship that respawns here is shifted sideways onto a lane.</param>
public readonly record struct Trigger(int typeScale, SceneObject? trigger, bool triggerRespawnSpline);

/// <summary>A trigger that the race times. Those of the start and the finish have no gate mesh.</summary>
public readonly record struct AutoTrigger(SceneObject? mesh, SceneObject trigger);
