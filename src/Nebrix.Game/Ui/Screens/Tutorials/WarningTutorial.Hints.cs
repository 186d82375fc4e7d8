namespace Nebrix.Game;

// Hints about the pilot's name and the top bar, for a screen that wants to explain them.
public sealed partial class WarningTutorial
{
    /// <summary>The pop-up in which the pilot's name is typed.</summary>
    public SceneObject nickName = null!;

    public void LaunchPlayerNameTutorial1()
    {
        Hide("GalaxelGUI", "Back");
        Raise(Text(Sentence.PilotNameHint), withPulse: false);
    }

    public void LaunchPlayerNameTutorial2()
    {
        Hide("GalaxelGUI", "Back");
        (tutorialPopUp.IsActive, nickName.IsActive) = (false, true);
        SceneManager.Instance.bSavingAvaliable = true;
    }

    public void LaunchHUDEnergyTutorial()
    {
        var meter = InBar("EnergyIcon", "E1", "E2", "E3", "E4", "E5");
        Raise("ENERGY WILL BE USED TO RACE", withPulse: false, [.. meter, meter[0].Ancestor(1)]);
    }

    public void LaunchHUDTokensDravinsTutorial()
    {
        var icons = InBar("TokenIcon", "CoinIcon");
        Raise("USE TOKENS AND DRAVINS\nTO UNLOCK AMAZING THINGS", withPulse: false,
            [.. icons, .. icons.Select(icon => icon.Ancestor(1))]);
    }

    private static SceneObject[] InBar(params string[] names)
    {
        var bar = Menu.GUIMenu.Child("Menus").Tree();
        return [.. names.Select(name => bar.First(part => part.Name == name))];
    }
}
