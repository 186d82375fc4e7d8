namespace Nebrix.Content;

/// <summary>
/// A text. It becomes a child of its element's quad, and shrinks to fit that quad unless it has a box of its own.
/// </summary>
public sealed class Caption : Widget
{
    private const float Padding = 12f;
    private const float HeadingTracking = 0.05f;

    private readonly TextOnElement follower;

    internal Caption(string name, Words words) : base(new SceneObject(name) { Layer = GUIQuad.Layer })
    {
        Mesh = Owner.Add(new TextMesh { Text = words.Text, Font = LanguageContent.BodyFont, Size = Theme.BodySize,
            Color = Theme.Text });
        follower = Owner.Add<TextOnElement>();
        if (words.Sentence is not { } sentence) return;
        Owner.Add(new TextSelector { sentenceNum = sentence });
        Owner.Add<LanguageChanger>();
    }

    public TextMesh Mesh { get; }

    public override Vector2 Offset
    {
        get => follower.offset;
        set => follower.offset = value;
    }

    public static implicit operator TextMesh(Caption caption) => caption.Mesh;

    public Caption Title() => Heading(Theme.TitleSize);

    /// <summary>Heavy capitals.</summary>
    public Caption Heading(float size = Theme.HeadingSize)
    {
        (Mesh.Capitals, Mesh.Tracking) = (true, HeadingTracking);
        return Bold().Size(size);
    }

    public Caption Bold() => Set(mesh => mesh.Font = LanguageContent.DisplayFont);

    public Caption Size(float size) => Set(mesh => mesh.Size = size);

    public Caption Tint(Color color) => Set(mesh => mesh.Color = color);

    public Caption Quiet() => Tint(Theme.Quiet);

    /// <summary>For a text that lies straight on the 3D scene.</summary>
    public Caption Shadowed() => Set(mesh => mesh.Shadow = Theme.Night.WithAlpha(0.8f));

    /// <summary>Its position is its left end.</summary>
    public Caption Left() => Set(mesh => mesh.Anchor = TextAnchor.Left);

    /// <summary>Its position is its right end.</summary>
    public Caption Right() => Set(mesh => mesh.Anchor = TextAnchor.Right);

    /// <summary>One line, shrunk to this width.</summary>
    public Caption Fit(float width) => Set(mesh => mesh.Box = new Vector2(width, 0f));

    /// <summary>Several lines, shrunk to this box.</summary>
    public Caption Wrap(float width, float height) => Set(mesh => (mesh.Box, mesh.Wraps) = (new Vector2(width, height), true));

    internal override void Join(Element holder)
    {
        Owner.SetParent(holder.Quad?.Owner ?? holder.Owner, keepWorldPose: false);
        if (Mesh.Box == Vector2.Zero) Fit(RoomIn(holder.Extent.X / 2f - Padding));
    }

    /// <summary>Up to the holder's edge; no limit for a text that lies outside it.</summary>
    private float RoomIn(float half) => MathF.Abs(Offset.X) > half + Padding || half < Theme.Margin / 2f ? 0f : Mesh.Anchor switch
    {
        TextAnchor.Left => half - Offset.X,
        TextAnchor.Right => half + Offset.X,
        _ => 2f * (half - MathF.Abs(Offset.X)),
    };

    private Caption Set(Action<TextMesh> change)
    {
        change(Mesh);
        Extent = new Vector2(Mesh.Box.X, MathF.Max(Mesh.Box.Y, Mesh.Size));
        return this;
    }
}
