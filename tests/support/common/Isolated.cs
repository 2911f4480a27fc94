using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Quibra.Testing;

/// <summary>
/// Runs code as if in a new process: the project's assemblies are loaded afresh, so every static starts over. Two
/// runs on one data folder are a true restart, and runs on different threads do not meet.
/// </summary>
/// <remarks>
/// The code gets a copy of the variables that it captures, so assigning to one is not seen outside: return a result
/// instead. Values of outside types (text, numbers, lists of them) are shared as they are, and so are this
/// assembly's objects and the test backend, which therefore outlives a restart.
/// <para>A finished run stays loaded until the process ends, so a session of hundreds of runs belongs in several
/// processes.</para>
/// </remarks>
public static class Isolated
{
    private static readonly string[] s_Shared = ["Olvani.Testing", "Olvani.Testing.Server"];

    public static void Run(Action code) => Invoke(code);

    public static T Run<T>(Func<T> code) => (T)Invoke(code)!;

    private static object? Invoke(Delegate code)
    {
        var fresh = new FreshContext();
        MethodInfo method = new Crossing(fresh).Method(code.Method);
        object? target = new Crossing(fresh).Value(code.Target);
        object? result = method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);
        return new Crossing(AssemblyLoadContext.GetLoadContext(code.Method.Module.Assembly)!).Value(result);
    }

    private static bool IsReloaded(AssemblyName assembly) => assembly.Name is { } name
        && name.StartsWith("olvani", StringComparison.OrdinalIgnoreCase) && !s_Shared.Contains(name);

    // Not collectible: unloading runs while others went on crashed the runtime, which had collected the type objects of
    // a context still running, whose code then read freed memory.
    private sealed class FreshContext() : AssemblyLoadContext(isCollectible: false)
    {
        protected override Assembly? Load(AssemblyName name) =>
            IsReloaded(name) ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(name).Location) : null;
    }

    /// <summary>Rebuilds values out of the types that another load context has for them.</summary>
    private sealed class Crossing(AssemblyLoadContext destination)
    {
        private const BindingFlags FIELDS =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        private readonly Dictionary<object, object> mCopies = new(ReferenceEqualityComparer.Instance);

        public object? Value(object? value)
        {
            if (value is null)
                return null;
            if (mCopies.TryGetValue(value, out object? known))
                return known;

            Type type = Type(value.GetType());
            return value switch
            {
                Delegate call => Method(call.Method).CreateDelegate(type, Value(call.Target)),
                _ when type == value.GetType() => value,
                Enum => Enum.ToObject(type, value),
                Array items => CopyItems(items, type),
                _ => CopyFields(value, type),
            };
        }

        public MethodInfo Method(MethodInfo method)
        {
            var twin = (MethodInfo)Type(method.DeclaringType!).GetMemberWithSameMetadataDefinitionAs(
                Assembly(method.Module.Assembly).ManifestModule.ResolveMethod(method.MetadataToken)!);
            return twin.IsGenericMethodDefinition ? twin.MakeGenericMethod([.. method.GetGenericArguments().Select(Type)]) : twin;
        }

        private Assembly Assembly(Assembly assembly) =>
            IsReloaded(assembly.GetName()) ? destination.LoadFromAssemblyName(assembly.GetName()) : assembly;

        private Type Type(Type type) => type switch
        {
            { IsArray: true } => Type(type.GetElementType()!).MakeArrayType(),
            { IsConstructedGenericType: true } =>
                Type(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Type)]),
            _ => Assembly(type.Assembly).ManifestModule.ResolveType(type.MetadataToken),
        };

        private Array CopyItems(Array items, Type type)
        {
            var copy = Array.CreateInstanceFromArrayType(type, items.Length);
            for (int i = 0; i < items.Length; i++)
                copy.SetValue(Value(items.GetValue(i)), i);
            return copy;
        }

        private object CopyFields(object value, Type type)
        {
            object copy = mCopies[value] = RuntimeHelpers.GetUninitializedObject(type);
            for (Type? level = value.GetType(); level is not null; level = level.BaseType)
            {
                foreach (FieldInfo field in level.GetFields(FIELDS))
                    Type(level).GetField(field.Name, FIELDS)!.SetValue(copy, Value(field.GetValue(value)));
            }
            return copy;
        }
    }
}
