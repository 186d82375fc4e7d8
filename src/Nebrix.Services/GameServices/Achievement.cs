namespace Nebrix.Services;

/// <summary>How the game services present an achievement.</summary>
internal sealed record Achievement(string Id, Symbol Icon, int Title, int Description)
{
    /// <summary>All of them, under the identifiers that this platform's adapter reports.</summary>
    public static Achievement[] AllOf(SocialPlay social) =>
    [
        new(social._WELCOME, Icons.Flag, Sentence.WelcomeFeat, Sentence.WelcomeGoal),
        new(social._NEBRO_1, Icons.Ship, Sentence.ExplorerFeat, Sentence.ExplorerGoal),
        new(social._NEBRO_2, Icons.Planet, Sentence.VoyagerFeat, Sentence.VoyagerGoal),
        new(social._NEBRO_3, Icons.Crown, Sentence.LegendFeat, Sentence.LegendGoal),
        new(social._GOLDMEDAL_5, Icons.Medal, Sentence.GoldFeat, Sentence.GoldGoal),
        new(social._PERFECTSTART_10, Icons.Bolt, Sentence.StartFeat, Sentence.StartGoal),
        new(social._360_10, Icons.Restart, Sentence.SpinFeat, Sentence.SpinGoal),
        new(social._PERFECTRACE, Icons.Star, Sentence.FlawlessFeat, Sentence.FlawlessGoal),
        new(social._DAILY_5, Icons.Calendar, Sentence.RegularFeat, Sentence.RegularGoal),
        new(social._EDITORFT, Icons.Wrench, Sentence.BuilderFeat, Sentence.BuilderGoal),
        new(social._UNLOCKEDTRACKSEDITOR_1, Icons.Curve, Sentence.ToolboxFeat, Sentence.ToolboxGoal),
        new(social._QRSHARE_1, Icons.Qr, Sentence.SharerFeat, Sentence.SharerGoal),
        new(social._ONLINELEAGUEWIN_1, Icons.Versus, Sentence.ContenderFeat, Sentence.ContenderGoal),
        new(social._ONLINELEAGUEUPLOAD_1, Icons.Upload, Sentence.HostFeat, Sentence.HostGoal),
        new(social._CHESTOPEN_1, Icons.Chest, Sentence.TreasureFeat, Sentence.TreasureGoal),
    ];
}
