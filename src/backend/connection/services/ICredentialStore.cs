namespace Quibra.Trelk;

/// <summary>Keeps secrets out of the preferences, as well protected as the platform allows.</summary>
public interface ICredentialStore
{
    /// <summary>The secret of that name, or null when there is none that can be read.</summary>
    string? Get(string name);

    /// <summary>Stores all the secrets or none, at once; a null value deletes its secret.</summary>
    /// <returns>False when they could not be saved and will be gone after this run.</returns>
    bool Set(params ReadOnlySpan<(string Name, string? Value)> secrets);
}
