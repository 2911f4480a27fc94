using System.Collections.Concurrent;

namespace Quibra.Testing.Server;

/// <summary>The test backend's accounts, and the outside identities that are bound to them.</summary>
public sealed class AccountStore
{
    private readonly ConcurrentDictionary<int, TestAccount> mAccounts = [];
    private readonly ConcurrentDictionary<(string Provider, string Login), TestAccount> mOwners = [];
    private int mLastId = 1000;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<TestAccount> All => [.. mAccounts.Values.OrderBy(account => account.Id)];

    /// <summary>Dates the "regTS" attribute of new accounts.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public TestAccount Create()
    {
        var account = new TestAccount(Interlocked.Increment(ref mLastId));
        account.Attributes["regTS"] = (int)Clock.GetUtcNow().ToUnixTimeSeconds();
        return mAccounts[account.Id] = account;
    }

    public void Delete(TestAccount account)
    {
        mAccounts.TryRemove(account.Id, out _);
        foreach (var identity in mOwners.Where(identity => identity.Value == account))
            mOwners.TryRemove(identity);
    }

    /// <summary>Gives the identity to the account, also when another one had it.</summary>
    public void Bind(TestAccount account, string provider, string login) => mOwners[(provider, login)] = account;

    public TestAccount? OwnerOf(string provider, string login) => mOwners.GetValueOrDefault((provider, login));

    internal TestAccount? WithId(int id) => mAccounts.GetValueOrDefault(id);

    internal TestAccount? WithLogin(string login) => mAccounts.Values.FirstOrDefault(account => account.Login == login);
}
