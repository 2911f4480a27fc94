using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using static System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes;

namespace Quibra;

/// <summary>Converts loosely typed message values to a wanted type, in the invariant culture.</summary>
public static class TypeConverter
{
    /// <summary>Null gives the default; a value that cannot become a <typeparamref name="T"/> throws.</summary>
    /// <remarks>A wanted list type is made empty and then filled, so its constructor is kept.</remarks>
    public static T? Convert<[DynamicallyAccessedMembers(PublicParameterlessConstructor)] T>(object? value) => value switch
    {
        T same => same,
        null => default,
        ICollection items when typeof(IList).IsAssignableFrom(typeof(T)) => ConvertToList<T>(items),
        _ => (T?)ChangeType(value, typeof(T)),
    };

    /// <summary>Fills a new list with the items, each converted to the list's element type when it has one.</summary>
    public static TList? ConvertToList<[DynamicallyAccessedMembers(PublicParameterlessConstructor)] TList>(
        IEnumerable? collection)
    {
        if (collection is null or TList)
            return (TList?)collection;

        if (Activator.CreateInstance<TList>() is not IList list)
            throw new InvalidCastException($"{typeof(TList)} is not a list type.");

        var elementType = typeof(TList).GenericTypeArguments.FirstOrDefault() ?? typeof(object);
        foreach (var item in collection)
            list.Add(ChangeType(item, elementType));
        return (TList)list;
    }

    internal static bool TryConvert<T>(object? value, out T? result)
    {
        result = default;
        try
        {
            switch (value)
            {
                case T same:
                    result = same;
                    return true;
                case IConvertible:
                    result = (T?)ChangeType(value, typeof(T));
                    return true;
                default:
                    return value is null && !typeof(T).IsValueType;
            }
        }
        catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
        {
            return false;
        }
    }

    private static object? ChangeType(object? value, Type type) =>
        type.IsInstanceOfType(value) ? value : System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
}
