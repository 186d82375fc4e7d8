namespace Nebrix.Game;

/// <summary>Short ways to the texts of an element.</summary>
public static class Captions
{
    extension(SceneObject element)
    {
        /// <summary>The first text on the element's quad.</summary>
        public TextMesh Caption() => element.Child(0).Child(0).Get<TextMesh>();

        public void Write(string path, string text) => element.Child(path).Get<TextMesh>().Text = text;
    }
}
