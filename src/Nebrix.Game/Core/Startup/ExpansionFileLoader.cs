/*
 * Goes straight to the next scene when no separate content is needed, and otherwise waits for the
 * content's main file. Frame looks for the download folder, starts loadLevel once it is known, and
 * asks for a download if the file is still missing a frame later. loadLevel polls on its own until
 * the file appears, whether it was there already or had to be fetched, and then loads the scene.
 */
namespace Nebrix.Game;

/// <summary>Waits, on Android, for the content that the store delivers apart from the installed package.</summary>
public sealed class ExpansionFileLoader : Component
{
    private const float PollSeconds = 0.5f;

    public string? expPath;
    public string nextScene = SceneName.ExternalToInternal;

    /// <summary>The whole game is inside the installed package.</summary>
    public bool entireAPK;

    public bool alreadyLogged, callFetch, downloadStarted;
    public string logtxt = "";

    private IExpansionFiles Downloader => World.Single<IExpansionFiles>()!;

    public void log(string t)
    {
        logtxt += t + "\n";
        Log.Info("MYLOG " + t);
    }

    public Steps loadLevel()
    {
        string? mainPath;
        do
        {
            yield return Wait.Seconds(PollSeconds);
            mainPath = Downloader.MainFileIn(expPath!);
            log("waiting mainPath " + mainPath);
        }
        while (mainPath is null);

        // Set before the file is opened, so that only one run of these steps goes on to load the
        // scene.
        if (downloadStarted) yield break;
        downloadStarted = true;
        log("downloading file://" + mainPath);
        try
        {
            // Opening and closing the file proves that it can be read before the scene that
            // follows is loaded. On a disk error the scene is not loaded and the message goes to
            // the log.
            File.OpenRead(mainPath).Dispose();
            World.Scenes.Load(nextScene);
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            log("wwww error " + exception.Message);
        }
    }

    protected override void Enabled()
    {
        log("ENTRO " + entireAPK);
        if (!entireAPK && World.Platform == DevicePlatform.Android) return;

        World.Scenes.Load(nextScene);
        IsEnabled = false;
    }

    protected override void Frame()
    {
        // Once a fetch has been asked for, this method has no more to do and loadLevel alone keeps
        // watching. Until then expPath is refreshed each frame, and it is non-null before
        // loadLevel starts to use it.
        if (callFetch || (expPath = Downloader.Folder) is null) return;

        var mainPath = Downloader.MainFileIn(expPath);
        if (!alreadyLogged)
        {
            alreadyLogged = true;
            log("expPath = " + expPath);
            log("Main = " + mainPath);
            if (mainPath is not null) log("Main = " + Path.GetRelativePath(expPath, mainPath));
            Run(loadLevel());
        }
        else if (mainPath is null)
        {
            callFetch = true;
            Downloader.Fetch();
        }
    }
}
