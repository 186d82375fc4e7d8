/*
 * Runs the chosen subjects one after another, each a folder name paired with the method that fills
 * the folder. Each gets its own Studio, which gathers the saved files and the failures; the saved
 * files then go to a contact sheet. The hidden window is shared by all the studios and outlives
 * them.
 */
using System.CommandLine;

namespace Nebrix.Tools;

/// <summary>Pictures every piece, ship, environment and screen, with a contact sheet of each kind.</summary>
internal sealed class GalleryCommand : ToolCommand
{
    /// <summary>
    /// The folder name is also the value that --only accepts and the name of the sheet. The order
    /// here is the order of drawing.
    /// </summary>
    private static readonly (string Folder, Action<Studio> Shoot)[] Subjects =
    [
        ("pieces", PiecePictures.Shoot),
        ("fittings", PiecePictures.ShootFittings),
        ("ships", ShipPictures.Shoot),
        ("rewards", RewardPictures.Shoot),
        ("environments", EnvironmentPictures.Shoot),
        ("screens", ScreenPictures.Shoot),
    ];

    private readonly Argument<DirectoryInfo> output = new("dir") { Description = "Where the folders of pictures go" };
    private readonly Option<string> only = new Option<string>("--only") { Description = "Just this folder" }
        .AcceptOnlyFromAmong([.. Subjects.Select(subject => subject.Folder)]);
    private readonly Option<string> match = new("--match") { Description = "Just the subjects whose name holds this text" };
    private readonly Option<int> language = new("--language") { Description = "The language's number, 0 to 9" };

    public GalleryCommand() : base("gallery", "Pictures every piece, ship, environment and screen.", takesGameOptions: true)
    {
        Add(output);
        Add(only);
        Add(match);
        Add(language);
    }

    protected override void Run(ParseResult arguments, LaunchOptions options)
    {
        using var window = new GameWindow(options.Width, options.Height, isHidden: true);
        var failures = new List<string>();
        // Without --only each subject is compared with its own folder, so all are kept.
        var chosen = Subjects.Where(subject => (arguments.GetValue(only) ?? subject.Folder) == subject.Folder).ToList();
        if (chosen.Count > 1) Console.WriteLine("Drawing each folder in turn; all of them take about two minutes and a half");
        foreach (var (name, shoot) in chosen)
        {
            var folder = Path.Combine(arguments.GetRequiredValue(output).FullName, name);
            using var studio = new Studio(options, window, folder, arguments.GetValue(match) ?? "", arguments.GetValue(language));
            shoot(studio);
            // The sheet lies beside the folder, not in it: "out/ships" gives "out/ships.png".
            ContactSheet.Write(studio.Saved, folder + ".png");
            Console.WriteLine($"{name}: {studio.Saved.Count} pictures");
            failures.AddRange(studio.Failures);
        }
        // Failures are thrown only after the last folder, so those that a studio has gathered do
        // not keep later folders from being drawn.
        if (failures.Count > 0) throw new ToolFailure(string.Join(Environment.NewLine, failures));
    }
}
