namespace Quibra.Framework;

/// <summary>For a field that holds a callback which must run at most once.</summary>
public static class OneShot
{
    /// <summary>Empties the field before its callback runs, so that the callback may fill it again.</summary>
    public static T? Take<T>(ref T? callback) where T : Delegate
    {
        T? taken = callback;
        callback = null;
        return taken;
    }
}
