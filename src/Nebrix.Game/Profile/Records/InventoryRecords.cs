namespace Nebrix.Game;

/// <summary>The best result on a campaign level.</summary>
public sealed class LevelsInfoClass
{
    public const int None = -1;

    /// <summary>The sector, "_" and the level: "0_1".</summary>
    public string id = "";

    /// <summary>0 is first place; <see cref="None"/> while the level has never been completed.</summary>
    public int pos;

    /// <summary>The race's time of the fastest finished race, in seconds; <see cref="None"/> for none.</summary>
    public float timeRecord;

    /// <summary>The fastest lap, which a race on the level sets out to beat; <see cref="None"/> for none.</summary>
    public float lapRecord;
}

/// <summary>The stock of one kind of track piece.</summary>
public sealed class TracksInfoClass
{
    public string id = "";
    public bool avaliable;
    public int num;
}

/// <summary>A circuit slot of the editor, counted from 0.</summary>
public sealed class SlotsInfoClass
{
    public int id;
    public bool avaliable;
    public string? state;
}

/// <summary>A ship, with its five skins followed by their colours.</summary>
public sealed class NavesInfoClass
{
    public string id = "";
    public bool avaliable;
    public List<SkinInfoClass> skins = [];

    public SkinInfoClass? FindSkin(string skinId) => skins.Find(skin => skin.id == skinId);
}

/// <summary>A skin ("2") or one of its colours ("23").</summary>
public sealed class SkinInfoClass
{
    public string id = "";
    public bool avaliable;
}

/// <summary>An environment. Its first decoration record stands for "none".</summary>
public sealed class EnvironmentsInfoClass
{
    public int id;
    public bool avaliable;
    public List<AssetsInfoClass> assets = [];
}

/// <summary>A decoration of an environment.</summary>
public sealed class AssetsInfoClass
{
    public int id;
    public bool avaliable;
}
