/*
 * Keeps a label equal to the player's stock of one booster for as long as the panel exists. Each
 * sealed panel hooks the shared ShowCount to its own change event in GlobalGameData when it is
 * created, and unhooks it when it is destroyed. The event tells only of later changes, so the
 * current count is also written once by hand at creation.
 */
namespace Quibra.game;

/// <summary>Shows the stock of one booster above the open chest.</summary>
public abstract class RewardAnimCounterPanel : Component
{
    public required Label countText { get; init; }

    /// <summary>Where the reward lands.</summary>
    public required SceneObject IconGO { get; init; }

    protected void ShowCount(int count) => countText.Text = $"{count}";
}

/// <summary>The stock of hints.</summary>
public sealed class RewardAnimHintCounterPanel : RewardAnimCounterPanel
{
    protected override void OnCreated()
    {
        GlobalGameData.OnBoosterHintCountChangedEvent += ShowCount;
        ShowCount(GlobalGameData.BoosterHintCount);
    }

    /// <summary>
    /// The event is static and would outlive the panel: a handler left on it would keep the
    /// destroyed panel reachable and go on writing to its label.
    /// </summary>
    protected override void OnDestroyed() => GlobalGameData.OnBoosterHintCountChangedEvent -= ShowCount;
}

/// <summary>The stock of shuffles.</summary>
public sealed class RewardAnimShuffleCounterPanel : RewardAnimCounterPanel
{
    protected override void OnCreated()
    {
        GlobalGameData.OnBoosterShuffleCountChangedEvent += ShowCount;
        ShowCount(GlobalGameData.BoosterShuffleCount);
    }

    protected override void OnDestroyed() => GlobalGameData.OnBoosterShuffleCountChangedEvent -= ShowCount;
}

/// <summary>The stock of picture swaps.</summary>
public sealed class RewardAnimImagesCounterPanel : RewardAnimCounterPanel
{
    protected override void OnCreated()
    {
        GlobalGameData.OnBoosterImagesCountChangedEvent += ShowCount;
        ShowCount(GlobalGameData.BoosterImagesCount);
    }

    protected override void OnDestroyed() => GlobalGameData.OnBoosterImagesCountChangedEvent -= ShowCount;
}
