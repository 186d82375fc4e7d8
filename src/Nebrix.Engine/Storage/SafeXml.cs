using System.Xml;
using System.Xml.Linq;

namespace Nebrix.Engine;

/// <summary>Reads XML that may come from anywhere: no DTD, no outside references, and no more than its format needs.</summary>
public static class SafeXml
{
    /// <exception cref="XmlException">The text is not well-formed, or passes the loose bounds.</exception>
    public static XDocument Parse(string text) => Parse(text, XmlLimits.Loose);

    /// <exception cref="XmlException">The text is not well-formed, or passes the bounds.</exception>
    public static XDocument Parse(string text, XmlLimits limits)
    {
        if (text.Length > limits.MaxCharacters)
            throw new XmlException($"It is {text.Length} characters long, more than the {limits.MaxCharacters} it may be.");

        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = limits.MaxCharacters,
        };
        using var reader = new DepthBound(XmlReader.Create(new StringReader(text.TrimStart('\uFEFF')), settings), limits.MaxDepth);
        return XDocument.Load(reader);
    }

    /// <summary>Whether an exception says that a document, or a value in it, is not what it should be.</summary>
    public static bool IsBadDocument(Exception exception) => exception is XmlException or FormatException;

    /// <exception cref="FormatException">The attribute is missing.</exception>
    public static string Text(this XElement element, string attribute) =>
        element.Attribute(attribute)?.Value ?? throw new FormatException($"<{element.Name}> lacks \"{attribute}\".");

    public static int Int(this XElement element, string attribute) => TextForms.ParseInt(element.Text(attribute));

    public static float Float(this XElement element, string attribute) => TextForms.ParseFloat(element.Text(attribute));
}
