using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using Quibra.Trelk.Api;

namespace Quibra.Trelk.Tables;

/// <summary>
/// Turns a table document into rows, with the reader of the table's row type, or else by matching the document's keys to the
/// row type's public members by exact name.
/// </summary>
public static class TrelkTableParser
{
    internal const string WARNING =
        "Rows are read by their members' names, and trimming removes members and constructors that no code names, " +
        "in the row type and in the types of its lists and records. Register the table with a reader of its own.";

    /// <summary>Replaces all of <paramref name="items"/> with the document's rows; a malformed document throws instead.</summary>
    /// <param name="readDocument">Finds the rows in the document; null when it has none.</param>
    public static void Parse(TableDocumentReader readDocument, IDictionary items, string json)
    {
        var document = StandardJson.Parse(json) as TrelkObject ?? throw new InvalidDataException("A table must be a JSON object");
        var rows = readDocument(document)?.GetList() ?? Array.Empty<object>();

        items.Clear();
        foreach (var row in rows.OfType<TrelkTableItem>())
            items[row.id] = row;
    }

    /// <inheritdoc cref="Parse(TableDocumentReader, IDictionary, string)"/>
    /// <param name="wrapperType">The <see cref="TrelkTableItemsListWrapper{T}"/> of the row type.</param>
    [RequiresUnreferencedCode(WARNING)]
    public static void Parse(Type wrapperType, IDictionary items, string json) => Parse(ReaderOf(wrapperType), items, json);

    /// <summary>The row type's own reader where it has one, and otherwise the reader by member name.</summary>
    [RequiresUnreferencedCode(WARNING)]
    internal static TableDocumentReader ReaderOf(Type wrapperType)
    {
        if (wrapperType == typeof(TrelkTableItemsListWrapper<TrelkTableLogicItem>))
            return TrelkTableLogicItemsWrapper.FromTableData;
        if (wrapperType == typeof(TrelkTableItemsListWrapper<TrelkTableCalendarItem>))
            return TrelkTableCalendarItemsWrapper.FromTableData;
        return document => ParseInternal(wrapperType, document) as ITrelkTableItemsListWrapper;
    }

    private const BindingFlags MEMBERS = BindingFlags.Public | BindingFlags.Instance;

    [RequiresUnreferencedCode(WARNING)]
    private static object? ParseInternal(Type type, TrelkObject jsonObject)
    {
        var instance = Activator.CreateInstance(type);
        foreach (var (key, value) in jsonObject)
        {
            if (type.GetProperty(key, MEMBERS) is { } property)
            {
                var publicSetter = property.GetSetMethod() ?? throw Mismatch(key, type);
                publicSetter.Invoke(instance, [ParseValue(value, property.PropertyType)]);
            }
            else if (type.GetField(key, MEMBERS) is { } field)
            {
                field.SetValue(instance, ParseValue(value, field.FieldType));
            }
        }

        return instance;
    }

    [RequiresUnreferencedCode(WARNING)]
    private static object? ParseValue(object? value, Type targetType) => value switch
    {
        _ when targetType == typeof(object) => value,

        // Taken as a record, an object would read as 0 for a number, and could set a list's capacity.
        TrelkObject when targetType.IsPrimitive || targetType.IsAssignableTo(typeof(IList)) =>
            throw Mismatch("an object", targetType),
        TrelkObject fields => ParseInternal(targetType, fields),
        IList elements => ParseList(elements, targetType),
        _ => ConvertPlain(value, targetType),
    };

    [RequiresUnreferencedCode(WARNING)]
    private static IList ParseList(IList elements, Type targetType)
    {
        if (targetType.GetElementType() is { } elementType)
        {
            var array = Array.CreateInstanceFromArrayType(targetType, elements.Count);
            for (var i = 0; i < elements.Count; i++)
                array.SetValue(ConvertPlain(elements[i], elementType), i);
            return array;
        }

        if (!targetType.IsGenericType || Activator.CreateInstance(targetType) is not IList list)
            throw Mismatch("a list", targetType);

        foreach (var element in elements)
            list.Add(ParseValue(element, targetType.GenericTypeArguments[0]));
        return list;
    }

    private static object ConvertPlain(object? value, Type targetType) =>
        Convert.ChangeType(value ?? throw Mismatch("null", targetType), targetType, CultureInfo.InvariantCulture);

    private static InvalidDataException Mismatch(string what, Type type) => new($"Cannot read {what} into {type.Name}");
}
