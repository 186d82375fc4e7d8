/*
 * Makes the marks that point out rivals. Register hands the library two factories, for the badges
 * and for the marker, while AddName is called directly as a ship is built and dresses the label it
 * is given. Badges and marker both start out unseen, and the components added to them hold the
 * references needed to show them.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>
/// What points rivals out: the badge over the leaders, a ghost's name, and the marker of one who is close behind.
/// </summary>
public static class RivalMarks
{
    private const float BadgeSize = 0.6f;

    public static void Register(ContentLibrary library)
    {
        library.AddTemplate("GUI/PositionsGUI", Badges);
        library.AddTemplate(CameraPlayer.MarkerTemplate, Marker);
    }

    internal static void AddName(SceneObject label)
    {
        label.Add(new TextMesh
        {
            Font = LanguageContent.DisplayFont,
            Size = 1.1f,
            Capitals = true,
            IsName = true,
            Color = Theme.Text,
            Shadow = Theme.Night
        });
        label.Add(new PlayerName { distYMin = 3f, distYMax = 0.5f });
    }

    private static SceneObject Badges()
    {
        // Starts at scale zero, to match the beginning of appearScaleCurve, which eases from 0 to
        // 1. It must exist before Badge runs, as that local function hangs its badges on it.
        var holder = new SceneObject("PositionsGUI") { LocalScale = Vector3.Zero };
        return holder.Add(new PositionsGUI
        {
            first = Badge(1, Theme.Gold),
            second = Badge(2, Theme.Silver),
            third = Badge(3, Theme.Bronze),
            appearScaleCurve = Curve.Eased((0f, 0f), (1f, 1f)),
        }).Owner;

        SceneObject Badge(int place, Color metal)
        {
            var picture = Pictures.Medal(64, metal, new Symbol("")).Always(PictureState.Selected);
            var badge = holder.AddChild($"Place{place}");
            (badge.IsActive, badge.LocalScale) = (false, new Vector3(BadgeSize));
            badge.Add(new MeshVisual
            {
                Mesh = Mesh.Quad,
                SharedMaterial = new Material(Shader.Unlit) { Texture = picture.Texture }
            });
            // Set off from the quad, so that number and medal do not lie in one plane.
            badge.AddChild("Number", -Vector3.UnitZ * 0.1f)
                .Add(new TextMesh
                {
                    Text = place.ToText(),
                    Font = LanguageContent.DisplayFont,
                    Size = 0.55f,
                    Color = Theme.DarkText
                });
            return badge;
        }
    }

    /// <summary>Its inactive picture is blank, which is how the camera hides it.</summary>
    private static SceneObject Marker()
    {
        // HasStates is what gives the picture an inactive version to leave blank. The margin of 6
        // leaves room round the chevron for its glow of 2.
        var arrow = new Picture("rival behind", 32, 16, p =>
        {
            if (p.IsInactive) return;

            var chevron = Painter.Polygon(new(0, 0), new(16, 6), new(32, 0), new(16, 16));
            // Glow first, so that the fill covers its inner part.
            p.Glow(chevron, Theme.Bad, 2f);
            p.Fill(chevron, Theme.Main, Theme.Bad);
        })
        { Margin = 6, HasStates = true };
        var marker = Image("WarningBehindGUI", arrow).AtViewport(0.5f, 0.04f).Set(element => element.isInactive = true);
        return marker.Add(new WarningBehind { bsqsAffect = [marker] });
    }
}
