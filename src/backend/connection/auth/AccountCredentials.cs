using Quibra.Trelk.SharedPrefs;

namespace Quibra.Trelk;

/// <summary>The login id and key of one context's account, kept in the credential store.</summary>
internal sealed class AccountCredentials(string contextId)
{
    private readonly ICredentialStore mStore = TrelkServices.Credentials;
    private readonly ISharedPrefs mPrefs = TrelkServices.SharedPrefs;
    private readonly string mIdName = TrelkPrefs.GetAuthUID(contextId);
    private readonly string mKeyName = TrelkPrefs.GetAuthKey(contextId);

    /// <summary>The stored pair; null when either half is missing.</summary>
    public (string Id, string Key)? Load()
    {
        if (Pair(mStore.Get(mIdName), mStore.Get(mKeyName)) is { } stored)
            return stored;

        // Earlier versions kept the pair in the preferences.
        var legacy = Pair(mPrefs.GetString(mIdName), mPrefs.GetString(mKeyName));
        if (legacy is (var id, var key))
            Store(id, key);
        return legacy;
    }

    /// <summary>Saves the pair that an answer carries; when it has none, the stored one stays and the result is false.</summary>
    public bool SaveFrom(TrelkObject? answer)
    {
        if (Pair(answer?.SafeGetString("uid"), answer?.SafeGetString("password")) is not (var id, var key))
            return false;

        Store(id, key);
        return true;
    }

    public void Delete()
    {
        mStore.Set((mIdName, null), (mKeyName, null));
        DeleteLegacy();
    }

    private static (string Id, string Key)? Pair(string? id, string? key) =>
        string.IsNullOrEmpty(id) || string.IsNullOrEmpty(key) ? null : (id, key);

    private void Store(string id, string key)
    {
        // Until the new copy is on disk, the old one is the only way back into the account.
        if (mStore.Set((mIdName, id), (mKeyName, key)))
            DeleteLegacy();
    }

    private void DeleteLegacy()
    {
        mPrefs.DeleteKey(mIdName);
        mPrefs.DeleteKey(mKeyName);
        mPrefs.Save();
    }
}
