namespace Nebrix.Content;

/// <summary>A point of the screen that holds its place in any window.</summary>
public enum Anchor { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight }

/// <summary>What a text says: a sentence by its number, or characters that are the same in every language.</summary>
public readonly record struct Words(int? Sentence, string Text)
{
    public static implicit operator Words(int sentence) => new(sentence, "");

    public static implicit operator Words(string text) => new(null, text);
}

/// <summary>A piece of a screen that is being built. It stands for its scene object wherever one is wanted.</summary>
public abstract class Widget(SceneObject owner)
{
    public SceneObject Owner { get; } = owner;

    /// <summary>The room that it takes in a row or a column.</summary>
    public Vector2 Extent { get; protected internal set; }

    /// <summary>In pixels from the centre of what holds it; y is up.</summary>
    public abstract Vector2 Offset { get; set; }

    public static implicit operator SceneObject(Widget widget) => widget.Owner;

    internal abstract void Join(Element holder);
}

/// <summary>What can be said of any widget.</summary>
public static class Widgets
{
    extension<T>(T widget) where T : Widget
    {
        /// <summary>Pixels from the centre of what holds it; y is up.</summary>
        public T At(float x, float y)
        {
            widget.Offset = new Vector2(x, y);
            return widget;
        }

        public T Hidden()
        {
            widget.Owner.IsActive = false;
            return widget;
        }

        public T Add(params Component[] components)
        {
            foreach (var component in components) widget.Owner.Add(component);
            return widget;
        }

        /// <summary>Hands it out in passing, for a component's field.</summary>
        public T As(out T same) => same = widget;
    }
}
