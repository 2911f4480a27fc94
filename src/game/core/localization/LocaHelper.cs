namespace Quibra.game;

/// <summary>Fills the label on its object with the text of a key.</summary>
public sealed class LocaHelper : Component
{
    public string needKey { get; init; } = "";

    protected override void OnCreated()
    {
        if (needKey.Length > 0)
            Owner.Get<Label>()?.Text = LocalizationManager.GetLoca(needKey);
    }
}
