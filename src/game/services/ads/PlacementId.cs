namespace Quibra.ads;

/// <summary>The places in the game where an ad can appear. Analytics receive these names, so their spelling is fixed.</summary>
public enum PlacementId
{
    banner,
    start_level_start,
    game_restart,
    game_next_level_before,
    game_next_level,
    pause_restart,
    pause_resume,
    Chest_Double,
    chest_open,
    NO_Bombs,
    Add_Time,
    Shuffle,
    Hint,
    Imageset,
    daily_rewards,
    MiniGame_Continue,
}

/// <summary>The format that each placement shows.</summary>
public static class Placements
{
    public static AdTypes AdType(this PlacementId placement) => placement switch
    {
        PlacementId.banner => AdTypes.Banner,
        >= PlacementId.start_level_start and <= PlacementId.pause_resume => AdTypes.Interstitial,
        >= PlacementId.Chest_Double and <= PlacementId.MiniGame_Continue => AdTypes.Rewarded,
        _ => throw new ArgumentOutOfRangeException(nameof(placement), placement, "This placement has no format."),
    };
}
