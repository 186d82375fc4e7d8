/*
 * Names the numbers of the loading screens' tips and headings in the language tables, an unbroken
 * run from 624 to 634 that follows straight on the menus' last number, 623.
 */
namespace Nebrix.Game;

// What the race's loading screens say.
public static partial class Sentence
{
    public const int Tip = 624;
    public const int TimeAttackGoal = 625;
    public const int SpinTip = 626;
    public const int Balance = 627;
    public const int BalanceTip = 628;
    public const int CheckpointsTip = 629;
    public const int PerfectStartTip = 630;
    public const int Shortcuts = 631;
    public const int ShortcutTip = 632;
    public const int Turbo = 633;
    public const int TurboTip = 634;
}
