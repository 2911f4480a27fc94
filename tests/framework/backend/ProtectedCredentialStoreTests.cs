/*
 * Checks that stored secrets survive reopening the store, stay out of plain sight on disk, and
 * outlive damage or a failed save. Each test opens the store on a folder inside a temporary one,
 * disposes it, and opens a second store on the same folder to stand for a restart. What the second
 * store returns can therefore come only from the files.
 */
using Quibra.Trelk.Platform;

namespace Quibra.Framework.Tests.Backend;

public sealed class ProtectedCredentialStoreTests : IDisposable
{
    private const UnixFileMode USER = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly TempFolder mData = new();

    private string Folder => mData[ProtectedCredentialStore.FOLDER_NAME];

    public void Dispose() => mData.Dispose();

    [Fact]
    public void Secrets_outlast_a_restart_in_files_that_do_not_show_them_and_that_only_the_user_can_read()
    {
        using (var store = new ProtectedCredentialStore(Folder))
        {
            Assert.Null(store.Get("key"));
            // Reading creates nothing: the folder appears with the first Set.
            Assert.False(Directory.Exists(Folder));
            Assert.True(store.Set(("key", "open-sesame"), ("gone", "soon")));
            // A null value removes the key, so the restarted store returns null for it.
            Assert.True(store.Set(("gone", null)));
        }

        using var restarted = new ProtectedCredentialStore(Folder);
        Assert.Equal(("open-sesame", null), (restarted.Get("key"), restarted.Get("gone")));

        string[] files = Directory.GetFiles(Folder);
        Assert.All(files, file => Assert.DoesNotContain("open-sesame", File.ReadAllText(file)));
        foreach (string path in files.Append(Folder))
        {
            // Masking out the user's bits must leave nothing: 0600 passes, while 0644 would leave
            // group and other read.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(path) & ~USER);
        }
    }

    [Theory]
    [InlineData("secrets.bin")]
    [InlineData("key-*.xml")]
    public void A_damaged_store_reads_as_empty_works_again_and_keeps_the_old_file(string damaged)
    {
        using (var store = new ProtectedCredentialStore(Folder))
            store.Set(("key", "old"));
        File.WriteAllText(Directory.GetFiles(Folder, damaged).Single(), "damaged");
        // Taken after the damage and before reopening, so the set-aside copy is compared with what
        // the new store found.
        byte[] old = File.ReadAllBytes(Path.Combine(Folder, "secrets.bin"));

        using (var store = new ProtectedCredentialStore(Folder))
        {
            Assert.Null(store.Get("key"));
            Assert.True(store.Set(("key", "new")));
            Assert.True(store.Set(("key", "newer")));
        }

        using var restarted = new ProtectedCredentialStore(Folder);
        Assert.Equal("newer", restarted.Get("key"));
        string setAside = Assert.Single(Directory.GetDirectories(mData.Path, "*.unreadable-*"));
        Assert.Equal(old, File.ReadAllBytes(Path.Combine(setAside, "secrets.bin")));
    }

    [Fact]
    public void A_failed_save_is_reported_and_the_secret_serves_for_this_run()
    {
        // A file where the folder belongs makes it impossible to create the folder.
        File.WriteAllText(Folder, "a file in the folder's place");
        using var store = new ProtectedCredentialStore(Folder);

        Assert.False(store.Set(("key", "value")));

        Assert.Equal("value", store.Get("key"));
    }
}
