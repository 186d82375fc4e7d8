/*
 * Fills a ContentLibrary, rooted in the data folder beside the program, by handing it to the
 * Register method of one area after another. An area with no call in Collect is not registered
 * here.
 */
namespace Nebrix.Content;

/// <summary>Everything that the game's logic finds by name.</summary>
public static class GameContent
{
    /// <summary>The scene that the game starts in.</summary>
    public const string FirstScene = "";

    /// <summary>
    /// Collect runs once, in the static initialiser. A Register method must use its argument, since
    /// Library is still null then, and an exception there makes later uses of Library fail as well.
    /// </summary>
    public static ContentLibrary Library { get; } = Collect();

    private static ContentLibrary Collect()
    {
        var library = new ContentLibrary(Path.Combine(AppContext.BaseDirectory, "data"));
        LanguageContent.Register(library);
        StartupContent.Register(library);
        MenuScene.Register(library);
        ShipMenuScene.Register(library);
        SlotsScene.Register(library);
        SlotViewScene.Register(library);
        SceneryScenes.Register(library);
        EditorScene.Register(library);
        OnlineContent.Register(library);
        RewardContent.Register(library);
        ShareContent.Register(library);
        PriceList.Register(library);
        TrackContent.Register(library);
        EnvironmentContent.Register(library);
        LevelContent.Register(library);
        ShipContent.Register(library);
        RivalMarks.Register(library);
        RaceScene.Register(library);
        TournamentContent.Register(library);
        return library;
    }
}
