/*
 * Codes that ShipShop keeps in the selection's what: Ship, Skin and Colour are put up with a
 * price, and the others with an explanation.
 */
namespace Nebrix.Game;

/// <summary>What the ship menu's price window can be offering.</summary>
public static class ShipOffer
{
    public const string Ship = "nave", Skin = "skin", Colour = "rgb";
    public const string ShipBeforeSkin = "naveBeforeSkin", ShipBeforeColour = "naveBeforeRGB", SkinBeforeColour = "skinBeforeRGB";
    public const string TournamentShip = "exclusiveShip", CampaignShip = "exclusiveShip2";
    public const string ExclusiveSkin = "exclusiveSkin", ExclusiveColour = "exclusiveRGB";
}
