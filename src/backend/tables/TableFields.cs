using System.Collections;
using System.Globalization;

namespace Quibra.Trelk.Tables;

/// <summary>
/// Strict reads from an object of a table document: a missing key is a default, but a value that does not convert is an error.
/// </summary>
internal readonly struct TableFields(IDictionary<string, object?> map)
{
    /// <summary>The rows under "list", or null when the document has no such list.</summary>
    public static List<T>? ReadRows<T>(IDictionary<string, object?>? document, Func<TableFields, T> read) =>
        document is not null && new TableFields(document)["list"] is IList
            ? new TableFields(document).Objects("list", read)
            : null;

    public static int ToInt(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    public static string ToText(object? value) =>
        (string?)Convert.ChangeType(value, TypeCode.String, CultureInfo.InvariantCulture) ?? "";

    public object? this[string key] => map.TryGetValue(key, out var value) ? value : null;

    public int Int(string key) => ToInt(this[key]);

    public float Float(string key) => Convert.ToSingle(this[key], CultureInfo.InvariantCulture);

    public bool Flag(string key) => Convert.ToBoolean(this[key], CultureInfo.InvariantCulture);

    public string? Text(string key) => map.TryGetValue(key, out var value) ? ToText(value) : null;

    public TrelkObject? Data(string key) => this[key] is IDictionary<string, object?> data ? new TrelkObject(data) : null;

    /// <summary>The elements listed under the key; none when there is no list.</summary>
    public IEnumerable<object?> Elements(string key) => this[key] is IList list ? list.Cast<object?>() : [];

    public List<T> Objects<T>(string key, Func<TableFields, T> read) =>
    [
        .. Elements(key).Select(element => element is IDictionary<string, object?> fields
            ? read(new TableFields(fields))
            : throw new InvalidDataException($"An element of \"{key}\" is not an object")),
    ];
}
