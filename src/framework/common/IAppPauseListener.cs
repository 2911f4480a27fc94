namespace Quibra.Framework;

/// <summary>Wants to know when the application goes to the background and when it returns.</summary>
public interface IAppPauseListener
{
    void OnAppPause(bool pause);
}
