/*
 * Lets SafeXml.Parse refuse a deeply nested document while XDocument.Load is still pulling nodes,
 * not after the whole tree is built. The loader advances through Read, which moves the inner
 * reader on and then checks where it landed. The other reading members only forward, so wrapper
 * and inner reader share one position, and nothing else may move the inner reader meanwhile.
 */
using System.Xml;

namespace Nebrix.Engine;

/// <summary>Passes a reader's nodes on, and stops at the first element that lies deeper than the bound.</summary>
internal sealed class DepthBound(XmlReader reader, int maxDepth) : XmlReader
{
    public override int AttributeCount => reader.AttributeCount;
    public override string BaseURI => reader.BaseURI;
    public override int Depth => reader.Depth;
    public override bool EOF => reader.EOF;
    public override bool IsEmptyElement => reader.IsEmptyElement;
    public override string LocalName => reader.LocalName;
    public override string NamespaceURI => reader.NamespaceURI;
    public override XmlNameTable NameTable => reader.NameTable;
    public override XmlNodeType NodeType => reader.NodeType;
    public override string Prefix => reader.Prefix;
    public override ReadState ReadState => reader.ReadState;
    public override string Value => reader.Value;

    public override bool Read()
    {
        if (!reader.Read()) return false;
        // Depth counts from 0 at the root, so a maxDepth of 16 passes elements at depths 0 to 15
        // and throws at a seventeenth level. Text inside the deepest permitted element is itself
        // at depth 16 and still passes, because only elements are tested.
        if (reader.NodeType == XmlNodeType.Element && reader.Depth >= maxDepth)
            throw new XmlException($"It is nested more than {maxDepth} deep.");
        return true;
    }

    public override string GetAttribute(int i) => reader.GetAttribute(i);
    public override string? GetAttribute(string name) => reader.GetAttribute(name);
    public override string? GetAttribute(string name, string? namespaceURI) => reader.GetAttribute(name, namespaceURI);
    public override string? LookupNamespace(string prefix) => reader.LookupNamespace(prefix);
    public override bool MoveToAttribute(string name) => reader.MoveToAttribute(name);
    public override bool MoveToAttribute(string name, string? ns) => reader.MoveToAttribute(name, ns);
    public override bool MoveToElement() => reader.MoveToElement();
    public override bool MoveToFirstAttribute() => reader.MoveToFirstAttribute();
    public override bool MoveToNextAttribute() => reader.MoveToNextAttribute();
    public override bool ReadAttributeValue() => reader.ReadAttributeValue();
    public override void ResolveEntity() => reader.ResolveEntity();

    protected override void Dispose(bool disposing)
    {
        // SafeXml.Parse creates the inner reader inline and disposes only this wrapper, so the
        // inner one has to be disposed from here.
        if (disposing) reader.Dispose();
        base.Dispose(disposing);
    }
}
