using System.Globalization;
using Microsoft.Extensions.Logging;
using Quibra.Trelk.SharedPrefs;
using Quibra.Utils;

namespace Quibra.Trelk;

/// <summary>Logs the device's account in whenever a connection opens, and registers one when there is none.</summary>
public abstract partial class AuthSubsystem
{
    protected readonly TrelkCommunicator _communicator;
    protected readonly TrelkConfig _config;

    private readonly TrelkAnalyticsTracker _analytics;
    private readonly ISharedPrefs _sharedPrefs = TrelkServices.SharedPrefs;
    private readonly ILogger _logger = TrelkServices.LogService.GetLogger(nameof(AuthSubsystem));
    private readonly SafeEventRaiser _safeEventRaiser;
    private int _userID;

    protected AuthSubsystem(TrelkCommunicator communicator, TrelkConfig config)
    {
        (_communicator, _config) = (communicator, config);
        _analytics = TrelkServices.Analytics.GetTracker(config.ContextId);
        _safeEventRaiser = new SafeEventRaiser((handler, error) =>
            _logger.LogTrace("RaiseEvent - Error in the handler {0}: {1}", handler.Method.Name, error));
        Credentials = new AccountCredentials(config.ContextId);
        communicator.ConnectionSucceeded += OnConnectionSucceeded;
        communicator.PreDestroy += OnPreDestroy;
    }

    /// <summary>The login request is about to leave; what the handlers send leaves in one batch with it.</summary>
    public event Action? LoginRequested;

    public event Action? LoginSucceeded;

    public bool AutoLogin { get; set; } = true;

    /// <summary>Whether the latest login created the account.</summary>
    public bool JustRegistered { get; private set; }

    public string? UserName { get; private set; }

    /// <summary>The account's number, remembered from the last login; 0 when unknown.</summary>
    public int UserID
    {
        get
        {
            if (_userID == 0 && (_userID = ReadStoredUserID()) != 0)
                TrackUserID();
            return _userID;
        }
        private set
        {
            _userID = value;
            _sharedPrefs.SetInt(UserIDKey, value);
            TrackUserID();
        }
    }

    internal AccountCredentials Credentials { get; }

    private string UserIDKey => TrelkPrefs.GetLoginUserID(_config.ContextId);

    /// <summary>Takes over the account that a restore token names; the next login is to that account.</summary>
    public void ClaimRestoreToken(string token, Action<bool>? callback)
    {
        var data = new TrelkObject { ["ckey"] = _config.ClientKey, ["token"] = token };
        new UnauthorizedRequest(_communicator, TrelkMessageTypes.AUTH_RESTORE, data).Request((errorCode, answer) =>
        {
            bool restored = errorCode == TrelkErrorCodes.OK && SetAuthData(answer);
            if (restored)
            {
                ClearAllBindings();
                UserID = 0;
                _sharedPrefs.Save();
            }

            callback?.Invoke(restored);
        });
    }

    private bool SetAuthData(TrelkObject? answer) => Credentials.SaveFrom(answer);

    private int ReadStoredUserID()
    {
        int id = _sharedPrefs.GetInt(UserIDKey);

        // Earlier versions stored the id as text.
        if (id == 0 && int.TryParse(_sharedPrefs.GetString(UserIDKey), CultureInfo.InvariantCulture, out id))
            _sharedPrefs.SetInt(UserIDKey, id);
        return id;
    }

    private void TrackUserID() => _analytics.SetUserId(_userID.ToString(CultureInfo.InvariantCulture));

    private void OnPreDestroy()
    {
        mDelayedAuthorize?.Dispose();
        _bindings.ForEach(binding => binding.Fetcher?.CancelWaits());
    }
}
