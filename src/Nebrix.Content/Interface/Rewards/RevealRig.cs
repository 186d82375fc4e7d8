/*
 * Builds what a chest opening needs: a hidden curtain with chests, cards and sparks, a studio
 * where prizes are rendered, and the offer of a chest for a video. AddToScene makes the reveal and
 * its show first, and the builders below fill in the fields of both while they create the
 * elements. The show is then subscribed to the reveal, which tells it of each card. Register wraps
 * the same rig in a scene of its own, with a sky and a start object.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>Everything that a scene needs for chests to be opened in it, and the scene that has nothing else.</summary>
public static class RevealRig
{
    private const int CardWidth = 336, CardHeight = 456, ChestWidth = 264;
    private const float PictureY = 40f;

    /// <summary>
    /// The studio's cameras see no further than 2000, so from 6000 below they do not reach what
    /// stands near the studio's own origin.
    /// </summary>
    private static readonly Vector3 FarBelow = new(0f, -6000f, 0f);

    /// <summary>Call it in a scene's recipe, beside <see cref="Kit.GuiCamera"/>.</summary>
    public static void AddToScene()
    {
        // Both must exist before the curtain, because Chests, Cards and Sparks write to them while
        // its children are being built.
        var (reveal, show) = (new CameraRenderCofre(), new RevealShow());
        var ok = Button("OK", Sentence.Ok, ActionCode.ContinueChestReveal, Emphasis.Main, width: 272, height: 64);
        // The leads rise in steps of 5, from the chests at 2 through the cards at 7 to the sparks
        // and OK at 12. That is more than the 3 that a part within a chest or card takes at most,
        // so keep the steps wider than that when adding parts.
        var curtain = Group("Curtain",
            Backdrop(opacity: 0.94f),
            Image("Rays", RewardArt.Rays).Add(new Spin { degreesPerSecond = 9f }).As(out var rays),
            Banner("TitleBox", "", Theme.Main).At(0f, 304f).Enters(y: 24f).As(out var title),
            Chests(reveal, show).Set(group => group.depthLead = 2),
            Cards(reveal).Set(group => group.depthLead = 7).As(out var cards),
            Sparks(show).Set(group => group.depthLead = 12),
            ok.At(0f, -288f).Set(button => button.depthLead = 12));
        // The back key is tied to OK, so leaving the curtain that way also goes through
        // ContinueChestReveal.
        curtain.Depth(Depths.Reveal).Enters().ClosesWithBack(ok).Add(show);

        var studio = Group(CameraRenderCofre.ObjectName);
        reveal.Nave = AddPreview(studio, "Nave", new InstantiateNaveCofre(), fieldOfView: 30f, pitch: 24f);
        reveal.Track = AddPreview(studio, "Track", new InstantiateTrackCofre { rotateRight = -48f }, fieldOfView: 50f);
        reveal.Asset = AddPreview(studio, "Asset", new InstantiateAssetCofre(), fieldOfView: 45f);
        (reveal.curtain, reveal.OK, reveal.TITLE) = (curtain.Hidden(), ok, title);
        (show.Rays, show.Cards, show.Ok) = (rays, cards, ok);
        // Comes after the show has its rays, cards and button, since its handler poses them as
        // soon as a card is shown.
        show.Watch(reveal);
        // The reveal sits on the studio and not on the curtain, which starts hidden; the show sits
        // on the curtain and restarts its clock when enabled there.
        Group("Cofres", studio.Add(reveal), curtain, Offer());
    }

    internal static void Register(ContentLibrary library) => library.AddScene(SceneName.Unlock, () =>
    {
        BuilderStage.AddMenuSky(yaw: 0f);
        AddToScene();
        new SceneObject("StartUnlockMenu").Add<StartUnlockMenu>();
    });

    /// <summary>
    /// Both buttons carry the same action code, so only the button itself, named Yes or No, tells
    /// the answers apart. The back key counts as No.
    /// </summary>
    private static Element Offer()
    {
        var no = Button("No", Sentence.NoThanks, ActionCode.RewardChestForVideo).At(-160f, -184f);
        return Dialog(Cofres.OfferName, Sentence.RewardChest, 640, 480,
            Image("Rays", RewardArt.Rays).Set(rays => (rays.scaleFactor, rays.alpha) = (0.62f, 0.4f)).At(0f, 52f)
                .Add(new Spin { degreesPerSecond = 9f }),
            Image("Chest", ChestArt.Reward.Closed(240)).At(0f, 52f).Set(chest => chest.depthLead = 2).Add(Motions.Bobbing()),
            Label("Text", Sentence.RewardChestOffer).Size(22f).At(0f, -104f).Wrap(560f, 64f),
            no,
            Button("Yes", Sentence.WatchVideo, ActionCode.RewardChestForVideo, Emphasis.Main, Icons.Video, 304).At(120f, -184f))
            .ClosesWithBack(no);
    }

    private static Element Chests(CameraRenderCofre reveal, RevealShow show)
    {
        return Group("Chests",
            Chest("GiftBox", ChestArt.Gift, out reveal.GiftBox),
            Chest("ConstructorBox", ChestArt.Constructor, out reveal.ConstructorBox),
            Chest("CreatorBox", ChestArt.Competitor, out reveal.CreatorBox),
            Chest("NebrixBox", ChestArt.Top, out reveal.NebrixBox),
            Chest("RewardBox", ChestArt.Reward, out reveal.RewardBox));

        // Builds one chest and hands it over twice: its moving parts go to the show, which
        // animates them, and the whole goes to the reveal's field through the out parameter.
        Element Chest(string name, ChestArt art, out SceneObject field)
        {
            var chest = Group(name,
                Label("Name", art.Name).Heading().Tint(art.Tint).At(0f, -128f).Fit(320f),
                Image("Lid", art.Lid(ChestWidth)).As(out var lid),
                Image("Glow", Pictures.Halo(320, Color.Lerp(art.Tint, Color.White, 0.3f))).At(0f, 20f)
                    .Set(light => light.depthLead = 2).As(out var glow),
                Image("Box", art.Box(ChestWidth)).Set(box => box.depthLead = 3).As(out var box));
            // The show takes the first chest in this list whose object is active, so no two should
            // be active at once.
            show.Chests.Add(new RevealShow.Chest(chest, box, lid, glow));
            field = chest;
            return chest;
        }
    }

    private static Element Cards(CameraRenderCofre reveal)
    {
        // Each assignment within an argument gives the reveal and the card's element the same
        // RevealCard. Tier fills in its sound and sentences, and Card adds the labels, surface and
        // tint.
        var cards = Group("Cards",
            Card("BasicCard", Theme.Steel, 1, reveal.BasicCard = Tier(EventsType.basicUnlock,
                Sentence.BasicShip, Sentence.BasicSkin, Sentence.BasicPiece, Sentence.BasicDecoration)),
            Card("RareCard", Theme.Blue, 2, reveal.RareCard = Tier(EventsType.rareUnlock,
                Sentence.RareShip, Sentence.RareSkin, Sentence.RarePiece, Sentence.RareDecoration)),
            Card("SpecialCard", Theme.Violet, 3, reveal.SpecialCard = Tier(EventsType.specialUnlock,
                Sentence.SpecialShip, Sentence.SpecialSkin, Sentence.SpecialPiece, Sentence.SpecialDecoration)),
            Card("MysticCard", Theme.Gold, 4, reveal.MysticCard = Tier(EventsType.mysticUnlock,
                Sentence.MysticShip, Sentence.MysticSkin, Sentence.MysticPiece, Sentence.MysticDecoration)));

        reveal.dravins = Hold(Image("Dravins", RewardArt.Heap(Icons.Coin, 240)));
        reveal.tokens = Hold(Image("Tokens", RewardArt.Heap(Icons.Gem, 240)));
        reveal.energy = Hold(Image("Energy", RewardArt.Heap(Icons.Energy, 240)));
        reveal.slot = Hold(Image("Slot", RewardArt.Crest(Icons.Grid, Theme.Good)));
        reveal.EditorGUI = Hold(Image("Editor", RewardArt.Crest(Icons.Wrench, Theme.Accent)));
        reveal.OnlineGUI = Hold(Image("Online", RewardArt.Crest(Icons.Globe, Theme.Blue)));
        // Centred 40 above the middle of a card 456 high, a picture 254 high covers 61 to 315 from
        // the top. That is the stage between the band and the line that RewardArt.Card draws, so
        // change these numbers together.
        reveal.env1 = Hold(Postcard.Of(Environments.Nebula, CardWidth - 4, 254));
        reveal.env2 = Hold(Postcard.Of(Environments.Space_Base, CardWidth - 4, 254));
        reveal.env3 = Hold(Postcard.Of(Environments.Mystic_Asteroid, CardWidth - 4, 254));
        reveal.env4 = Hold(Postcard.Of(Environments.Vector_Area, CardWidth - 4, 254));
        return cards.At(0f, 16f);

        // Puts a prize's picture in the same group as the tier cards, at the height where those
        // have their rendered surface.
        SceneObject Hold(Element picture) => picture.At(0f, PictureY).Set(script => script.depthLead = 3).Under(cards);

        static RevealCard Tier(EventsType sound, int ship, int skin, int piece, int decoration) => new()
        {
            sound = sound, shipSentence = ship, skinSentence = skin, pieceSentence = piece, decorationSentence = decoration,
        };
    }

    private static Element Card(string name, Color tint, int rank, RevealCard card)
    {
        const float TextWidth = CardWidth - 40f;
        var blank = Pictures.Flat(4, 4, Color.Clear).Texture;
        // The kind stands at 228 - 31 = 197, in the middle of the coloured band. Description takes
        // up -182 to -98, which includes the places of Description2 at -116 and Description3 at
        // -160, so text in all three would overlap.
        var element = Image(name, RewardArt.Card(CardWidth, CardHeight, tint, rank)).With(
            Label("Type").Heading().Tint(Theme.Night).At(0f, CardHeight / 2f - 31f).Fit(TextWidth).As(out var type),
            Label("Description").Bold().Size(32f).At(0f, -140f).Wrap(TextWidth, 84f).As(out var second),
            Label("Description2").Bold().Size(Theme.HeadingSize).At(0f, -116f).Fit(TextWidth).As(out var third),
            Label("Description3").Bold().Size(36f).Tint(tint).At(-4f, -160f).As(out var fourth),
            Photo("CameraRender", blank, RewardPreview.Width, RewardPreview.Height).At(0f, PictureY)
                .Hidden().As(out var surface));
        (card.type, card.description, card.description2, card.description3) = (type, second, third, fourth);

        // Light of the colour of steel would only look grey.
        (card.surface, card.tint) = (surface, tint == Theme.Steel ? Color.Lerp(Theme.Accent, Theme.Blue, 0.3f) : tint);
        return element.Add(card);
    }

    private static Element Sparks(RevealShow show)
    {
        // The list is needed because the sparks are gone through twice. Without it the second pass
        // would create new images, and the show would move sparks that are not the ones in the
        // group.
        var sparks = Enumerable.Range(0, RevealShow.SparkCount).Select(_ => Image("Spark", RewardArt.Spark)).ToList();
        show.Sparks.AddRange(sparks.Select(spark => spark.Script));
        return Group("Sparks", sparks);
    }

    private static T AddPreview<T>(SceneObject studio, string name, T preview, float fieldOfView, float pitch = 0f)
        where T : RewardPreview
    {
        var holder = studio.AddChild(name, FarBelow);
        // The camera is a child of the holder, so this pitch tilts it too.
        holder.LocalAngles = Vector3.UnitX * pitch;
        // Clearing to transparent lets the card show through round the prize. The camera is
        // assigned before the preview joins the holder, so the preview has it from the start.
        preview.cam = holder.AddChild("Camera").Add(new Camera
        {
            FieldOfView = fieldOfView,
            Near = 2f,
            Far = 2000f,
            LayerMask = 1 << RewardPreview.Layer,
            Clear = ClearMode.Color,
            Background = Color.Clear,
        });
        return holder.Add(preview);
    }
}
