namespace Nebrix.Tests;

/// <summary>The file that keeps a run which the server never heard of.</summary>
public sealed class KeptRunTests : IDisposable
{
    /// <summary>A ghost's odd line ends, which the server's check reads to the bit.</summary>
    private const string Ghost = "<ghost>\n\t<s t=\"0\"/>\r\n\t<tot t=\"61.25\"/>\r\n</ghost>";

    private readonly TestGame game = new();

    public KeptRunTests() => game.RunUntilScene(SceneName.Varnhold);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_kept_run_comes_back_to_the_bit_encrypted_and_is_forgotten_only_as_itself()
    {
        var run = new KeptRun("7", 61.25f, IsValid: true, Ghost);
        Assert.True(run.Keep());
        Assert.DoesNotContain("ghost", File.ReadAllText(KeptRun.FilePath));
        Assert.Equal(run, KeptRun.Load());

        (run with { Ghost = Ghost + " " }).Forget();
        Assert.Equal(run, KeptRun.Load());
        run.Forget();
        Assert.Null(KeptRun.Load());
    }

    /// <summary>The server ranks only the best of a round, and a run of an earlier round would be dropped unsent.</summary>
    [Theory]
    [InlineData("7", 60f, 60f)]
    [InlineData("7", 62f, 61.25f)]
    [InlineData("7", 61.25f, 61.25f)]
    [InlineData("8", 62f, 62f)]
    public void A_second_run_takes_the_place_of_the_kept_one_unless_that_is_of_its_round_and_no_slower(string round,
        float time, float keptTime)
    {
        new KeptRun("7", 61.25f, IsValid: true, Ghost).Keep();
        new KeptRun(round, time, IsValid: false, "second").Keep();
        Assert.Equal(keptTime, KeptRun.Load()!.Time);
    }

    /// <param name="text">Not encrypted, or a head without its time.</param>
    [Theory]
    [InlineData("not a cipher text", false)]
    [InlineData("7 1\n<ghost/>", true)]
    public void A_damaged_file_is_set_aside_and_logged(string text, bool isEncrypted)
    {
        var errors = new List<string>();
        game.World.Log.ErrorWritten += errors.Add;
        File.WriteAllText(KeptRun.FilePath, isEncrypted ? Utilities.Encrypt(text) : text);

        Assert.Null(KeptRun.Load());
        Assert.False(File.Exists(KeptRun.FilePath));
        Assert.Contains(errors, error => error.StartsWith("The kept tournament run cannot be read", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(Utilities.SaveFolder, KeptRun.FileName + "*"));
    }
}
