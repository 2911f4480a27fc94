/*
 * Logs the player in through the SDK and turns the graph service's answer into a profile. Init
 * leads to OnSdkInitialized, which requests the profile at once if a login exists and otherwise
 * goes through OnLogin; the flow ends in Complete or Fail. The callbacks of the latest Init wait
 * in two fields for that outcome, while events tell other listeners. Identity reads the same state
 * without creating the provider. Sdk must be set before Init is called.
 */
using Quibra.Framework;
using Quibra.Social.Utils;
using Quibra.Trelk;

namespace Quibra.Social;

/// <summary>The one social login of the game.</summary>
public sealed class FacebookProvider : SocialProvider
{
    private static readonly string[] SUPPORTED_READ_PERMISSIONS = ["gaming_profile"];
    private static readonly Lock sInstanceLock = new();

    private static FacebookProvider? sInstance;
    /// <summary>
    /// Kept apart from the Sdk property so that Identity can test for a missing SDK without going
    /// through OutsideSdk.Required.
    /// </summary>
    private static ISocialSdk? s_Sdk;

    /// <summary>
    /// This pair belongs to the latest Init: a call made before the outcome replaces both.
    /// </summary>
    private Action? mInitializationCompleteCallback;
    private Action? mInitializationFailedCallback;

    internal FacebookProvider() : base(SocialNetworkType.FACEBOOK) { }

    public static event Action? InstanceInitializationComplete;

    public static ISocialSdk Sdk { get => OutsideSdk.Required(s_Sdk); set => s_Sdk = value; }

    /// <summary>The host of the network's graph service, which has the photos that a profile does not name.</summary>
    public static string GraphHost { get; set; } = "";

    public static FacebookProvider Instance
    {
        get
        {
            // Threads that race for the first read must all get the same provider.
            lock (sInstanceLock)
                return sInstance ??= new FacebookProvider();
        }
    }

    public static bool InstanceInitialized => sInstance is { Initialized: true };

    /// <summary>The login as the backend client sees it; reading it starts nothing.</summary>
    public static SocialIdentity Identity => s_Sdk is null ? default : new SocialIdentity
    {
        IsLoggedIn = s_Sdk.IsLoggedIn,
        IsInitialized = InstanceInitialized,
        IsTrackingLimited = sInstance is { IsTrackingLimited: true },
        PlayerUserID = sInstance?.GetPlayerUserID(),
        AccessTokenUserID = s_Sdk.CurrentAccessToken?.UserId,
        AuthToken = sInstance?.AuthToken,
    };

    /// <summary>Only a platform with a tracking prompt can limit a login, and this is none.</summary>
    public bool IsTrackingLimited => false;

    /// <summary>The access token of the last login that succeeded in this run.</summary>
    public string? AuthToken { get; private set; }

    /// <summary>The link that opened the application, without its query.</summary>
    public Uri? AppLink { get; private set; }

    /// <summary>
    /// Without create this may give null, and it takes no lock; the volatile read sees a provider
    /// made on another thread.
    /// </summary>
    public static FacebookProvider? GetInstance(bool create) => create ? Instance : Volatile.Read(ref sInstance);

    /// <summary>Once the provider is initialised, a further call refreshes the profile and reports only a failure.</summary>
    public override void Init(Action? callback, Action? fail_callback)
    {
        mInitializationCompleteCallback = callback;
        mInitializationFailedCallback = fail_callback;
        // The SDK may be up from an earlier Init whose login failed; the retry then starts at the
        // login step.
        if (Sdk.IsInitialized)
            OnSdkInitialized();
        else
            Sdk.Init(OnSdkInitialized);
    }

    /// <summary>
    /// A profile id comes first if it is not empty, then the token's user id, then the base class's
    /// answer.
    /// </summary>
    public override string GetPlayerUserID() =>
        PlayerProfile?.Id is { Length: > 0 } id ? id : Sdk.CurrentAccessToken?.UserId ?? base.GetPlayerUserID();

    /// <summary>
    /// The id is escaped to stay one path segment. Without a GraphHost there is no address, and the
    /// profile goes without a photo.
    /// </summary>
    private static string? PhotoAddress(string id, int size) =>
        GraphHost.Length > 0 ? $"https://{GraphHost}/{Uri.EscapeDataString(id)}/picture/?width={size}&height={size}" : null;

    private void OnSdkInitialized()
    {
        Log.Info("[FacebookProvider] FB.Init completed. User logged in = " + Sdk.IsLoggedIn);
        // A login that the SDK already holds skips OnLogin, and with it the setting of AuthToken
        // and AppLink.
        if (Sdk.IsLoggedIn)
            RequestProfile();
        else
            Sdk.LogIn(SUPPORTED_READ_PERMISSIONS, OnLogin);
    }

    private void OnLogin(SocialLoginResult result)
    {
        Log.Info($"[FacebookProvider] OnLogin. IsLoggedIn = {Sdk.IsLoggedIn}");
        // Both are checked, because a result can carry an error while the SDK still counts the
        // player as logged in.
        if (!Sdk.IsLoggedIn || !string.IsNullOrEmpty(result.Error))
        {
            Fail("[FacebookProvider] Login failed. Error: " + result.Error);
            return;
        }

        AuthToken = result.AccessToken?.Text;
        // A profile from an earlier round is reused and saves the request.
        if (!string.IsNullOrEmpty(PlayerProfile?.Id))
        {
            Complete();
        }
        else if (string.IsNullOrEmpty(AuthToken))
        {
            Fail("[FacebookProvider] AccessToken is null");
        }
        else
        {
            Log.Info("[FacebookProvider] request user info");
            RequestProfile();
        }
        // Asked for on each path past the login check, without waiting for the profile to arrive.
        Sdk.GetAppLink(OnAppLink);
    }

    private void RequestProfile() => Sdk.RequestGraph(
        "me", HttpMethod.Get, new Dictionary<string, string> { ["fields"] = "id,first_name,last_name,picture" }, OnProfile);

    private void OnProfile(SocialGraphResult? response)
    {
        if (response is null)
        {
            Fail("[FacebookProvider] response is null");
        }
        else if (!string.IsNullOrEmpty(response.Error))
        {
            Fail("[FacebookProvider] response error: " + response.Error);
        }
        else
        {
            PlayerProfile = PrepareProfile(response.RawText);
            Complete();
        }
    }

    private SocialUserProfile? PrepareProfile(string? json)
    {
        // The empty id makes GetPlayerUserID fall back on the token, and a later OnLogin request
        // the profile anew.
        if (SocialUserProfile.ParseOrNone(json) is not TrelkObject answer)
            return new SocialUserProfile("", SocialNetworkType.NONE);

        // A "uid" wins over "id", the field that RequestProfile asks for; with neither as text
        // there is no profile.
        if (!DictionaryUtility.TryGetString(answer, "uid", out string? id)
            && !DictionaryUtility.TryGetString(answer, "id", out id))
        {
            Log.Error("[FacebookProvider] PrepareProfile failed");
            return null;
        }

        // The casts turn a level of another type into null instead of an exception, and
        // PhotoAddress then fills the gap.
        string? photo = ((answer["picture"] as TrelkObject)?["data"] as TrelkObject)?["url"] as string;
        var profile = new FacebookUserProfile(id, NetworkType)
        {
            FirstName = answer["first_name"] as string,
            LastName = answer["last_name"] as string,
            PhotoSmallURL = string.IsNullOrEmpty(photo) ? PhotoAddress(id, 50) : photo,
            PhotoMediumURL = string.IsNullOrEmpty(photo) ? PhotoAddress(id, 100) : photo,
        };
        AddProfileToCache(profile);
        Log.Info("[FacebookProvider] PrepareProfile " + profile.ToJSONString(full: true));
        return profile;
    }

    private void OnAppLink(string? address)
    {
        // Cuts "abc?x" at index 3 to "abc". No question mark gives -1 and a null address gives
        // null, and neither matches.
        if (address?.IndexOf('?') is > 0 and int query)
            address = address[..query];
        // A null or relative address fails here, and AppLink keeps its earlier value.
        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? link))
            AppLink = link;
    }

    private void Complete()
    {
        // Nothing in this class sets Initialized back, so completion is announced once; on a
        // refresh the new callback just stays in its field until Fail or the next Init.
        if (Initialized)
            return;

        // Set before the callbacks run, so that they find the provider initialised and a nested
        // Init cannot announce it twice.
        Initialized = true;
        Log.Info("[FacebookProvider] CallInitializationCompleteCallback");
        Answer(mInitializationCompleteCallback);
        DispatchEventInitializationComplete();
        InstanceInitializationComplete?.Invoke();
    }

    /// <summary>
    /// Leaves Initialized alone: after a failed first login Init can be tried again, and a failed
    /// refresh does not undo an earlier success.
    /// </summary>
    private void Fail(string reason)
    {
        Log.Info(reason);
        Answer(mInitializationFailedCallback);
        DispatchEventInitializationFailed();
    }

    // Both are dropped first, so that a callback which tries again keeps its own.
    private void Answer(Action? callback)
    {
        // The callback arrived as an argument, read before this line, so clearing the fields does
        // not lose it.
        mInitializationCompleteCallback = mInitializationFailedCallback = null;
        callback?.Invoke();
    }
}
