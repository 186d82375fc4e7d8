/*
 * Drives the physics through whole frames of a small world and checks sweeps, contacts, triggers,
 * ray casts and pointer areas. The helpers at the end build walls, triggers and ships; a Listener
 * on the ship writes down each callback in order, and the tests compare that list. Ray casts need
 * no frame and see objects as they stand. The hits list is shared and refilled by each CastAll, so
 * it holds only the latest result.
 */
namespace Nebrix.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly BareWorld game = new();
    private readonly List<RayHit> hits = [];

    private PhysicsSpace Physics => game.World.Physics;

    public void Dispose()
    {
        // The world catches exceptions thrown in callbacks and keeps them in its log, so without
        // this check a throwing Listener would go unnoticed.
        Assert.Empty(game.World.Log.Failures);
        game.Dispose();
    }

    [Theory]
    [InlineData(0f), InlineData(180f), InlineData(35f), InlineData(250f)]
    public void A_body_at_400_stops_at_a_wall_of_no_thickness_from_either_side(float wallYaw)
    {
        // One step covers 400 / 60 = 6.67 units. The starts, 0.7 apart, spread over that length,
        // so the wall is met at many points within a step.
        for (var start = 0f; start < 7f; start += 0.7f)
        {
            var wall = Wall(new Vector3(0, 0, 50), wallYaw, width: 2000f);
            var (body, log) = Ship(new Vector3(0, 0, start), Vector3.Forward * 400f);
            // The side is taken in the wall's own space, because the yaw decides which face the
            // ship comes from. Thirty frames are enough for 200 units, far past a wall at 50 that
            // failed to hold.
            var side = MathF.Sign(wall.PointToLocal(body.Owner.Position).Z);
            game.RunFrames(30);

            Assert.Equal(side, MathF.Sign(wall.PointToLocal(body.Owner.Position).Z));
            Assert.Equal("began Wall", log.Events[0]);
            // Both go, or the next round would meet the leftovers of this one.
            wall.Destroy();
            body.Owner.Destroy();
        }
    }

    [Fact]
    public void Thin_triggers_crossed_in_one_step_are_entered_in_driving_order()
    {
        // The far one is made first, so the order of creation cannot pass for the order of
        // driving. The ship's nose starts at 3 and ends the first step at 9.67, past both.
        Trigger("far", 5.5f);
        Trigger("near", 4f);
        var (_, log) = Ship(Vector3.Zero, Vector3.Forward * 400f);
        game.RunFrames(5);

        Assert.Equal(["entered near", "entered far", "left near", "left far"], log.Events);
    }

    [Fact]
    public void A_teleport_sweeps_nothing_but_enters_the_trigger_it_lands_in()
    {
        Trigger("finish", 500f);
        Trigger("between", 200f);
        Trigger("start", 0f);
        var (body, log) = Ship(Vector3.Forward * 490f, Vector3.Forward * 400f);
        // Entering the finish moves the ship to 0, across the trigger at 200, which must stay
        // silent. Any other name sets the position to what it already is. The frames left are too
        // few to drive as far as 200.
        log.OnEntered = name => body.Owner.Position = name == "finish" ? Vector3.Zero : body.Owner.Position;
        game.RunFrames(6);

        Assert.Equal(["entered finish", "left finish", "entered start", "left start"], log.Events);
    }

    [Fact]
    public void Sliding_over_the_joint_of_two_walls_meets_only_their_faces()
    {
        // The boxes span z 0 to 50 and 50 to 100, with faces at x = 2. The ship's side starts at
        // 1.95, so it touches almost at once and slides over the joint at z = 50.
        foreach (var z in new[] { 25f, 75f })
            new SceneObject($"Wall {z}") { Position = new Vector3(3, 0, z) }
                .Add(new BoxCollider { Size = new Vector3(2, 10, 50) });
        var (body, log) = Ship(new Vector3(0.2f, 0, 5), new Vector3(2, 0, 150));
        for (var i = 0; i < 34; i++)
        {
            // Turning is cancelled and the push renewed in each frame, so that the ship stays
            // pressed flat against the wall throughout.
            body.AngularVelocity = Vector3.Zero;
            body.Accelerate(Vector3.Right * 200f);
            game.RunFrames(1);
        }

        Assert.Equal(["began Wall 25", "began Wall 75", "ended Wall 25"], log.Events);
        // Catching on the hidden end face of the second box would give a normal along z and cost
        // forward speed.
        Assert.All(log.Normals, normal => Assert.True(normal.X < -0.999f));
        Assert.InRange(body.Velocity.Z, 149f, 151f);
    }

    [Fact]
    public void Two_bodies_share_their_speed_and_both_are_told()
    {
        var (behind, behindLog) = Ship(Vector3.Zero, Vector3.Forward * 300f);
        var (ahead, aheadLog) = Ship(Vector3.Forward * 20f, Vector3.Forward * 100f);
        game.RunFrames(20);

        // Equal bodies that do not bounce end up at the mean of 300 and 100. They then sit one
        // ship's length, 6, apart, and each is given the normal that points away from the other.
        Assert.Equal((200f, 200f), (behind.Velocity.Z, ahead.Velocity.Z));
        Assert.InRange(ahead.Owner.Position.Z - behind.Owner.Position.Z, 5.9f, 6.2f);
        Assert.Equal((-1f, 1f), (behindLog.Normals[0].Z, aheadLog.Normals[0].Z));
    }

    [Fact]
    public void A_capsule_without_a_body_shoulders_a_body_aside()
    {
        var (ghost, _) = Ship(Vector3.Right * 2f, Vector3.Zero);
        // Takes away only the body. The capsule stays as an obstacle that cannot be pushed.
        ghost.Remove();
        var (body, log) = Ship(Vector3.Zero, Vector3.Zero);
        game.RunFrames(20);

        // Two radii of 1.75 need 3.5 between the centres, and the ghost stays at 2, so the ship
        // ends at 2 - 3.5 = -1.5.
        Assert.Equal(-1.5f, body.Owner.Position.X, 0.05f);
        Assert.Equal((2f, "began Ship"), (ghost.Owner.Position.X, log.Events[0]));
    }

    [Fact]
    public void Setting_the_velocity_keeps_the_pushes_that_are_waiting()
    {
        var (body, _) = Ship(Vector3.Zero, Vector3.Forward);
        // The push waits for the next step, where 60 / 60 adds 1. Setting the velocity wipes out
        // the forward speed but not this.
        body.Accelerate(Vector3.Up * 60f);
        body.Velocity = Vector3.Zero;
        game.RunFrames(1);

        Assert.Equal(1f, body.Velocity.Y, 1e-5f);
    }

    [Fact]
    public void Rays_along_shared_edges_and_between_colliders_always_hit()
    {
        // Large coordinates and a 45 degree turn make rounding errors likely, which is what could
        // open a gap between neighbouring faces.
        var corner = new Vector3(1025, 50, 1950);
        var turn = Rotations.Euler(0, 45, 0);
        foreach (var x in new[] { -25f, 25f }) Wall(corner + turn * new Vector3(x, 0, 0), 45f, width: 50f);

        for (var along = -24f; along <= 24f; along += 0.37f)
        {
            // The first point climbs the seam where the two walls meet at x = 0; the second
            // follows the right-hand wall from corner to corner. Each ray starts 4 in front, hence
            // the distance.
            foreach (var onEdge in new[] { new Vector3(0, along, 0), new Vector3(25 + along, along, 0) })
            {
                Assert.True(Physics.Cast(new Ray(corner + turn * (onEdge - Vector3.Forward * 4f), turn * Vector3.Forward), 5f,
                    out var hit));
                Assert.Equal(4f, hit.Distance, 0.01f);
            }
        }
    }

    [Fact]
    public void A_ray_lists_what_faces_it_nearest_first_as_things_stand_now()
    {
        // The ray starts inside this ship, which is therefore not listed. The wall at 10 is turned
        // away and the trigger is no obstacle, so neither appears. The other ship is met at its
        // near end, 30 - 3 = 27.
        Ship(Vector3.Zero, Vector3.Zero);
        var (other, _) = Ship(Vector3.Forward * 30f, Vector3.Zero);
        var wall = Wall(Vector3.Forward * 60f, 0f);
        Wall(Vector3.Forward * 10f, 180f);
        Trigger("trigger", 15f);
        Assert.Equal([27f, 60f], Distances());

        // No frame runs between these changes and the casts, so the space has to take up moves,
        // layers, hiding and destruction by itself.
        wall.Position = Vector3.Forward * 20f;
        Assert.Equal([20f, 27f], Distances());
        Assert.Equal(-Vector3.Forward, hits[0].Normal);

        other.Owner.Layer = 3;
        Assert.Equal([27f], Distances(1 << 3));
        wall.IsActive = false;
        other.Owner.Destroy();
        Assert.Empty(Distances());
    }

    /// <summary>
    /// A slab laid down as a piece is, its top, then its underside, then its rim, so that each layer spans all of it. Rays
    /// of every length, many of them grazing the top, must meet the very face that the slab's triangles find one by one.
    /// </summary>
    [Fact]
    public void A_ray_that_a_surface_stops_leaves_out_the_surfaces_beyond_it_but_no_ship()
    {
        // Made farthest first, so the order of the hits has to come from distance. Only the wall
        // on layer 2 stops the ray: the wall at 60 is then left out, yet the ship behind the stop
        // is still listed, at 50 - 3 = 47.
        Wall(Vector3.Forward * 60f, 0f);
        Wall(Vector3.Forward * 35f, 0f).Layer = 2;
        Wall(Vector3.Forward * 20f, 0f);
        Ship(Vector3.Forward * 50f, Vector3.Zero);

        Physics.CastAll(new Ray(Vector3.Zero, Vector3.Forward), 100f, hits, stops: static wall => wall.Layer == 2);
        Assert.Equal([20f, 35f, 47f], hits.Select(hit => MathF.Round(hit.Distance, 2)));
        Assert.Equal([20f, 35f, 47f, 60f], Distances());
    }

    [Fact]
    public void A_mesh_meets_a_ray_where_its_triangles_one_by_one_would()
    {
        const int Tiles = 12;
        // Turned on all three axes and set away from the origin, so that the cast has to carry
        // rays and normals through a full pose.
        var pose = (Position: new Vector3(310, -20, 95), Angles: new Vector3(8, 35, -3));
        var corners = new List<Vector3>();
        for (var x = 0; x < Tiles; x++)
        {
            for (var z = 0; z < Tiles; z++)
            {
                var (a, b, c, d) = (Top(x, z), Top(x, z + 1), Top(x + 1, z + 1), Top(x + 1, z));
                corners.AddRange([a, b, c, a, c, d]);
            }
        }
        var top = corners.Count;
        var below = -Vector3.Up;
        // The same triangles one unit lower, with their corners in reverse order so that they face
        // down.
        for (var i = 0; i < top; i += 3) corners.AddRange([corners[i + 2] + below, corners[i + 1] + below, corners[i] + below]);
        for (var i = 0; i < Tiles; i++)
        {
            foreach (var (from, to) in new[] { (Top(i, 0), Top(i + 1, 0)), (Top(Tiles, i), Top(Tiles, i + 1)) })
                corners.AddRange([from, to - Vector3.Up, from - Vector3.Up, from, to, to - Vector3.Up]);
        }

        // Layer 1 holds the slab as one mesh, layer 2 each triangle as a collider of its own,
        // placed last to first. The same pose on both lets the results be compared exactly,
        // without a tolerance.
        Place(corners, layer: 1);
        for (var i = corners.Count - 3; i >= 0; i -= 3) Place(corners.GetRange(i, 3), layer: 2);

        // The seed is fixed, so each run casts the same rays.
        var random = new System.Random(7);
        var slab = new SceneObject("Probe") { Position = pose.Position, Angles = pose.Angles };
        var met = 0;
        for (var ray = 0; ray < 3000; ray++)
        {
            var origin = new Vector3(Next(-4f, 2f * Tiles + 4f), Next(-3f, 3f), Next(-4f, 2f * Tiles + 4f));
            var towards = new Vector3(Next(0f, 2f * Tiles), Next(-1.5f, 0.5f), Next(0f, 2f * Tiles)) - origin;
            // Flattening every second ray makes it graze the surface, where many triangles lie
            // close to its path.
            if (ray % 2 == 0) towards.Y *= 0.05f;
            (origin, var direction) = (slab.PointToWorld(origin), slab.DirectionToWorld(Vector3.Normalize(towards)));
            // Cycles through a length that often falls short, a middling one and one that outruns
            // the slab.
            var length = new[] { 3f, 25f, 350f }[ray % 3];

            var inWhole = Physics.Cast(new Ray(origin, direction), length, out var whole, 1 << 1);
            Assert.Equal(Physics.Cast(new Ray(origin, direction), length, out var oneByOne, 1 << 2), inWhole);
            Assert.Equal((oneByOne.Distance, oneByOne.Normal), (whole.Distance, whole.Normal));
            Physics.CastAll(new Ray(origin, direction), length, hits, 1 << 2);
            // CastAll must put the same triangle first that Cast found, or nothing when Cast
            // missed.
            Assert.Equal(inWhole ? oneByOne.Collider : null, hits.FirstOrDefault().Collider);
            if (inWhole) met++;
        }
        // Guards the test itself: with hardly any hits, or hardly any misses, the comparisons
        // above would prove little.
        Assert.InRange(met, 1000, 2500);

        Vector3 Top(int x, int z) => new(2f * x, MathF.Sin(x * 0.9f) * MathF.Cos(z * 0.7f) * 0.6f, 2f * z);

        float Next(float from, float to) => from + (to - from) * random.NextSingle();

        void Place(List<Vector3> at, int layer) =>
            new SceneObject("Slab") { Position = pose.Position, Angles = pose.Angles, Layer = layer }.Add(new MeshCollider
            {
                Mesh = new Mesh([.. at.Select(corner => new Vertex(corner, Vector3.Up, Vector2.Zero, Color.White))],
                    [.. Enumerable.Range(0, at.Count)]),
            });
    }

    [Fact]
    public void The_pointer_clicks_the_front_area_of_the_camera_that_shows_it()
    {
        new SceneObject("Camera") { Position = Vector3.Forward * -100f }.Add(new Camera { IsOrthographic = true, LayerMask = 1 });
        // All three lie over the middle of the view. The unseen one is nearest to the camera, but
        // goes to layer 4, which a mask of 1 leaves out.
        var (back, front, unseen) = (Area(z: 5f, size: 600f), Area(z: -9f, size: 100f), Area(z: -20f, size: 600f));
        unseen.Owner.Layer = 4;
        Vector2 middle = new(640, 360), aside = new(800, 360);

        Swipe(middle, middle);
        // Pressed on the front area but let go beside it, so this gives "pressed" and "off" with
        // no click, and the larger area behind is entered instead.
        Swipe(middle, aside);

        Assert.Equal(["over", "pressed", "clicked", "pressed", "off"], front.Events);
        Assert.Equal(["over"], back.Events);
        Assert.Empty(unseen.Events);
        Assert.Equal(unseen.Owner, game.World.Pointer.AtPoint(Vector2.Zero)?.Owner);

        void Swipe(Vector2 from, Vector2 to)
        {
            game.World.Input.Pointer = to;
            // Both ends of the touch are reported before a frame runs, so a tap shorter than a
            // frame must not be lost.
            game.World.Input.ReportTouch(0, TouchPhase.Began, from);
            game.World.Input.ReportTouch(0, TouchPhase.Ended, to);
            game.RunFrames(3);
        }
    }

    private static Listener Area(float z, float size) =>
        new SceneObject("Area") { Position = Vector3.Forward * z, LocalScale = new Vector3(size) }.Add<PointerArea>()
            .Owner.Add<Listener>();

    /// <summary>
    /// The mesh is a flat quad, so the scale makes a wall 50 high with no thickness, seen by rays
    /// from one side only.
    /// </summary>
    private static SceneObject Wall(Vector3 position, float yaw, float width = 100f) =>
        new SceneObject("Wall") { Position = position, Angles = new Vector3(0, yaw, 0), LocalScale = new Vector3(width, 50f, 1f) }
            .Add(new MeshCollider { Mesh = Mesh.Quad }).Owner;

    private static void Trigger(string name, float z) =>
        new SceneObject(name) { Position = Vector3.Forward * z }.Add(new BoxCollider
        {
            Size = new Vector3(40, 20, 0.01f),
            IsTrigger = true,
        });

    /// <summary>
    /// Length counts the round ends, so nose and tail lie 3 from the centre. The Listener shares
    /// the object with the Body and so hears of its contacts.
    /// </summary>
    private static (Body Body, Listener Log) Ship(Vector3 position, Vector3 velocity)
    {
        var ship = new SceneObject("Ship") { Position = position };
        ship.Add(new CapsuleCollider { Radius = 1.75f, Length = 6f });
        return (ship.Add(new Body { Velocity = velocity, Inertia = 1.5f }), ship.Add<Listener>());
    }

    /// <summary>
    /// Rounded to two places so that the tests can compare with plain numbers.
    /// </summary>
    private float[] Distances(int layers = PhysicsSpace.AllLayers)
    {
        Physics.CastAll(new Ray(Vector3.Zero, Vector3.Forward), 100f, hits, layers);
        return [.. hits.Select(hit => MathF.Round(hit.Distance, 2))];
    }

    private sealed class Listener : Component, IContactListener, ITriggerListener, IPointerListener
    {
        public List<string> Events { get; } = [];
        public List<Vector3> Normals { get; } = [];
        public Action<string>? OnEntered { get; set; }

        public void ContactBegan(in Contact contact)
        {
            Events.Add($"began {contact.Other.Owner.Name}");
            // Records the first step's normal too, so that Normals[0] belongs to the moment of
            // impact.
            ContactContinued(contact);
        }

        public void ContactContinued(in Contact contact) => Normals.Add(contact.First.Normal);

        public void ContactEnded(Collider other) => Events.Add($"ended {other.Owner.Name}");

        public void TriggerEntered(Collider trigger)
        {
            Events.Add($"entered {trigger.Owner.Name}");
            OnEntered?.Invoke(trigger.Owner.Name);
        }

        public void TriggerStayed(Collider trigger) { }

        public void TriggerLeft(Collider trigger) => Events.Add($"left {trigger.Owner.Name}");

        public void PointerEntered() => Events.Add("over");

        public void PointerLeft() => Events.Add("off");

        public void PointerPressed() => Events.Add("pressed");

        public void PointerClicked() => Events.Add("clicked");
    }
}
