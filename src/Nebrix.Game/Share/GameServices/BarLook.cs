namespace Nebrix.Game;

/// <summary>Where a button of the user bar finds its two looks in the menu's texture.</summary>
public sealed record BarLook(Vector4 Normal, Vector4 Selected)
{
    public static readonly BarLook AndroidUser = new(new(0.863f, 0.863f, 1f, 1f), new(0.863f, 0.72f, 1f, 0.8569f));
    public static readonly BarLook User = new(new(0.578f, 0.863f, 0.715f, 1f), new(0.578f, 0.72f, 0.715f, 0.8569f));

    /// <summary>With their icons painted on.</summary>
    public static readonly BarLook Awards = At(0.752f, 0.127f, 0f), Leaderboards = At(0.371f, 0.381f, 0.254f);

    /// <summary>Bare, for an icon to lie on.</summary>
    public static readonly BarLook AndroidAwards = At(0.498f, 0.127f, 0f), AndroidLeaderboards = At(0.371f, 0.127f, 0f),
        Log = At(0.625f, 0.127f, 0f), Quests = At(0.244f, 0.125f, 0f);

    public static readonly BarLook Invisible = new(Vector4.Zero, Vector4.Zero);

    public void PutOn(ButtonScriptQuad button)
    {
        button.setNormalTexture(Normal.X, Normal.Y, Normal.Z, Normal.W);
        button.setSelectedTexture(Selected.X, Selected.Y, Selected.Z, Selected.W);
    }

    private static BarLook At(float u, float normalV, float selectedV)
    {
        const float Side = 0.121f;
        return new(new(u, normalV, u + Side, normalV + Side), new(u, selectedV, u + Side, selectedV + Side));
    }
}
