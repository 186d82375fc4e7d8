/*
 * Builds the tree of parts that the menu scene and the other scenes have in common. The scene
 * "Menu" calls Build directly, while other scenes call AddToScene, which loads the same tree as a
 * template by GuiMenuInstantiate.MenuName. That template has to be registered beforehand, as
 * MenuScene.Register does. The names given here matter, since callers look children up by them.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>"GUI MENU": the top right bar with the options behind it, and the parts that only the scene "Menu" shows.</summary>
public static class SharedMenu
{
    private const int EnergyCells = 5;

    /// <summary>Gives a scene the bar and the options. It takes the top right 570 pixels.</summary>
    public static void AddToScene()
    {
        new SceneObject("GuiMenuInstantiate")
            .Add(new GuiMenuInstantiate { Menu_Principal = Template.Load(GuiMenuInstantiate.MenuName) });

        // A promo code, typed in the options, may open a chest.
        RevealRig.AddToScene();
    }

    internal static Element Build() => Group(GuiMenuInstantiate.MenuName,
        Menus(),
        MainMenu.Build(),
        BackButton().With(Row(104f, 0f, 8f,
            IconButton("DailyAlias", Icons.Calendar, ActionCode.EnterDailyChallenge).Hidden(),
            IconButton("WeeklyAlias", Icons.Trophy, ActionCode.EnterTournament).Hidden())),
        Group("GalaxelGUI"),
        LeagueKit.NickName(),
        Connect("GameCenterConnect"),
        Connect("GooglePlayConnect"));

    private static Element Menus()
    {
        // Made first because three places need this same object: the button that opens it, the
        // group that holds it and the script that reopens it.
        var options = OptionsWindow.Build();
        return Group("Menus",
                Energy().At(Anchor.TopRight, -500f, -Theme.BarMiddle).Depth(Depths.Bar),
                Currencies().At(Anchor.TopRight, -256f, -Theme.BarMiddle),
                IconButton("OptionsButton", Icons.Gear, ActionCode.Feedback).Opens(options)
                    .At(Anchor.TopRight, -Theme.Margin - Theme.ButtonHeight / 2f, -Theme.BarMiddle).Depth(Depths.Bar)
                    .Add(new ClearOfBanners()),
                options)
            .Add(new ReopenAfterReload { window = options });
    }

    private static Element Energy()
    {
        // The list is needed because the cells are used twice, in the row and in EnergyGUI. A lazy
        // sequence would make a second set of images, and the script would then drive cells that
        // are not in the row.
        var cells = Enumerable.Range(1, EnergyCells).Select(number => Image($"E{number}", Pictures.Slab(8, 16, Theme.Accent)))
            .ToList();
        return Well("Energy", 160, 40)
            .With(Icon("EnergyIcon", Icons.Energy, 26).At(-60f, 0f))
            .With(Row(-14f, 0f, 3f, cells))
            .With(Label("Time").Size(16f).Quiet().Right().At(70f, 0f).Fit(52f).Add(new EnergyTime()))
            .Add(new EnergyGUI { cells = [.. cells.Select(cell => cell.Script)] }, new ClearOfBanners());
    }

    /// <summary>
    /// Both sign-in popups differ in name alone, which is how they can be told apart.
    /// </summary>
    private static Element Connect(string name) => Popup(name, Icons.Gamepad, Sentence.SignInQuestion,
        Button("Cancel", ActionCode.CloseSignInPopUp),
        Button("Connect", Sentence.SignIn, ActionCode.SignIn, Emphasis.Main)).ClosesWithBack();
}
