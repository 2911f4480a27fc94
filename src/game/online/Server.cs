using Quibra.Framework;
using Quibra.Trelk;
using Quibra.Trelk.Api;

namespace Quibra.game;

/// <summary>The game's connection to the backend, which it builds anew a second after every loss.</summary>
public sealed class Server : SceneSingleton<Server>
{
    private const float RECONNECT_SECONDS = 1;

    /// <summary>Raised with the user id after every login.</summary>
    public static event Action<string>? LoggedIn;

    /// <summary>Another communicator and authentication after every rebuild, so neither may be kept.</summary>
    public static TrelkApiContext Trelk => TrelkApi.Context;

    /// <summary>The attributes of the latest login that delivered them.</summary>
    public UserAttributes? UserData { get; private set; }

    /// <summary>Nothing in the game sets this, so what <see cref="ServerLogin"/> logs once it is set never appears.</summary>
    public string? ConnectionID { get; set; }

    /// <summary>"0" until the device has had an account.</summary>
    internal static string UserId => $"{Trelk.Auth.UserID}";

    internal static bool IsLoggedIn => Trelk.Communicator is { LoggedIn: true };

    internal static FacebookBinding? SocialBinding => Trelk.Auth.GetBinding<FacebookBinding>(create: true);

    public void StartServer()
    {
        Scenes.Find("TrelkCommunicator")?.Destroy();
        ServerInit();
    }

    /// <summary>Asks for all of the player's attributes, and has <see cref="Network"/> apply them.</summary>
    public void UpdateUserData() => TrelkApi.UserAttr.GetAll(OnUserDataUpdated);

    protected override void OnCreated()
    {
        base.OnCreated();
        Owner.KeepAcrossScenes();
        EventController.AddListener<bool>(EventMessage.Disconnect, OnConnectionFailed);
    }

    private static void OnConnectionSucceeded() => EventController.Invoke(EventMessage.OnConnectionSucceeded);

    private static void OnLoginSucceeded()
    {
        Log.Info($"[Server] LoggedIn  UserId {UserId} (Just registered {Trelk.Auth.JustRegistered})");
        LoggedIn?.Invoke(UserId);
    }

    private static void OnMessageReceived(string messageType, string errorCode, TrelkObject? data, int requestId)
    {
        if (messageType == TrelkMessageTypes.AUTH_BIND && errorCode != TrelkErrorCodes.OK)
            Network.Instance.OnBindFailed();
    }

    // The device moves to the account that owns the social identity; the merge after the next login saves its progress.
    private static void OnAccountBindingCollision(AuthBinding binding, string userName)
    {
        Log.Error("===========ACCOUNT BIND COLLISION==========");
        binding.ResetAuth(OnAuthReset);
        EventController.Invoke(EventMessage.Disconnect, false);
    }

    private static void OnAuthReset(string errorCode)
    {
        Log.Info($"[Server] ResetAuth (errorCode {errorCode})");
        if (errorCode != TrelkErrorCodes.OK)
        {
            Network.Instance.OnBindFailed();
            return;
        }

        Network.OnAccountMoved();
        Trelk.Auth.ClearAllBindings();
        Trelk.Communicator?.Disconnect();
    }

    private void ServerInit()
    {
        TestLogic.Instance.InitializeTrelkConfig(Trelk.Config);
        if (!Trelk.Config.HasEndpoint || Trelk.Communicator is not { } communicator)
        {
            Log.Info("[Server] No backend is configured, so the game stays offline");
            return;
        }

        AddTrelkListeners();
        communicator.AllowRequestsToWaitForLogin = true;
        communicator.RestoreConnectionAttempts = 0;
        Trelk.Auth.AutomaticallyBindCollisions = false;
        Trelk.Auth.UseDefaultBindings = false;

        // A login starts only the bindings that exist by then.
        _ = SocialBinding;
        communicator.Start();
        ServerLogin.Instance.LoginInit();
    }

    private void AddTrelkListeners()
    {
        RemoveTrelkListeners();
        Trelk.Communicator?.ConnectionFailed += OnConnectionFailed;
        Trelk.Communicator?.ConnectionSucceeded += OnConnectionSucceeded;
        Trelk.Communicator?.MessageReceived += OnMessageReceived;
        Trelk.Auth.AccountBindingCollision += OnAccountBindingCollision;
        Trelk.Auth.LoginRequested += OnLoginRequested;
        Trelk.Auth.LoginSucceeded += OnLoginSucceeded;
    }

    private void RemoveTrelkListeners()
    {
        Trelk.Communicator?.ConnectionFailed -= OnConnectionFailed;
        Trelk.Communicator?.ConnectionSucceeded -= OnConnectionSucceeded;
        Trelk.Communicator?.MessageReceived -= OnMessageReceived;
        Trelk.Auth.AccountBindingCollision -= OnAccountBindingCollision;
        Trelk.Auth.LoginRequested -= OnLoginRequested;
        Trelk.Auth.LoginSucceeded -= OnLoginSucceeded;
    }

    // Asked now, the attributes travel in one batch with the login.
    private void OnLoginRequested() => UpdateUserData();

    private void OnUserDataUpdated(string errorCode, UserAttributes data)
    {
        // After a failure the attributes hold zeros, which would pass for a player who has just begun.
        if (errorCode != TrelkErrorCodes.OK)
        {
            Log.Warning($"[Server] The player's data did not come (errorCode {errorCode})");
            return;
        }

        UserData = data;
        Network.Instance.OnDataUpdated(data);
    }

    private void OnConnectionFailed(bool willRestore)
    {
        if (willRestore)
            return;

        RoutineController.StopAllRoutines();
        Log.Error("OnConnectionFailed");
        Reconnect().Forget();
    }

    private async Task Reconnect()
    {
        RemoveTrelkListeners();
        await Frames.Delay(RECONNECT_SECONDS);

        // The move to another account was refused or is not answered yet, and the end of this connection must be heard.
        if (Trelk.Communicator is { Connected: true })
        {
            AddTrelkListeners();
            return;
        }

        Trelk.Dispose();
        ServerInit();
    }
}
