using System.Diagnostics.CodeAnalysis;

namespace Quibra.Engine;

/// <summary>The one test for "there is one, and it has not been destroyed".</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };
}
