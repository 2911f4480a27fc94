using System.Diagnostics.CodeAnalysis;
using Quibra.Trelk;
using Quibra.Trelk.Api;

namespace Quibra.Framework;

/// <summary>The game variables of the default backend context, looked up without starting anything.</summary>
internal static class TrelkGameVariables
{
    public static bool TryGetValue<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        return TrelkContext.GetInstance(null, false) is AbstractTrelkApiContext { Api: { } api }
            && api.TryGetModule(out TrelkApiBaseModuleVars? variables)
            && variables.TryGetValue(key, out value);
    }
}
