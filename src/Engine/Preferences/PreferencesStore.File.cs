/*
 * Moves the store's three dictionaries to and from the JSON file. The constructor calls Load,
 * which fills them through Parse, or empties them and calls MoveAside when reading fails. Save
 * hands the bytes from Serialize to WriteAtomically and handles its I/O errors itself, so the
 * writing methods here let them through. Parse and Serialize share the section names, and changing
 * one would orphan the values already saved under it.
 */
using System.Text.Json;
using LastStanding.Engine.Logging;

namespace LastStanding.Engine.Preferences;

public sealed partial class PreferencesStore
{
    const string IntsSection = "ints", FloatsSection = "floats", StringsSection = "strings";

    string TempPath => FilePath + ".tmp";

    void Load()
    {
        // A leftover temp file comes from a write that never reached its rename and may be
        // incomplete, so it is dropped, not read.
        TryDelete(TempPath);
        if (!File.Exists(FilePath)) return;
        try
        {
            var bytes = File.ReadAllBytes(FilePath);
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException or InvalidOperationException)
        {
            // Parse fills the dictionaries as it goes; without this, a bad float would leave the
            // ints already loaded.
            _ints.Clear(); _floats.Clear(); _strings.Clear();
            MoveAside(e);
        }
    }

    void Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("The preferences file does not hold an object.");
        // A missing section just leaves its dictionary empty, but a wrong value rejects the whole
        // file: 1.5 under ints throws FormatException, and text there throws
        // InvalidOperationException.
        if (root.TryGetProperty(IntsSection, out var ints))
            foreach (var p in ints.EnumerateObject()) _ints[p.Name] = p.Value.GetInt32();
        if (root.TryGetProperty(FloatsSection, out var floats))
            foreach (var p in floats.EnumerateObject()) _floats[p.Name] = p.Value.GetSingle();
        if (root.TryGetProperty(StringsSection, out var strings))
            foreach (var p in strings.EnumerateObject()) _strings[p.Name] = p.Value.GetString() ?? "";
    }

    void MoveAside(Exception reason)
    {
        string stamp = _clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = $"{FilePath}.corrupt-{stamp}";
        try
        {
            File.Move(FilePath, aside, overwrite: true);
            Log.Warning($"Preferences file was unreadable ({reason.Message}); moved it to {aside} and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The unreadable file stays in place here, and the next successful save replaces it.
            Log.Warning($"Preferences file was unreadable ({reason.Message}) and could not be moved aside ({e.Message}); starting from defaults.");
        }
    }

    byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it into the buffer, so this block has to end before
        // ToArray.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject(IntsSection);
            foreach (var (k, v) in _ints) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject(FloatsSection);
            foreach (var (k, v) in _floats) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject(StringsSection);
            foreach (var (k, v) in _strings) w.WriteString(k, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Temporary file beside the real one, forced to disk, then renamed over it (a rename is all or nothing).</summary>
    void WriteAtomically(byte[] bytes)
    {
        string temp = TempPath;
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
        {
            fs.Write(bytes, 0, bytes.Length);
            // The bytes must be on disk before the rename, or a power cut could leave the real
            // name on unfinished content.
            fs.Flush(flushToDisk: true);
        }
        File.Move(temp, FilePath, overwrite: true);
    }

    static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* a stale temp file is harmless */ }
    }
}
