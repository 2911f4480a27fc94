/*
 * Works by adding components to the HUD's containers when enabled and removing exactly those when
 * disabled.
 */
namespace Quibra.game.scenes;

/// <summary>While its popup is open, lifts the HUD's figures above the backdrop and takes the boosters away.</summary>
public sealed class HudSpotlight : Component
{
    private readonly List<Component> mAdded = [];
    private Sequence? mFade;

    protected override void OnEnabled()
    {
        // Without a UIManager nothing is added, so OnDisabled has nothing to remove.
        if (Scenes.Find<UIManager>() is not { } ui)
            return;

        foreach (SceneObject bar in new[] { ui.mainUITopContainer, ui.additionalUITopContainer })
        {
            mAdded.Add(bar.With(new Canvas { Order = (int)Layers.Rewards }));
            mAdded.Add(bar.With(new CanvasGroup { ReceivesPointer = false }));
        }

        CanvasGroup boosters = ui.mainUIBottomContainer.With(new CanvasGroup());
        mAdded.Add(boosters);
        NewSequence(ref mFade).Append(boosters.FadeTo(0, 0.3f));
    }

    protected override void OnDisabled()
    {
        // Removing the group drops its faded alpha too, so the boosters return without a fade.
        mAdded.ForEach(component => component.RemoveNow());
        mAdded.Clear();
    }
}
