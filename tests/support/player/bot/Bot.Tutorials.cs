using Quibra.game;
using Quibra.game.gameplay;

namespace Quibra.Testing.Player;

public sealed partial class Bot
{
    public static bool OverlayIsUp => GamePause.IsHeldBy(PauseReasons.Overlay);

    /// <summary>Waits for the scripted level, and watches each of its stages for a while before moving on.</summary>
    public void SitThroughTutorial(double secondsPerStage = 0.5)
    {
        game.RunUntil(game.IsShown<TutorialGameplayCustom>);
        while (game.IsShown<TutorialGameplayCustom>())
        {
            game.Run(secondsPerStage);
            Press(game.Find<TutorialGameplayCustom>().nextBtn);
        }
    }

    /// <summary>Waits for an overlay, presses the one button that it leaves within reach, and returns when it has gone.</summary>
    public void FollowOverlay()
    {
        game.RunUntil(game.IsShown<TutorInfoText>);
        TutorialGameUI overlay = game.Find<TutorialGameUI>();
        game.RunUntil(() => Offered().Count > 0);
        game.Click(Offered().Single());
        game.RunUntil(() => !overlay.infoText.IsLive && !overlay.continueBtn.IsLive);
        game.Step();

        List<Button> Offered() => overlay.Owner.FindAll<Button>().FindAll(game.CanPress);
    }

    /// <summary>Follows the overlays that are up, if any.</summary>
    public void FollowOverlays()
    {
        while (OverlayIsUp)
            FollowOverlay();
    }
}
