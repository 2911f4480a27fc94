using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quibra.game.Tests.Services;

/// <summary>Writes each call to an SDK as one line, such as <c>push.Login(42)</c>, and passes it on.</summary>
public class Spy : DispatchProxy
{
    private Func<MethodInfo, object?[], object?>? mCall;

    /// <param name="sdk">None for an SDK that has nothing to answer.</param>
    public static T On<T>(string name, List<string> calls, T? sdk) where T : class => Intercept<T>((method, arguments) =>
    {
        if (method.ReturnType == typeof(void) && !method.Name.StartsWith("add_", StringComparison.Ordinal))
            calls.Add($"{name}.{method.Name}({string.Join(", ", arguments.Select(Describe))})");
        return sdk is null ? null : PassOn(sdk, method, arguments);
    });

    /// <summary>The same SDK with one operation replaced.</summary>
    public static T Answering<T>(T sdk, string operation, Func<object?[], object?> answer) where T : class =>
        Intercept<T>((method, arguments) => method.Name == operation ? answer(arguments) : PassOn(sdk, method, arguments));

    /// <summary>A text within a map is quoted, so that it cannot pass for a number or a flag.</summary>
    public static string Describe(object? value) => value switch
    {
        null => "null",
        string text => text,
        Delegate => "callback",
        ITuple pair => Pair(pair[0], pair[1]),
        KeyValuePair<string, object?> pair => Pair(pair.Key, pair.Value),
        IEnumerable items => $"{{{string.Join(", ", items.Cast<object?>().Select(Describe))}}}",
        _ => FormattableString.Invariant($"{value}"),
    };

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => mCall?.Invoke(targetMethod!, args ?? []);

    private static T Intercept<T>(Func<MethodInfo, object?[], object?> call) where T : class
    {
        T proxy = Create<T, Spy>();
        ((Spy)(object)proxy).mCall = call;
        return proxy;
    }

    private static object? PassOn(object sdk, MethodInfo method, object?[] arguments) =>
        method.Invoke(sdk, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private static string Pair(object? key, object? value) => value is string ? $"{key}='{value}'" : $"{key}={Describe(value)}";
}
