using static Nebrix.Game.RevealMode;

namespace Nebrix.Game;

/// <summary>Reveals what a chest or an unlock has given, one card for each press of OK. It credits nothing itself.</summary>
public sealed partial class CameraRenderCofre : Component
{
    public const string ObjectName = "CameraRenderCofre";

    public SceneObject OK = null!, TITLE = null!;
    public SceneObject GiftBox = null!, ConstructorBox = null!, CreatorBox = null!, NebrixBox = null!, RewardBox = null!;

    /// <summary>Dims and blocks the screen behind the cards.</summary>
    public SceneObject curtain = null!;

    /// <summary>The queue. An item's key is its id and one digit that keeps the keys of one chest apart.</summary>
    public OrderedDictionary<string, string> desbloqueables = [];

    /// <summary>A skin's ship and an item's tier, by the queue's keys.</summary>
    public OrderedDictionary<string, string> desbloqueables2 = [], desbloqueablesTier = [];

    /// <summary>The next frame shows the next card.</summary>
    public bool bOK;

    /// <summary>The screen closes once the queue is empty.</summary>
    public bool bFinish;

    public string mode = "";

    /// <summary>How many pieces a reward chest has added.</summary>
    public int tracksN;

    private SceneObject[] Chests => [GiftBox, ConstructorBox, CreatorBox, NebrixBox, RewardBox];

    private SceneObject? ChestOfMode => mode switch
    {
        Gift => GiftBox,
        Constructor => ConstructorBox,
        Competitor => CreatorBox,
        Top => NebrixBox,
        Reward or Hangar => RewardBox,
        _ => null,
    };

    /// <summary>The running scene's.</summary>
    public static CameraRenderCofre InScene() => World.Current.Scenes.Get(ObjectName).Get<CameraRenderCofre>();

    public void reset()
    {
        (desbloqueables, desbloqueables2, desbloqueablesTier) = ([], [], []);
        (bOK, bFinish) = (true, false);
        finish();
    }

    public void finish()
    {
        cleanGUIActivation();
        curtain.IsActive = TITLE.IsActive = false;
        foreach (var chest in Chests) chest.IsActive = false;
    }

    /// <summary>What OK does. After the last card it hands back to whatever was waiting.</summary>
    public void Continue()
    {
        bOK = true;
        if (!bFinish && desbloqueables.Count == 0)
        {
            bFinish = true;
            if (World.Scenes.Active.Is(SceneName.League)) OnlineSlotManager.Instance.ContinuePrizes();
        }
        if (World.Scenes.Active.Is(SceneName.Unlock)) ProgressionManager.Instance.levelName = ProgressionManager.Finish;
    }

    protected override void Created() => reset();

    protected override void Frame()
    {
        if (desbloqueables.Count > 0 && bOK) ShowNext();
        else if (desbloqueables.Count == 0 && bFinish && curtain.IsActive) finish();
    }

    private void ShowNext()
    {
        var (key, value) = desbloqueables.GetAt(0);
        desbloqueables.RemoveAt(0);
        desbloqueablesTier.Remove(key, out var tier);
        desbloqueables2.Remove(key, out var ship);
        bOK = false;

        ChestOfMode?.IsActive = true;
        if (mode is Unlock or Hangar) ShowTitle(mode == Unlock ? Sentence.UnlockTitle : Sentence.HangarChestTitle);
        if (key is RewardKind.Dravins or RewardKind.Tokens) (key, value) = (value, key);
        ShowEntry(key, value, tier ?? CardTier.Basic, ship);
        if (mode == Unlock) UserInfoManager.Instance.CreateXML();
    }

    private void ShowEntry(string key, string kind, string tier, string? ship)
    {
        var id = key[..^1];
        switch (kind)
        {
            case RewardKind.Dravins: renderDravins(TextForms.ParseInt(key)); break;
            case RewardKind.Tokens: renderTokens(TextForms.ParseInt(key)); break;
            case RewardKind.NewPiece: renderTrack(id, tier, unlock: true); break;
            case RewardKind.MorePieces when KeysByAmount(mode): renderTrack(id, tier, unlock: false); break;
            case RewardKind.MorePieces: renderTrack2(id, tier, unlock: false); break;
            case RewardKind.Ship: renderNave(ShipName(id), 0, tier, 0); break;
            case RewardKind.Skin: renderNave(ShipName(ship), TextForms.ParseInt(id), tier, 0); break;
            case RewardKind.Colour: renderRGB(ShipName(key[..2]), key[2] - '0', tier, key[3] - '0'); break;
            case RewardKind.Slot: renderSlot(); break;
            case RewardKind.Environment: renderEnvironment(UserInfoManager.Instance.NumEnvUnlockedGraphic); break;
            case RewardKind.Decoration when key.Split('_') is [var place, var record]: renderAsset(record, place, tier); break;
            case RewardKind.Decoration: renderAsset(key, LastUnlockedEnvironment, tier); break;
        }
    }

    private static string ShipName(string? id) => new ShipChoice(TextForms.ParseInt(id)).Name;

    private void ShowTitle(int sentence)
    {
        TITLE.IsActive = true;
        TITLE.Child("TitleBoxQuad").Child(0).Get<TextMesh>().Text = Text(sentence);
    }
}
