/*
 * Holds the songs as data for Band to record, grouped by where they are used. Each combines a key,
 * a scale and a groove with one-bar bass and arpeggio patterns and two eight-bar tunes. The scales
 * and grooves must stay above the songs, since static fields are initialized in written order. A
 * new song needs 16 characters in each pattern, and eight roots and 64 characters in each tune,
 * blanks not counted.
 */
using static Nebrix.Content.Instruments;

namespace Nebrix.Content;

/// <summary>The game's music.</summary>
internal static class Songs
{
    /// <summary>
    /// Note numbers a semitone apart. G, A and B are taken from below C, which keeps every key
    /// between 31 and 42 and the bass lines in a similar range.
    /// </summary>
    private const int C = 36, D = 38, E = 40, F = 41, FSharp = 42, G = 31, A = 33, B = 35;

    /// <summary>
    /// Semitones above the key note. Each scale has seven entries, which Band relies on when it
    /// folds chords.
    /// </summary>
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    /// <summary>
    /// Differs from Minor only in its sixth note, 9 in place of 8, which turns the chord on step 3
    /// from minor to major.
    /// </summary>
    private static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>
    /// The kick falls on all four beats, with an open hat halfway between them.
    /// </summary>
    private static readonly Groove Floor = new("x... x... x... x...", ".... x... .... x...", "x.o. x.o. x.o. x.ox");
    private static readonly Groove Gallop = new("x... x... x... x..o", ".... x... .... x.o.", "xxo. xxo. xxo. xxox");
    /// <summary>
    /// The second full kick comes on the eleventh sixteenth, off the beat, with light snares around
    /// the middle of the bar.
    /// </summary>
    private static readonly Groove Breaks = new("x... .... ..x. ....", ".... x..o .o.. x...", "x.x. x.xx x.x. x.o.");
    private static readonly Groove Broken = new("x... ..x. ..x. .o..", ".... x... .... x..o", "x.xx x.x. xxx. o.x.");
    /// <summary>
    /// Only the first kick is a full one; the other kick and the lone snare are light, and no hat
    /// is open. Both calm songs use it.
    /// </summary>
    private static readonly Groove Drift = new("x... .... ..o. ....", ".... .... o... ....", "..x. ..x. ..x. .xx.");

    /// <summary>
    /// Worked pitch: "b" is step 11, one octave plus step 4, so 33 + 12 + 7 = 52, and the lead's 24
    /// semitones make it 76. The first bass note holds across a blank for six sixteenths.
    /// </summary>
    public static readonly Song Menu = new("Low Orbit", 96, A, Minor, Drift, Bell, "0--- --0- ---- 4-0-", "0.4. 7.9. 7.4. 9.7.",
        new("0 5 2 6 0 5 3 4", "4---7-8- 9---7--- 6---4-2- 3-----.. 4---7-8- 9---b-9- a---9-7- 8-----.."),
        new("5 6 0 0 5 6 2 4", "c---b-9- a---8-6- 7-9-b--- ----.... c---b-9- a---b-d- b---9--- 8-----..")) { IsCalm = true };

    /// <summary>
    /// In the verse, the last "8" is held over the bar line for eight eighths, a full bar of time.
    /// </summary>
    public static readonly Song Editor =
        new("Drawing Board", 84, D, Major, Drift, Bell, "0--- ---- 0--4 ----", "0..4 ..7. 8..7 ..4.",
        new("0 0 3 3 5 5 4 4", "2---4--- 7-----.. 5---7-9- 7-----.. 9---7-5- 4-----.. 4-6-8--- ----...."),
        new("3 4 2 5 3 4 0 0", "9-7-5--- 8-6-4--- 6---9--- 7-----.. 5-7-a-9- 8---6--- 7------- ........")) { IsCalm = true };

    /// <summary>
    /// Ion Trail's bass rests on every beat, just where Floor puts its kick. Apex goes up to "g",
    /// step 16: letters simply continue past "f".
    /// </summary>
    public static readonly Song[] SingleRace =
    [
        new("Ion Trail", 148, E, Minor, Floor, SawLead, "..00 ..00 ..00 ..70", "0479 7404 7974 0479",
            new("0 0 5 6 0 0 5 4", "4--4-24- 7-6-4-2- 2--2-02- 3---1-.. 4--4-24- 7-8-9-7- 9--7-5-- 4-----.."),
            new("5 6 0 2 5 6 4 4", "9--9-7b- a--8-6a- 9--7-47- 9---b-.. c--c-b9- a--a-bd- b-----98 b-----..")),
        new("Apex", 156, G, Minor, Gallop, PulseLead, "0.00 0.00 0.00 7.40", "7420 7420 9742 9742",
            new("0 0 2 2 6 6 3 5", "7.7.9-7- b-9-7-.. 9.9.b-9- d-b-9-.. a.a.8-6- 8-a-8-.. 7--5-7a- 9-----.."),
            new("0 5 2 6 0 5 6 6", "e--b--e- c--9--c- d--b--9- a---b-d- e--b--e- g--e--c- d---f--- d-----..")),
    ];

    /// <summary>
    /// These have the quickest tempos. At 170, Red Line loops after about 56 seconds. Its bass
    /// starts notes on sixteenths 0, 6 and 10, together with the full kicks of Broken.
    /// </summary>
    public static readonly Song[] SurvivalRace =
    [
        new("Last One Out", 166, F, Minor, Breaks, SawLead, "0--- --0- ..0- 2-0.", "0.47 .047 0.47 .974",
            new("0 0 0 6 5 5 3 4", "0---..02 4---3-2- 4---..47 6---3-.. 5---..57 9---7-5- 7--5--3- 4-----.."),
            new("0 6 5 6 0 6 5 4", "7-77-9b- a-8-6-8- 7-77-59- 8-----.. 7-77-9b- d-a-8-a- c--b--9- 8-----..")),
        new("Red Line", 170, D, Minor, Broken, PulseLead, "0-.0 -.0- ..0. 7.6.", "0707 4747 0707 9797",
            new("0 0 5 5 3 3 4 4", "7.7.4.7- -.8.9-8- 7.7.5.7- -.9.c-9- a.a.7.a- -.9.7-5- 8---6--- 4-----.."),
            new("3 5 0 6 3 5 4 4", "a---c-a- 9---7-9- b--9--7- 8-----.. a---c-e- c---9-c- b--d--b- 8-----..")),
    ];

    /// <summary>
    /// Gate Runner's verse leans on root 3, where Dorian gives its major chord; changing the scale
    /// to Minor would darken those bars.
    /// </summary>
    public static readonly Song[] SurvivalTime =
    [
        new("Borrowed Seconds", 160, B, Minor, Gallop, PulseLead, "0070 0070 0070 0474", "7.7. 4.7. 9.7. 4.24",
            new("0 0 3 3 5 5 6 4", "4.4.4-2- 4-7-4-.. 5.5.5-3- 5-7-5-.. 7.7.7-5- 7-9-7-.. 8--6--8- b-----.."),
            new("0 2 6 3 0 2 5 4", "b--9-7-9 b---d-b- a--8-6-8 a---7-.. b--9-7-9 d---b-9- c--b-9-7 8-----..")),
        new("Gate Runner", 152, C, Dorian, Broken, SawLead, "0..0 ..0. 0..7 ..4.", "0247 0247 9742 7420",
            new("0 0 3 3 0 0 6 4", "7--6-4-- 2-4-6-7- 7--5-3-- ----.... 7--6-4-- 2-4-7-9- a--8-6-- 8-----.."),
            new("2 3 0 0 2 3 4 4", "9-9-b-d- c--a--7- b--9--7- ----4-7- 9-9-b-d- e--c--a- b--d--f- b-----..")),
    ];

    /// <summary>
    /// Afterimage is the one race song led by Bell, so Band plays its lead at 0.3 rather than 0.2.
    /// Mirror Lap answers each rising phrase with the same notes falling, one step lower for each
    /// pair of bars, as its chords do.
    /// </summary>
    public static readonly Song[] GhostVersus =
    [
        new("Afterimage", 138, FSharp, Minor, Floor, Bell, ".00. .00. .00. .007", "0497 0497 0497 b974",
            new("0 5 3 4 0 5 3 6", "7---4--- 5-7-9--- 7---5-3- 4-----.. 7---4--- 5-7-c--- a---9-7- 8-----.."),
            new("5 2 6 0 5 2 3 4", "9--c--9- b--9--6- 8--a--8- 7-----.. 9--c--e- d--b--9- a--9--7- 8-----..")),
        new("Mirror Lap", 144, A, Minor, Broken, SawLead, "0-0. 0-0. 0-0. 4.7.", "9740 4797 9740 4742",
            new("0 0 6 6 5 5 4 4", "7-9-b--- ..b-9-7- 6-8-a--- ..a-8-6- 5-7-9--- ..9-7-5- 6--8--b- ----...."),
            new("3 0 6 2 3 0 5 4", "c--a--c- b--9--7- a--8--a- b-----.. c--e--c- e--b--9- c--9--7- 8-----..")),
    ];

    /// <summary>
    /// Home Straight is the slowest race song and so the longest loop, about 72 seconds. Its chorus
    /// ends with a two-note pickup into whatever follows.
    /// </summary>
    public static readonly Song[] OwnCircuit =
    [
        new("Home Straight", 134, E, Major, Floor, PulseLead, "0.70 .70. 0.70 .74.", "0.24 .7.4 0.24 .9.7",
            new("0 0 5 5 3 3 4 4", "2-4-7--4 --2-4-.. 5-7-9--7 --5-7-.. 5--3-5-7 --5-3-.. 4--6-8-- ----...."),
            new("3 4 0 5 3 4 0 0", "7--7-5-7 8--8-6-8 9--7-4-7 9-----.. a--9-7-5 8--9-8-6 7------- ....4-6-")),
        new("Open Sky", 142, G, Dorian, Gallop, SawLead, "..0. ..0. ..0. .70.", "0479 b974 0479 7974",
            new("0 0 6 6 2 2 3 3", "b---9-7- 9--b--.. a---8-6- 8--a--.. 9---b-d- b--9--.. a--c--a- 7-----.."),
            new("0 2 6 3 0 2 3 4", "e--d-b-- d--b-9-- a--b-d-- c---a-.. e--d-b-- d--e-g-- e--c-a-- b-----..")),
    ];

    /// <summary>
    /// Reading this builds a new sequence of the same Song objects. A new group must be added here
    /// by hand to be included.
    /// </summary>
    public static IEnumerable<Song> All =>
        [Menu, Editor, .. SingleRace, .. SurvivalRace, .. SurvivalTime, .. GhostVersus, .. OwnCircuit];
}
