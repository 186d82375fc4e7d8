namespace Nebrix.Backend;

/// <summary>A packaged circuit, with the runs that were recorded on it, the fastest first.</summary>
internal sealed class SeedCircuit(string folder)
{
    private readonly Lazy<Ghost[]> ghosts = new(() =>
    [
        .. Directory.GetFiles(folder, "ghost*.xml").Select(file => Documents.ReadGhost(File.ReadAllText(file)))
            .OrderBy(ghost => ghost.Time),
    ]);

    public string Id { get; } = Path.GetFileName(folder);
    public string Xml { get; } = File.ReadAllText(Path.Combine(folder, "circuit.xml"));
    public string Name => field ??= Documents.CircuitName(Xml);
    public string Decorations => File.ReadAllText(Path.Combine(folder, "decorations.xml"));
    public IReadOnlyList<Ghost> Ghosts => ghosts.Value;
}

/// <summary>The circuits and ghosts that "tool bake" records for the computer pilots: one folder for each circuit.</summary>
internal sealed class Seeds(string folder)
{
    public IReadOnlyList<SeedCircuit> League => field ??= Read("league");
    public IReadOnlyList<SeedCircuit> Tournament => field ??= Read("tournament");

    private SeedCircuit[] Read(string kind) => Path.Combine(folder, kind) is var parent && Directory.Exists(parent)
        ? [.. Directory.GetDirectories(parent).Order(StringComparer.Ordinal).Select(circuit => new SeedCircuit(circuit))]
        : [];
}
