using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Quibra.Engine;

/// <summary>The preferences as one flat JSON object on disk, with the save before the last kept beside it.</summary>
internal sealed class PreferenceFile
{
    public const string FILE_NAME = "prefs.json";

    private readonly Lock mLock = new();
    private readonly string mPath;
    private readonly bool mFlushToDisk;
    private readonly SortedDictionary<string, object> mValues;
    private bool mUnsaved;

    public PreferenceFile(string path, bool flushToDisk)
    {
        mPath = path;
        mFlushToDisk = flushToDisk;
        mValues = File.Exists(path) ? Read(path) ?? Recover() : new(StringComparer.Ordinal);
    }

    private string BackupPath => mPath + ".bak";

    public object? Get(string key)
    {
        lock (mLock)
            return mValues.GetValueOrDefault(key);
    }

    public void Set(string key, object? value)
    {
        lock (mLock)
        {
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

    public bool Save()
    {
        lock (mLock)
        {
            try
            {
                if (mUnsaved)
                    AtomicFile.Write(mPath, Serialise(), mFlushToDisk, BackupPath);
                mUnsaved = false;
            }
            catch (Exception failure) when (failure.IsFileFailure())
            {
                Log.Error($"[Prefs] The preferences could not be saved: {failure.Message}");
            }
            return !mUnsaved;
        }
    }

    private static SortedDictionary<string, object>? Read(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            SortedDictionary<string, object> values = new(StringComparer.Ordinal);
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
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

    private static object? ValueOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt32(out int whole) => whole,
        JsonValueKind.Number when element.TryGetSingle(out float number) && float.IsFinite(number) => number,
        _ => null,
    };

    private SortedDictionary<string, object> Recover()
    {
        string aside = mPath + ".damaged";
        SortedDictionary<string, object>? lastGood = Read(BackupPath);
        Log.Error($"[Prefs] {FILE_NAME} is damaged and is set aside as {Path.GetFileName(aside)}; "
            + (lastGood is null ? "there is no good copy, so the preferences start empty." : "the last good copy is used."));
        try
        {
            // The good copy takes its place at once: a run that ends before its first save must not find the folder bare.
            File.Copy(mPath, aside, overwrite: true);
            if (lastGood is null)
                File.Delete(mPath);
            else
                AtomicFile.Write(mPath, File.ReadAllBytes(BackupPath), mFlushToDisk);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            Log.Error($"[Prefs] {FILE_NAME} could not be set aside: {failure.Message}");
        }
        return lastGood ?? new(StringComparer.Ordinal);
    }

    private ReadOnlySpan<byte> Serialise()
    {
        var bytes = new ArrayBufferWriter<byte>();
        using var writer = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true, Encoder = Json.Encoder });
        writer.WriteStartObject();
        foreach ((string key, object value) in mValues)
        {
            writer.WritePropertyName(key);
            if (value is string text)
                writer.WriteStringValue(text);
            else if (value is int whole)
                writer.WriteNumberValue(whole);
            else
                writer.WriteRawValue(WithFraction((float)value));
        }
        writer.WriteEndObject();
        writer.Flush();
        return bytes.WrittenSpan;
    }

    // "2.0", not "2", or the value would come back as an integer.
    private static string WithFraction(float number)
    {
        string text = number.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }
}
