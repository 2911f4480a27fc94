using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.Extensions.DependencyInjection;
using Quibra.Framework;

namespace Quibra.Trelk.Platform;

/// <summary>Keeps the secrets in one encrypted file, in a folder that only the user can open; for the main thread only.</summary>
/// <remarks>Windows ties the key to the user's login. Elsewhere it lies beside the file, guarded by permissions alone.</remarks>
public sealed class ProtectedCredentialStore(string folder) : ICredentialStore, IDisposable
{
    public const string FOLDER_NAME = "credentials";

    private const UnixFileMode OWNER_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string mPath = Path.Combine(folder, "secrets.bin");
    private ServiceProvider? mDataProtection;
    private bool mUnreadable;

    private Dictionary<string, string> Secrets => field ??= Load();

    // The serializer's own encoder, in which the file has always been written.
    private static JsonTypeInfo<Dictionary<string, string>> Shape => FrameworkJson.Default.DictionaryStringString;

    // Made only when there is something to read or write: a game without a backend never gets the folder or a key.
    private IDataProtector Protector => (mDataProtection ??= SetUpDataProtection()).GetDataProtector("Olvani.Credentials");

    public string? Get(string name) => Secrets.GetValueOrDefault(name);

    public bool Set(params ReadOnlySpan<(string Name, string? Value)> secrets)
    {
        foreach (var (name, value) in secrets)
        {
            if (value is null)
                Secrets.Remove(name);
            else
                Secrets[name] = value;
        }

        return Save();
    }

    public void Dispose() => mDataProtection?.Dispose();

    private static bool IsStoreFailure(Exception failure) =>
        failure is CryptographicException or JsonException || failure.IsFileFailure();

    private Dictionary<string, string> Load()
    {
        try
        {
            return File.Exists(mPath)
                ? JsonSerializer.Deserialize(Protector.Unprotect(File.ReadAllBytes(mPath)), Shape) ?? []
                : [];
        }
        catch (Exception failure) when (IsStoreFailure(failure))
        {
            Log.Error($"[Credentials] The stored credentials cannot be read: {failure.Message}");
            mUnreadable = true;
            return [];
        }
    }

    private bool Save()
    {
        try
        {
            if (mUnreadable)
                SetAside();
            AtomicFile.Write(mPath, Protector.Protect(JsonSerializer.SerializeToUtf8Bytes(Secrets, Shape)));
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(mPath, OWNER_ONLY);
            return true;
        }
        catch (Exception failure) when (IsStoreFailure(failure))
        {
            Log.Error($"[Credentials] The credentials cannot be saved: {failure.Message}");
            return false;
        }
    }

    /// <summary>What could not be read may still be the only way into an account, so it is kept, with its keys.</summary>
    private void SetAside()
    {
        Directory.Move(folder, $"{folder}.unreadable-{Guid.NewGuid():N}");
        mDataProtection?.Dispose();
        mDataProtection = null;
        mUnreadable = false;
    }

    private ServiceProvider SetUpDataProtection()
    {
        var keys = Directory.CreateDirectory(folder);
        var services = new ServiceCollection();

        // A fixed name, or the keys would be tied to the folder that the program is installed in.
        var protection = services.AddDataProtection().SetApplicationName("Olvani").PersistKeysToFileSystem(keys);
        if (OperatingSystem.IsWindows())
            protection.ProtectKeysWithDpapi();
        else
            keys.UnixFileMode = OWNER_ONLY | UnixFileMode.UserExecute;
        return services.BuildServiceProvider();
    }
}
