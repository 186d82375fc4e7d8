namespace Nebrix.Content;

/// <summary>The screens that need the backend.</summary>
internal static class OnlineContent
{
    public static void Register(ContentLibrary library)
    {
        PromotionPopUps.Register(library);
        LeagueScene.Register(library);
        LeagueCircuitScene.Register(library);
    }
}
