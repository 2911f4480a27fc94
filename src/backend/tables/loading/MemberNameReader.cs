/*
 * Turns a parsed table document into typed objects by reflection. Read walks the object's keys and
 * hands each value to ReadValue, which picks a conversion by the value and the member's type and
 * calls Read again for nested records, directly or through ReadList. So {"list":[{"id":7}]} read
 * into a list wrapper fills its list property with one row whose id is 7. A value that does not
 * fit throws and ends the whole read.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;

namespace Quibra.Trelk.Tables;

/// <summary>Reads a table object into a new instance, matching its keys to the type's public members by exact name.</summary>
[RequiresUnreferencedCode(WARNING)]
internal static class MemberNameReader
{
    public const string WARNING =
        "Rows are read by their members' names, and trimming removes members and constructors that no code names, " +
        "in the row type and in the types of its lists and records. Register the table with a reader of its own.";

    private const BindingFlags MEMBERS = BindingFlags.Public | BindingFlags.Instance;

    public static object? Read(Type type, TrelkObject jsonObject)
    {
        var instance = Activator.CreateInstance(type);
        foreach (var (key, value) in jsonObject)
        {
            // A key that matches neither a property nor a field is skipped, and a member without a
            // key keeps its initial value.
            if (type.GetProperty(key, MEMBERS) is { } property)
            {
                var publicSetter = property.GetSetMethod() ?? throw Mismatch(key, type);
                publicSetter.Invoke(instance, [ReadValue(value, property.PropertyType)]);
            }
            else if (type.GetField(key, MEMBERS) is { } field)
            {
                field.SetValue(instance, ReadValue(value, field.FieldType));
            }
        }

        return instance;
    }

    private static object? ReadValue(object? value, Type targetType) => value switch
    {
        _ when targetType == typeof(object) => value,

        // Taken as a record, an object would read as 0 for a number, and could set a list's capacity.
        TrelkObject when targetType.IsPrimitive || targetType.IsAssignableTo(typeof(IList)) =>
            throw Mismatch("an object", targetType),
        TrelkObject fields => Read(targetType, fields),
        IList elements => ReadList(elements, targetType),
        _ => ConvertPlain(value, targetType),
    };

    private static IList ReadList(IList elements, Type targetType)
    {
        // Array elements must be plain values, since they bypass ReadValue; only generic lists can
        // hold records or further lists.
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
            list.Add(ReadValue(element, targetType.GenericTypeArguments[0]));
        return list;
    }

    /// <summary>
    /// Null is refused even for a string. Text such as "12" converts to a number, 2.5 rounds to 2
    /// for an int, and an out-of-range number throws.
    /// </summary>
    private static object ConvertPlain(object? value, Type targetType) =>
        Convert.ChangeType(value ?? throw Mismatch("null", targetType), targetType, CultureInfo.InvariantCulture);

    private static InvalidDataException Mismatch(string what, Type type) => new($"Cannot read {what} into {type.Name}");
}
