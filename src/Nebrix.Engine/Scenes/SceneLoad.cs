namespace Nebrix.Engine;

/// <summary>A requested scene. It comes in at the end of a frame, in the order of the requests, unless it is held.</summary>
public sealed class SceneLoad : IPending
{
    private const float HeldProgress = 0.9f;

    internal SceneLoad(SceneRecipe recipe, bool additive) => (Recipe, IsAdditive) = (recipe, additive);

    /// <summary>While set, progress stops at 0.9 and the current scene stays.</summary>
    public bool IsHeld { get; set; }

    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1f : IsPrepared ? HeldProgress : 0f;

    internal SceneRecipe Recipe { get; }
    internal bool IsAdditive { get; }
    internal bool IsPrepared { get; set; }
}
