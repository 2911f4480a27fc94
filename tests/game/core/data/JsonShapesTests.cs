using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Quibra.Framework.ATT;

namespace Quibra.game.Tests.Core;

public sealed class JsonShapesTests
{
    /// <summary>
    /// A reader generated at build time gives an absent init-only member its default, not its initial value, so a
    /// missing key would empty a list or zero a setting without a word.
    /// </summary>
    [Fact]
    public void No_shape_read_by_a_generated_reader_has_an_init_only_member_with_an_initial_value()
    {
        Type[] contexts = [typeof(GameJson), typeof(ATTLocalizationSO).Assembly.GetType("Quibra.Framework.FrameworkJson")!];
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>(
            from context in contexts
            from attribute in context.GetCustomAttributesData()
            where attribute.AttributeType == typeof(JsonSerializableAttribute)
            select (Type)attribute.ConstructorArguments[0].Value!);
        var initOnly = new List<string>();
        while (pending.TryPop(out Type? type))
        {
            if (!seen.Add(type) || type.Assembly != typeof(GameJson).Assembly && type.Assembly != contexts[1].Assembly)
            {
                foreach (Type argument in type.IsGenericType ? type.GetGenericArguments() : [])
                    pending.Push(argument);
                continue;
            }
            // A type that a constructor with parameters makes gets the parameters' own defaults.
            object? fresh = type.GetConstructor(Type.EmptyTypes)?.Invoke(null);
            foreach (PropertyInfo property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                bool isInitOnly =
                    property.SetMethod?.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit)) == true;
                object? none = property.PropertyType.IsValueType ? Activator.CreateInstance(property.PropertyType) : null;
                if (isInitOnly && fresh is not null && !Equals(property.GetValue(fresh), none))
                {
                    initOnly.Add($"{type.Name}.{property.Name}");
                }
                pending.Push(property.PropertyType);
            }
            foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                pending.Push(field.FieldType);
        }
        Assert.True(initOnly.Count == 0, string.Join(" ", initOnly));
    }
}
