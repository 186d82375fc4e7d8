namespace Nebrix.Backend;

// A full disk, for the tests: the file may grow by no page, so every write that needs one fails with SQLITE_FULL as it would
// on a disk with no room left. Reads and writes within the pages that the file already has go on.
internal sealed partial class Database
{
    /// <summary>SQLite's own bound, which it lowers to its largest.</summary>
    private const long AnyRoom = 4294967294;

    public bool IsFull
    {
        set
        {
            gate.Wait();
            try
            {
                // A pragma takes no parameters, and the figure is the file's own.
                using var bound = writer.CreateCommand();
                bound.CommandText = $"PRAGMA max_page_count = {(value ? On(writer, () => Number($"PRAGMA page_count")) : AnyRoom)}";
                bound.ExecuteNonQuery();
            }
            finally
            {
                gate.Release();
            }
        }
    }
}
