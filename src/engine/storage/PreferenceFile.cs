/*
 * Keeps the preferences in memory as a dictionary, filled once by the constructor and written back
 * whole by Save. Get, Set, Clear and Save take the same lock, which guards the dictionary together
 * with the flag for unsaved changes. On loading, a main file that exists but cannot be read leads
 * to Recover, which falls back on the backup. On saving, Serialise turns the dictionary into
 * bytes, and Write puts them in the main file before handing them to the backup.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Quibra.Engine;

/// <summary>The preferences as one flat JSON object on disk, with a <see cref="BackupFile"/> beside it.</summary>
internal sealed class PreferenceFile
{
    public const string FILE_NAME = "prefs.json";

    private readonly Lock mLock = new();
    private readonly string mPath;
    private readonly BackupFile mBackup;
    /// <summary>
    /// Values are boxed strings, ints or floats; Serialise casts anything else to float, so another
    /// type would make Save throw.
    /// </summary>
    private readonly Dictionary<string, object> mValues;
    private bool mUnsaved;

    public PreferenceFile(Host host)
    {
        mPath = Path.Combine(host.DataFolder, FILE_NAME);
        mBackup = new BackupFile(mPath + ".bak", host);
        // Recover uses both the path and the backup, so they are set first. A missing main file
        // starts empty without a look at the backup.
        mValues = File.Exists(mPath) ? Read(mPath) ?? Recover() : [];
    }

    public object? Get(string key)
    {
        lock (mLock)
            return mValues.GetValueOrDefault(key);
    }

    public void Set(string key, object? value)
    {
        lock (mLock)
        {
            // Compared before the dictionary changes. Boxed values are equal only if their types
            // match too, so 2 replaced by 2.0f counts as a change, while removing an absent key
            // does not.
            mUnsaved |= !Equals(mValues.GetValueOrDefault(key), value);
            if (value is null)
                mValues.Remove(key);
            else
                mValues[key] = value;
        }
    }

    public void Clear()
    {
        lock (mLock)
        {
            mUnsaved |= mValues.Count > 0;
            mValues.Clear();
        }
    }

    /// <summary>Writes what changed since the last save; <paramref name="whole"/> writes the file even if nothing did.</summary>
    public bool Save(bool whole = false)
    {
        lock (mLock)
        {
            try
            {
                if (mUnsaved || whole)
                    Write(Serialise());
                // Skipped when Write throws, so pending changes stay marked and the next Save
                // tries again.
                mUnsaved = false;
            }
            catch (Exception failure) when (failure.IsFileFailure())
            {
                Log.Error($"[Prefs] The preferences could not be saved: {failure.Message}");
            }
            return !mUnsaved;
        }
    }

    /// <summary>Waits until the last save would also survive a power cut.</summary>
    public void Settle() => mBackup.Settle();

    /// <summary>
    /// Null means the file is unusable, while an empty dictionary is a valid result. A root that is
    /// not an object ends up as null through InvalidOperationException.
    /// </summary>
    private static Dictionary<string, object>? Read(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            Dictionary<string, object> values = [];
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
                // An unsupported value drops only its own entry.
                if (ValueOf(entry.Value) is { } value)
                    values[entry.Name] = value;
            }
            return values;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException || failure.IsFileFailure())
        {
            return null;
        }
    }

    /// <summary>
    /// The integer case must come first: 2 loads as an int, whereas 2.0 fails it and loads as a
    /// float, as does 3000000000, which overflows an int.
    /// </summary>
    private static object? ValueOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt32(out int whole) => whole,
        JsonValueKind.Number when element.TryGetSingle(out float number) && float.IsFinite(number) => number,
        _ => null,
    };

    private Dictionary<string, object> Recover()
    {
        string aside = mPath + ".damaged";
        Dictionary<string, object>? lastGood = Read(mBackup.Path);
        Log.Error($"[Prefs] {FILE_NAME} is damaged and is set aside as {Path.GetFileName(aside)}; "
            + (lastGood is null ? "there is no good copy, so the preferences start empty." : "the last good copy is used."));
        try
        {
            // The good copy takes its place at once: a run that ends before its first save must not find the folder bare.
            File.Copy(mPath, aside, overwrite: true);
            // Reached only once the damaged content has been copied aside. With no good copy the
            // main file is deleted, so the next run starts empty instead of recovering again.
            if (lastGood is null)
                File.Delete(mPath);
            else
                AtomicFile.Write(mPath, File.ReadAllBytes(mBackup.Path), flushToDisk: false);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            Log.Error($"[Prefs] {FILE_NAME} could not be set aside: {failure.Message}");
        }
        return lastGood ?? [];
    }

    // Once the system has the file, a kill cannot lose it; waiting for the disk as well would stall the frame.
    private void Write(byte[] content)
    {
        AtomicFile.Write(mPath, content, flushToDisk: false);
        // Comes second, so a failed write of the main file leaves the backup's content alone.
        mBackup.Update(content);
    }

    private byte[] Serialise()
    {
        var bytes = new ArrayBufferWriter<byte>();
        using var writer = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true, Encoder = Json.Encoder });
        writer.WriteStartObject();
        // Sorting makes the output independent of the dictionary's own order.
        foreach (string key in mValues.Keys.Order(StringComparer.Ordinal))
        {
            object value = mValues[key];
            writer.WritePropertyName(key);
            if (value is string text)
                writer.WriteStringValue(text);
            else if (value is int whole)
                writer.WriteNumberValue(whole);
            else
                writer.WriteRawValue(WithFraction((float)value));
        }
        writer.WriteEndObject();
        // The writer buffers its output, so the bytes are complete only after this.
        writer.Flush();
        return bytes.WrittenSpan.ToArray();
    }

    // "2.0", not "2", or the value would come back as an integer.
    private static string WithFraction(float number)
    {
        // 1E+10 needs no suffix, since its exponent already keeps it from loading as an integer.
        string text = number.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }
}
