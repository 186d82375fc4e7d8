using static Nebrix.Content.Contest;

namespace Nebrix.Content;

/// <summary>
/// The campaign: six sectors of eight levels, each on a circuit of its own, written in <see cref="Shorthand"/>.
/// </summary>
public static class CampaignTable
{
    public static readonly IReadOnlyList<Sector> Sectors =
    [
        new(Environments.Nebula,
        [
            // Wide banked bends, and one gentle hop.
            new(Race, "First Light", "2 1 R.bank down1 up1 R.bank turbo 2 hop 2 1 R.bank up1 down1 R.bank 2 turbo"),
            // The first bend to the left.
            new(Race, "Bean", "down2 R.up R.bank turbo L.l R.bank 2 turbo.L R.up sweep.L R.l jink.L"),
            // Turbo strips to left and right reward the right line.
            new(Timed, "Slipway", "turbo.L 2 turbo.R RR.l down1 up1 turbo.R jink.L turbo.L 2 jink.R RR.l 2 turbo 2 turbo"),
            // Never level for long.
            new(Ghost, "Rolling Hills", "up3 down2 R.l turbo.R 2 R.down up2 down3 down1 up2 R.bank 2 turbo.L R.bank turbo"),
            // It crosses over itself.
            new(Knockout, "Figure Eight",
                "2 up1 R.bank R.l turbo.R 2 R.up jink.L turbo.R 2 down2 L.up L.l sweep.R L.down turbo 1"),
            // An open sprint from the top to the bottom.
            new(Timed, "Downhill Dash", "up3 R.bank 2 R.down down2 turbo L.l turbo L.bank down2 hop R.l R.up down2 turbo finish"),
            // The first loop.
            new(Ghost, "Full Circle", "turbo loop.R R.up 1 R.bank sweep.R L.up R.bank sweep.L RR.m L.down jink.L R.down"),
            // Everything so far, and the great crystal arch.
            new(Race, "Crystal Crown",
                "2 turbo.L R.bank crystals R.bank 2 turbo.L loop.L up1 down1 R.bank turbo hop up2 2 R.bank down2"),
        ]),
        new(Environments.Space_Base,
        [
            // Straight through the station.
            new(Race, "Docking Bay", "2 turbo R.docks station R.docks sweep.L down2 R.up up1 down1 sweep.L 2 R.bank up1"),
            // Three half turns in a row.
            new(Knockout, "Hairpins", "2 turbo.L RR.l jink.L LL.up 2 RR.down down2 turbo.R 2 R.bank up2 2 turbo.L 2 1 R.m 2"),
            // The first tunnel.
            new(Ghost, "Service Tunnel",
                "turbo.R 2 L.bank tunnel L.tunnel tunnel 2 turbo.L R.l L.up turbo L.down sweep.L up1 down1 L.l down1 up1"),
            // An open run among the first obstacles.
            new(Timed, "Cargo Run",
                "2:columns R.m 2 turbo.L R.up 2:walls turbo 1 2:columns LL.l 2 hop L.bank 2:walls R.bank 2 turbo.L R.up "
                + "underpass finish"),
            // Double width, with room to pass.
            new(Race, "Dual Carriageway",
                "wide R.wide wide R.wide down2 split sweep.L R.up turbo.R 2 up1 R.bank 2 turbo.L turbo.R 2"),
            // The long jump, twice.
            new(Ghost, "Launch Ramp",
                "turbo jump L.up down1 up1 L.bank up1 down1 turbo jump up1 down1 L.bank down1 up1 L.down up1 down1"),
            // Up one tower and down the other.
            new(Knockout, "Spiral Stair",
                "2 1 spiral.up.R 2 turbo R.l turbo.R 2 R.l 2 turbo.L L.down R.bank 2 1 spiral.down.L 2 1 R.l up2 sweep.L "
                + "R.down up1 down1"),
            // A tour of the whole base.
            new(Race, "Orbital Ring",
                "up1 down1 L.docks underpass L.docks sweep.L tunnel tunnel R.m turbo LL.l down1 up1 station sweep.L L.bank "
                + "turbo.R 2 turbo.R 2"),
        ]),
        new(Environments.Space_Base,
        [
            // The road stands on its side.
            new(Ghost, "Sideways", "1 wall.R 2 turbo R.bank turbo.R 2 R.up down2 wall.L up1 down1 R.l turbo.R 2 R.up"),
            // On the outside of a hose.
            new(Race, "Coolant Line", "1 L.m hose L.hose hose sweep.L R.bank LL.l down1 up1 L.bank 2 sweep.R jink.R"),
            // Ice on the straights.
            new(Timed, "Cold Storage",
                "ice3 2 R.l 2 turbo.L R.bank ice3 ice1 2 L.up R.bank turbo.R 2 R.down up1 down1 ice3 2 R.bank down1 up1"),
            // An open run through the full pipe.
            new(Ghost, "Conduit",
                "2 turbo R.down pipe.in pipe R.pipe pipe L.pipe L.pipe pipe.ice pipe.out 2 R.m turbo.R 2 R.down turbo "
                + "loop.L 2 turbo.L finish"),
            // Two knots and a switchback.
            new(Knockout, "Granny Knot",
                "1 knot up1 down1 L.bank sweep.R LL.m jink.L RR.down turbo.R 2 down2 L.m knot up1 turbo.R 2"),
            // Keep your eyes open.
            new(Timed, "Minefield",
                "2:mines R.m 2:walls R.up 2:mines sweep.R L.down 2:columns RR.l down1 up1 2:mines R.bank turbo up1 down1"),
            // Ride up the sides of the trough.
            new(Race, "Half Pipe",
                "2 trough.in R.trough trough R.trough L.trough trough trough.out turbo.R 2 quarterpipe sweep.L up1 down1 "
                + "sweep.L down1 up1 R.m"),
            // Hose, wall and pipe in one lap.
            new(Knockout, "Reactor Core",
                "R.wall hose hose R.hose up1 down1 L.m R.bank pipe.in R.pipe pipe.out 2 turbo.L wall.R R.bank turbo down1 "
                + "up1"),
        ]),
        new(Environments.Mystic_Asteroid,
        [
            // A slalom between monoliths.
            new(Race, "Standing Stones", "sweep.R L.m monoliths L.m sweep.L R.m LL.l sweep.R sweep.R L.l 2 2"),
            // One bend runs into the next.
            new(Ghost, "Serpent", "R.up L.down R.l R.bank L.l R.l down1 up1 R.bank L.down R.up sweep.L R.m turbo.R 2 sweep.L"),
            // The first full roll.
            new(Knockout, "Corkscrew",
                "2 turbo R.down screw.R R.l jink.R L.down R.bank 1 R.up sweep.L down1 up1 sweep.L R.up sweep.L"),
            // An open run that keeps falling.
            new(Race, "The Plunge", "up3 R.l plunge R.bank down2 LL.l 2 turbo.L down2 jump RR.l down2 runes finish"),
            // Through the carved gully and over the gap.
            new(Timed, "Rune Valley",
                "2 turbo L.bank runes L.m turbo jump L.m sweep.L RR.down turbo.R 2 LL.m sweep.L L.up sweep.R"),
            // Thread the rings.
            new(Ghost, "Rings of Stone",
                "2:rings R.m turbo 2:rings R.up up1 down1 loop.L L.m 2:rings RR.down sweep.L turbo.R 2 2:rings R.bank "
                + "turbo.R 2 down1 up1"),
            // Round once, and round again.
            new(Knockout, "Twin Loops",
                "turbo loops L.bank 1 L45.xl L45.xl up1 down1 R.bank L.down sweep.L L.up up1 down1 2:mines L.bank 2 turbo.L"),
            // The long way round the asteroid.
            new(Race, "Amber Temple",
                "2 turbo R.climb monoliths R.l down1 screw.L 1 R.m 2 turbo.L L.l R.bank R.m L.down R.down sweep.R"),
        ]),
        new(Environments.Mystic_Asteroid,
        [
            // Half of the double road is missing.
            new(Knockout, "Broken Causeway",
                "wide:hole wide:hole R.wide wide:hole 2 turbo.L R.bank up1 down1 L.down jink.R RR.l sweep.L split up1 down1 "
                + "R.up"),
            // The tightest bends there are.
            new(Ghost, "Needle's Eye",
                "2 R.s 2 L.s up1 R.m 2 turbo.L RR.m jink.R L.s 2 sweep.L R.s 2 1 2 1 LL.l sweep.R RR.down turbo.R 2 R.m "
                + "turbo.R 2 down1 up1"),
            // Two twists, opposite ways.
            new(Race, "Twister",
                "2 turbo L.up twist.R L.m turbo.R 2 R.bank L.bank up1 down1 L.bank twist.L sweep.R L.down down1 up1 turbo"),
            // An open run on ice.
            new(Timed, "Glacier",
                "ice3 2 R.bank ice3 2 R.up turbo.R 2 pipe.in pipe.ice pipe.out 2 LL.l 2 turbo.L ice3 hop up1 down1 RR.down "
                + "ice3 ice3 2 L.bank turbo.R 2 finish"),
            // Long in the dark.
            new(Race, "Catacombs",
                "tunnel R.tunnel L.tunnel R.tunnel R.tunnel tunnel sweep.R down1 up1 up1 down1 R.l hose R.hose 2 turbo.L 1"),
            // Climb the wall, spiral back down.
            new(Ghost, "Skyward",
                "2 turbo L.climb sweep.L L.bank 2 turbo spiral.down.R 2 1 sweep.R jump L.bank R.l LL.down down2 R.bank L.m "
                + "up2 jink.L"),
            // Every kind of obstacle.
            new(Timed, "Gauntlet",
                "2:walls R.bank 2:mines R.down sweep.R 2:rings LL.m 2:columns turbo.R 2 RR.l 2:walls turbo hop R.bank up2 "
                + "2:mines down2 R.up turbo.R 2"),
            // Gully, roll and plunge without a breath.
            new(Knockout, "Rune Storm", "up1 R.up runes R.wall screw.R R.l 2 1 RR.down sweep.R LL.down turbo.R 2 plunge R.m"),
        ]),
        new(Environments.Vector_Area,
        [
            // Flat out between the turbo strips.
            new(Race, "Vector Prime",
                "turbo L.wall turbo 2 turbo L.wall turbo loop.R R.bank L.bank 2 L.up sweep.L turbo jump L.down down1 up1"),
            // A figure eight with a roll in it.
            new(Knockout, "Moebius", "up1 R.down R.l sweep.L R.up screw.L down1 L.bank L.wall down1 up1 L.bank 2 turbo.L 2"),
            // Switchbacks from end to end.
            new(Ghost, "Zigzag",
                "jink.L RR.m 2 turbo.L LL.down 2:columns 2 RR.l down1 up1 LL.l jink.L RR.l 2 turbo.L down1 up1 R.bank 2 "
                + "turbo.L turbo hop sweep.R turbo.R 2 R.up"),
            // An open run through every kind of tube.
            new(Timed, "Data Stream",
                "hose R.hose R.hose down1 up1 pipe.in L.pipe L.pipe pipe.out up1 down1 tunnel R.tunnel R.tunnel trough.in "
                + "trough L.trough L.trough trough.out turbo jump finish"),
            // Loops at turbo speed.
            new(Ghost, "Overclock",
                "turbo loop.L 1 R.up turbo loops 2 turbo R.bank sweep.R L.down RR.l sweep.L turbo loop.R sweep.L R.bank "
                + "turbo"),
            // Wall rides and obstacles by turns.
            new(Knockout, "Firewall",
                "wall.L L.m 2:walls up1 down1 L.down wall.R R.bank 2:mines LL.l turbo 2:rings twist.L L.up turbo"),
            // A spiral, a knot and a spiral.
            new(Timed, "Recursion",
                "2 turbo spiral.up.L 2 turbo L.bank sweep.L knot sweep.R sweep.R L.bank 2 turbo spiral.down.R R.m sweep.R "
                + "LL.down sweep.R 2 turbo"),
            // The final: all that the campaign has taught.
            new(Race, "Nebrix",
                "turbo loops 2 turbo R.wall hose turbo.R 2 R.hose down1 up1 screw.R 2 R.bank turbo R.up sweep.R LL.m turbo "
                + "jump down1 RR.l 2 turbo jink.R"),
        ]),
    ];

    public sealed record Sector(Environments Environment, Row[] Levels);

    public sealed record Row(Contest Contest, string Name, string Layout);
}
