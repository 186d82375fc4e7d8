/*
 * Fills a world with one implementation for each service interface the game asks for. Services
 * that answer a frame later are components, so Lasting gives them a scene object of their own that
 * outlives scene changes. FolderOf names the folder where the file-backed services keep their
 * data.
 */
namespace Nebrix.Services;

/// <summary>Gives a world the local stand-ins for a phone's services.</summary>
public static class DeviceServices
{
    public static string FolderOf(World world) => Path.Combine(world.DataFolder, "services");

    public static void Install(World world)
    {
        var device = new LocalDevice(world);
        world.SetSingle<IDevice>(device);
        world.SetSingle<IAnalytics>(device);
        world.SetSingle<INotifications>(device);
        world.SetSingle<IVideoNetwork>(new LocalVideos());
        world.SetSingle<ILinks>(device);
        world.SetSingle<ISecrets>(new SecretFiles(world));
        world.SetSingle<ISocialNetwork>(Lasting<LocalSocialNetwork>());
        world.SetSingle<IGameServices>(Lasting<LocalGameServices>());
        world.SetSingle<ISavedGames>(new LocalSavedGames(world));
        world.SetSingle<IShareSheet>(new LocalShareSheet());
        world.SetSingle<IGallery>(world.State<LocalGallery>());
        // On other platforms nothing is registered here for IPermissions, so code that looks it up
        // must allow for that.
        if (world.Platform == DevicePlatform.Android) world.SetSingle<IPermissions>(Lasting<LocalPermissions>());
    }

    private static T Lasting<T>() where T : Component, new()
    {
        var service = new SceneObject(typeof(T).Name).Add<T>();
        service.Owner.KeepAcrossScenes();
        return service;
    }
}
