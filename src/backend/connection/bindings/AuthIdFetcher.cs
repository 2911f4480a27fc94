namespace Quibra.Trelk;

/// <summary>Obtains one outside identity of the player or the device.</summary>
public abstract class AuthIdFetcher
{
    private readonly List<MainThreadTimer> mWaits = [];

    /// <summary>The id; empty until it is known.</summary>
    public string Value { get; set; } = "";

    /// <summary>Calls back on the main thread with the id, which is empty when there is none.</summary>
    /// <param name="wait_initialization">Whether to wait, without a limit, for an id that can still turn up.</param>
    public abstract void Fetch(bool wait_initialization, Action<string>? callback);

    /// <summary>Ends the waits for an id without calling them back.</summary>
    internal void CancelWaits()
    {
        mWaits.ForEach(wait => wait.Dispose());
        mWaits.Clear();
    }

    /// <summary>Calls back with the id, at once or, when told to wait, as soon as there is one.</summary>
    /// <param name="refresh">Looks for the id again, and sets <see cref="Value"/> when it is there.</param>
    protected void AnswerOrWait(bool wait, Action<string>? callback, Action? refresh = null)
    {
        if (!wait || Value != "")
        {
            callback?.Invoke(Value);
            return;
        }

        MainThreadTimer? poll = null;
        mWaits.Add(poll = MainThreadTimer.Every(TimeSpan.FromMilliseconds(100), () =>
        {
            refresh?.Invoke();
            if (Value == "")
                return;

            poll?.Dispose();
            callback?.Invoke(Value);
        }));
    }
}
