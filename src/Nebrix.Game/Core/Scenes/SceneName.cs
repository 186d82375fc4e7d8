/*
 * Gives scene names one spelling for the code that loads or compares them, and sorts out those
 * that belong to start-up or transit. The values are what must match the scenes, not the
 * constants' names: ShipMenu, for instance, stands for "Menu Naves". Both the set and Same compare
 * ordinally and ignore case, so the two agree on what counts as one name whatever the device's
 * language.
 */
namespace Nebrix.Game;

/// <summary>The names of the game's scenes. They resolve ignoring case.</summary>
public static class SceneName
{
    public const string ExternalToInternal = "ExternalToInternal";
    public const string Dravik = "Dravik";
    public const string Varnhold = "Varnhold";
    public const string LoadStart = "LoadStart";
    public const string NotUpdated = "NOTUPDATED";
    public const string Cleaner = "CleanerScene";
    public const string CleanerAfter = "CleanerSceneAfter";
    public const string Menu = "Menu";
    public const string ShipMenu = "Menu Naves";
    public const string Race = "RacingGame";
    public const string Unlock = "MenuUnlock";
    public const string Slots = "Slots";
    public const string SlotView = "SlotView";
    public const string EnvironmentSelection = "EnvironmentSelection";
    public const string AssetSelection = "EnvironmentAssetSelection";
    public const string Editor = "Editor";
    public const string DeveloperEditor = "EditorDravik";
    public const string DailyChallenge = "DailyChallengeScene";
    public const string League = "OnlineLeague";
    public const string LeagueSlotView = "OnlineLeagueSlotView";
    public const string Tournament = "WeekendTournamentScene";
    public const string TournamentReward = "RewardScreenWeekly";
    public const string QRScanner = "QRScene";
    public const string QRGallery = "QRGallery";
    public const string QRView = "QRView";

    /// <summary>
    /// Names are matched whole, not by their beginning, which is why "LoadStart2" is listed beside
    /// LoadStart. A scene added to start-up has to be entered here too, or IsStartUpOrTransit
    /// answers false for it.
    /// </summary>
    private static readonly HashSet<string> StartUpAndTransit = new(StringComparer.OrdinalIgnoreCase)
    {
        NotUpdated, "NOTSUPPORTED", CleanerAfter, Cleaner, LoadStart, "BlackLoadScreen", Varnhold, Dravik, "LoadStart2",
        "AnalyticsAndServerSets",
    };

    /// <summary>Such scenes have neither music of their own nor a way back.</summary>
    public static bool IsStartUpOrTransit(string name) => StartUpAndTransit.Contains(name);

    /// <summary>
    /// The first name must not be null, while a null second name simply gives false. "racinggame"
    /// and Race are the same.
    /// </summary>
    public static bool Same(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);
}
