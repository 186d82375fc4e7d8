/*
 * Checks that RecordDates.TryParse reads dates from several regional formats, with 12 and 24 hour
 * clocks, as one moment, and refuses null, empty and undated text.
 */
namespace Nebrix.Tests;

public sealed class RecordDatesTests
{
    [Theory]
    [InlineData("6/15/2009 1:45:30 PM", "2009-06-15T13:45:30")]
    [InlineData("1/1/1990 12:00:00 AM", "1990-01-01T00:00:00")]
    [InlineData("15/06/2009 13:45:30", "2009-06-15T13:45:30")]
    [InlineData("15.06.2009 13:45:30", "2009-06-15T13:45:30")]
    [InlineData("2009/06/15 13:45:30", "2009-06-15T13:45:30")]
    [InlineData("2009-06-15 오후 1:45:30", "2009-06-15T13:45:30")]
    [InlineData("2009. 6. 15. 오전 9:05:00", "2009-06-15T09:05:00")]
    [InlineData("yesterday", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Dates_of_earlier_installs_read_as_the_same_moment(string? stored, string? moment)
    {
        var isRead = RecordDates.TryParse(stored, out var value);

        // A refused text becomes null, so one expected column covers both outcomes. The fixed
        // format and culture keep the comparison independent of the machine's settings.
        Assert.Equal(moment, isRead ? value.ToString("s", System.Globalization.CultureInfo.InvariantCulture) : null);
    }
}
