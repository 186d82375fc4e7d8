/*
 * Checks the text form of a ghost against exact strings and makes sure that malformed text is
 * refused. Write, Invalid and Stub produce the text and Read takes it back as a look, a total and
 * a take. The expected strings include the uneven spacing and the mix of line ends, so a change in
 * either counts as a change of format.
 */
namespace Nebrix.Tests;

public sealed class GhostTextTests
{
    private const string Head = "<gh n=\"GenericGhost\" mod=\"LynX\" sk=\"1\" rgb=\"2\">\r\n";
    private const string Sample = "<t t=\"0\"/><p x=\"0\" y=\"0\" z=\"0\"/><r x=\"0\" y=\"0\" z=\"0\" w=\"1\"/>";

    private static readonly GhostLook Look = new("LynX", 1, 2);

    [Fact]
    public void A_take_is_written_to_the_letter_and_read_back()
    {
        var take = new GhostTake([0.5f, 7f]);
        // Coordinates are rounded to three decimals with ties going to the even digit: 0.0625
        // becomes 0.062 and 0.1875 becomes 0.188. The time comes out with seven significant
        // digits.
        take.AddRounded(12.34567891f, new Vector3(0.0625f, 0.1875f, -1000f), Quaternion.Identity);

        var text = GhostText.Write(Look, take, 39f);

        Assert.Equal(Head + "\n\t<t t =\"12.34568\"></t>\r\n\t<p x =\"0.062\" y =\"0.188\" z =\"-1000\"></p>\r\n"
            + "\t<r x =\"0\" y =\"0\" z =\"0\" w =\"1\"></r>\r\n\t<c t =\"0.5\"></c>\r\n<tot totT =\"39\"></tot>\n\n</gh>\r\n",
            text);
        var read = GhostText.Read(text);
        Assert.Equal((Look, 39f, take.position[0], 0.5f),
            (read.Look, read.Total, read.Take.position[0], read.Take.timerCheckPoint[0]));
        Assert.Equal(Head + "<tot totT =\"9.5\"></tot>\n\n</gh>\r\n", GhostText.Invalid(Look, 9.5f));
        Assert.EndsWith("w =\"1\"></r>\r\n\t<tot totT =\"1000\"></tot>\r\n\n\n</gh>\r\n", GhostText.Stub(Look));
    }

    /// <summary>
    /// Besides broken XML, the cases cover ship names that are a path or a number, a skin or colour
    /// out of range, a time without its position, numbers that are not finite or far too large, a
    /// rotation of length zero and a document type with an entity.
    /// </summary>
    [Theory]
    [InlineData(""), InlineData("<gh"), InlineData("<other/>"), InlineData("<gh sk=\"0\"/>")]
    [InlineData("<gh mod=\"../GameModes/SingleRace\" sk=\"0\"/>"), InlineData("<gh mod=\"3\" sk=\"0\"/>")]
    [InlineData("<gh mod=\"LynX\" sk=\"5\"/>"), InlineData("<gh mod=\"LynX\" sk=\"0\" rgb=\"-1\"/>")]
    [InlineData($"<gh mod=\"LynX\" sk=\"0\">{Sample}<t t=\"1\"/></gh>"),
        InlineData("<gh mod=\"LynX\" sk=\"0\"><tot totT=\"NaN\"/></gh>")]
    [InlineData("<gh mod=\"LynX\" sk=\"0\"><t t=\"0\"/><p x=\"1e30\" y=\"0\" z=\"0\"/><r x=\"0\" y=\"0\" z=\"0\" w=\"1\"/></gh>")]
    [InlineData("<gh mod=\"LynX\" sk=\"0\"><t t=\"0\"/><p x=\"0\" y=\"0\" z=\"0\"/><r x=\"0\" y=\"0\" z=\"0\" w=\"0\"/></gh>")]
    [InlineData("<!DOCTYPE gh [<!ENTITY a \"LynX\">]><gh mod=\"&a;\" sk=\"0\"/>")]
    public void A_damaged_or_hostile_text_is_refused(string text) =>
        Assert.True(SafeXml.IsBadDocument(Record.Exception(() => GhostText.Read(text))!));
}
