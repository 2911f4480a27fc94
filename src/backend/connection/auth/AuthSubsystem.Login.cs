using System.Collections;
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

public abstract partial class AuthSubsystem
{
    private const int MAX_LOGIN_RETRIES = 4;

    private int _loginAttempt;
    private MainThreadTimer? mDelayedAuthorize;

    /// <summary>Logs in now, if connected and not yet logged in.</summary>
    public void Authorize()
    {
        if (!_communicator.Connected || _communicator.LoggedIn)
            return;

        _logger.LogTrace("({0}) Authorize", _communicator.InstanceId);
        if (UseDefaultBindings)
            InitDefaultBindings();
        if (!LoginWithInternalAuthData())
            RegisterAndLogin();
    }

    /// <summary>Gathers the identities of the new account and ends in <see cref="RequestRegisterAndLogin"/>.</summary>
    protected abstract void RegisterAndLogin();

    protected void RequestRegisterAndLogin(List<TrelkObject> providers) => RunAuthRequest(
        TrelkMessageTypes.AUTH_REGISTER_AND_LOGIN,
        new() { ["ckey"] = _config.ClientKey, ["auths"] = providers },
        OnRegisterResponse);

    private void OnConnectionSucceeded()
    {
        mDelayedAuthorize?.Dispose();
        _loginAttempt = 0;
        JustRegistered = false;
        if (AutoLogin)
            Authorize();
    }

    private bool LoginWithInternalAuthData()
    {
        if (Credentials.Load() is not (var login, var key))
            return false;

        var stopwatch = ClockStopwatch.StartNew();
        RunAuthRequest(TrelkMessageTypes.USER_LOGIN, new() { ["login"] = login, ["auth"] = key }, (errorCode, answer) =>
        {
            _analytics.TrackEvent(TrelkMessageTypes.USER_LOGIN,
                new Dictionary<string, object?> { ["request_time"] = (long)stopwatch.Stop().TotalMilliseconds });
            OnLoginResponse(errorCode, answer);
        });
        return true;
    }

    private void RunAuthRequest(string messageType, TrelkObject ownKeys, AbstractCommunicatorRequest.ResponseHandler callback)
    {
        var data = new TrelkObject(_config.LoginParameters ?? []);
        foreach (var (key, value) in ownKeys)
            data[key] = value;
        FillCommonAuthRequestParameters(data);

        bool wasBatching = _communicator.BatchMode;
        _communicator.BatchMode = true;
        try
        {
            new UnauthorizedRequest(_communicator, messageType, data).Request(callback);
            LoginRequested?.Invoke();
        }
        finally
        {
            _communicator.BatchMode = wasBatching;
        }
    }

    private void FillCommonAuthRequestParameters(TrelkObject data)
    {
        data["version"] = TrelkClient.TRELK_VERSION;
        data["appInfo"] = _config.AppInfo;
        data["flagAutoJoinRoom"] = _config.AutoJoinRoom;
        data["flagCanAck"] = true;
        if (_config.CompressionEnabled)
            data["flagCanPack"] = true;
    }

    private void OnLoginResponse(string errorCode, TrelkObject? answer)
    {
        switch (errorCode)
        {
            case TrelkErrorCodes.OK or TrelkErrorCodes.ALREADY_LOGGED_IN:
                TakeUserID(answer);
                UserName = answer?["name"] as string ?? UserName;
                StartBindings();
                AutoLogin = true;
                _loginAttempt = 0;
                RaiseLoginSucceededEvent();
                break;

            case TrelkErrorCodes.NO_SUCH_USER or TrelkErrorCodes.LOGIN_DATA_WRONG:
                ForgetEveryBinding();
                Credentials.Delete();
                RegisterAndLogin();
                break;

            case TrelkErrorCodes.USER_ONLINE or TrelkErrorCodes.LOGOUT_IN_PROGRESS:
                if (_loginAttempt < MAX_LOGIN_RETRIES)
                    DelayedAuthorize();
                else
                    _communicator.Disconnect();
                break;

            default:
                _logger.LogError("({0}) {1} - Unexpected error code: {2}",
                    _communicator.InstanceId, TrelkMessageTypes.USER_LOGIN, errorCode);
                _communicator.Disconnect();
                break;
        }
    }

    private void DelayedAuthorize()
    {
        mDelayedAuthorize?.Dispose();
        mDelayedAuthorize = MainThreadTimer.After(TimeSpan.FromSeconds(++_loginAttempt), Authorize);
    }

    private void OnRegisterResponse(string errorCode, TrelkObject? answer)
    {
        if (errorCode != TrelkErrorCodes.OK)
            return;

        TakeUserID(answer);
        SetAuthData(answer);
        JustRegistered = answer?.SafeGetValue("registrationDone", false) ?? false;
        foreach (var bound in (answer?["authsBinded"] as IList)?.OfType<TrelkObject>() ?? [])
        {
            if (bound["provider"] is string { Length: > 0 } provider)
                SetBindDone(provider);
        }

        StartBindings();
        RaiseLoginSucceededEvent();
    }

    private void TakeUserID(TrelkObject? answer)
    {
        if (answer is not null && answer.TryGetValue("id", out int id))
            UserID = id;
    }

    private void RaiseLoginSucceededEvent() => _safeEventRaiser.RaiseEvent(LoginSucceeded);
}
