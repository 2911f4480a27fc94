namespace Quibra.game;

/// <summary>Follows each connection from its login to its end, for the log.</summary>
public sealed class ServerLogin : SceneSingleton<ServerLogin>
{
    private const int MAX_TABLE_LOAD_FAILS = 14;

    private int _tableLoadFailCount;

    /// <summary>Listens to the current connection; a rebuilt one needs another call.</summary>
    public void LoginInit()
    {
        Server.Trelk.Auth.LoginSucceeded += OnLogin;
        Server.Trelk.Communicator?.ConnectionFailed += OnGameConnectionFailed;
    }

    /// <summary>Raises <see cref="EventMessage.OnTablesLoaded"/> when the tables come, and gives up after 16 seconds.</summary>
    /// <remarks>Library code: the game needs no tables, and does not start this.</remarks>
    public IEnumerator TablesRoutine()
    {
        Log.Info("[ServerLogin] Loading Tables");
        for (_tableLoadFailCount = 0; ; _tableLoadFailCount++)
        {
            Log.Error($"Loading Tables {_tableLoadFailCount}");
            yield return Wait.Seconds(1);

            if (Server.Trelk.Tables is { Loaded: true })
            {
                EventController.Invoke(EventMessage.OnTablesLoaded);
                Log.Info("[ServerLogin] Login to TrelkServer");
                yield break;
            }

            if (_tableLoadFailCount > MAX_TABLE_LOAD_FAILS || Server.Trelk.Tables is { LoadingFailed: true })
            {
                Log.Info("[ServerLogin] Tables loading failed");
                yield break;
            }
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Owner.KeepAcrossScenes();
    }

    private void OnLogin() => RoutineController.StartRoutine(OnLoginRoutine(), nameof(OnLoginRoutine));

    private IEnumerator OnLoginRoutine()
    {
        yield return Wait.Until(() => Server.Instance.ConnectionID is not null);
        Log.Info("[ServerLogin] Logged in to TrelkServer");
        StopListening();
        Log.Info("[ServerLogin] ConnectionID " + Server.Instance.ConnectionID);
    }

    private void OnGameConnectionFailed(bool willRestore)
    {
        StopListening();
        Log.Info("Game Connection failed");
    }

    private void StopListening()
    {
        Server.Trelk.Auth.LoginSucceeded -= OnLogin;
        Server.Trelk.Communicator?.ConnectionFailed -= OnGameConnectionFailed;
    }
}
