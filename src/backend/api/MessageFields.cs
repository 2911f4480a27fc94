using System.Collections;

namespace Quibra.Trelk.Api;

/// <summary>Writes a request's optional fields, and reads those of a message whose data may be missing altogether.</summary>
internal static class MessageFields
{
    /// <summary>Adds the field unless its value is null, 0 or false, which the backend takes for "not given".</summary>
    public static TrelkObject Optional(this TrelkObject data, string key, object? value)
    {
        if (value is not (null or 0 or false))
            data[key] = value;
        return data;
    }

    public static string Text(this TrelkObject? data, string key) => data?.SafeGetString(key, "") ?? "";

    public static int Int(this TrelkObject? data, string key) => data?.SafeGetValue(key, 0) ?? 0;

    public static float Float(this TrelkObject? data, string key) => data?.SafeGetValue(key, 0f) ?? 0f;

    public static bool Flag(this TrelkObject? data, string key) => data?.SafeGetValue(key, false) ?? false;

    public static object? Value(this TrelkObject? data, string key) => data?[key];

    public static TrelkObject? Object(this TrelkObject? data, string key) => data?[key] as TrelkObject;

    /// <summary>The objects listed under the key, none when there is no list; an element of another kind is an error.</summary>
    public static List<TrelkObject?> Objects(this TrelkObject? data, string key) =>
        data?[key] is IList list ? [.. list.Cast<TrelkObject?>()] : [];

    public static List<T> Records<T>(this TrelkObject? data, string key, Converter<TrelkObject?, T> read) =>
        data.Objects(key).ConvertAll(read);
}
