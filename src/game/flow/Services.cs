namespace Quibra;

/// <summary>Keeps the objects below it for the whole run; a second holder destroys itself.</summary>
public sealed class Services : Component
{
    private static Services? s_instance;

    protected override void OnCreated()
    {
        if (s_instance.Exists())
        {
            Owner.DestroyNow();
            return;
        }

        s_instance = this;
        Owner.KeepAcrossScenes();
    }
}
