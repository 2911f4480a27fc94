namespace Quibra.Framework;

/// <summary>What the wrappers of outside services share.</summary>
public static class OutsideSdk
{
    public static T Required<T>(T? sdk) where T : class =>
        sdk ?? throw new InvalidOperationException($"Start-up has not installed an {typeof(T).Name}.");
}
