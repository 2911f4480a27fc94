namespace Quibra.game;

/// <summary>Asks the player whether to go on from this device's level or from the server's.</summary>
public sealed class UserDataConflictResolver : Component
{
    private int _currentLevel;
    private int _loadedDataLevel;

    /// <summary>For when the server is ahead.</summary>
    public required MergePopup merge1Popup { get; init; }

    /// <summary>For when it is not.</summary>
    public required MergePopup merge2Popup { get; init; }

    /// <summary>Calls back once with the chosen level. It replaces a question that is still open.</summary>
    public void ResolveUserData(int currentDataLevel, int loadedDataLevel, Action<int> callback)
    {
        (_currentLevel, _loadedDataLevel) = (currentDataLevel, loadedDataLevel);
        merge1Popup.SetActive(false);
        merge2Popup.SetActive(false);
        if (_currentLevel < _loadedDataLevel)
            merge1Popup.Show(_loadedDataLevel, _currentLevel, () => ReplaceData(callback), () => StayWithCurrentData(callback));
        else
            merge2Popup.Show(_currentLevel, _loadedDataLevel, () => StayWithCurrentData(callback), () => ReplaceData(callback));
    }

    private void StayWithCurrentData(Action<int> callback)
    {
        Log.Info("STAY WITH LOCAL DATA");
        callback(_currentLevel);
    }

    private void ReplaceData(Action<int> callback)
    {
        Log.Info("SWITCH TO SERVER DATA");
        callback(_loadedDataLevel);
    }
}
