namespace Quibra.game;

/// <summary>The level number in the top bar.</summary>
public sealed class LevelText : Component
{
    /// <summary>None until the top bar has first been active.</summary>
    public static LevelText? Instance { get; private set; }

    public required Label text { get; init; }

    public void SetText(int level) => text.Text = $"#{level}";

    protected override void OnCreated()
    {
        if (Instance.Exists())
        {
            Owner.Destroy();
            return;
        }

        Instance = this;
        GlobalGameData.OnLevelChangedEvent += SetText;
        SetText(GlobalGameData.Level);
    }

    protected override void OnDestroyed() => GlobalGameData.OnLevelChangedEvent -= SetText;
}
