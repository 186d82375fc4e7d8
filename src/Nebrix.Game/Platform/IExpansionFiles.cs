namespace Nebrix.Game;

/// <summary>The downloader of the content that an Android store delivers apart from the installed package.</summary>
public interface IExpansionFiles
{
    /// <summary>None while the storage is not available.</summary>
    string? Folder { get; }

    /// <summary>None while the file is missing.</summary>
    string? MainFileIn(string folder);

    void Fetch();
}
