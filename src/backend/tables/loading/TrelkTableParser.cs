using System.Collections;
using System.Globalization;
using System.Reflection;
using Quibra.Trelk.Api;

namespace Quibra.Trelk.Tables;

/// <summary>Turns a table document into rows, matching its keys to the row type's public members by exact name.</summary>
public static class TrelkTableParser
{
    private const BindingFlags MEMBERS = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>Replaces all of <paramref name="items"/> with the document's rows; a malformed document throws instead.</summary>
    public static void Parse(Type wrapperType, IDictionary items, string json)
    {
        var document = StandardJson.Parse(json) as TrelkObject ?? throw new InvalidDataException("A table must be a JSON object");
        var rows = ReadWrapper(wrapperType, document)?.GetList() ?? Array.Empty<object>();

        items.Clear();
        foreach (var row in rows.OfType<TrelkTableItem>())
            items[row.id] = row;
    }

    private static ITrelkTableItemsListWrapper? ReadWrapper(Type wrapperType, TrelkObject document)
    {
        if (wrapperType == typeof(TrelkTableItemsListWrapper<TrelkTableLogicItem>))
            return TrelkTableLogicItemsWrapper.FromTableData(document);
        if (wrapperType == typeof(TrelkTableItemsListWrapper<TrelkTableCalendarItem>))
            return TrelkTableCalendarItemsWrapper.FromTableData(document);
        return ParseInternal(wrapperType, document) as ITrelkTableItemsListWrapper;
    }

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

    private static IList ParseList(IList elements, Type targetType)
    {
        if (targetType.GetElementType() is { } elementType)
        {
            var array = Array.CreateInstance(elementType, elements.Count);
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
