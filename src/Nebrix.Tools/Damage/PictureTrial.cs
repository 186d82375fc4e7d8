using System.Diagnostics;

namespace Nebrix.Tools;

/// <summary>
/// Shows a newcomer the league's boards with the true small pictures, and again for each kind of PNG with every rival's
/// picture an 8000 x 8000 bomb of that kind; each game runs in a process of its own, so that its peak memory is its own.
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

    /// <summary>What the victim is told to show when the pictures are the true ones.</summary>
    internal const string Small = "small";

    /// <param name="Pictures">How many were asked for.</param>
    /// <param name="Shown">How many showed on the last board.</param>
    public sealed record Figures(long PeakMb, int Pictures, int Shown, long BombBytes);

    /// <returns>What a game shown small pictures came to, and one shown bombs of each kind.</returns>
    public static (Figures Small, (PngKind Kind, Figures Figures)[] Bombs) Run() =>
        (Watch(Small), [.. PngKind.Bombs.Select(kind => (kind, Watch(kind.Name)))]);

    /// <summary>Plays the boards in this process and prints the peak memory, the pictures sent and the size of each.</summary>
    /// <param name="which"><see cref="Small"/>, or the name of a kind of bomb.</param>
    internal static void Show(string which)
    {
        using var backend = new HostileBackend();
        var kind = PngKind.Bombs.SingleOrDefault(kind => kind.Name == which);
        var bomb = kind is null ? [] : PictureBomb.Png(BombSide, BombSide, y => ((byte)(y * 7), 90, 200, 255), kind: kind);
        if (kind is not null) backend.Spoil(HostileBackend.KeyOf("/pictures/", ""), bomb);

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
        Console.WriteLine($"{Process.GetCurrentProcess().PeakWorkingSet64 >> 20} {pictures} {shown} {bomb.Length}");
    }

    private static Figures Watch(string which)
    {
        var tools = typeof(PictureTrial).Assembly.Location;
        string[] arguments = [tools, "hostile", VictimFlag, which, "--codes", "0", "--replies", "0", "--stalls", "false"];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var output = victim.StandardOutput.ReadToEnd();
        victim.WaitForExit();
        var last = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault()?.Split(' ');
        if (victim.ExitCode != 0 || last is not [var peak, var pictures, var shown, var size])
            throw new ToolFailure($"The game shown {(which == Small ? "small pictures" : $"{which} bombs")} failed:\n{output}");
        return new Figures(long.Parse(peak), int.Parse(pictures), int.Parse(shown), long.Parse(size));
    }
}
