using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using System.Text.Json;

namespace Quibra.Testing;

/// <summary>
/// Runs code as if in a new process: the project's assemblies are loaded afresh, so every static starts over. Two
/// runs on one data folder are a true restart, and runs on different threads do not meet.
/// </summary>
/// <remarks>
/// The code gets a copy of the variables that it captures, so assigning to one is not seen outside: return a result
/// instead. Values of outside types (text, numbers, lists of them) are shared as they are, and so are this
/// assembly's objects and the test backend, which therefore outlives a restart.
/// </remarks>
public static class Isolated
{
    private static readonly string[] s_Shared = ["Olvani.Testing", "Olvani.Testing.Server"];

    // The binding of settings remembers every type that it has met, which would keep each run in memory for good.
    private static readonly string[] s_Unforgetting =
        ["Microsoft.Extensions.Configuration.Binder", "System.ComponentModel.TypeConverter"];

    // Held, because a collectible context that nothing refers to is unloaded all the same once it is collected.
    private static readonly ConcurrentBag<FreshContext> s_Ended = [];

    public static void Run(Action code) => Invoke(code);

    public static T Run<T>(Func<T> code) => (T)Invoke(code)!;

    private static object? Invoke(Delegate code)
    {
        var fresh = new FreshContext();
        try
        {
            MethodInfo method = new Crossing(fresh).Method(code.Method);
            object? target = new Crossing(fresh).Value(code.Target);
            object? result = method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);
            return new Crossing(AssemblyLoadContext.GetLoadContext(code.Method.Module.Assembly)!).Value(result);
        }
        finally
        {
            Retire(fresh);
        }
    }

    // The runtime has crashed in long sessions that unloaded their runs, so only those that need the memory back do it.
    private static void Retire(FreshContext ended)
    {
        if (Environment.GetEnvironmentVariable("ENDURANCE") != "long")
        {
            s_Ended.Add(ended);
            return;
        }

        ended.Unload();
        ForgetJsonTypes();
    }

    // The serializer remembers types too, but is too large to load anew; it forgets them the way it does for a hot reload.
    private static void ForgetJsonTypes()
    {
        foreach (var cache in typeof(JsonSerializer).Assembly.GetCustomAttributes<MetadataUpdateHandlerAttribute>())
            cache.HandlerType.GetMethod("ClearCache")?.Invoke(null, [null]);
    }

    private static bool IsReloaded(AssemblyName assembly) => assembly.Name is { } name
        && (name.StartsWith("olvani", StringComparison.OrdinalIgnoreCase) || s_Unforgetting.Contains(name))
        && !s_Shared.Contains(name);

    private sealed class FreshContext() : AssemblyLoadContext(isCollectible: true)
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
