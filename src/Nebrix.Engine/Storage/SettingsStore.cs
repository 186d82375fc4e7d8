/*
 * Keeps settings in a dictionary that the constructor fills from disk and that getters and setters
 * then use without touching the file. Setters only mark the store as changed; Flush does the
 * writing, which World asks for after a scene loads and at shutdown. A file that parses badly is
 * moved aside at once, while one that the disk would not give up stays in place until the first
 * Flush that has something to write.
 */
using System.Text.Json;

namespace Nebrix.Engine;

/// <summary>Texts and numbers by key. It lives in memory; <see cref="Flush"/> writes it as one flat JSON object.</summary>
public sealed class SettingsStore
{
    /// <summary>A few hundred short entries make some 20 KB; nothing that the store holds nests.</summary>
    private const long MaxBytes = 1 << 20;

    /// <summary>
    /// The root object uses up the one level, so a nested object or array makes the parse fail and
    /// the whole file count as damaged.
    /// </summary>
    private static readonly JsonDocumentOptions Flat = new() { MaxDepth = 1 };

    private readonly Dictionary<string, Entry> entries = [];
    private readonly string path;
    private readonly GameLog log;
    private bool hasChanged;
    private bool unreadFileIsInPlace;

    internal SettingsStore(string path, GameLog log)
    {
        (this.path, this.log) = (path, log);
        try
        {
            if (File.Exists(path)) Read();
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            unreadFileIsInPlace = true;
            log.Error($"The settings could not be read: {exception.Message}");
        }
    }

    public bool Has(string key) => entries.ContainsKey(key);

    /// <summary>
    /// A missing key gives the default Entry, whose Text and Number are both null, so absence and a
    /// value of the other kind both end in the fallback. A fraction is cut towards zero: 2.9 reads
    /// as 2.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => Number(key) is { } number ? (int)number : fallback;

    public float GetFloat(string key, float fallback = 0f) => Number(key) is { } number ? (float)number : fallback;

    public string GetString(string key, string fallback = "") => entries.GetValueOrDefault(key).Text ?? fallback;

    public void SetInt(string key, int value) => Set(key, new Entry(null, value));

    public void SetFloat(string key, float value) => Set(key, new Entry(null, float.IsFinite(value) ? value : 0f));

    public void SetString(string key, string value) => Set(key, new Entry(value, null));

    /// <summary>
    /// The compound assignment evaluates its right side even when hasChanged is already true, so
    /// the removal is never skipped.
    /// </summary>
    public void Delete(string key) => hasChanged |= entries.Remove(key);

    /// <summary>A failed write is logged and tried again at the next flush.</summary>
    public void Flush()
    {
        if (!hasChanged) return;
        try
        {
            // It may be sound, and it holds the account.
            if (unreadFileIsInPlace && File.Exists(path))
                log.Error($"The old settings are kept as {AtomicFile.MoveAside(path)}.");
            // Cleared only once the move has succeeded: if it throws, nothing is overwritten and
            // the next flush tries the move again. If only the write below fails, the file is not
            // moved twice.
            unreadFileIsInPlace = false;
            AtomicFile.WriteBytes(path, ToJson());
            hasChanged = false;
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            log.Error($"The settings could not be saved: {exception.Message}");
        }
    }

    private double? Number(string key) => entries.GetValueOrDefault(key).Number;

    private void Set(string key, Entry entry)
    {
        // Storing an equal value leaves the flag alone, so it causes no disk write.
        hasChanged |= entries.GetValueOrDefault(key) != entry;
        entries[key] = entry;
    }

    private void Read()
    {
        try
        {
            using var document = JsonDocument.Parse(BoundedFile.ReadBytes(path, MaxBytes), Flat);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var value = property.Value;
                if (value.ValueKind == JsonValueKind.String) entries[property.Name] = new Entry(value.GetString(), null);
                else if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number)
                    && float.IsFinite((float)number))
                    entries[property.Name] = new Entry(null, number);
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            // Some entries may already be in when a later name or text fails to decode, so the
            // store starts empty, not half filled. A disk error from the move leaves this handler
            // and reaches the constructor, which then marks the file as still in place.
            entries.Clear();
            log.Error($"The settings file is damaged; it is kept as {AtomicFile.MoveAside(path)}.");
        }
    }

    private byte[] ToJson()
    {
        using var buffer = new MemoryStream();
        // The writer has its own block because disposing it flushes the last bytes into the
        // buffer, which must happen before ToArray.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, (text, number)) in entries.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                // Whole numbers are written as doubles, since 16777217 would become 16777216 as a
                // float. Fractions go through float, so that 0.1f is written as 0.1 and not as
                // 0.10000000149011612.
                if (number is not { } value) writer.WriteString(key, text);
                else if (double.IsInteger(value)) writer.WriteNumber(key, value);
                else writer.WriteNumber(key, (float)value);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private readonly record struct Entry(string? Text, double? Number);
}
