/*
 * Builds the whole progress document as one string from a UserInfoManager. Write makes a writer
 * for a single run; WriteAll puts out the sections in a fixed order, each through Section, which
 * wraps the lines that a write method adds. Those methods hand names and values to Item or, for
 * ships and environments with their children, to Group. Both pass them to Line, where Format turns
 * each value into escaped text. ProgressDocument reads the result back.
 */
using System.Text;
using System.Xml;

namespace Nebrix.Game;

/// <summary>
/// Writes the progress document. Other installs and the backend read it, so its text is fixed to the character: items end
/// their line with CR LF and every other tag with LF, which no XML library would write.
/// </summary>
internal sealed class ProgressWriter(UserInfoManager profile)
{
    /// <summary>
    /// Everything is appended to this one buffer, so a second WriteAll on the same instance would
    /// repeat the document after the first.
    /// </summary>
    private readonly StringBuilder text = new();

    public static string Write(UserInfoManager profile) => new ProgressWriter(profile).WriteAll();

    /// <summary>Drops what XML cannot hold: most control characters, and halves of surrogate pairs.</summary>
    public static string Storable(string value)
    {
        var kept = new StringBuilder(value.Length);
        for (var i = 0; i < value.Length; i++)
        {
            // A pair is copied as two characters, and i moves on by one here and by one more in
            // the loop. A half without its partner is not a pair and fails IsXmlChar, so it is
            // dropped.
            if (char.IsSurrogatePair(value, i)) kept.Append(value, i++, 2);
            else if (XmlConvert.IsXmlChar(value[i])) kept.Append(value[i]);
        }
        return kept.ToString();
    }

    private string WriteAll()
    {
        text.Append("<playerInfo>\n");
        Section("xmlVersionInfo", writeXMLVersion);
        Section("playerInfo", writePlayer);
        Section("statsInfo", writeStats);
        Section("promoInfo", writePromoInfo);
        Section("levelsInfo", writeLevels);
        Section("tracksInfo", writeTracks);
        Section("slotsInfo", writeSlots);
        Section("navesInfo", writeNaves);
        Section("environmentsInfo", writeEnvironments);
        // The last section ends with LF and this adds another, so a blank line stands before the
        // closing tag, and no line end follows it.
        return text.Append("\n</playerInfo>").ToString();
    }

    private void writeXMLVersion() =>
        Item("xmlVersion", ("version", profile.xmlVersion), ("externalToInternalAvailable", profile.externalToInternalAvailable));

    private void writePlayer()
    {
        var player = profile.playerInfo;
        Item("player",
            ("name", player.name), ("dravins", player.dravins), ("tokens", player.tokens), ("exp", player.exp),
            ("level", player.level), ("numDailyAward", player.numDailyAwards), ("dateDailyAward", player.dateLastDailyAward),
            ("superDailyAward", player.superDailyAward), ("dateEnergy", player.dateLastEnergy), ("energy", player.energy),
            ("bUnlockEditor", player.bUnlockEditor), ("bUnlockDaily", player.bUnlockDaily),
            ("bUnlockWeekly", player.bUnlockWeekly), ("bUnlockOnline", player.bUnlockOnline),
            ("bTutorial1", player.bTutorial1), ("bTutorial2", player.bTutorial2), ("bTutorialEditor", player.bTutorialEditor),
            ("musicVolume", player.musicVolume), ("sfxVolume", player.sfxVolume),
            ("mute", player.mute), ("muteSFX", player.muteSFX),
            ("levelSelected", player.levelSelected), ("environmentSelected", player.environmentSelected),
            ("numGoldGalaxelWins", player.numGalaxelWins), ("dailyMedals", player.numDailyMedals));
    }

    /// <summary>
    /// These are written as true whatever the profile holds. ProgressDocument takes a false as a
    /// grant still due, so a document written here asks for none.
    /// </summary>
    private void writeStats()
    {
        foreach (var feature in (string[])["unlimitedEditor", "packNaves", "unlimitedEnergy", "packNaves2"])
            Item(feature, (feature, true));
    }

    private void writePromoInfo()
    {
        var promo = profile.promoInfo;
        Item("facebookPromo", ("lastPromoKey", promo.lastFbPromoKey), ("lastNotification", promo.lastFbNotification));
        Item("crossPromo", ("lastPromoKey", promo.lastCrossPromoKey));
        Item("rateApp", ("ratedApp", promo.isRateApp));
    }

    private void writeLevels()
    {
        foreach (var level in profile.levelsInfo.Values)
            Item("level", ("id", level.id), ("pos", level.pos), ("record", level.timeRecord), ("lap", level.lapRecord));
    }

    private void writeTracks()
    {
        foreach (var piece in profile.tracksInfo.Values)
            Item("track", ("id", piece.id), ("avaliable", piece.avaliable), ("num", piece.num));
    }

    private void writeSlots()
    {
        foreach (var slot in profile.slotsInfo.Values) Item("slot", ("id", slot.id), ("avaliable", slot.avaliable));
    }

    private void writeNaves()
    {
        foreach (var ship in profile.navesInfo.Values)
            Group("nave", ship.id, ship.avaliable, "skin", ship.skins.Select(skin => (skin.id, skin.avaliable)));
    }

    private void writeEnvironments()
    {
        foreach (var place in profile.environmentsInfo.Values)
            Group("environment", place.id, place.avaliable, "asset", place.assets.Select(asset => (asset.id, asset.avaliable)));
    }

    private void Section(string name, Action writeItems)
    {
        text.Append($"\t<{name}>\n");
        writeItems();
        text.Append($"\t</{name}>\n");
    }

    /// <summary>
    /// The opening tag and the children go through Line and so end with CR LF; only the closing tag
    /// ends with a bare LF.
    /// </summary>
    private void Group<TId>(string name, TId id, bool owned, string childName, IEnumerable<(TId Id, bool Owned)> children)
    {
        Line("\t\t<" + name, ">", ("id", id), ("avaliable", owned));
        foreach (var child in children) Line("\t\t\t<" + childName, "/>", ("id", child.Id), ("avaliable", child.Owned));
        text.Append($"\t\t</{name}>\n");
    }

    private void Item(string name, params ReadOnlySpan<(string, object?)> attributes) => Line("\t\t<" + name, "/>", attributes);

    private void Line(string opening, string closing, params ReadOnlySpan<(string Name, object? Value)> attributes)
    {
        text.Append(opening);
        foreach (var (name, value) in attributes) text.Append($" {name}=\"{Format(value)}\"");
        text.Append(closing).Append("\r\n");
    }

    /// <summary>
    /// Only int and float have a number format of their own; another numeric type would take the
    /// last arm and follow the current culture. There null becomes empty text and a bool "True" or
    /// "False". The ampersand is replaced first, because later it would escape the ones that the
    /// other replacements put in.
    /// </summary>
    private static string Format(object? value) => value switch
    {
        int number => number.ToText(),
        float number => number.ToText(),
        _ => Storable($"{value}").Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;").Replace("\"", "&quot;"),
    };
}
