/*
 * Holds the circuits raced outside the campaign, each as a name, an environment and a layout that
 * CircuitDesign reads through Shorthand. A layout has to lead back to the start piece or end in
 * the finish piece, and must not run into itself, or CircuitPlan refuses to write it. LevelContent
 * builds its daily levels from Daily by position, not by name: the index gives the number in the
 * file stem, the contest and the last argument of LevelDesign. Inserting or reordering entries
 * therefore moves the later circuits to other files and rules, while appending leaves the existing
 * ones as they are.
 */
namespace Nebrix.Content;

/// <summary>The circuits of the daily challenge, and those that the server's computer pilots race on.</summary>
public static class EventCircuits
{
    /// <summary>Each is raced at all three difficulties, under different rules.</summary>
    public static readonly IReadOnlyList<CircuitDesign> Daily =
    [
        new("Kube 1", Environments.Kubes,
            "hop turbo R.bank R.l 2:columns up1 R.up sweep.R L.bank down2 2 turbo.L L.bank L.m up1 down1"),
        new("Kube 2", Environments.Kubes,
            "2 1 L.bank turbo loop.L L.m turbo R.up L.up 2 turbo.L 2 L.down ice3 2 down1 up1 L.down sweep.R"),
        new("Kube 3", Environments.Kubes, "up2 jink.R R.bank R.down tunnel tunnel R.m screw.L L.m sweep.L L.l L.down sweep.R"),
        new("Kube 4", Environments.Kubes,
            "LL.l wide wide turbo RR.up sweep.L turbo LL.up turbo.R 2 L.bank turbo loop.R down2 L.down up1"),
        new("Kube 5", Environments.Kubes,
            "up2 R.down R.bank turbo jump 1 R.m pipe.in pipe pipe.out L.m turbo 1 L.bank L.down sweep.R jink.R"),
        new("Kube 6", Environments.Kubes,
            "L.bank down2 up2 L.l twist.R down1 up1 L.down sweep.R 2 turbo.L L.up hose hose 2 turbo.L"),
        new("Kube 7", Environments.Kubes,
            "2:mines turbo R.l 1 R.bank turbo.R 2 sweep.R L.up up1 down1 turbo.R 2 RR.m wall.R up1 down1 R.up down2"),
        new("Kube 8", Environments.Kubes,
            "sweep.L L.up L.bank trough.in trough trough.out 2 turbo.L L.l down2 down1 up1 R.bank jink.R R.m R.up split "
            + "sweep.L"),
        new("Kube 9", Environments.Kubes,
            "turbo R.up 2:columns R.down wall.L L.m R.down turbo 2 R.bank up1 down1 R.up sweep.L up1 down1"),
        new("Kube 10", Environments.Kubes, "L.bank R.m L.m L.l ice3 2 sweep.L R.m L.bank L.down 2:rings down1 up1 L.up jink.R 2"),
        new("Kube 11", Environments.Kubes, "2 2 R.bank up1 down1 RR.down L.m screw.L 2 1 R.l R.up turbo loops"),
        new("Kube 12", Environments.Kubes,
            "2 L.down L.bank down1 up1 L.bank sweep.L turbo R.bank turbo loop.R up2 R.bank R.down screw.R 1"),
        new("Kube 13", Environments.Kubes,
            "up1 down1 R.down sweep.R RR.l 2:walls L.up pipe.in pipe pipe.out R.bank R.m sweep.R 2 turbo.L"),
        new("Kube 14", Environments.Kubes,
            "jink.R L.bank 2 L.up twist.R 2 1 R.bank turbo LL.down turbo.R 2 down1 up1 L.l hop turbo.R 2"),
        new("Kube 15", Environments.Kubes,
            "2:mines R.bank turbo loop.L sweep.R R.m down1 up1 2 turbo.L R.bank sweep.L up1 down1 R.l 2 turbo.L"),
        new("Kube 16", Environments.Kubes,
            "up1 down1 LL.down tunnel tunnel sweep.L RR.m trough.in trough trough.out LL.up sweep.R L.bank sweep.R 2 L.bank"),
        new("Kube 17", Environments.Kubes, "2 R.up R.up up1 down1 R.m wide wide L.down sweep.L L.l L.down wall.L"),
        new("Kube 18", Environments.Kubes,
            "1 LL.up 2 turbo.L RR.up jink.R turbo LL.down turbo jump jink.R L.down 2:rings jink.L L.bank sweep.R"),
        new("Kube 19", Environments.Kubes, "hose hose 2 1 R.bank R.m turbo loops sweep.R R.up up1 L.down L.bank L.m turbo down1"),
        new("Kube 20", Environments.Kubes,
            "wall.R turbo.R 2 L.m L.down screw.R up1 down1 L.l sweep.L R.bank R.up R.bank up1 down1"),
        new("Kube 21", Environments.Kubes,
            "sweep.L 2 turbo.L R.l split R.l sweep.R L.down R.m sweep.R R.up 2:walls up1 down1 R.bank turbo"),
    ];

    /// <summary>The easiest first. Like any player's, they keep to the board and leave its middle to the decoration.</summary>
    public static readonly IReadOnlyList<CircuitDesign> League =
    [
        new("SundayDrive", Environments.Nebula, "jink.R L.bank wide wide L.m down1 up1 sweep.L L.down down1 up1 L.up 1"),
        new("Paperclip", Environments.Space_Base, "turbo R.l sweep.R R.bank sweep.L down1 up1 R.m turbo jump R.m sweep.R"),
        new("BlueHour", Environments.Mystic_Asteroid,
            "L.m turbo R.bank L.bank turbo L.bank up1 down1 R.m L.bank L.down hose hose down1 up1 L.up"),
        new("Tailwind", Environments.Vector_Area, "R.up sweep.R R.down up1 down1 sweep.L R.bank sweep.L turbo R.l wall.R"),
        new("Switchback", Environments.Nebula,
            "L.bank up1 down1 L.up 2 turbo.L up1 down1 R.m L.bank turbo.R 2 L.bank down1 up1 sweep.L L.down split turbo.R 2"),
        new("MoonHopper", Environments.Space_Base,
            "2 turbo.L up2 R.bank 2 1 2 1 R.bank 2:walls L.l R.bank 2:columns down2 R.bank sweep.L sweep.L R.m sweep.L"),
        new("LongWay", Environments.Mystic_Asteroid,
            "up1 down1 L.up sweep.L down1 up1 L.up hop sweep.R L.down screw.L L.down turbo"),
        new("DeepEnd", Environments.Vector_Area,
            "turbo loop.L R.bank jink.L R.bank L.bank R.down 2 turbo.L jink.R R.up turbo loop.R 2 R.bank"),
        new("Vertigo", Environments.Nebula,
            "2 1 L.m jink.L R.m L.l turbo L.down 2:mines sweep.L R.bank L.bank L.up tunnel tunnel up1 down1 L.bank turbo"),
        new("HotWire", Environments.Space_Base,
            "sweep.L R.up sweep.L R.l L.down R.down wall.L 2 1 R.bank wide wide 2 1 R.up sweep.R"),
        new("NoBrakes", Environments.Mystic_Asteroid,
            "2:rings L.up turbo L.bank up1 down1 R.m L.l wall.L turbo.R 2 L.down up1 down1 L.bank turbo jump sweep.R"),
        new("Masterclass", Environments.Vector_Area,
            "turbo jink.R R.down down1 up1 R.l hose hose L.bank R.m 2:rings R.bank turbo loops 2 turbo.L R.up sweep.R"),
    ];

    /// <summary>
    /// A name does more here than label the cup: its letters fold into the seed that picks the road
    /// material, so a new name can change the look of the road. "Aurora Cup" folds to 47128, which
    /// 4 divides evenly, so its pieces take material 0, and those whose piece names start with t_e_
    /// take material 1. Nothing is checked while this list is built. A layout is read when Plan is
    /// first asked for, and a circuit that stays open without a finish, or hits itself, throws
    /// InvalidOperationException once CircuitXml is asked for.
    /// </summary>
    public static readonly IReadOnlyList<CircuitDesign> Tournament =
    [
        new("Aurora Cup", Environments.Nebula,
            "1 L.up turbo jump 2 L.m 1 R.down L.bank 2 turbo.L L.bank screw.L down1 up1 L.l turbo.R 2"),
        new("Meridian Cup", Environments.Space_Base,
            "up2 up1 down1 R.down R.bank tunnel tunnel R.bank turbo loop.L L.m down1 L.m L.bank turbo"),
        new("Zenith Cup", Environments.Vector_Area,
            "turbo LL.down wall.R jink.R RR.up 1 turbo.R 2 LL.l 1 L.up turbo jump L.m down1"),
    ];
}
