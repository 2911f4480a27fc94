namespace Quibra.game;

/// <summary>The game's own tracking gate, which is open from the start and takes its popup away unseen.</summary>
/// <remarks>Library code: no scene has one; the services wait for the framework's <c>ATTInitializer</c>.</remarks>
public sealed class ATTInit : Component
{
    public static bool Ready { get; private set; }

    public BaseScreen? popup { get; set; }

    public void SetReady()
    {
        Log.Info("[ATTInit] SetReady");
        Ready = true;
        if (popup is { Owner.IsActiveInHierarchy: true })
            popup.hideScreen();
        else
            popup?.Owner.Destroy();
        popup = null;
    }

    protected override void OnCreated()
    {
        Log.Info("[ATTInit] Created");
        Log.Info("[ATTInit] The tracking popup is not shown on this platform");
        SetReady();
    }
}
