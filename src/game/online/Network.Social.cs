using System.Text.RegularExpressions;
using Quibra.Social;
using Quibra.Trelk;

namespace Quibra.game;

// The social login, from the button's press until the identity is bound to the account, and the profile that it brings.
public sealed partial class Network
{
    private const string PREFS_SOCIAL_ID = "fbId";
    private const float BIND_POLL_SECONDS = 0.3f;

    private static bool s_BindFailed;

    private Routine? bindRoutine;

    /// <summary>A social login that the player started is under way.</summary>
    public static bool inFbLogin { get; private set; }

    /// <summary>Whether the social button has work to do: a login, or another try at a bind that failed.</summary>
    public static bool CanStartSocialLogin => !FacebookProvider.Sdk.IsLoggedIn || (s_BindFailed && !IsBound);

    public Button? facebookBt { get; init; }

    public SceneObject? facebookPreloader { get; init; }

    /// <summary>The profile that the server had at the latest login.</summary>
    public SocialUserProfile? FacebookProfile { get; private set; }

    /// <summary><see cref="FacebookProfile"/> as JSON, plain or with escaped quotes. Unreadable text means none.</summary>
    public string? FacebookProfileData
    {
        get => FacebookProfile?.ToJSONString(full: true);
        set => FacebookProfile = ParseProfile(value);
    }

    private static bool IsSocialLoggedIn => FacebookProvider.Sdk is { IsInitialized: true, IsLoggedIn: true };

    private static bool IsBound => Server.SocialBinding is { IsBindDone: true };

    /// <summary>The identity could not be tied to an account, so the player gets the button back.</summary>
    internal void OnBindFailed()
    {
        s_BindFailed = true;
        EndSocialLogin();
    }

    private static SocialUserProfile? ParseProfile(string? text)
    {
        try
        {
            return text is null ? null : Read(text) ?? Read(Regex.Unescape(text));
        }
        catch (Exception error) when (error is ArgumentException or FormatException or InvalidCastException or OverflowException)
        {
            return null;
        }

        static SocialUserProfile? Read(string json) => SocialUserProfile.FromJSON(json) is { Id.Length: > 0 } read ? read : null;
    }

    private static bool LookAlike(SocialUserProfile one, SocialUserProfile other) =>
        (one.Id, one.FirstName, one.LastName, one.PhotoSmallURL, one.PhotoMediumURL)
        == (other.Id, other.FirstName, other.LastName, other.PhotoSmallURL, other.PhotoMediumURL);

    private void FbLogin()
    {
        if (inFbLogin)
            return;

        s_BindFailed = false;
        facebookBt?.SetActive(false);
        ShowSocialLogin(underWay: true);

        // A binding asks the server by itself only once, when the identity first appears.
        if (FacebookProvider.InstanceInitialized && Server.IsLoggedIn && !IsBound)
            Server.SocialBinding?.CheckAuthExists(null);
        bindRoutine = StartRoutine(WaitForBind());
        FacebookProvider.Instance.Init(OnFacebookInitialized, OnLoginCancelled);
    }

    private IEnumerator WaitForBind()
    {
        yield return Wait.Until(() => FacebookProvider.InstanceInitialized);
        while (!IsBound && Server.IsLoggedIn)
            yield return Wait.Seconds(BIND_POLL_SECONDS);
        s_BindFailed = !IsBound;
        ShowSocialLogin(underWay: false);
    }

    private void OnLoginCancelled()
    {
        Log.Info("User cancelled login");
        EndSocialLogin();
    }

    private void OnDisconnect(bool willRestore) => EndSocialLogin();

    private void OnServerResponse(string messageType, string errorCode, TrelkObject data, int requestId)
    {
        if (messageType == "user.bind" && errorCode == TrelkErrorCodes.OK)
            EndSocialLogin();
    }

    private void EndSocialLogin()
    {
        bindRoutine?.Stop();
        ShowSocialLogin(underWay: false);
    }

    // Whether the button shows afterwards is the start screen's decision.
    private void ShowSocialLogin(bool underWay)
    {
        inFbLogin = underWay;
        facebookBt?.Interactable = !underWay;
        facebookPreloader?.SetActive(underWay);
    }

    private void OnFacebookInitialized()
    {
        Log.Info("Facebook initialized");
        PrefsHelper.Instance?.SetString(PREFS_SOCIAL_ID, FacebookProvider.Instance.GetPlayerUserID());
        string? json = FacebookProvider.Instance.PlayerProfile?.ToJSONString(full: true);

        // Compared as it would come back from the server, where a missing name or photo turns into empty text.
        if (FacebookProfile is { } stored && ParseProfile(json) is { } current && LookAlike(stored, current))
            return;

        Log.Info("[Network] Send data");
        if (json is null)
            return;

        TrelkApi.UserAttr.Set("facebook", json, (errorCode, _, _) =>
        {
            if (errorCode == TrelkErrorCodes.OK)
                Log.Info("<color=magenta>[CharacterService]: </color> " + json);
        });
    }
}
