/*
 * Holds the parameters that are tuned together in sections, together with the getters that apply
 * the running experiment to them. Each section class names its group once, in GROUP, and its
 * getters pass that to Resolve or IsOn of the enclosing class, whose private members a nested
 * class may use. The public fields are the raw configuration, so game code that reads a field
 * instead of its getter misses the cohort's value. Nothing is cached, and a newly selected group
 * or cohort therefore shows at the next read.
 */
using static Quibra.Cohorts;

namespace Quibra.game;

public sealed partial class GameConfig
{
    /// <summary>How the hint button draws attention.</summary>
    public enum HintButtonIdleAnimTypes
    {
        /// <summary>
        /// AnimType has no initial value of its own and so starts at 0, which is this member.
        /// </summary>
        Standard = 0,
        WithBlick = 1,
    }

    /// <summary>A new player's boosters.</summary>
    public sealed class StartParams
    {
        /// <summary>
        /// Must be the group under which GetAvailableParamGroups lists this section's B copies.
        /// Otherwise the group offered for the test and the group that the getters answer to would
        /// differ.
        /// </summary>
        private const ParamGroupTypes GROUP = ParamGroupTypes.ParamsOnStart_group;

        /// <summary>
        /// The base value starts at 0 and the copies at UNSET, which marks them as not given; a
        /// copy of 0 is thus a real setting, a test with no boosters at all.
        /// </summary>
        public int shuffleCount, shuffleCount_B = UNSET, shuffleCount_C = UNSET;
        public int hintCount, hintCount_B = UNSET, hintCount_C = UNSET;
        public int boosterImagesCount, boosterImagesCount_B = UNSET, boosterImagesCount_C = UNSET;

        /// <summary>
        /// With group 2 selected, the cohort chooses among the three values; with any other number,
        /// say 12, the answer is plain shuffleCount.
        /// </summary>
        public int GetshuffleCount => Resolve(GROUP, shuffleCount, shuffleCount_B, shuffleCount_C);

        public int GethintCount => Resolve(GROUP, hintCount, hintCount_B, hintCount_C);

        public int GetboosterImagesCount => Resolve(GROUP, boosterImagesCount, boosterImagesCount_B, boosterImagesCount_C);
    }

    /// <summary>The first level on which each kind of interstitial may show.</summary>
    public sealed class InterstitialsOnLevel
    {
        private const ParamGroupTypes GROUP = ParamGroupTypes.InterstitialsLevelStart_group;

        /// <summary>
        /// The four levels share one group, so a test switches them together. When only one of them
        /// has a B copy, the group still counts as available, and the getters of the others pass
        /// their UNSET copies to the cohort's choice.
        /// </summary>
        public int ADStartShowOnLevel_PauseResumeRestart = 3,
            ADStartShowOnLevel_PauseResumeRestart_B = UNSET,
            ADStartShowOnLevel_PauseResumeRestart_C = UNSET;
        public int ADStartShowOnLevel_GameNextLevel = 2,
            ADStartShowOnLevel_GameNextLevel_B = UNSET,
            ADStartShowOnLevel_GameNextLevel_C = UNSET;
        public int ADStartShowOnLevel_GameRestart = 2,
            ADStartShowOnLevel_GameRestart_B = UNSET,
            ADStartShowOnLevel_GameRestart_C = UNSET;
        public int ADStartShowOnLevel_StartLevelStart = 3,
            ADStartShowOnLevel_StartLevelStart_B = UNSET,
            ADStartShowOnLevel_StartLevelStart_C = UNSET;

        /// <summary>
        /// Gives only the threshold; comparing it with the player's level is left to the caller.
        /// </summary>
        public int GetADStartShowOnLevel_PauseResumeRestart => Resolve(
            GROUP,
            ADStartShowOnLevel_PauseResumeRestart,
            ADStartShowOnLevel_PauseResumeRestart_B,
            ADStartShowOnLevel_PauseResumeRestart_C);

        public int GetADStartShowOnLevel_GameNextLevel => Resolve(
            GROUP,
            ADStartShowOnLevel_GameNextLevel,
            ADStartShowOnLevel_GameNextLevel_B,
            ADStartShowOnLevel_GameNextLevel_C);

        public int GetADStartShowOnLevel_GameRestart =>
            Resolve(GROUP, ADStartShowOnLevel_GameRestart, ADStartShowOnLevel_GameRestart_B, ADStartShowOnLevel_GameRestart_C);

        public int GetADStartShowOnLevel_StartLevelStart => Resolve(
            GROUP,
            ADStartShowOnLevel_StartLevelStart,
            ADStartShowOnLevel_StartLevelStart_B,
            ADStartShowOnLevel_StartLevelStart_C);
    }

    /// <summary>The audio settings until the player changes them.</summary>
    public sealed class SoundAndMusicParams
    {
        private const ParamGroupTypes GROUP = ParamGroupTypes.SoundAndMusic_group;

        /// <summary>
        /// Kept as numbers, like the other parameters, so that the same Resolve and UNSET serve
        /// them too.
        /// </summary>
        public int MusicEnabledByDefault, MusicEnabledByDefault_B = UNSET, MusicEnabledByDefault_C = UNSET;
        public int SoundsEnabledByDefault, SoundsEnabledByDefault_B = UNSET, SoundsEnabledByDefault_C = UNSET;

        /// <summary>
        /// Returns the number itself and not a bool, unlike the getters built on IsOn, so the
        /// caller decides what counts as enabled.
        /// </summary>
        public int GetMusicEnabledByDefault =>
            Resolve(GROUP, MusicEnabledByDefault, MusicEnabledByDefault_B, MusicEnabledByDefault_C);

        public int GetSoundsEnabledByDefault =>
            Resolve(GROUP, SoundsEnabledByDefault, SoundsEnabledByDefault_B, SoundsEnabledByDefault_C);
    }

    /// <summary>How long the device vibrates for a right and for a wrong pair.</summary>
    public sealed class VibroSettings
    {
        private const ParamGroupTypes GROUP = ParamGroupTypes.VibroSetts_group;

        /// <summary>
        /// Milliseconds, going by the name, and 0 until the configuration gives a length.
        /// </summary>
        public int SuccessMSec, SuccessMSec_B = UNSET, SuccessMSec_C = UNSET;
        public int WrongMSec, WrongMSec_B = UNSET, WrongMSec_C = UNSET;

        public int GetSuccessMSec => Resolve(GROUP, SuccessMSec, SuccessMSec_B, SuccessMSec_C);

        public int GetWrongMSec => Resolve(GROUP, WrongMSec, WrongMSec_B, WrongMSec_C);
    }

    /// <summary>After how many idle seconds the hint button draws attention, and how.</summary>
    public sealed class HintButtonIdleAnimSetts
    {
        private const ParamGroupTypes GROUP = ParamGroupTypes.HintButtonIdleAnim_group;

        /// <summary>
        /// The delay starts at 5 where most sections start at 0, so the hint button has a waiting
        /// time even before the configuration sets one.
        /// </summary>
        public int PlayerStupidDelayTime = 5, PlayerStupidDelayTime_B = UNSET, PlayerStupidDelayTime_C = UNSET;
        public int AnimType, AnimType_B = UNSET, AnimType_C = UNSET;

        public int GetPlayerStupidDelayTime =>
            Resolve(GROUP, PlayerStupidDelayTime, PlayerStupidDelayTime_B, PlayerStupidDelayTime_C);

        /// <summary>
        /// The number is passed on unchecked, so a configuration may yield one that
        /// HintButtonIdleAnimTypes has no member for.
        /// </summary>
        public int GetAnimType => Resolve(GROUP, AnimType, AnimType_B, AnimType_C);
    }

    /// <summary>How many boosters each reward holds.</summary>
    public sealed class ChestRewardsCountsSetts
    {
        private const ParamGroupTypes GROUP = ParamGroupTypes.ChestRewardsCounts_group;

        /// <summary>
        /// The three hint counts are separate parameters, each with its own copies, but they share
        /// the section's group and are tested along with Shuffle and ImageSet.
        /// </summary>
        public int Hint1, Hint1_B = UNSET, Hint1_C = UNSET;
        public int Hint2, Hint2_B = UNSET, Hint2_C = UNSET;
        public int Hint3, Hint3_B = UNSET, Hint3_C = UNSET;
        public int Shuffle, Shuffle_B = UNSET, Shuffle_C = UNSET;
        public int ImageSet, ImageSet_B = UNSET, ImageSet_C = UNSET;

        public int GetHint1 => Resolve(GROUP, Hint1, Hint1_B, Hint1_C);

        public int GetHint2 => Resolve(GROUP, Hint2, Hint2_B, Hint2_C);

        public int GetHint3 => Resolve(GROUP, Hint3, Hint3_B, Hint3_C);

        public int GetShuffle => Resolve(GROUP, Shuffle, Shuffle_B, Shuffle_C);

        public int GetImageSet => Resolve(GROUP, ImageSet, ImageSet_B, ImageSet_C);
    }

    /// <summary>Whether a wrong pair costs time, and how much.</summary>
    public sealed class WrongMovePenaltySetts
    {
        private const ParamGroupTypes GROUP = ParamGroupTypes.WrongMovePenalty_group;

        public int WrongMovePenalty_Enable, WrongMovePenalty_Enable_B = UNSET, WrongMovePenalty_Enable_C = UNSET;
        public int WrongMovePenalty_Seconds, WrongMovePenalty_Seconds_B = UNSET, WrongMovePenalty_Seconds_C = UNSET;

        /// <summary>
        /// Goes through IsOn, so only a chosen value of 1 turns the penalty on.
        /// </summary>
        public bool GetWrongMovePenalty_Enable =>
            IsOn(GROUP, WrongMovePenalty_Enable, WrongMovePenalty_Enable_B, WrongMovePenalty_Enable_C);

        /// <summary>
        /// Does not look at the enable switch: the seconds come back even while the penalty is off,
        /// and a caller has to ask for both.
        /// </summary>
        public int GetWrongMovePenalty_Seconds =>
            Resolve(GROUP, WrongMovePenalty_Seconds, WrongMovePenalty_Seconds_B, WrongMovePenalty_Seconds_C);
    }
}
