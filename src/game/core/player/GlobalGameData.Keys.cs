/*
 * Names the entries under which GlobalGameData keeps the player's state in Prefs. Save and
 * SaveBoosters write the level and booster entries, and getSavedData reads them back at start.
 * Some entries also count by being there at all: which of them exist decides how much is restored.
 */
namespace Quibra.game;

// These names are on players' devices: their spelling must not change.
public static partial class GlobalGameData
{
    /// <summary>
    /// Holds level + 1 once the level is won, so a win at level 5 stores 6. A negative value is
    /// read back as level 1.
    /// </summary>
    public const string SAVEDATA_LEVEL = "quibra_olvani_level";
    public const string SAVEDATA_INSTALL_TIME = "Quibra_install_time";
    public const string SAVEDATA_SESSIONS_COUNTER = "Quibra_sessions_counter";
    public const string SAVEDATA_INGAME_BOMBSCNT = "quibra_ingame_bombscnt";

    public const string SAVEDATA_TUTORIAL_LEVEL0_SHOWED = "savedata_tutorial_level0_showed";
    public const string SAVEDATA_TUTORIAL_HINT_SHOWED = "savedata_tutor_hint_showed";
    public const string SAVEDATA_TUTORIAL_SHUFFLE_SHOWED = "savedata_tutor_shuffle_showed";
    public const string SAVEDATA_TUTORIAL_BOMB_SHOWED = "savedata_tutor_bomb_showed";
    public const string SAVEDATA_TUTORIAL_IMAGES_SHOWED = "savedata_tutor_images_showed";
    public const string SAVEDATA_TUTORIAL_HINT_ACTIVATED = "savedata_tutor_hint_activated";

    private const string SAVEDATA_MUSIC_ON = "Quibra_music_on";
    private const string SAVEDATA_SOUNDS_ON = "Quibra_sounds_on";
    private const string SAVEDATA_TIMER_ON = "Quibra_timer_on";
    private const string SAVEDATA_VIBRO_ON = "Quibra_vibro_on";

    private const string SAVEDATA_APP_VERSION = "Quibra_olvani_app_ver";
    private const string SAVEDATA_CONFIG_VERSION = "Quibra_olvani_connect_ver";
    private const string SAVEDATA_COHORT_TYPE = "Quibra_olvani_cohortmain_type";
    private const string SAVEDATA_COHORT_SELECTED_GROUP = "Quibra_olvani_cohortmain_selectedgroup";
    private const string SAVEDATA_COHORT_GROUPS = "Quibra_olvani2_cohortmain_availablegroups";
    private const string SAVEDATA_CAN_SEND_AMPLITUDE = "savedata_can_send_amplitude";
    /// <summary>
    /// Reads as 1 when absent. CountWonLevel raises it only after the win's report has run.
    /// </summary>
    private const string SAVEDATA_SUM_LEVEL = "SumLevel";
    private const string SAVEDATA_MAX_LEVEL = "MaxLevel";

    /// <summary>
    /// Its presence marks a saved game, whatever its value; the value InGame also turns on
    /// RestoreGameMode.
    /// </summary>
    private const string SAVEDATA_GAME_STATE = "quibra_olvani_game_state";
    private const string SAVEDATA_LAST_PROGRESS = "quibra_olvani_lastprogress";
    /// <summary>
    /// Its presence alone is enough for RestoreBoosters to run, so SaveBoosters must go on writing
    /// it.
    /// </summary>
    private const string SAVEDATA_BOOSTER_HINT = "quibra_olvani_booster_hint";
    private const string SAVEDATA_BOOSTER_SHUFFLE = "quibra_olvani_booster_shuffle";
    private const string SAVEDATA_BOOSTER_IMAGES = "quibra_olvani_booster_images";
    private const string SAVEDATA_FREE_GIFT_NEXT_DATE = "savedata_free_gift_next_date";

    /// <summary>
    /// ForgetInterruptedLevel deletes this key and the next three. Without this one,
    /// RestoreInterruptedLevel leaves the level's own record as it is.
    /// </summary>
    private const string SAVEDATA_DIFF = "quibra_olvani_diff";
    private const string SAVEDATA_CARDS_TYPE = "quibra_olvani_level_cardstype";
    private const string SAVEDATA_BOMB_CARDS_COUNT = "quibra_olvani_level_bombcardscnt";
    private const string SAVEDATA_MOVE_TYPE = "quibra_olvani_level_movetype";
    private const string SAVEDATA_STARS = "quibra_olvani_stars";
    private const string SAVEDATA_TIMER = "quibra_olvani_timer";
}
