/*
 * Checks the cipher and the hash against values made with common command-line tools, and the two
 * ways a race time is written.
 */
namespace Nebrix.Tests;

public sealed class UtilitiesTests
{
    [Fact]
    public void The_cipher_and_the_hash_match_the_stock_tools()
    {
        using var bare = new BareWorld();
        // Utilities takes its key and salt from these settings, so they are set before the first
        // call.
        bare.World.SetSingle(new BuildSettings { SaveKey = "0123456789abcdef0123456789abcdef", HashSalt = "c" });

        // From "openssl enc -aes-256-ecb -a" and "md5sum".
        Assert.Equal("MjvjB7RIQ5RmgGeHWeL5uQ==", Utilities.Encrypt("Nébrix"));
        // The line break that such tools add at the end is ignored.
        Assert.Equal("Nébrix", Utilities.Decrypt("MjvjB7RIQ5RmgGeHWeL5uQ==\r\n"));
        // The salt is put after the text, so this is the well-known MD5 of "abc".
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Utilities.Md5Sum("ab"));
        // Valid Base64, but its three bytes are no whole cipher block of 16.
        Assert.Throws<FormatException>(() => Utilities.Decrypt("AAAA"));
    }

    [Theory]
    [InlineData(83.47f, "01:23:47", "01:23:47")]
    [InlineData(3599.99f, "59:59:98", "59:59:98")]
    [InlineData(0.5f, "00:00:50", "00:50")]
    [InlineData(1000f, "-- :-- :--", "-- :--")]
    [InlineData(-1f, "-- :-- :--", "01:00")]
    public void Times_read_as_minutes_seconds_and_hundredths(float time, string full, string partial) =>
        Assert.Equal((full, partial), (Utilities.transformTime(time, true), Utilities.transformTimePartial(time)));
}
