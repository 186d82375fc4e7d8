/*
 * Writes server data into rows found by name, so names such as Rival1 and Leader1 must match the
 * scene's layout. The offer and the history share FillRows, which visits a fixed number of rows
 * and hides the spare ones, while each leaderboard entry goes through FillLeader by itself. Rows
 * are reused, so whatever an earlier entry left has to be reset. Pictures, and the names on the
 * boards, arrive later through FacebookPic.
 */
namespace Nebrix.Game;

// The rows of the boards, of the offer and of the history.
public sealed partial class OnlineLeagueScene
{
    /// <summary>By difficulty, the easiest first.</summary>
    public static readonly string[] DifficultyMarks =
        ["GradientEasy", "GradientNormal", "GradientDifficult", "GradientVeryDifficult"];

    private static readonly Color RowInk = new(0.878f, 0.949f, 1f, 1f);
    private static readonly Color OwnRowInk = new(0.235f, 0.298f, 0.349f, 1f);

    /// <summary>The last page of the history known to hold matches.</summary>
    private int historyPages = 1;

    /// <summary>
    /// The first name of each pair is the child of the row that receives the text.
    /// </summary>
    public void UpdateRunnerLeaderboardEntry(int num, Json leader, int pnum) =>
        FillLeader(Pilots, num, leader, pnum, ("Win", leader["numWin"].Text), ("Played", leader["numPlayed"].Text));

    /// <summary>
    /// Wins and races share one text here: 3 wins in 10 gives "3/10".
    /// </summary>
    public void UpdateBuilderLeaderboardEntry(int num, Json leader, int pnum) => FillLeader(Creators, num, leader, pnum,
        ("WL", $"{leader["numWin"].Text}/{leader["numPlayed"].Text}"), ("Likes", leader["likes"].Text),
        ("Downloads", leader["downloads"].Text));

    public void UpdateMatchmaking()
    {
        ActivateRivals();
        FillRows(Rivals, OSM.circuitsToPlay, FillRival);
    }

    public void UpdateLastMatches()
    {
        FillRows(History, OSM.lastMatchesToPlay, (row, match) => row.Get<HistoryMatchButton>().UpdateInfo(match));
        ShowPageButtons();
    }

    /// <summary>
    /// A button for each page known to hold matches: the server tells no count, so a full page is taken to have one more
    /// after it, and a page with room left is the last. A history of one page needs none.
    /// </summary>
    private void ShowPageButtons()
    {
        var full = OSM.lastMatchesToPlay.Count == OnlineSlotManager.OfferSize;
        // A full page 1 gives 2, and a full page 2 gives 3. Going back to page 1 keeps 3, because
        // the larger value wins.
        historyPages = Math.Max(historyPages, OSM.lastMatchesPage + (full ? 1 : 0));
        // The page number is read from the button's name, so Page3 shows once historyPages reaches
        // 3.
        foreach (var button in Gui.Child(History + "/ProfileWindow/Pages").Children)
            button.IsActive = historyPages > 1 && button.Get<ButtonScriptQuad>().NumberInName(prefix: "Page") <= historyPages;
    }

    private static void FillRival(SceneObject row, OnlineCircuitSlot circuit)
    {
        // The score is an index into the marks: 2 lights GradientDifficult and turns the others
        // off. A score outside 0 to 3 leaves the marks as they are.
        if (circuit.score >= 0 && circuit.score < DifficultyMarks.Length)
            foreach (var (grade, mark) in DifficultyMarks.Index()) row.Child(mark).IsActive = grade == circuit.score;

        var (statistics, friendIcon) = (row.Child("StatisticsWindow/StatisticsWindowQuad"), row.Child("FacebookFriendIcon"));
        row.Caption().Text = circuit.nickname;
        row.Write($"{row.Name}Quad/Circuit", circuit.circuitname!);
        statistics.Write("Downloads", circuit.downloads.ToText());
        statistics.Write("Likes", circuit.likes.ToText());
        statistics.Write("Reward", $"{LanguageManager.Instance.getText(Sentence.LeagueReward)} {circuit.RewardFactor}");

        var photo = row.Child("StatisticsWindow/PhotoMark").Get<FacebookPic>();
        // Hides both the icon and the old picture in one step, as the row may have shown another
        // circuit.
        photo.activateFacebookPic(friendIcon.IsActive = false);
        // The nickname is already written, so it is not asked for again; the caption is still
        // passed because the studio's name is written through it. Without a social id no profile
        // is requested.
        if (circuit.facebookid != "") photo.SetFacebookPicFromDB(circuit.idCreatorUser, row.Caption(), false, friendIcon);
    }

    private void FillRows<T>(string page, List<T> entries, Action<SceneObject, T> fill)
    {
        var window = Gui.Child(page + "/ProfileWindow");
        window.Child("Empty").IsActive = entries.Count == 0;
        // Runs over all the rows, not just the entries, so a shorter list leaves no old rows
        // visible; entries beyond OfferSize are not shown.
        for (var index = 0; index < OnlineSlotManager.OfferSize; index++)
        {
            var row = window.Child($"Rival{index + 1}");
            row.IsActive = index < entries.Count;
            if (row.IsActive) fill(row, entries[index]);
        }
    }

    private void FillLeader(string tab, int num, Json leader, int ownRank, params (string Name, string Text)[] counters)
    {
        var (row, id) = (Gui.Child($"{tab}/Leaderboard/Leader{num}"), leader["idNebrixUser"].Text);
        var (texts, button, isOwn) =
            (row.Child(row.Name + "Quad"), row.Get<ButtonScriptQuad>(), id == LeagueFunctionsManager.myID);
        row.IsActive = true;
        // Set for every row, so one that held the player before loses its highlight when somebody
        // else takes it.
        button.isSelected = button.radioButton = isOwn;
        // The player's own row shows the real rank in place of the row number: ranked 57 and
        // placed in row 10, it reads 57.
        texts.Write("Position", (isOwn ? ownRank : num).ToText());
        texts.Write("Points", leader["score"].Text);
        foreach (var (name, text) in counters) texts.Write(name, text);
        foreach (var text in texts.AllInTree<TextMesh>()) text.Color = isOwn ? OwnRowInk : RowInk;
        // The board entry's nickname is not used here, so the profile request fills in the name
        // along with the picture.
        row.Child("PhotoMark").Get<FacebookPic>()
            .SetFacebookPicFromDB(id, texts.Child("Username").Get<TextMesh>(), true, row.Child("FacebookIcon"));
    }
}
