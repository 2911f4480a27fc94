/*
 * Runs the one-time lessons as routines: a start method checks a saved flag, stores it and queues
 * the lesson behind the latest one, so that overlays play one after another. A lesson moves its
 * subject to the overlay through a LiftedObject, holds the game's pause in Open, points at the
 * subject, waits for a click and puts everything back in Close. SetupDI has to come before the
 * bomb lesson, because the tile is found through the controller; until then StartTutorBomb does
 * nothing.
 */
using Quibra.ads;
using static Quibra.analytics.gameevents.GameEventsAnalyticsManager;
using static Quibra.game.GlobalGameData;

namespace Quibra.game.gameplay;

/// <summary>Introduces each booster and the bomb once, pointing at it over the paused and dimmed level until a press.</summary>
public sealed partial class TutorialGameUI : Component
{
    private const float BOMB_READING_SECONDS = 3;

    private Sequence? mSeq;
    private IGamePlayController_Tutorial? mGamePlayController;
    /// <summary>
    /// The tail of the queue: a new overlay waits for the routine held here and then takes its
    /// place.
    /// </summary>
    private Routine? mLatestOverlay;

    public required Image FaderImg { get; init; }

    public required TutorSpotlight spotlight { get; init; }

    public required TutorArrow arrow { get; init; }

    public required TutorInfoText infoText { get; init; }

    public required Button boosterBtnShuffle { get; init; }

    public required Button boosterBtnHint { get; init; }

    public required Button boosterBtnImages { get; init; }

    public required TutorContinueBtn continueBtn { get; init; }

    public required ShiftAddons shiftAddons { get; init; }

    private SceneObject? BombCard => mGamePlayController?.TutorAction_GetBombCard();

    public void SetupDI(IGamePlayController_Tutorial gamePlayController) => mGamePlayController = gamePlayController;

    /// <summary>
    /// TeachBooster is an iterator, so calling it here runs none of its body: if the flag is
    /// already stored, the unused iterator is dropped and no booster is given. The press stores a
    /// second flag, apart from the one for having been shown.
    /// </summary>
    public void StartTutorHint() => StartOnce(SAVEDATA_TUTORIAL_HINT_SHOWED, TeachBooster(
        boosterBtnHint, IncreaseBoosterHint, shiftAddons.Hint, "key_tutor_hint", TutorialLevelStageTypes.StageHint,
        onPressed: () => StoreFlag(SAVEDATA_TUTORIAL_HINT_ACTIVATED)));

    public void StartTutorShuffle() => StartOnce(SAVEDATA_TUTORIAL_SHUFFLE_SHOWED, TeachBooster(
        boosterBtnShuffle, IncreaseBoosterShuffle, shiftAddons.Shuffle, "key_tutor_shuffle",
        TutorialLevelStageTypes.StageShuffle));

    public void StartTutorImages() => StartOnce(SAVEDATA_TUTORIAL_IMAGES_SHOWED, TeachBooster(
        boosterBtnImages, GiveImagesBooster, shiftAddons.Images, "key_helpscreen_5", TutorialLevelStageTypes.StageReskin));

    /// <summary>On a board without a bomb it shows nothing, and keeps the lesson for another time.</summary>
    public void StartTutorBomb()
    {
        // Looked up before StartOnce, which stores the flag at once and would use up the lesson on
        // a board without a bomb.
        if (BombCard is not null)
            StartOnce(SAVEDATA_TUTORIAL_BOMB_SHOWED, TeachBomb());
    }

    protected override void OnFrame()
    {
        // The keys go through the same stored flags as the game, so a lesson that has been shown
        // does not start again from here.
        if (!Application.IsDeveloper)
            return;

        if (Input.KeyWentDown(Key.A))
            StartTutorHint();
        if (Input.KeyWentDown(Key.B))
            StartTutorShuffle();
        if (Input.KeyWentDown(Key.C))
            StartTutorBomb();
    }

    private static void StoreFlag(string key)
    {
        Prefs.SetInt(key, 1);
        Prefs.Save();
    }

    private static IEnumerator InTurn(Routine? earlier, IEnumerator overlay)
    {
        if (earlier is not null)
            yield return earlier;

        // The menu can restart the level, which would take the overlay's subject away.
        yield return Wait.While(() => GamePause.IsHeldBy(PauseReasons.Menu));
        yield return overlay;
    }

    /// <summary>Listens from now on, until the first click.</summary>
    private static Wait NextClick(Signal click, Action? onClick = null) => Wait.For(done =>
    {
        click.Add(Listener);

        void Listener()
        {
            // Removed before anything else runs, so a second click cannot store the flag or end
            // the wait again.
            click.Remove(Listener);
            onClick?.Invoke();
            done();
        }
    });

    private void StartOnce(string shownKey, IEnumerator overlay)
    {
        // A missing flag reads as -1, and only a stored 1 counts as shown.
        if (Prefs.GetInt(shownKey, -1) == 1)
            return;

        // Stored when the lesson is queued, not when it ends, so closing the game in between does
        // not bring it back.
        StoreFlag(shownKey);
        mLatestOverlay = StartRoutine(InTurn(mLatestOverlay, overlay));
    }

    private void GiveImagesBooster()
    {
        IncreaseBoosterImages();
        mGamePlayController?.TutorAction_SetSkinIdForNextReskin(TestLogic.Instance.reskinTutorNewSkin);
    }

    private IEnumerator TeachBooster(Button button, Action giveOne, Pointing how, string textKey, TutorialLevelStageTypes stage,
        Action? onPressed = null)
    {
        // Outside a running level the button may be off the screen, where nobody could press it.
        yield return Wait.Until(() => CurrentGameState == GameStates.InGame && button.IsLive);
        var lifted = new LiftedObject(button.Owner, Owner);
        // Given only after the wait above, when the button can be pressed, so the gift is there
        // for the press that the lesson asks for.
        giveOne();

        // The button works while the fader is still coming in, and a press that early spends the gift all the same.
        Wait pressed = NextClick(button.OnClick, onPressed);
        yield return Open();
        PointAt(lifted.Centre, how, textKey);
        yield return pressed;
        yield return Close(stage, lifted);
    }

    private IEnumerator TeachBomb()
    {
        // The lesson may have waited in the queue since StartTutorBomb looked, so the tile is
        // looked up again; if it has gone, the routine ends before anything is paused or moved.
        if (BombCard?.Get<cell>() is not { } tile)
            yield break;

        LogPlace("pre reparent", tile.Owner.Parent ?? tile.Owner);
        var lifted = new LiftedObject(tile.Owner, Owner);
        LogPlace("aft reparent", lifted.Home);
        // Keeps the tile from taking input while it is on show; input comes back after Close has
        // returned it to its place.
        tile.DisableInput();
        yield return Open();

        // The side is chosen by the tile's height: at Y = -200 both shifts change sign and the
        // arrow turns by a further 180 degrees, while at Y = 0 the values are used as they stand.
        Pointing how = shiftAddons.Bomb(lifted.Centre);
        Log.Info($"shift = {how.InfoShift}");
        PointAt(lifted.Centre, how, "key_tutor_bomb");
        LogPlace("show (info)", infoText.Owner);
        yield return Wait.Seconds(BOMB_READING_SECONDS);

        // Must follow PointAt, since it measures from the card's new position. With a card 200
        // high and a button 100 high, their middles end up (200 + 100) / 2 + 40 = 190 apart.
        PlaceContinueBeyondText(lifted.Centre);
        continueBtn.Show(null);
        yield return NextClick(continueBtn.OnClick);
        continueBtn.Hide(null);
        yield return Close(TutorialLevelStageTypes.StageBomb, lifted);
        tile.inputDisabled = false;

        static void LogPlace(string moment, SceneObject target) =>
            Log.Info($"{moment} = loc : {target.LocalPosition}, anc : {target.Position}");
    }

    private Wait Open()
    {
        GamePause.Hold(PauseReasons.Overlay);
        FaderImg.SetActive(true);
        return Fade(0.7f, 0.3f);
    }

    /// <summary>
    /// Takes down what Open and PointAt put up. The pause goes last, so the level does not run on
    /// while the subject is still away from its place.
    /// </summary>
    private IEnumerator Close(TutorialLevelStageTypes stage, LiftedObject lifted)
    {
        SendEvent__tutorial_level(stage, 1, Level, TutorialLevelClickTypes.click);
        spotlight.Hide();
        arrow.HideArrow(null);
        infoText.Hide(null);
        yield return Fade(0, 0.2f);

        FaderImg.SetActive(false);
        AdsManager.AdInlevelTime = Time.LocalNow;
        lifted.PutBack();
        GamePause.Release(PauseReasons.Overlay);
    }

    private Wait Fade(float alpha, float seconds) =>
        NewSequence(ref mSeq).Append(FaderImg.FadeTo(alpha, seconds, Ease.Linear)).End();
}
