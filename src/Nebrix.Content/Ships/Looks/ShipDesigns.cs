/*
 * Describes ships to a Shipwright part by part; each method stands alone and works only on the
 * ship it is given. Across is x, up is y and forward is z, so noses lie near 3 and tails near -3.
 * A part off the middle is given once and appears on both sides, which is how two Engine calls
 * give Stoner four. Hull and pod sections read z, half width, half height and height of the
 * centre; wing stations read x, y and z of the front edge, then the depth back from it. Either may
 * end in a finish.
 */
using static Nebrix.Content.Finish;

namespace Nebrix.Content;

/// <summary>The eleven ships' shapes. Each is about six long and four wide, and can be told by its outline.</summary>
internal static class ShipDesigns
{
    /// <summary>A slim body inside a ring wing.</summary>
    public static void Saturn(Shipwright ship)
    {
        // Sections run from nose to tail. The first, at z 3.3, is 0.12 wide and centred 0.18 below
        // the axis; the fourth, at z 0, is 1.64 wide and leaves out the height, so it is centred
        // on the axis.
        ship.Hull(new(3.3f, 0.06f, 0.05f, -0.18f, Trim), new(2.6f, 0.36f, 0.22f, -0.12f), new(1.4f, 0.66f, 0.42f, -0.05f),
            new(0f, 0.82f, 0.52f), new(-1.4f, 0.8f, 0.54f), new(-2.4f, 0.58f, 0.44f));
        ship.Canopy(1.9f, -1f, 0.28f, 0.42f, 0.52f);
        // The ring is centred at y 0.2 with half axes of 1.95 and 1.1, so its top is at 1.3. The
        // wing below ends at x 1.92 and the fin at y 1.25, just inside it: if the ring changes,
        // they must follow.
        ship.RingWing(new(0f, 0.2f, -1.7f), new(1.95f, 1.1f), 1.15f, rake: 14f);
        ship.Wing(new(0.6f, -0.05f, 0.7f, 2.7f), new(1.25f, 0.05f, -0.6f, 1.5f), new(1.92f, 0.15f, -1.25f, 0.85f));
        ship.Wing(new(0f, 0.4f, -0.9f, 1.4f), new(0f, 1.25f, -1.6f, 0.7f));
        ship.Wing(new(0.4f, -0.1f, 2.2f, 0.8f), new(1f, -0.2f, 1.55f, 0.3f));
        ship.Intake(0.74f, 0.05f, 0.7f, 0.2f, 0.2f, 1.5f);
        ship.Engine(0.48f, 0.02f, -2.95f, 0.44f, 1.9f);
    }

    /// <summary>A dart with wings swept forward and two pricked ears.</summary>
    public static void LynX(Shipwright ship)
    {
        ship.Hull(new(3.4f, 0.05f, 0.04f, -0.2f, Metal), new(2.9f, 0.22f, 0.14f, -0.15f), new(1.6f, 0.52f, 0.36f, -0.03f),
            new(0.2f, 0.66f, 0.46f), new(-1.3f, 0.98f, 0.42f), new(-2.5f, 0.85f, 0.28f));
        ship.Canopy(2.1f, -0.7f, 0.24f, 0.36f, 0.48f);
        // The forward sweep comes from z growing outwards: the front edge goes from -0.7 at the
        // root to 0.7 at the tip.
        ship.MainWing(new(0.7f, -0.02f, -0.7f, 1.8f), new(1.35f, -0.05f, -0.55f, 1.4f), new(2f, -0.18f, 0.3f, 0.95f, Trim),
            new(2.2f, -0.24f, 0.7f, 0.7f));
        // The lamp lies just outside the wing tip at x 2.2. It starts 0.6 ahead of the tip's front
        // edge and ends 0.1 behind its rear edge, which is at 0.7 - 0.7 = 0.
        ship.Rod(Lamp, 0.045f, new(2.22f, -0.24f, 1.3f), new(2.22f, -0.24f, -0.1f));
        ship.Wing(new(0.62f, 0.3f, -1.2f, 1.3f), new(0.88f, 1.05f, -2.1f, 0.7f, Trim), new(0.98f, 1.38f, -2.7f, 0.25f));
        ship.Wing(new(0.4f, 0f, 1.7f, 0.9f), new(1.05f, 0.08f, 0.95f, 0.3f));
        ship.Intake(0.7f, 0.08f, 0.2f, 0.22f, 0.2f, 1.4f);
        ship.Engine(0.58f, 0.04f, -2.9f, 0.4f, 2f);
        ship.Vents(0f, 0.38f, -1.1f, 0.36f, 4);
    }

    /// <summary>A heavy wedge on four engines.</summary>
    public static void Stoner(Shipwright ship)
    {
        ship.Hull(new(3f, 0.62f, 0.08f, -0.3f, Trim), new(2.55f, 0.85f, 0.24f, -0.25f), new(1f, 1.25f, 0.56f, -0.14f),
            new(-0.7f, 1.6f, 0.78f, -0.05f), new(-2f, 1.7f, 0.8f, -0.05f, Metal), new(-2.45f, 1.5f, 0.66f, -0.05f));
        ship.Canopy(1.4f, -1.2f, 0.42f, 0.52f, 0.52f);
        ship.Pods(1.62f, new(1.5f, 0.08f, 0.1f, -0.3f, Trim), new(0.8f, 0.3f, 0.36f, -0.22f), new(-1f, 0.38f, 0.52f, -0.15f),
            new(-2.6f, 0.34f, 0.5f, -0.15f));
        ship.MainWing(new(1.65f, 0.25f, -1f, 1.6f), new(1.85f, 0.8f, -1.8f, 1f, Trim), new(1.9f, 0.98f, -2.1f, 0.75f));
        ship.Intake(0.92f, 0.52f, -0.1f, 0.3f, 0.22f, 2f);
        ship.Engine(0.42f, 0.18f, -2.95f, 0.42f, 1.2f);
        ship.Engine(1.12f, -0.08f, -2.85f, 0.33f, 1.1f);
        // At z 3.01 the lamps are 0.01 ahead of the blunt nose, so they are not buried in it. They
        // end at x 0.58, within the nose's half width of 0.62.
        ship.Rod(Lamp, 0.045f, new(0.2f, -0.26f, 3.01f), new(0.58f, -0.28f, 3.01f));
        ship.Vents(0f, 0.72f, -1.35f, 0.7f, 4);
    }

    /// <summary>A long neck between arched, clawed wings.</summary>
    public static void Draco(Shipwright ship)
    {
        ship.Hull(new(3.4f, 0.1f, 0.06f, -0.15f, Trim), new(2.8f, 0.42f, 0.24f, -0.05f), new(2f, 0.52f, 0.36f),
            new(0.8f, 0.38f, 0.32f), new(-0.5f, 0.78f, 0.52f), new(-1.7f, 0.7f, 0.5f), new(-2.4f, 0.5f, 0.4f));
        ship.Canopy(2.8f, 0.7f, 0.2f, 0.32f, 0.4f);
        // The arch is y rising from 0.15 to 0.72 and then falling to -0.45. The claw comes from
        // the third station: only 0.17 further out, the depth jumps from 2.1 to 3.1 and the rear
        // edge from -1.5 to -2.4.
        ship.MainWing(new(0.5f, 0.15f, 0.3f, 2.4f), new(1.25f, 0.72f, 0.6f, 2.1f), new(1.42f, 0.72f, 0.7f, 3.1f),
            new(1.9f, 0.2f, -0.1f, 1.6f, Trim), new(2.2f, -0.45f, -1.4f, 1.2f));
        ship.Pods(1.34f, new(1.8f, 0.02f, 0.02f, 0.62f, Lamp), new(1.3f, 0.07f, 0.08f, 0.7f, Metal),
            new(0.4f, 0.16f, 0.2f, 0.76f, Metal), new(-2.7f, 0.03f, 0.04f, 0.74f));
        // Three fins on the middle line, each higher than the one before. A tip starts 0.95 behind
        // the front of a root 0.8 deep, so it overhangs: for z 0 the root ends at -0.8 and the tip
        // begins at -0.95.
        foreach (var (z, height) in new[] { (0f, 0.85f), (-0.7f, 1.05f), (-1.4f, 1.3f) })
            ship.Wing(new(0f, 0.4f, z, 0.8f, Trim), new(0f, height, z - 0.95f, 0.1f));
        ship.Wing(new(0.4f, 0.1f, 2.3f, 0.7f, Trim), new(0.8f, 0.4f, 1.2f, 0.1f));
        ship.Intake(0.62f, -0.15f, 0.3f, 0.2f, 0.18f, 1.3f);
        ship.Engine(0f, 0.02f, -3f, 0.54f, 1.5f);
        ship.Engine(0.86f, -0.08f, -2.4f, 0.28f, 1.6f);
    }

    /// <summary>A delta that is all wing, with a ray's horns and tail.</summary>
    public static void Volans(Shipwright ship)
    {
        ship.Hull(new(2.9f, 0.12f, 0.05f, -0.05f, Trim), new(2.2f, 0.5f, 0.24f), new(0.8f, 0.9f, 0.44f), new(-0.8f, 1f, 0.46f),
            new(-2f, 0.5f, 0.26f), new(-3.2f, 0.05f, 0.05f, 0.1f));
        ship.Canopy(2f, -0.7f, 0.27f, 0.42f, 0.44f);
        ship.MainWing(new(0.3f, -0.03f, 2.6f, 4.6f), new(1.15f, -0.06f, 0.9f, 2.8f), new(1.85f, -0.08f, -0.7f, 1.5f),
            new(2.2f, 0.08f, -1.45f, 1f, Trim), new(2.35f, 0.6f, -2.3f, 0.45f));
        // Follows the main wing's front edge, 0.02 to 0.03 ahead of it: at x 1.15 the edge is at
        // 0.9, and the lamp passes x 1.16 at 0.92. The two have to be changed together.
        ship.Rod(Lamp, 0.035f, new(0.5f, -0.03f, 2.23f), new(1.16f, -0.06f, 0.92f), new(1.86f, -0.08f, -0.68f));
        ship.Wing(new(0f, 0.3f, -1f, 1.6f), new(0f, 0.85f, -2.3f, 0.7f, Trim), new(0f, 1.05f, -2.8f, 0.35f));
        ship.Engine(0.95f, 0.16f, -2.5f, 0.38f, 2.4f);
        ship.Vents(1.55f, 0f, -0.9f, 0.3f, 4);
    }

    /// <summary>Twin booms that carry a high tail.</summary>
    public static void Pegasus(Shipwright ship)
    {
        ship.Hull(new(3.2f, 0.08f, 0.06f, -0.15f, Trim), new(2.6f, 0.36f, 0.26f, -0.08f), new(1.5f, 0.58f, 0.46f),
            new(0.2f, 0.58f, 0.46f), new(-1.1f, 0.2f, 0.2f, 0.05f));
        ship.Canopy(2.5f, -0.2f, 0.26f, 0.4f, 0.54f);
        ship.MainWing(new(0.4f, 0f, 1.2f, 1.7f), new(1.3f, 0f, 0.7f, 1.4f), new(1.95f, 0.18f, 0.1f, 1.1f, Trim),
            new(2.25f, 0.42f, -0.7f, 0.6f));
        // An engine is placed by its rear end and reaches forward, so this one runs from -2.8 to
        // 1.5 and is the boom as well. The hull stops at -1.1, which leaves the tail to the booms.
        ship.Engine(1.22f, 0f, -2.8f, 0.4f, 4.3f);
        ship.Wing(new(1.22f, 0.3f, -1.1f, 1.3f), new(1.12f, 1.2f, -2.2f, 0.85f));
        ship.Wing(new(0f, 1.22f, -1.95f, 0.95f), new(1.1f, 1.2f, -2.2f, 0.85f, Trim), new(1.5f, 1.26f, -2.65f, 0.5f));
        // Trails the tailplane's rear edge by 0.02: in the middle that edge is at -1.95 - 0.95 =
        // -2.9, and the lamp at -2.92.
        ship.Rod(Lamp, 0.035f, new(0f, 1.22f, -2.92f), new(1.1f, 1.2f, -3.07f));
        ship.Intake(1.22f, 0.42f, 0.6f, 0.17f, 0.13f, 1.3f);
        ship.Vents(0.68f, 0.06f, 0.3f, 0.22f, 3);
    }

    /// <summary>A barbed lance ahead of one enormous engine.</summary>
    public static void Harpoon(Shipwright ship)
    {
        ship.Hull(new(3.9f, 0.02f, 0.02f, -0.1f, Trim), new(2.8f, 0.2f, 0.16f, -0.1f), new(1.3f, 0.3f, 0.26f, -0.08f),
            new(0.1f, 0.56f, 0.5f), new(-1.2f, 0.66f, 0.62f), new(-1.8f, 0.6f, 0.55f));
        // The barbs: the front edge falls back from 3.7 to 1.55 while the depth shrinks from 1.3
        // to 0.08, so they end in points that face the rear.
        ship.Wing(new(0.03f, -0.1f, 3.7f, 1.3f), new(0.55f, -0.1f, 2.55f, 0.5f, Trim), new(0.95f, -0.1f, 1.55f, 0.08f));
        ship.Canopy(1.3f, -1.3f, 0.3f, 0.36f, 0.55f);
        ship.Engine(0f, 0.1f, -3f, 0.78f, 2.1f);
        ship.MainWing(new(0.6f, 0f, -0.5f, 1.9f), new(1.5f, -0.35f, -1.8f, 0.9f, Trim), new(1.85f, -0.5f, -2.3f, 0.6f));
        ship.Pods(1.85f, new(0.2f, 0.02f, 0.02f, -0.5f, Lamp), new(-0.4f, 0.07f, 0.08f, -0.5f, Metal),
            new(-1.7f, 0.17f, 0.2f, -0.5f), new(-3f, 0.1f, 0.12f, -0.5f));
        ship.Wing(new(0f, 0.75f, -1.1f, 1.4f), new(0f, 1.3f, -2.3f, 0.65f, Trim), new(0f, 1.55f, -2.9f, 0.3f));
        ship.Intake(0.6f, -0.1f, 0.3f, 0.2f, 0.24f, 1.4f);
    }

    /// <summary>A hooked beak and drooping, feathered wings.</summary>
    public static void Corvus(Shipwright ship)
    {
        ship.Hull(new(3.3f, 0.03f, 0.04f, -0.38f, Metal), new(2.7f, 0.24f, 0.24f, -0.1f, Metal), new(2.1f, 0.48f, 0.42f),
            new(0.7f, 0.76f, 0.56f, 0.05f), new(-0.9f, 0.68f, 0.48f, 0.05f), new(-2.3f, 0.4f, 0.24f, 0.1f));
        ship.Canopy(2.3f, -0.3f, 0.36f, 0.38f, 0.46f);
        ship.MainWing(new(0.55f, 0.25f, 1f, 1.7f), new(1.4f, 0.25f, 1.3f, 1.4f), new(2f, -0.2f, 0.3f, 0.9f, Trim),
            new(2.3f, -0.55f, -0.9f, 0.3f));
        // With the main wing, this and the next make the feathers. Their tips step back from -0.9
        // to -1.9 and -2.7 while their reach shrinks from 2.3 to 1.95 and 1.45, so each shows
        // behind the one before.
        ship.Wing(new(0.6f, 0.17f, 0.1f, 1.2f), new(1.55f, -0.02f, -0.6f, 0.8f, Trim), new(1.95f, -0.35f, -1.9f, 0.2f));
        ship.Wing(new(0.5f, 0.1f, -0.7f, 1.1f), new(1.15f, -0.05f, -1.5f, 0.7f, Trim), new(1.45f, -0.25f, -2.7f, 0.15f));
        ship.Wing(new(0.18f, 0.3f, -1.2f, 1.1f), new(0.62f, 0.85f, -2.3f, 0.6f, Trim), new(0.85f, 1.1f, -3.1f, 0.15f));
        ship.Rod(Lamp, 0.04f, new(0.7f, 0.25f, 1.07f), new(1.4f, 0.25f, 1.32f), new(2f, -0.2f, 0.32f));
        ship.Intake(0.62f, -0.15f, 1.2f, 0.18f, 0.18f, 1.5f);
        ship.Engine(0.4f, -0.05f, -2.8f, 0.38f, 1.9f);
    }

    /// <summary>A catamaran, with the pilot slung between its hulls.</summary>
    public static void Mars(Shipwright ship)
    {
        ship.Pods(1.3f, new(3.3f, 0.1f, 0.06f, -0.28f, Trim), new(2.5f, 0.36f, 0.28f, -0.18f), new(1f, 0.56f, 0.5f, -0.08f),
            new(-0.9f, 0.62f, 0.62f), new(-2.3f, 0.58f, 0.56f));
        ship.Hull(new(1.2f, 0.08f, 0.06f, 0.15f, Trim), new(0.5f, 0.4f, 0.28f, 0.2f), new(-1f, 0.52f, 0.38f, 0.25f),
            new(-2.5f, 0.22f, 0.18f, 0.3f));
        ship.Canopy(0.7f, -1.8f, 0.42f, 0.38f, 0.48f);
        // Both cross pieces start at x 0, so their mirrored halves meet in the middle, and they
        // end at 1 and 1.1, inside the pods that they join.
        ship.Wing(new(0f, 0.25f, -0.1f, 2f), new(1f, 0.15f, -0.3f, 1.8f));
        ship.Wing(new(0f, -0.15f, 2.2f, 0.4f, Metal), new(1.1f, -0.15f, 2f, 0.5f));
        ship.MainWing(new(1.45f, 0.45f, -0.9f, 1.4f), new(1.85f, 0.95f, -1.9f, 0.8f, Trim), new(2.05f, 1.1f, -2.4f, 0.45f));
        ship.Rod(Lamp, 0.04f, new(0.93f, -0.16f, 2.5f), new(0.73f, -0.06f, 1f), new(0.68f, 0.02f, -0.2f));
        ship.Intake(1.3f, 0.48f, 0.7f, 0.24f, 0.17f, 1.6f);
        ship.Engine(1.3f, 0.04f, -2.95f, 0.5f, 1.4f);
    }

    /// <summary>A sled on curled runners, with a turbine on its back.</summary>
    public static void TurboSled(Shipwright ship)
    {
        ship.Hull(new(2.6f, 0.4f, 0.08f, -0.12f, Trim), new(2.1f, 0.7f, 0.26f, -0.12f), new(0.8f, 0.9f, 0.4f, -0.12f),
            new(-1f, 0.95f, 0.38f, -0.12f), new(-2.4f, 0.85f, 0.3f, -0.12f));
        ship.Canopy(2.1f, -0.3f, 0.14f, 0.46f, 0.5f);
        // The curl depends on the order of the sections: z goes on from 3.15 to 3.2 before it
        // turns back, while the centre drops from 0.3 to -0.05 and on to -0.62. Sorting them by z
        // would undo it.
        ship.Pods(1.6f, new(3.15f, 0.1f, 0.05f, 0.3f, Trim), new(3.2f, 0.2f, 0.12f, -0.05f, Trim),
            new(2.8f, 0.26f, 0.16f, -0.42f), new(2f, 0.28f, 0.17f, -0.6f), new(-0.5f, 0.28f, 0.17f, -0.62f),
            new(-2.9f, 0.24f, 0.15f, -0.62f));
        ship.Rod(Lamp, 0.04f, new(1.9f, -0.6f, 2f), new(1.88f, -0.62f, -2.8f));
        ship.Wing(new(0.7f, -0.05f, 1.5f, 0.7f, Metal), new(1.55f, -0.55f, 1.3f, 0.5f));
        ship.Wing(new(0.7f, -0.05f, -1f, 1.1f, Metal), new(1.55f, -0.55f, -1.5f, 0.8f));
        ship.Engine(0f, 0.52f, -2.9f, 0.62f, 2.6f);
        ship.MainWing(new(0.5f, 0.75f, -1.6f, 0.9f), new(1.5f, 0.85f, -2f, 0.75f, Trim), new(1.62f, 1.2f, -2.35f, 0.6f));
        ship.Engine(0.72f, -0.14f, -2.75f, 0.24f, 1.2f);
        ship.Intake(0.78f, 0.16f, 0.4f, 0.18f, 0.15f, 1.4f);
    }

    /// <summary>A forked prototype with a closed box wing.</summary>
    public static void VcnT2(Shipwright ship)
    {
        ship.Hull(new(1.7f, 0.15f, 0.12f, 0f, Lamp), new(1.5f, 0.3f, 0.22f), new(0.2f, 0.74f, 0.48f), new(-1.3f, 0.92f, 0.5f),
            new(-2.4f, 0.8f, 0.38f));
        // The fork: its prongs begin at 3.6, which is 1.9 ahead of the hull, so the hull's lamp at
        // 1.7 shows between them.
        ship.Pods(0.58f, new(3.6f, 0.03f, 0.03f, -0.2f, Trim), new(2.7f, 0.2f, 0.18f, -0.14f), new(1.2f, 0.32f, 0.32f, -0.08f),
            new(-0.8f, 0.36f, 0.3f, -0.05f));
        ship.Rod(Lamp, 0.04f, new(0.5f, -0.19f, 3.3f), new(0.37f, -0.14f, 2.7f), new(0.27f, -0.08f, 1.4f));
        ship.Canopy(1.3f, -1.4f, 0.28f, 0.4f, 0.5f);
        ship.MainWing(new(0.8f, -0.15f, 0.5f, 2.2f), new(1.85f, -0.35f, -1.1f, 1.1f, Trim), new(2.15f, 0.05f, -1.5f, 1.1f));
        // Closes the box: its last station repeats the main wing's, with x 2.15, y 0.05, z -1.5
        // and depth 1.1, so both must move together. Its first station, at x 0, joins the two
        // sides.
        ship.Wing(new(0f, 1.15f, -2.2f, 0.8f), new(0.7f, 1.1f, -2.1f, 0.8f), new(1.9f, 0.42f, -1.7f, 0.9f, Trim),
            new(2.15f, 0.05f, -1.5f, 1.1f));
        ship.Rod(Lamp, 0.035f, new(0f, 1.15f, -3.02f), new(0.7f, 1.1f, -2.92f), new(1.9f, 0.42f, -2.62f));
        ship.Wing(new(0f, 0.4f, -1.3f, 1.1f, Metal), new(0f, 1.12f, -2.25f, 0.6f));
        ship.Intake(0.72f, 0.25f, 0.1f, 0.2f, 0.16f, 1.4f);
        ship.Engine(0f, 0.1f, -3f, 0.42f, 1.3f);
        ship.Engine(0.78f, -0.06f, -2.8f, 0.34f, 1.5f);
    }
}
