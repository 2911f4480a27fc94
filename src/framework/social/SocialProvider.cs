namespace Quibra.Social;

/// <summary>Logs the player in to one social network and holds their profile.</summary>
public abstract class SocialProvider(string networkType)
{
    /// <summary>The profiles seen in this run, by <see cref="SocialUserProfile.CombinedUserID"/>.</summary>
    protected internal static readonly Dictionary<string, SocialUserProfile> mProfilesCache = [];

    public event Action? InitializationComplete;

    public event Action? InitializationFailed;

    /// <summary>A login and the loading of the profile have completed once.</summary>
    public bool Initialized { get; protected set; }

    public string NetworkType { get; protected set; } = networkType;

    public SocialUserProfile? PlayerProfile { get; protected set; }

    /// <summary>Logs in and loads the profile. At most one of the callbacks is called.</summary>
    public abstract void Init(Action? callback, Action? fail_callback);

    public virtual string GetPlayerUserID() => PlayerProfile?.Id ?? "";

    protected static void AddProfileToCache(SocialUserProfile? profile)
    {
        if (profile is { Id.Length: > 0, FirstName.Length: > 0 })
            mProfilesCache[profile.CombinedUserID] = profile;
    }

    protected void DispatchEventInitializationComplete() => InitializationComplete?.Invoke();

    protected void DispatchEventInitializationFailed() => InitializationFailed?.Invoke();
}
