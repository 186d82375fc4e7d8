/*
 * Builds the campaign's map out of a table of sectors, each with a scenery builder and the places
 * of its levels. Build makes one WorldGalaxel per sector, spaced evenly along x, then hands the
 * menu those worlds and the beam template, and gives the camera its limits and its touch input.
 * AddSector turns the flat star positions into leaning places, which the chart and the level
 * markers both use, so the drawn lines meet the markers. Register supplies the flare template
 * under the name that LevelGUI holds.
 */
namespace Nebrix.Content;

/// <summary>The campaign as a place: a row of sectors, each a world with a constellation of levels in front of it.</summary>
internal static class CampaignMap
{
    /// <summary>
    /// The distance between neighbouring sectors. The layout, the menu, the camera's limits and the
    /// swipe force all derive from it, so it can be changed here alone.
    /// </summary>
    private const float Spacing = 18f;
    private const float Spread = 0.8f;

    /// <summary>The sector chooser's camera looks down by this much, so constellations lean back to face it.</summary>
    private static readonly Quaternion Lean = Rotations.Euler(23f, 0f, 0f);

    private static readonly Color Light = Color.Lerp(Theme.Accent, Color.White, 0.25f);

    /// <summary>Each level's place across and up the view, in order.</summary>
    private static readonly (Action<SceneObject> Scenery, Vector2[] Stars)[] Sectors =
    [
        (SectorScenery.RingedGiant,
            [new(-1.3f, -0.9f), new(-1.9f, 0f), new(-1.1f, 0.7f), new(-0.3f, -0.2f),
                new(0.5f, -1f), new(1.5f, -0.6f), new(1.2f, 0.4f), new(2.2f, 0.9f)]),
        (SectorScenery.HomeStation,
            [new(-1.8f, 0.9f), new(-0.9f, 0.3f), new(-1.6f, -0.5f), new(-0.6f, -1f),
                new(0.3f, -0.4f), new(1.2f, -1f), new(2.1f, -0.3f), new(1.9f, 0.8f)]),
        (SectorScenery.IceDock,
            [new(-1.8f, -0.8f), new(-0.8f, -1f), new(-1.2f, 0.1f), new(-0.6f, 1f),
                new(0.4f, 0.6f), new(0.6f, -0.5f), new(1.6f, -0.9f), new(2.2f, 0.2f)]),
        (SectorScenery.AmberBelt,
            [new(-1.9f, 0.2f), new(-1.1f, 1f), new(-0.9f, -0.1f), new(-0.3f, -1f),
                new(0.8f, -0.9f), new(0.7f, 0.2f), new(1.6f, 0.9f), new(2.2f, -0.2f)]),
        (SectorScenery.RuneWorld,
            [new(-1.7f, -0.9f), new(-1.8f, 0.3f), new(-0.8f, 0.9f), new(0.3f, 1f),
                new(-0.3f, 0f), new(0.4f, -0.9f), new(1.4f, -0.1f), new(2.3f, -0.7f)]),
        (SectorScenery.VectorCore,
            [new(-1.9f, 0.7f), new(-1.4f, -0.4f), new(-0.5f, -1f), new(0.7f, -1f),
                new(1.8f, -0.5f), new(2f, 0.6f), new(1f, 1.1f), new(0.3f, 0.2f)]),
    ];

    /// <summary>One unit long: two bands of light, crossed so that it has a width from any side.</summary>
    private static readonly Lazy<Mesh> BeamMesh = new(() =>
    {
        var mesh = new MeshBuilder();
        // Applied from left to right: the quad is stretched in y, turned so that its x side lies
        // along z, then moved half a unit so that the beam starts at its origin.
        var band = Matrix4x4.CreateScale(1f, 2.4f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 2f)
            * Matrix4x4.CreateTranslation(0f, 0f, 0.5f);
        mesh.Append(Mesh.Quad, band);
        // The same band, turned a quarter about the beam's own axis.
        mesh.Append(Mesh.Quad, band * Matrix4x4.CreateRotationZ(MathF.PI / 2f));
        return mesh.Build();
    });

    /// <summary>
    /// Here off is 0 along the band's middle and 1 at its edges. Halfway out, glow is 0.25 and core
    /// almost nothing, so a thin bright line sits in a soft halo. The sixth power squeezes the
    /// moving ramp into short pulses that travel towards positive z. Alpha is capped at 1, since
    /// the middle alone already reaches 0.95.
    /// </summary>
    private static readonly Shader BeamLight = new("Level beam", """
        vec4 shade()
        {
            float off = abs(vUv.y - 0.5) * 2.0, glow = (1.0 - off) * (1.0 - off), core = exp(-off * off * 60.0);
            float pulse = pow(fract(vLocal.z - uTime * 0.45), 6.0);
            return vec4(vec3(0.1, 0.7, 1.0) + core * 0.7, min(glow * (0.35 + pulse * 0.6) + core * 0.6, 1.0));
        }
        """)
    { Blend = Blend.Additive, IsTwoSided = true };

    public static void Register(ContentLibrary library) => library.AddTemplate(LevelGUI.FlareTemplate, () =>
        new SceneObject("LevelFlare").Add(new PointFlare { Color = Theme.Accent, Size = 1.3f }).Owner);

    /// <summary>Lays the sectors out under the menu's object, and gives its camera the means to travel between them.</summary>
    public static void Build(MenuGalaxel menu, SceneObject camera)
    {
        // Must equal the step that AddSector uses, or the menu and the sectors' real places would
        // disagree.
        menu.distanceBetweenWorlds = Spacing;
        menu.worlds = [.. Enumerable.Range(0, Sectors.Length).Select(number => AddSector(menu.Owner, number))];
        menu.path = Template.Build(() =>
            new SceneObject("Path").Add(new MeshVisual { Mesh = BeamMesh.Value, SharedMaterial = new(BeamLight) }).Owner);

        // The limits let the camera pass the first and last sectors by an eighth of the spacing.
        // With six sectors 18 apart, the last is at 90 and the range is -2.25 to 92.25.
        camera.Add(new CameraGalaxel
        {
            rightOffset = 0.4f,
            coveredTop = Theme.BarMiddle + Theme.ButtonHeight / 2f,
            coveredRight = CampaignPanels.InfoReach,
            coveredBottom = CampaignPanels.ChooserReach,
            // Room for its pulse, and for the sway, which turns the constellation a little.
            markerReach = LevelMarker.Reach * LevelGUI.LargestScale + new Vector3(Theme.Gap),
            max_vertical = 14f,
            minDespX = -Spacing / 8f,
            maxDespX = Spacing * (Sectors.Length - 1f + 1f / 8f),
        });
        camera.Add<TouchGalaxel>();
        camera.Add(new SwipeDetectionGalaxel { force = 1.6f * Spacing * Clock.FramesPerSecond });
    }

    /// <summary>
    /// The number counts from 0 and indexes both Sectors and CampaignTable.Sectors, so the two
    /// tables must keep the same order and the second must cover every sector here.
    /// </summary>
    private static WorldGalaxel AddSector(SceneObject map, int number)
    {
        var (scenery, stars) = Sectors[number];
        // Centred first, then scaled, then leaned, so the constellation tilts about its own
        // middle. ToList fixes the places once for both the chart and the levels.
        var places = Centred(stars).Select(star => Lean * new Vector3(star * Spread, 0f)).ToList();
        var sector = map.AddChild(number.ToText(), Vector3.Right * Spacing * number);
        var levels = sector.AddChild("Levels");
        scenery(sector.AddChild("Scenery", new Vector3(1.6f, -5.7f, 16f)));
        // The sector's id counts from 0, but the level ids and their object names count from 1, in
        // the order of the stars.
        return sector.Add(new WorldGalaxel
        {
            id = number,
            environment = CampaignTable.Sectors[number].Environment,
            chart = AddChart(sector, places),
            levels = [.. places.Select((place, i) => levels.AddChild((i + 1).ToText(), place).Add(new LevelGUI { id = i + 1 }))],
        });
    }

    /// <summary>The chooser's camera looks at the sector's own place, so its constellation is laid out round it.</summary>
    private static IEnumerable<Vector2> Centred(Vector2[] stars)
    {
        // The middle of the bounding box, not the average, so a cluster of stars doesn't pull it
        // aside. The first sector spans -1.9 to 2.2 by -1 to 0.9, which gives (0.15, -0.05).
        // Aggregate has no seed here and throws on an empty array, so a sector needs at least one
        // star.
        var middle = (stars.Aggregate(Vector2.Min) + stars.Aggregate(Vector2.Max)) / 2f;
        return stars.Select(star => star - middle);
    }

    private static SceneObject AddChart(SceneObject sector, List<Vector3> places)
    {
        var chart = sector.AddChild("Chart");
        // Pairs each place with the next, so eight levels give seven beams and a single one gives
        // none. The points are local to the chart and move with it.
        foreach (var (from, to) in places.Zip(places.Skip(1)))
            chart.Add(new Beam { Points = [from, to], InWorldSpace = false, Width = 0.025f, Color = Light.WithAlpha(0.3f) });

        // One pair of materials serves all the stars of this chart.
        var (ring, core) =
            (new Material(Glows.Ring) { Color = Light.WithAlpha(0.6f) }, new Material(Glows.Spot) { Color = Light });
        foreach (var place in places)
        {
            AddGlow(place, ring, 0.19f);
            AddGlow(place, core, 0.12f);
        }
        return chart;

        void AddGlow(Vector3 place, Material material, float size)
        {
            // Each quad gets the same lean as the constellation, so it lies flat in its plane.
            var star = chart.AddChild("Star", place);
            (star.LocalRotation, star.LocalScale) = (Lean, new Vector3(size));
            star.Add(new MeshVisual { Mesh = Mesh.Quad, SharedMaterial = material });
        }
    }
}
