using System.Diagnostics;

namespace Nebrix.Tools;

/// <summary>
/// Shows a newcomer the league's boards, where every rival's picture is an 8000 x 8000 bomb, and again with the true small
/// pictures; each game runs in a process of its own, so that its peak memory is its own.
/// </summary>
public static class PictureTrial
{
    internal const string VictimFlag = "--picture-victim";

    /// <summary>The pilots' board and the builders' board, each a screen of rivals' pictures.</summary>
    public const string LookAtBoards = """
        given won 0_3 tokens 8
        run Common/main-menu.drive
        click EnterLeague
        wait button AcceptNicknameAndClose
        type Ace
        click AcceptNicknameAndClose
        click SwitchLeagueTab PilotsButton
        wait text "Ace"
        wait seconds 3
        click SwitchLeagueTab CreatorsButton
        try click ShowBuilders
        wait seconds 3
        """;

    internal const int BombSide = 8000;

    /// <param name="Pictures">How many were asked for.</param>
    /// <param name="Shown">How many showed on the last board.</param>
    public sealed record Figures(long PeakMb, int Pictures, int Shown, long BombBytes);

    /// <returns>What a game shown small pictures and one shown bombs came to, in that order.</returns>
    public static (Figures Small, Figures Bombs) Run() => (Watch(bombs: false), Watch(bombs: true));

    /// <summary>Plays the boards in this process and prints the peak memory, the pictures sent and the size of each.</summary>
    internal static void Show(bool bombs)
    {
        using var backend = new HostileBackend();
        var bomb = PictureBomb.Png(BombSide, BombSide, y => ((byte)(y * 7), 90, 200, 255));
        if (bombs) backend.Spoil(HostileBackend.KeyOf("/pictures/", ""), bomb);

        using var folder = new ScratchFolder();
        int shown;
        using (var game = new SimulatedGame(new LaunchOptions(folder.Path) { Backend = backend.Address }))
        {
            new Driver(game, TextWriter.Null).Run(LookAtBoards, "boards");
            game.World.Enter();
            shown = game.World.Scenes.All<FacebookPic>().Count(picture => picture.facebookPic.Owner.IsShown);
            game.Quit();
        }
        var pictures = backend.Asked.GetValueOrDefault(HostileBackend.KeyOf("/pictures/", ""));
        Console.WriteLine($"{Process.GetCurrentProcess().PeakWorkingSet64 >> 20} {pictures} {shown} {(bombs ? bomb.Length : 0)}");
    }

    private static Figures Watch(bool bombs)
    {
        var tools = typeof(PictureTrial).Assembly.Location;
        string[] arguments = [tools, "hostile", VictimFlag, bombs ? "bombs" : "small", "--codes", "0", "--replies", "0",
            "--stalls", "false"];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var output = victim.StandardOutput.ReadToEnd();
        victim.WaitForExit();
        var last = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault()?.Split(' ');
        if (victim.ExitCode != 0 || last is not [var peak, var pictures, var shown, var size])
            throw new ToolFailure($"The game shown {(bombs ? "bombs" : "small pictures")} failed:\n{output}");
        return new Figures(long.Parse(peak), int.Parse(pictures), int.Parse(shown), long.Parse(size));
    }
}
