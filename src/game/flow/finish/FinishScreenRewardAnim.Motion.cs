/*
 * Drives the overlay from a closed chest to the final fade. CloseChest resets the parts, OpenChest
 * plays the opening and brings in the buttons, and LeaveOnlyTakeButton rearranges them after a
 * doubled reward. When the reward is taken, FlyRewardToItsCounter runs first and FadeAway last.
 * The steps share seq with the rest of the class, and RememberPlaces has to run before any of
 * them, since they return parts to the places it recorded.
 */
namespace Quibra.game;

// The overlay's parts and how they move.
public sealed partial class FinishScreenRewardAnim
{
    /// <summary>
    /// Layout values read once by RememberPlaces, before animations move the parts.
    /// </summary>
    private Vector2 mClosedChestIconDefPos;
    private float mClosedChestIconDefScale;
    private Vector2 mGetRewardBtnDefPos;
    private Vector2 mDoubleRewardBtnDefPos;

    public required Image backgroundImg { get; init; }

    public required CanvasGroup fadeContainer { get; init; }

    public required SceneObject closedChestIconRT { get; init; }

    public required SceneObject openedChestIconRT { get; init; }

    public required Image shineImg { get; init; }

    public required SceneObject shineParticlesGO { get; init; }

    public required Label rewardCountText { get; init; }

    public required Image rewardIconImg { get; init; }

    public required RewardAnimCounterPanel hintCountPanel { get; init; }

    public required RewardAnimCounterPanel shuffleCountPanel { get; init; }

    public required RewardAnimCounterPanel imagesCountPanel { get; init; }

    public required Button GetRewardBtn { get; init; }

    public required Button DoubleRewardBtn { get; init; }

    public required Vector2 hintCountPanelStartPos { get; init; }

    public required Vector2 shuffleCountPanelStartPos { get; init; }

    public required Vector2 imagesCountPanelStartPos { get; init; }

    public required Vector2 hintCountPanelFinalPos { get; init; }

    public required Vector2 shuffleCountPanelFinalPos { get; init; }

    public required Vector2 imagesCountPanelFinalPos { get; init; }

    public required Sprite hintIcon { get; init; }

    public required Sprite shuffleIcon { get; init; }

    public required Sprite imagesIcon { get; init; }

    /// <summary>Where the double button appears, alone, when the take button is delayed.</summary>
    public required Vector2 doubleRewardBtnStartPos { get; init; }

    public required Vector2 doubleRewardBtnEndPos { get; init; }

    public required Vector2 getRewardBtnStartPos { get; init; }

    /// <summary>
    /// Each counter panel with its place outside and inside the view. CloseChest uses the hidden
    /// place and SlidePanels either one.
    /// </summary>
    private (SceneObject Panel, Vector2 Hidden, Vector2 Shown)[] Panels =>
    [
        (hintCountPanel.Owner, hintCountPanelStartPos, hintCountPanelFinalPos),
        (shuffleCountPanel.Owner, shuffleCountPanelStartPos, shuffleCountPanelFinalPos),
        (imagesCountPanel.Owner, imagesCountPanelStartPos, imagesCountPanelFinalPos),
    ];

    /// <summary>
    /// Adds a group to a button that has none, so that its alpha can be faded. Later calls find the
    /// same group.
    /// </summary>
    private static CanvasGroup GroupOf(Button button) => button.Owner.Get<CanvasGroup>() ?? button.Owner.With(new CanvasGroup());

    /// <summary>
    /// Place and alpha are set before activation, so the button does not appear for a moment where
    /// it last stood.
    /// </summary>
    private static void ShowButton(Button button, Vector2 position, float alpha)
    {
        button.Owner.Position = position;
        GroupOf(button).Alpha = alpha;
        button.SetActive(true);
    }

    /// <summary>
    /// Has to run before the first opening. Later the chest would be measured at its moved position
    /// and 2.4 scale, and CloseChest would restore those.
    /// </summary>
    private void RememberPlaces()
    {
        mGetRewardBtnDefPos = GetRewardBtn.Owner.Position;
        mDoubleRewardBtnDefPos = DoubleRewardBtn.Owner.Position;
        mClosedChestIconDefPos = closedChestIconRT.Position;
        mClosedChestIconDefScale = closedChestIconRT.Scale.X;
    }

    private void CloseChest()
    {
        backgroundImg.Alpha = shineImg.Alpha = 0;
        // The previous run left both at 0, the text after the reward's flight and the container
        // after FadeAway, so a second chest would be invisible without this.
        fadeContainer.Alpha = rewardCountText.Alpha = 1;
        closedChestIconRT.Position = mClosedChestIconDefPos;
        closedChestIconRT.SetScale(mClosedChestIconDefScale);
        SetChestOpen(false);
        GetRewardBtn.SetActive(false);
        DoubleRewardBtn.SetActive(false);
        foreach ((SceneObject panel, Vector2 hidden, _) in Panels)
            panel.Position = hidden;
    }

    /// <summary>
    /// The closed chest and the opened one with its reward are never active together.
    /// </summary>
    private void SetChestOpen(bool open)
    {
        closedChestIconRT.SetActive(!open);
        openedChestIconRT.SetActive(open);
        rewardIconImg.SetActive(open);
        rewardCountText.SetActive(open);
        shineParticlesGO.SetActive(open);
    }

    private void OpenChest()
    {
        // The background takes 0.5 seconds, the chest's joined move and scale 0.5 and the pause
        // 0.5, so the chest swaps at 1.5 seconds. Shine and panels add 0.5 each, and the buttons
        // start at 2.5.
        Sequence opening = NewSequence(ref seq)
            .Append(backgroundImg.FadeTo(0.8f, 0.5f, Ease.Linear))
            .Append(closedChestIconRT.MoveTo(new Vector2(1, 17), 0.5f, Ease.OutBack))
            .Join(closedChestIconRT.ScaleTo(2.4f, 0.5f, Ease.Linear))
            .Interval(0.5f)
            .Callback(() => SetChestOpen(true))
            .Append(shineImg.FadeTo(1, 0.5f, Ease.Linear))
            .Append(SlidePanels(shown: true, 0.5f));

        if (!GlobalGameData.ChestReward_ReceiveButton_Delay_Enabled)
        {
            opening.Callback(() => ShowButton(DoubleRewardBtn, mDoubleRewardBtnDefPos, alpha: 1))
                .Callback(() => ShowButton(GetRewardBtn, mGetRewardBtnDefPos, alpha: 1));
            return;
        }

        // The double button fades in alone by 2.8 seconds, waits until 4.8 and moves aside by 5.3.
        // Only then does the take button appear, fully visible at 5.6.
        opening.Callback(() => ShowButton(DoubleRewardBtn, doubleRewardBtnStartPos, alpha: 0))
            .Append(GroupOf(DoubleRewardBtn).FadeTo(1, 0.3f, Ease.Linear))
            .Interval(2)
            .Append(DoubleRewardBtn.Owner.MoveTo(doubleRewardBtnEndPos, 0.5f, Ease.InOutQuad))
            .Callback(() => ShowButton(GetRewardBtn, getRewardBtnStartPos, alpha: 0))
            .Append(GroupOf(GetRewardBtn).FadeTo(1, 0.3f, Ease.Linear));
    }

    private void LeaveOnlyTakeButton()
    {
        // The double button can be clicked while the delayed opening is still running. Left alive,
        // that sequence would later put the take button back at its start position with alpha 0.
        seq?.Kill();
        DoubleRewardBtn.SetActive(false);
        // Keeps the remembered height and moves the button to x 0, as it now stands alone.
        ShowButton(GetRewardBtn, mGetRewardBtnDefPos with { X = 0 }, alpha: 1);
    }

    private IEnumerator FlyRewardToItsCounter()
    {
        // Not waited for, so the count fades while the icon flies.
        NewSequence(ref seq).Append(rewardCountText.FadeTo(0, 0.3f, Ease.Linear));
        // A reward type with no matching counter skips the flight, and the caller carries on.
        if (mRewardType.ByBooster(hintCountPanel, shuffleCountPanel, imagesCountPanel) is not { } counter)
            yield break;

        SceneObject icon = rewardIconImg.Owner;
        // A copy flies so that the real icon keeps its place for the next chest. It joins the
        // icon's parent, or this object if there is none, and is destroyed once the flight reports
        // landing.
        SceneObject copy = (icon.Parent ?? Owner).Add(icon.CopyLook());
        copy.SetScale(1);
        icon.SetActive(false);
        yield return Wait.For(landed => FlyingObjectsEmitter.ThrowGO(
            copy, counter.IconGO.WorldPosition, 0.5f, 0.3f, Ease.Linear, 2, needRotate: false, revertMiddlePoint: true, landed));
        copy.Destroy();
    }

    /// <summary>
    /// Panels leave first, then the particles stop, then the content and the background fade in
    /// turn: 0.9 seconds in all. The caller waits on the returned end.
    /// </summary>
    private Wait FadeAway() => NewSequence(ref seq)
        .Append(SlidePanels(shown: false, 0.3f))
        .Callback(() => shineParticlesGO.SetActive(false))
        .Append(fadeContainer.FadeTo(0, 0.3f, Ease.Linear))
        .Append(backgroundImg.FadeTo(0, 0.3f, Ease.Linear))
        .End();

    /// <summary>
    /// Joined moves make the panels travel together, so the whole slide lasts the given seconds and
    /// can be appended as one step.
    /// </summary>
    private Sequence SlidePanels(bool shown, float seconds)
    {
        var slide = new Sequence();
        foreach (var place in Panels)
            slide.Join(place.Panel.MoveTo(shown ? place.Shown : place.Hidden, seconds, Ease.Linear));
        return slide;
    }
}
