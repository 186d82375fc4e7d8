namespace Nebrix.Game;

/// <summary>The panel that shows two copies of the progress side by side, until the player keeps one.</summary>
public static class AccountPanel
{
    public const string CloudTemplate = "GUI/Accounts", MigrationTemplate = "GUI/Accounts2";
    public const string LocalSide = "LocalAccount", RemoteSide = "RemoteAccount";

    /// <summary>Each side's question before it is kept.</summary>
    public const string Confirmation = "PopUpConfirm";

    public static SceneObject Show(string template, SaveFileInfo local, SaveFileInfo remote, bool icloudConflict = false)
    {
        var panel = Template.Spawn(template);
        panel.KeepAcrossScenes();
        local.SetValuesOnGUI(panel.Child(LocalSide), icloudConflict);
        remote.SetValuesOnGUI(panel.Child(RemoteSide), icloudConflict);
        return panel;
    }
}
