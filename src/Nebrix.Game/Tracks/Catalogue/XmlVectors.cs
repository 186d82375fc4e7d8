using System.Xml.Linq;

namespace Nebrix.Game;

/// <summary>Vectors as the track files hold them: three attributes with a common prefix.</summary>
internal static class XmlVectors
{
    public static Vector3 Vector(this XElement element, string prefix = "") =>
        new(element.Float(prefix + "x"), element.Float(prefix + "y"), element.Float(prefix + "z"));
}
