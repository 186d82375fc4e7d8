namespace Nebrix.Game;

/// <summary>Fills one line of the tournament's ranking: the leader's board, or a row of the list.</summary>
public static class RankingRow
{
    /// <summary>Where the look of the player's own row lies in the rows' atlas.</summary>
    public static readonly (Vector2 From, Vector2 To) OwnStrip = (new(0f, 0.335f), new(0.999f, 0.474f));

    public static void Fill(SceneObject row, TournamentPlayer player)
    {
        Write(row, player.position, player.name, Utilities.transformTime(player.time, true));
        row.Child("Ranks").Get<ChildElementsGUIWeekendTournament>().ShowBandOf(player.position);
        row.Child("Ships").Get<ChildElementsGUIWeekendTournament>().ActivateElement(player.ShipNumber);
        row.Child("green_bar").IsActive = player.localPlayer;
        row.Child("facebook_icon").IsActive = OnlineSlotManager.Instance.myfacebook.friends.Contains(player.facebook_id);

        var picture = row.Child("facebook_mark").Get<FacebookPic>();
        picture.player = player.localPlayer;
        if (!player.localPlayer) picture.SetPicFromFBID(player.facebook_id);
    }

    public static void LeaveEmpty(SceneObject row, int position) =>
        WriteCentred(row, $"#{position}", LanguageManager.Instance.getText(Sentence.FreePlace).ToUpperInvariant(), "--:--:--");

    /// <summary>Stands for the places that the list leaves out between two rows.</summary>
    public static void MarkSkipped(SceneObject row) => WriteCentred(row, "", "...", "");

    private static void WriteCentred(SceneObject row, string position, string pilot, string time)
    {
        Write(row, position, pilot, time);
        var text = row.Child(0).Child("Pilot");
        (text.Get<TextMesh>().Anchor, text.Get<TextOnElement>().offset.X) = (TextAnchor.Centre, 0f);
        row.Child("facebook_mark").IsActive = false;
    }

    private static void Write(SceneObject row, int position, string pilot, string time) =>
        Write(row, $"#{position}", pilot, time);

    private static void Write(SceneObject row, string position, string pilot, string time)
    {
        var texts = row.Child(0);
        texts.Write("Pos", position);
        texts.Write("Pilot", pilot);
        texts.Write("Time", time);
    }
}
