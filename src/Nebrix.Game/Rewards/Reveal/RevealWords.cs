namespace Nebrix.Game;

/// <summary>What is being revealed. It decides the chest on show and how the queue's entries are laid out.</summary>
public static class RevealMode
{
    public const string Reward = "RECOMPENSA", Hangar = "HANGAR", Gift = "REGALO", TimedGift = "REGALO2", Quest = "QUEST";
    public const string Constructor = "CONSTRUCTOR", Competitor = "COMPETIDOR", Top = "NEBRIX", Unlock = "UNLOCK";

    /// <summary>These modes queue a currency as amount to kind; the others as kind to amount.</summary>
    public static bool KeysByAmount(string mode) => mode is Constructor or Competitor or Top or Unlock;
}

/// <summary>The kinds of entry in the reveal queue.</summary>
public static class RewardKind
{
    public const string Dravins = "DRAVINS", Tokens = "TOKENS";
    public const string NewPiece = "Track", MorePieces = "TrackN", Ship = "Nave", Skin = "Skin", Colour = "RGB";
    public const string Slot = "Slot", Environment = "Environment", Decoration = "Asset";
}

/// <summary>The price tiers as the reveal queue spells them.</summary>
public static class CardTier
{
    public const string Basic = "BASIC", Rare = "RARE", Special = "SPECIAL", Mystic = "MYSTIC";
}
