/*
 * Keeps one slot's button in step with the profile and the stored circuits. Started reads the
 * slot's number from the object's name and fills in the price once; Frame then compares ownership
 * and circuit with what was last drawn and, on a change, picks one of five looks. Only the normal
 * look is filled further, with the circuit's details or the download mark. The badge stands
 * outside that comparison and is set every frame.
 */
namespace Nebrix.Game;

/// <summary>Gives a slot's button the look of what the slot holds, or of what opens it.</summary>
public sealed class SlotButtonState : Component
{
    /// <summary>Where the atlas has the frame of a slot that holds a circuit.</summary>
    public static readonly Vector4 not_empty_UVs = new(0f, 0.248f, 0.209f, 1f);

    /// <summary>
    /// Values of slotname, which counts from 0, so they mean the second and third buttons.
    /// </summary>
    private const string SocialSlot = "1", VideoSlot = "2";
    private const int ShownTimes = 5;

    public SceneObject Normal = null!, Locked = null!, Facebook = null!, LockedOnline = null!, Video = null!;
    public TextMesh price = null!, number = null!;

    /// <summary>The slot's id in the profile, counted from 0.</summary>
    public string slotname = "";

    /// <summary>The slot's number, counted from 1.</summary>
    public int id;

    private SceneObject newSlot = null!;
    /// <summary>
    /// What the button was last drawn for; null forces the first drawing.
    /// </summary>
    private (bool IsOwned, CircuitSlot? Circuit)? shown;

    private static OnlineSlotManager OSM => OnlineSlotManager.Instance;
    private static bool IsUploading => OSM.b && OSM.viewMode == OnlineModeSlotView.uploadingMyCircuit;

    public void updateSlotInfo()
    {
        var isOwned = UserInfoManager.Instance.GetSlotAvaliable(slotname);
        var circuit = CircuitSlotManager.Instance.getCircuitSlot(id);
        if (shown == (isOwned, circuit)) return;

        shown = (isOwned, circuit);
        var look = LookOf(isOwned, circuit);
        // LookOf returns one of these five, so exactly one stays active.
        foreach (var other in (SceneObject[])[Normal, Locked, Facebook, LockedOnline, Video]) other.IsActive = other == look;
        if (look != Normal) return;

        if (circuit is not null) ShowCircuit(circuit);
        else if (OSM.b) OfferForDownload();
    }

    public void updateNewSlot() => newSlot.IsActive = NewUnlockManager.Instance.getNewUnlockedSlot(slotname);

    protected override void Started()
    {
        (newSlot, id) = (Owner.Child("New"), TextForms.ParseInt(Owner.Name));
        (slotname, number.Text) = ((id - 1).ToText(), Owner.Name);
        // Has to follow the naming above, as the key uses slotname: the button named 3 asks for
        // slot2.
        ShowPrice(UserInfoManager.Instance.GetTierInfo("slot" + slotname));
        Frame();
    }

    protected override void Frame()
    {
        updateSlotInfo();
        updateNewSlot();
    }

    private SceneObject LookOf(bool isOwned, CircuitSlot? circuit)
    {
        // For an upload, owning the slot is not enough: an empty slot, or a circuit under
        // construction, downloaded or scanned, shows as LockedOnline.
        if (IsUploading)
            return isOwned && circuit is { slotState: CircuitState.Open or CircuitState.Closed } ? Normal : LockedOnline;

        // An owned slot looks normal whatever it holds; the special ways to open slots 1 and 2
        // count only while they are unowned.
        return isOwned ? Normal : slotname switch { SocialSlot => Facebook, VideoSlot => Video, _ => Locked };
    }

    private void ShowPrice(TierInfoConsultClass entry)
    {
        // Any currency but tokens is shown as coins. A token amount is written to the PTokens
        // child, a coin amount to the price field.
        var inTokens = entry.priceType == TierInfoConsultClass.Tokens;
        var (coins, tokens) = (Locked.Child("SlotLockedQuad/PCoins"), Locked.Child("SlotLockedQuad/PTokens"));
        Locked.Child("CoinsIcon").IsActive = coins.IsActive = !inTokens;
        Locked.Child("TokensIcon").IsActive = tokens.IsActive = inTokens;
        (inTokens ? tokens.Get<TextMesh>() : price).Text = entry.price.ToText();
    }

    private void ShowCircuit(CircuitSlot circuit)
    {
        var (button, frame) = (Normal.Get<ButtonScriptQuad>(), not_empty_UVs);
        button.isButton = true;
        // The frame packs two corners, here (0, 0.248) and (0.209, 1). Normal, selected and
        // inactive share them, so the picture stays the same in each state.
        button.normalUVini = button.selectedUVini = button.inactiveUVini = new Vector2(frame.X, frame.Y);
        button.normalUVfin = button.selectedUVfin = button.inactiveUVfin = new Vector2(frame.Z, frame.W);
        Normal.Child("SlotEmpty").IsActive = false;

        Write("Date", circuit.date);
        Write("Name", circuit.circuit_name.ToUpperInvariant());
        Write("TName", circuit.creator_name.ToUpperInvariant());
        Reveal("Records");
        // Places count from 1 and the list from 0. With two times stored, places 1 and 2 show them
        // and 3 to 5 are blanked, which also clears times left by an earlier circuit.
        for (var place = 1; place <= ShownTimes; place++)
        {
            Reveal($"Records{place}");
            Write($"Records_{place}",
                place <= circuit.bestTimes.Count ? Utilities.transformTime(circuit.bestTimes[place - 1], true) : "");
        }

        // Each mark is set both ways, so one left by the former circuit goes out; an open or
        // closed circuit shows none.
        Normal.Child("UnderConstruction").IsActive = circuit.slotState == CircuitState.UnderConstruction;
        Normal.Child("OnlineLocked").IsActive = circuit.slotState == CircuitState.Downloaded;
        Normal.Child("QRScanned").IsActive = circuit.slotState == CircuitState.Scanned;
    }

    private void OfferForDownload()
    {
        // Leaves Downloaded as the one visible part of the empty slot's picture.
        foreach (var item in Normal.Child("SlotEmpty").Children) item.IsActive = item.Name == "Downloaded";
    }

    private void Write(string name, string text) => Reveal(name).Get<TextMesh>().Text = text;

    private SceneObject Reveal(string name)
    {
        var text = Normal.Child("SlotButtonQuad").Child(name);
        text.IsActive = true;
        return text;
    }
}
