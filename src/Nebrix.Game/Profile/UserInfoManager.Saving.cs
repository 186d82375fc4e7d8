namespace Nebrix.Game;

// The progress file. Nothing is applied until all of a document has parsed, and no save destroys what could not be read.
public sealed partial class UserInfoManager
{
    /// <summary>
    /// A progress document is four levels deep (playerInfo, navesInfo, nave, skin). A profile that holds every level, piece,
    /// ship, skin and decoration is some 30,000 characters.
    /// </summary>
    public static readonly XmlLimits ProgressLimits = new(MaxDepth: 4, MaxCharacters: 1 << 18);

    private const int MinutesBetweenUploads = 10;

    public string xmlVersion = "1.0";
    public bool externalToInternalAvailable = true;

    /// <summary>The plain document last loaded or saved.</summary>
    public string xmlData = "";

    public bool bUdpateProgressToServer;
    public DateTime timeUploadServerProgress;

    private bool hasStarted;
    private bool unreadableFileIsInPlace;

    public string _FileLocation => Utilities.ProgressFilePath;

    public void loadXML()
    {
        if (File.Exists(_FileLocation) && ReadProgressFile())
        {
            ScheduleUpload();
            return;
        }
        StartBaseStats();
        dueGrants = Grants.All;
    }

    /// <summary>Applies a plain progress document. A bad one is logged, changes nothing and gives false.</summary>
    public bool loadUserInfoData(string text)
    {
        ProgressDocument document;
        try
        {
            document = new ProgressDocument(text, navesInfo, Settings.GetInt("DAILY_MEDALS"));
        }
        catch (Exception exception) when (SafeXml.IsBadDocument(exception))
        {
            Log.Error($"A progress document cannot be used: {exception.Message}");
            return false;
        }

        Apply(document);
        setStartLevelAndSectorSelected();
        setLastLevelAndSector();
        dailyChallengeInfo.ReadDailyInfoPlayerPref();
        if (playerInfo.name == DefaultName) changePlayerName(Social.GetUserName());
        else if (Account.loggedIn) UpdateNameOnServer();
        xmlData = text;

        // At start-up the grants wait for the prices. Later they cannot wait: the next save marks them all as given.
        if (tierInfo.Count > 0) ApplyDueGrants();
        return true;
    }

    /// <summary>Saves the profile. If the disk refuses, the old file stays and the profile stays marked as changed.</summary>
    public void CreateXML()
    {
        // A quit between the profile's creation and its start would save a blank player over the real one.
        if (!hasStarted) return;

        revertTracksRecoveredNum(false);
        dailyChallengeInfo.WriteDailyChallengeInfo();
        var document = ProgressWriter.Write(this);
        var isWritten = WriteProgressFile(document);
        if (isWritten)
        {
            xmlData = document;
            updateUnlockedItemsCofre();
            saveTracksBack();
        }
        revertTracksRecoveredNum(true);
        Settings.Flush();
        SceneManager.Instance.bSavingAvaliable = !isWritten;
        if (!isWritten) return;

        if (Social.IsConnected()) SceneManager.Instance.gameProgressTool.cloudPlatform.SaveProgressInCloud(document);
        if ((Clock.Now - timeUploadServerProgress).Minutes > MinutesBetweenUploads) ScheduleUpload();
    }

    /// <summary>Pieces taken off a circuit during an unsaved visit to the editor must not be saved as stock as well.</summary>
    public void revertTracksRecoveredNum(bool bAdd)
    {
        if (World.Scenes.Active.Is(SceneName.Editor)) EditorManager.Instance.revertTracksRecoveredNum(bAdd);
    }

    private void Apply(ProgressDocument document)
    {
        xmlVersion = document.Version ?? xmlVersion;
        externalToInternalAvailable = document.MayMigrate ?? externalToInternalAvailable;
        playerInfo = document.Player ?? playerInfo;
        dueGrants |= document.DueGrants;
        if (document.SocialPromo is { } promo) (promoInfo.lastFbPromoKey, promoInfo.lastFbNotification) = promo;
        promoInfo.lastCrossPromoKey = document.CrossPromo ?? promoInfo.lastCrossPromoKey;
        promoInfo.isRateApp = document.HasRated ?? promoInfo.isRateApp;

        foreach (var level in document.Levels) levelsInfo[level.id] = level;
        foreach (var piece in document.Pieces)
        {
            piece.avaliable |= statsInfo.infiniteEditor;
            tracksInfo[piece.id] = piece;
        }
        foreach (var slot in document.Slots) UpdateSlot(slot.id.ToText(), slot.avaliable);
        foreach (var (ship, owned) in document.Ships) ship.avaliable = owned;
        foreach (var (skin, owned) in document.Skins) skin.avaliable = owned;
        foreach (var environment in document.Environments) SetEnvironment(environment);
    }

    private bool ReadProgressFile()
    {
        try
        {
            if (loadUserInfoData(Utilities.ReadSaveFile(_FileLocation, ProgressLimits))) return true;
        }
        catch (Exception exception) when (exception is FormatException || AtomicFile.IsDiskError(exception))
        {
            Log.Error($"The progress file cannot be read: {exception.Message}");
        }
        unreadableFileIsInPlace = true;
        SetUnreadableFileAside();
        return false;
    }

    private bool SetUnreadableFileAside() => !unreadableFileIsInPlace || TryOnDisk("set aside", () =>
    {
        if (File.Exists(_FileLocation))
            Log.Error($"The unreadable progress file is kept as {AtomicFile.MoveAside(_FileLocation)}.");
        unreadableFileIsInPlace = false;
    });

    private bool WriteProgressFile(string document) =>
        SetUnreadableFileAside() && TryOnDisk("saved", () => AtomicFile.WriteText(_FileLocation, Utilities.Encrypt(document)));

    private static bool TryOnDisk(string outcome, Action work) =>
        AtomicFile.Try(work, exception => Log.Error($"The progress file could not be {outcome}: {exception.Message}"));

    private void ScheduleUpload() => (bUdpateProgressToServer, timeUploadServerProgress) = (true, Clock.Now);

    private void UploadProgressWhenDue()
    {
        if (!bUdpateProgressToServer || !Account.loggedIn) return;

        Run(Account.SetProgress(xmlData));
        bUdpateProgressToServer = false;
    }
}
