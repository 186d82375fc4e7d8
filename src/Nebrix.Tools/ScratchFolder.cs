namespace Nebrix.Tools;

/// <summary>A temporary folder that is deleted with everything in it.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("nebrix-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
