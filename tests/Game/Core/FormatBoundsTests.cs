/*
 * Checks the reading limits from both sides: the largest documents the game can write must fit
 * with room to spare, and replies nested too deep or grown too long must be turned away. The
 * constructor runs the game up to the Varnhold scene, so that the managers reached through
 * Instance are there to use.
 */
namespace Nebrix.Tests;

/// <summary>The bounds on what the game reads leave room for the largest honest document of each format.</summary>
public sealed class FormatBoundsTests : IDisposable
{
    private readonly TestGame game = new();

    public FormatBoundsTests() => game.RunUntilScene(SceneName.Varnhold);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_largest_honest_ghost_slot_and_profile_are_read_with_room_to_spare()
    {
        // Recording stops after 900 seconds, with a sample every three steps, far from the origin and turned oddly.
        var take = new GhostTake([.. Enumerable.Range(0, 18_001).Select(sample => sample * 0.05f + 0.0123f)]);
        // The loop includes its upper end, so 18,002 samples are added, the last at 900.06
        // seconds. Negative numbers with many digits make each sample's text long.
        for (var sample = 0; sample <= 18_001; sample++)
            take.Add(sample * 0.05f + 0.0123f, new Vector3(-12345.67f, -1234.567f, -12345.67f),
                new Quaternion(-0.1234567f, -0.7654321f, -0.1234567f, 0.6234567f));
        var ghost = GhostText.Write(new GhostLook("LynX", 1, 2), take, 899.9876f);

        // Takes the longest track name there is; getTrackNum answers null past the last track,
        // which ends the loop.
        var longest = TracksManager.Instance.getTrackNum(0)!;
        for (var index = 0; TracksManager.Instance.getTrackNum(index) is { } name; index++)
            if (name.Length > longest.Length) longest = name;
        var slot = CircuitXml.Write(new CircuitSlot
        {
            name = "20", circuit_name = new string('N', 200), creator_name = new string('C', 200), date = "28/12/2026",
            bestTimes = [.. Enumerable.Repeat(123.4567f, 5)],
            tracksData = [.. Enumerable.Repeat(new TrackData(longest, 5, "5", FenceType.None), TracksManager.maxNumTracks - 1)],
        });
        UserInfoManager.Instance.CreateXML();
        var profile = UserInfoManager.Instance.xmlData;

        Assert.Equal(18_002, GhostText.Read(ghost).Take.Count);
        Assert.Equal(99, CircuitXml.ReadSlot(slot).tracksData.Count);
        Assert.True(UserInfoManager.Instance.loadUserInfoData(profile));
        // Twice the length must still fit, so a document could double before its limit turned it
        // away.
        Assert.All([(ghost, GhostText.Limits), (slot, CircuitXml.Limits), (profile, UserInfoManager.ProgressLimits)],
            pair => Assert.InRange(pair.Item1.Length * 2, 0, pair.Item2.MaxCharacters));
    }

    /// <summary>
    /// The first reply is six levels deep and is read, the second is nine and is not, so the bound
    /// lies between them. A refused reply comes back as an absent value and not as an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"success": "1", "data": {"current_tournament": {"player": {"prize": {"chest": [1]}}}}}""", true)]
    [InlineData("""{"data": [[[[[[[[1]]]]]]]]}""", false)]
    [InlineData("deep", false)]
    [InlineData("long", false)]
    public void A_reply_is_read_only_as_deep_and_as_long_as_a_reply_can_be(string text, bool isRead)
    {
        text = text switch
        {
            "deep" => new string('[', 100_000) + new string(']', 100_000),
            "long" => $"{{\"data\": \"{new string('x', Json.Limits.MaxCharacters)}\"}}",
            _ => text,
        };
        Assert.Equal(isRead, !Json.Parse(text).IsAbsent);
    }
}
