/*
 * Follows a circuit card from one player to another: shared as a picture, imported from a file or
 * through the camera, then raced. Travel makes the full journey with separate games for sender and
 * receiver, and lets outside programs draw the game and read its code. The other tests cover
 * refused pictures, file names, notices, permissions and the viewfinder. Games are built by
 * Prepare, which brings the player to the title, and pictures are kept in a scratch folder that
 * each test has to itself.
 */
using SkiaSharp;

namespace Nebrix.Tests;

public sealed class QrSharingTests : IDisposable
{
    private const string ToSlots = "run Common/main-menu.drive\nclick EnterEditor\nwait scene Slots";
    private const string ToCode = $"{ToSlots}\nclick OpenSlot 1\nclick ShowQr\nwait scene QRView";

    /// <summary>
    /// Shorthand words and the piece codes a card writes for them. Travel looks up every word here,
    /// so a circuit that uses another word needs an entry first.
    /// </summary>
    private static readonly Dictionary<string, string> Codes =
        new() { ["1"] = "030", ["2"] = "031", ["RR.m"] = "009", ["LL.m"] = "002", ["finish"] = "035" };

    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [LinuxFact]
    public void A_short_circuit_travels_to_another_player() => Travel(["2", "RR.m", "2", "finish"], "by file");

    /// <summary>
    /// Every tenth piece is a bend: 10, 30 and 50 turn one way, 20 and 40 the other. The finish is
    /// the sixtieth piece.
    /// </summary>
    [LinuxFact]
    public void A_circuit_of_sixty_pieces_travels_to_another_player() => Travel(
        [.. Enumerable.Range(1, 59).Select(piece => piece % 10 != 0 ? "1" : piece % 20 == 0 ? "LL.m" : "RR.m"), "finish"],
            "by camera");

    [LinuxFact]
    public void Another_writer_s_code_imports_both_ways_and_bad_pictures_change_nothing_and_say_so()
    {
        using var game = Builder();
        game.Drive(ToSlots);
        File.WriteAllText(Path.Combine(folder.Path, "notes.png"), "no picture");
        (string File, string Answer)[] refused =
        [
            (Card("https://example.com/"), "not a complete Nebrix circuit"),
            (Card(QrTextTests.Canyon[..^9]), "not a complete Nebrix circuit"),
            (Card(QrTextTests.Canyon.Replace("031", "731")), "is damaged"),
            (Card(QrTextTests.Canyon, left: 560), "No code was found"),
            (Path.Combine(folder.Path, "notes.png"), "could not be opened"),
            (folder.Path, "could not be opened"),
        ];
        // The first three pictures hold a readable code with a bad text, and the last three yield
        // no code at all. The fourth has the same text that is imported further down, and differs
        // in where the code is drawn.
        foreach (var (file, answer) in refused)
            game.Drive($"click ImportQr 1\nchoose {file}\nwait text \"{answer}\"\nclick ClosePopUp Notice");
        // Through the camera, a bad code gives its answer but leaves the scanner open. After eight
        // more seconds the scene is still QRScene, until Escape is pressed.
        foreach (var (file, answer) in refused[..3])
        {
            game.Drive($"camera {file}\nclick ScanQr 1\nwait text \"{answer}\"\nwait seconds 8");
            game.Drive("wait scene QRScene\nkey Escape\nwait scene Slots");
        }
        // None of the refusals above may have filled a slot.
        Assert.All(CircuitSlotManager.Instance.circuits, Assert.Null);

        game.Drive($"click ImportQr 1\nchoose {Card(QrTextTests.Canyon)}\nwait scene SlotView");
        game.Drive("run Common/race-slot.drive\nclick Back");
        // The second card goes through the camera with letters outside ASCII in the name, and both
        // names must come out whole.
        game.Drive($"camera {Card(QrTextTests.Canyon.Replace("x$20", "x$9").Replace("Ana", "Añá"))}");
        game.Drive("click ScanQr 3\nwait scene SlotView");
        Assert.Equal(["Ana", "Añá"],
            CircuitSlotManager.Instance.circuits.OfType<CircuitSlot>().Select(slot => slot.creator_name));
    }

    [Fact]
    public void A_card_stays_inside_the_share_folder_and_a_failed_share_leads_back()
    {
        using var game = Builder(Plan(["2", "finish"]).ToSlot("../../a\\b:?"));
        var shared = Path.Combine(game.DataFolder, "shared");
        // A file with the folder's name keeps the folder from being made, so saving the card
        // fails. Once it is deleted, the same share works.
        File.WriteAllText(shared, "in the folder's way");
        game.Drive($"{ToCode}\nclick ShareQrCard\nwait text \"could not be saved\"");
        game.Drive("wait scene SlotView\nclick ClosePopUp Notice");

        File.Delete(shared);
        game.Drive("click ShowQr\nclick ShareQrCard\nwait text \"#NebrixQR\"\nwait scene SlotView");
        var card = Assert.Single(Directory.GetFiles(game.DataFolder, "*.png", SearchOption.AllDirectories));
        // Slashes, the backslash, the colon and the question mark each become an underscore, while
        // dots stay. Of the three underscores after the b, two replace characters and the third
        // joins the creator's name.
        Assert.Equal(Path.Combine(shared, ".._.._a_b___Dravik.png"), card);
        // FF D8 opens a JPEG, so the content is JPEG although the name ends in .png.
        Assert.Equal([0xFF, 0xD8], File.ReadAllBytes(card)[..2]);
    }

    [Fact]
    public void The_update_notice_and_a_refused_camera_come_before_the_scanner()
    {
        using var game = new TestGame(DevicePlatform.Android);
        // The notice and the refused permission are both on disk before Prepare runs the game.
        AtomicFile.WriteText($"{game.DataFolder}/backend/notices.json", """{"version": 2}""");
        AtomicFile.WriteText($"{game.DataFolder}/services/refused-permissions.txt", "Camera");
        Prepare(game);
        // The update notice comes up before the import and before both scans. The first scan then
        // meets the refused camera and leads to the app settings; the second gets past the
        // permission and ends at the missing camera.
        game.Drive($"""
            {ToSlots}
            click ImportQr 1
            click CloseNoticeAndImport
            click ClosePopUp PickCard
            click ScanQr 1
            click CloseNoticeAndScan
            click OpenAppSettings
            click ScanQr 1
            click CloseNoticeAndScan
            wait text "There is no camera"
            """);
    }

    [Fact]
    public void The_viewfinder_turns_over_with_a_phone_held_the_other_way_up()
    {
        using var game = Builder();
        var blank = Path.Combine(folder.Path, "blank.png");
        // A picture without a code keeps the scanner open while the phone is turned.
        File.WriteAllBytes(blank, Texture.Painted(640, 360, canvas => canvas.Clear(SKColors.Navy)).EncodePng());
        game.Drive($"{ToSlots}\ncamera {blank}\nclick ScanQr 1\nwait scene QRScene");
        var plane = game.World.Scenes.Find("Viewfinder/Plane")!.Get<ButtonScriptQuad>();

        float AngleHeld(Landscape held)
        {
            game.World.Input.HeldAs = held;
            // The new hold takes effect when a frame runs, so the angle is read after one.
            game.RunFrame();
            return plane.angle;
        }

        // A phone held neither way keeps the last angle, here the 180 of the right-hand hold.
        Assert.Equal([0f, 180f, 180f, 0f], [AngleHeld(Landscape.Left), AngleHeld(Landscape.Right),
            AngleHeld(Landscape.Neither), AngleHeld(Landscape.Left)]);
    }

    private static CircuitPlan Plan(string[] words) => new(Shorthand.Read(string.Join(' ', words)));

    private static TestGame Builder(CircuitSlot? circuit = null) => Prepare(new TestGame(), circuit);

    /// <summary>Puts a player who knows the editor at the title.</summary>
    private static TestGame Prepare(TestGame game, CircuitSlot? circuit = null)
    {
        // The title comes first, because the player and slot managers used below belong to the
        // running game.
        game.RunUntilScene(SceneName.Varnhold);
        UserInfoManager.Instance.playerInfo.bTutorialEditor = true;
        if (circuit is not null) CircuitSlotManager.Instance.CreateXMLCircuitSlot(circuit);
        game.Drive("given won 0_1");
        return game;
    }

    private static string Run(string program, string[] arguments, string? display = null)
    {
        using var process = Shell.Start(program, arguments, display);
        // A failing program fails the test with its own error text. Otherwise the output loses
        // just its closing newlines, so that it can be compared exactly.
        var (exitCode, output, errors) = process.Finish();
        Assert.True(exitCode == 0, $"{program}: {errors}");
        return output.TrimEnd('\n');
    }

    /// <summary>One player shares in a game that is really drawn; another imports the card and races it.</summary>
    private void Travel(string[] words, string way)
    {
        var circuit = Plan(words).ToSlot("Serpent", environment: 1);
        using var sender = Builder(circuit);
        // This game only puts the circuit into the data folder. It is closed before a second
        // process opens the same folder.
        sender.Quit();

        var (script, screen) = (Path.Combine(folder.Path, "share.drive"), Path.Combine(folder.Path, "screen.png"));
        // The script is written to the scratch folder, where the relative Common path would lead
        // nowhere, so the full journey folder is put in.
        File.WriteAllText(script, ToCode.Replace("Common/", Driver.JourneyFolder + "/Common/")
            + $"\nwait seconds 1\nshot {screen}\nclick ShareQrCard\nwait scene SlotView");
        var tools = Path.Combine(AppContext.BaseDirectory, "Nebrix.Tools.dll");
        using (var display = new VirtualDisplay())
            Run("dotnet", [tools, "drive", script, "--data-dir", sender.DataFolder], display.Name);

        var card = Path.Combine(sender.DataFolder, "shared", "Serpent_Dravik.png");
        // The expected text is put together here from the start position and the words, without
        // the game's own card writer.
        var expected = "v$2n$1c$Serpentr$Dravikd$1/01/2026s$0e$1a$0p$0t$1000t$1000t$1000t$1000t$1000"
            + $"x${circuit.posMeta.X}y$0z${circuit.posMeta.Z}g$0"
            + $"{string.Concat(words.Select(word => $"$${Codes[word]}$ma$ta$fb"))}$$@";
        Assert.Equal(expected, Run("zbarimg", ["--quiet", "--raw", screen]));
        // The prefix names the real format, since the file's extension says PNG. The screenshot
        // and the shared file must carry the same text.
        Assert.Equal(expected, Run("zbarimg", ["--quiet", "--raw", "jpeg:" + card]));

        using var receiver = Builder();
        receiver.Drive(ToSlots);
        receiver.Drive(way == "by file" ? $"click ImportQr 3\nchoose {card}" : $"camera {card}\nclick ScanQr 3");
        receiver.Drive("wait scene SlotView\nrun Common/race-slot.drive");
        var raced = CircuitSlotManager.Instance.getCircuitSlot(3)!;
        Assert.Equal(circuit.tracksData, raced.tracksData);
        // The imported circuit must also be fit to fly: the race has to leave a time below NoTime.
        Assert.True(raced.getBestTime() < CircuitSlot.NoTime);
    }

    /// <summary>A card whose code another program has made.</summary>
    private string Card(string text, int left = 16)
    {
        // The number of files already in the folder gives the name. Each call adds one file, so
        // names do not repeat.
        var file = Path.Combine(folder.Path, $"{Directory.GetFiles(folder.Path).Length}.png");
        Run("qrencode", ["-s", "6", "-o", file, text]);
        using var code = SKBitmap.Decode(file);
        // The bare code is decoded first, then painted onto a larger dark picture that overwrites
        // the same file.
        File.WriteAllBytes(file, Texture.Painted(1024, 512, canvas =>
        {
            canvas.Clear(SKColors.Navy);
            canvas.DrawBitmap(code, left, 16);
        }).EncodePng());
        return file;
    }
}
