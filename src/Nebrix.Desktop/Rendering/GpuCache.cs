namespace Nebrix.Desktop;

/// <summary>The driver's copies of meshes or textures. One that has not been drawn for a while is freed.</summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> make) : IDisposable
    where TSource : class where TCopy : IDisposable
{
    private const int PicturesKept = 1200;

    private readonly Dictionary<TSource, Entry> entries = [];
    private long picture;

    public TCopy this[TSource source]
    {
        get
        {
            if (!entries.TryGetValue(source, out var entry)) entries[source] = entry = new Entry(make(source));
            entry.LastUsed = picture;
            return entry.Copy;
        }
    }

    public void EndPicture()
    {
        if (++picture % Clock.FramesPerSecond == 0) Free(PicturesKept, static _ => true);
    }

    /// <summary>Frees the chosen copies that have not been drawn for so many pictures.</summary>
    public void Free(int pictures, Func<TSource, bool> isChosen)
    {
        foreach (var (source, entry) in entries)
        {
            if (picture - entry.LastUsed < pictures || !isChosen(source)) continue;
            entry.Copy.Dispose();
            entries.Remove(source);
        }
    }

    /// <summary>Takes out a chosen copy that has not been drawn for so many pictures, for its source to be something else.</summary>
    public TCopy? Reuse(int pictures, Func<TSource, TCopy, bool> isChosen)
    {
        foreach (var (source, entry) in entries)
        {
            if (picture - entry.LastUsed < pictures || !isChosen(source, entry.Copy)) continue;
            entries.Remove(source);
            return entry.Copy;
        }
        return default;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) entry.Copy.Dispose();
        entries.Clear();
    }

    private sealed class Entry(TCopy copy)
    {
        public TCopy Copy { get; } = copy;
        public long LastUsed { get; set; }
    }
}
