namespace Quibra.Framework.Ads;

/// <summary>Callbacks that wait for one moment; those added after it run at once.</summary>
public sealed class CallbackWrapper
{
    private bool _isInvoked;
    private Action? _callback;

    public void Add(Action? callback)
    {
        if (_isInvoked)
            callback?.Invoke();
        else
            _callback += callback;
    }

    public void Remove(Action? callback) => _callback -= callback;

    public void Invoke()
    {
        _isInvoked = true;
        OneShot.Take(ref _callback)?.Invoke();
    }
}
