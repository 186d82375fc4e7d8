/*
 * Draws each kind of reveal card. The queue's ShowEntry calls one render method for each entry,
 * which picks a card and its words and ends in either ShowPicture, for a flat picture, or
 * ShowPreview, for a filmed model. Both go through Show, which hides what the last card left
 * before it turns on the new one. A preview reads its fields when it is started, so they must be
 * set before ShowPreview is called.
 */
namespace Nebrix.Game;

// What each kind of card shows.
public sealed partial class CameraRenderCofre
{
    /// <summary>In place of an environment's index: the one that the profile has just opened something in.</summary>
    private const string LastUnlockedEnvironment = "99999";

    /// <summary>
    /// Indexed by environment number, in step with EnvironmentPictures.
    /// </summary>
    private static readonly string[] EnvironmentNames = ["NEBULA", "SPACE BASE", "MYSTIC ASTEROID", "VECTOR AREA"];

    public RevealCard BasicCard = null!, RareCard = null!, SpecialCard = null!, MysticCard = null!;
    public InstantiateNaveCofre Nave = null!;
    public InstantiateTrackCofre Track = null!;
    public InstantiateAssetCofre Asset = null!;
    public SceneObject dravins = null!, tokens = null!, energy = null!, slot = null!, OnlineGUI = null!, EditorGUI = null!;
    public SceneObject env1 = null!, env2 = null!, env3 = null!, env4 = null!;

    /// <summary>The surface that shows the preview, on the card that has one.</summary>
    public SceneObject? gui;

    /// <summary>
    /// Raised from Show, before the new card's text and picture are set, so a handler still finds
    /// the old words on it.
    /// </summary>
    public event Action<RevealCard>? CardShown;

    private SceneObject[] EnvironmentPictures => [env1, env2, env3, env4];

    /// <summary>
    /// Leaves the curtain, the title and the chests alone; finish hides those as well.
    /// </summary>
    public void cleanGUIActivation()
    {
        Component[] parts = [BasicCard, RareCard, SpecialCard, MysticCard, Nave, Track, Asset];
        // gui is null until a first preview has been shown, and afterwards is the last preview's
        // surface.
        SceneObject?[] pictures = [OK, gui, dravins, tokens, energy, slot, EditorGUI, OnlineGUI, .. EnvironmentPictures];
        foreach (var part in pictures.Concat(parts.Select(part => part.Owner))) part?.IsActive = false;
    }

    public void renderDravins(int value) =>
        ShowPicture(dravins, Sentence.CurrencyCard, Text(Sentence.DravinsName) + Times(value));

    public void renderTokens(int value) => ShowPicture(tokens, Sentence.CurrencyCard, Text(Sentence.TokensName) + Times(value));

    public void renderSlot() => ShowPicture(slot, Sentence.NewItemCard, Text(Sentence.SlotCard));

    /// <summary>
    /// A number outside 0 to 3 still shows the card, but without a picture and with the translation
    /// of an empty name.
    /// </summary>
    public void renderEnvironment(int whatEnv) => ShowPicture(EnvironmentPictures.ElementAtOrDefault(whatEnv),
        Sentence.EnvironmentCard,
        LanguageManager.Instance.translateEnvironment(EnvironmentNames.ElementAtOrDefault(whatEnv) ?? ""));

    /// <summary>
    /// A new piece counts as NewPieceCount; more of a known piece counts by its tier, which is
    /// looked up in lower case.
    /// </summary>
    public void renderTrack(string n, string tier, bool unlock) =>
        ShowPiece(n, tier, unlock, unlock ? Cofres.NewPieceCount : Cofres.tracksPiecesAssign(tier.ToLowerInvariant()));

    /// <summary>
    /// The count here is what the reward chest added, not what the tier would give.
    /// </summary>
    public void renderTrack2(string n, string tier, bool unlock) => ShowPiece(n, tier, unlock, tracksN);

    /// <summary>
    /// A colour goes on the basic card whatever its tier.
    /// </summary>
    public void renderRGB(string n, int skin, string tier, int rgb) => ShowShip(BasicCard, Sentence.ColourCard, n, skin, rgb);

    public void renderNave(string n, int skin, string tier, int rgb)
    {
        // Skin 0 stands for the ship itself, so the card announces a ship and not a skin.
        var card = CardOf(tier);
        ShowShip(card, skin == 0 ? card.shipSentence : card.skinSentence, n, skin, rgb);
    }

    public void renderAsset(string assetNumString, string EnvNumString, string tier)
    {
        // This must come before the renumbering below, which would pass the marker through
        // unchanged. Environment "1" with record "3" gives Env_0_Asset_2; records 0 and 1 both
        // give model 0.
        if (EnvNumString == LastUnlockedEnvironment) EnvNumString = UserInfoManager.Instance.NumEnvUnlockedGraphic.ToText();

        // The sets of decorations are not numbered in the order of their environments.
        var set = EnvNumString switch { "0" => "2", "1" => "0", "2" => "1", _ => EnvNumString };
        var card = CardOf(tier);

        // An environment's first record stands for no decoration, so the models are one behind.
        Asset.asset = $"Environment/Env_{set}_Asset_{Math.Max(TextForms.ParseInt(assetNumString) - 1, 0)}";
        ShowPreview(card, Asset).Write(Text(Sentence.ForTheEditorCard), Text(card.decorationSentence));
    }

    /// <summary>Announces a way to play. It is not queued, so the next OK closes the screen.</summary>
    public void renderUnlockGameMode(string mode)
    {
        // reset also hides the title, so it has to run before ShowTitle. The title then stays, as
        // ShowPicture does not clear it.
        reset();
        ShowTitle(Sentence.NewModeTitle);
        // The weekly and daily modes have no picture, only words.
        var (picture, name, description) = mode switch
        {
            "Editor" => (EditorGUI, Sentence.EditorCard, Sentence.EditorCardText),
            "Online" => (OnlineGUI, Sentence.LeagueCard, Sentence.LeagueCardText),
            "Weekly" => (null, Sentence.WeekendEvent, Sentence.WeekendCardText),
            "Daily" => (null, Sentence.DailyChallenge, Sentence.DailyCardText),
            _ => throw new ArgumentException($"There is no mode \"{mode}\".", nameof(mode)),
        };
        ShowPicture(picture, name, Text(description));
    }

    private static string Text(int sentence) => LanguageManager.Instance.getText(sentence);

    private static string Times(int count) => " x " + count.ToText();

    /// <summary>
    /// An unknown tier falls back to the basic card.
    /// </summary>
    private RevealCard CardOf(string tier) =>
        tier switch { CardTier.Rare => RareCard, CardTier.Special => SpecialCard, CardTier.Mystic => MysticCard, _ => BasicCard };

    private void ShowPiece(string piece, string tier, bool isNew, int count)
    {
        var card = CardOf(tier);
        Track.track = piece;
        ShowPreview(card, Track)
            .Write(Text(isNew ? Sentence.NewItemCard : Sentence.ForTheEditorCard), "", Text(card.pieceSentence), Times(count));
    }

    private void ShowShip(RevealCard card, int kind, string name, int skin, int colour)
    {
        (Nave.nave, Nave.skin, Nave.rgb) = (name, skin, colour);
        ShowPreview(card, Nave).Write(Text(kind), name);
    }

    private void ShowPicture(SceneObject? picture, int kind, string description)
    {
        // Show hides the pictures, so this one can only be turned on after it.
        Show(BasicCard, EventsType.generalUnlock);
        BasicCard.Write(Text(kind), description);
        picture?.IsActive = true;
    }

    private RevealCard ShowPreview(RevealCard card, RewardPreview preview)
    {
        Show(card, card.sound);
        // Remembered so that the next cleanGUIActivation hides this surface too.
        gui = card.surface;
        gui.IsActive = preview.Owner.IsActive = true;
        // The card's surface displays the texture that the preview's camera draws into, so the
        // model is seen moving.
        gui.Child(0).Get<MeshVisual>().OwnMaterial.Texture = preview.rt;
        preview.startIt();
        return card;
    }

    private void Show(RevealCard card, EventsType sound)
    {
        // Clearing comes first because it also turns off OK and the cards, which the next line
        // turns on.
        cleanGUIActivation();
        curtain.IsActive = OK.IsActive = card.Owner.IsActive = true;
        AudioManager.Instance.playFX(sound);
        CardShown?.Invoke(card);
    }
}
