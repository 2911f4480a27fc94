using Microsoft.Extensions.Logging;
using Quibra.Trelk.SharedPrefs;

namespace Quibra.Trelk;

/// <summary>Ties the device's account to an outside identity, and notices when another account has that identity.</summary>
/// <remarks>Some identities are all that it takes to claim an account, so the log never shows one.</remarks>
public class AuthBinding
{
    private readonly TrelkCommunicator _communicator;
    private readonly AuthSubsystem _authSubsystem;
    private readonly TrelkConfig _config;
    private readonly ISharedPrefs _sharedPrefs = TrelkServices.SharedPrefs;
    private readonly ILogger _logger;
    private BindResultCallback? _bindResultCallback;
    private bool? _isBindDone;
    private bool _started;

    public AuthBinding(
        string provider_id,
        AuthIdFetcher? fetcher,
        TrelkCommunicator communicator,
        AuthSubsystem authSubsystem,
        TrelkConfig config)
    {
        (ProviderId, Fetcher) = (provider_id, fetcher);
        (_communicator, _authSubsystem, _config) = (communicator, authSubsystem, config);
        _logger = TrelkServices.LogService.GetLogger(GetType().Name);
    }

    public delegate void BindResultCallback(AuthBinding binding, string errorCode);

    public delegate void CheckAuthExistsCallback(AuthBinding binding, bool exists, bool isMe, string userName);

    public string ProviderId { get; }

    public AuthIdFetcher? Fetcher { get; }

    public string BindDonePrefsKey => TrelkPrefs.GetAuthBindDone(_config.ContextId) + ProviderId;

    public bool IsBindDone
    {
        get => _isBindDone ??= _sharedPrefs.GetInt(BindDonePrefsKey) == 1;
        set => SetBindDoneFlag(value);
    }

    /// <summary>Waits for the identity and then binds it, unless that was done before. Only the first call counts.</summary>
    public void Start()
    {
        if (_started)
        {
            _logger.LogTrace("Start - Already started");
            return;
        }

        _started = true;
        _logger.LogTrace("Start");
        if (Fetcher is null || IsBindDone)
            return;

        _logger.LogTrace("Fetch");
        Fetcher.Fetch(wait_initialization: true, OnIdFetched);
    }

    public void SetBindDoneFlag(bool value)
    {
        if (value == IsBindDone)
            return;

        _logger.LogTrace("({0}) Set bind done flag to {1}", ProviderId, value);
        _isBindDone = value;
        if (value)
            _sharedPrefs.SetInt(BindDonePrefsKey, 1);
        else
            _sharedPrefs.DeleteKey(BindDonePrefsKey);
    }

    /// <summary>Asks whose the identity is; when logged in, goes on to bind a free one or to report a collision.</summary>
    public void CheckAuthExists(CheckAuthExistsCallback? callback) =>
        Fetcher?.Fetch(wait_initialization: false, uid => CheckAuthExists(uid, callback));

    /// <inheritdoc cref="CheckAuthExists(CheckAuthExistsCallback)"/>
    public virtual void CheckAuthExists(string user_id, CheckAuthExistsCallback? callback)
    {
        _logger.LogTrace("({0}) CheckAuthExists {1}", ProviderId, LogMask.MASK);
        var data = Identity(GetContextBoundUserId(user_id));
        if (_authSubsystem.UserID != 0)
            data["userID"] = _authSubsystem.UserID;
        Send(TrelkMessageTypes.AUTH_EXISTS, data, (errorCode, answer) => OnCheckAuthExistsResponse(errorCode, answer, callback));
    }

    /// <summary>Binds the identity to the device's account. Without either of the two, nothing is sent or called back.</summary>
    public void Bind(BindResultCallback? callback = null)
    {
        _bindResultCallback = callback;
        if (IsBindDone)
        {
            InvokeBindResultCallback(TrelkErrorCodes.OK);
            return;
        }

        if (GetUserId() is not { Length: > 0 } login || _authSubsystem.Credentials.Load() is not (var accountId, var accountKey))
            return;

        var data = Identity(login);
        data["loginInt"] = accountId;
        data["authInt"] = accountKey;
        if (GetAuthToken() is { Length: > 0 } token)
            data["auth"] = token;
        else
            _logger.LogTrace("({0}) user.bind - no auth token is used", ProviderId);
        FillExtraParameters(data);

        _logger.LogTrace("({0}) send user.bind {1}", ProviderId, LogMask.ToLogText(data));
        Send(TrelkMessageTypes.AUTH_BIND, data, OnBindResponse);
    }

    /// <summary>Takes over the credentials of the account that owns the identity; the next login is to that account.</summary>
    public void ResetAuth(Action<string>? callback)
    {
        var data = Identity(GetUserId());
        data["auth"] = GetAuthToken();
        FillExtraParameters(data);
        Send(TrelkMessageTypes.AUTH_RESET, data, (errorCode, answer) =>
        {
            if (errorCode == TrelkErrorCodes.OK)
            {
                _authSubsystem.Credentials.SaveFrom(answer);
                SetBindDoneFlag(true);
            }

            callback?.Invoke(errorCode);
        });
    }

    public void DisposeCallback() => _bindResultCallback = null;

    /// <summary>The identity as the server knows it; empty while it has not been fetched.</summary>
    public string GetUserId() => Fetcher is { Value.Length: > 0 } ? GetContextBoundUserId(Fetcher.Value) : "";

    public string GetContextBoundUserId(string uid) => _config.ContextId + uid;

    /// <summary>The provider's proof of the identity, if it issues one.</summary>
    protected virtual string GetAuthToken() => "";

    protected virtual void FillExtraParameters(TrelkObject data)
    {
    }

    protected virtual void OnBindResponse(string error_code, TrelkObject? data)
    {
        _logger.LogTrace("({0}) OnBindResponse - {1}", ProviderId, error_code);
        if (error_code == TrelkErrorCodes.OK)
            SetBindDoneFlag(true);
        InvokeBindResultCallback(error_code);
    }

    protected virtual void InvokeBindResultCallback(string error_code)
    {
        _logger.LogTrace("({0}) InvokeBindResultCallback - {1}", ProviderId, error_code);
        var callback = _bindResultCallback;
        DisposeCallback();
        callback?.Invoke(this, error_code);
    }

    private void OnIdFetched(string uid)
    {
        _logger.LogTrace("OnIdFetched: {0}", uid == "" ? "" : LogMask.MASK);
        if (uid != "" && !IsBindDone)
            CheckAuthExists(uid, null);
    }

    private void OnCheckAuthExistsResponse(string errorCode, TrelkObject? answer, CheckAuthExistsCallback? callback)
    {
        bool exists = errorCode == TrelkErrorCodes.OK;
        bool isMe = answer?.SafeGetValue("isSame", false) ?? false;
        string userName = answer?.SafeGetString("name") ?? "";
        if (isMe)
            SetBindDoneFlag(true);

        callback?.Invoke(this, exists, isMe, userName);
        if (!_communicator.LoggedIn)
            return;

        if (!exists)
        {
            Bind();
        }
        else if (!isMe)
        {
            _logger.LogTrace(
                "({0}) OnCheckAuthExistsResponse - another account found - InvokeAccountBindingCollisionEvent", ProviderId);
            _authSubsystem.OnAccountBindingCollision(this, userName);
        }
    }

    private TrelkObject Identity(string login) =>
        new() { ["ckey"] = _config.ClientKey, ["provider"] = ProviderId, ["login"] = login };

    private void Send(string messageType, TrelkObject data, AbstractCommunicatorRequest.ResponseHandler callback) =>
        new UnauthorizedRequest(_communicator, messageType, data).Request(callback);
}

/// <summary>A binding that makes its own fetcher.</summary>
public class AuthBinding<FetcherType>(
    string provider_id, TrelkCommunicator communicator, AuthSubsystem authSubsystem, TrelkConfig config)
    : AuthBinding(provider_id, new FetcherType(), communicator, authSubsystem, config)
    where FetcherType : AuthIdFetcher, new();
