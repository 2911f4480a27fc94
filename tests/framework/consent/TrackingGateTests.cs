/*
 * Checks the gate that holds callbacks back until the tracking permission is settled, and the
 * popup shown with it. The gate's status and waiting callbacks are static, so each test runs in a
 * fresh host. A scripted prompt lets a test decide when the user's answer arrives.
 */
using Quibra.Framework.ATT;

namespace Quibra.Framework.Tests;

public class TrackingGateTests
{
    [Fact]
    public void Without_a_prompt_the_gate_opens_as_it_is_created_and_its_popup_goes_unseen() => Fresh.Host(host =>
    {
        var popup = new ATTPopup { _button = new Button() };
        Scenes.Add(popup).SetActive(false);
        Scenes.Add(new ATTInitializer { _popup = popup });
        bool called = false;
        ATTInitializer.RunOnAttReady(() => called = true);
        // No frame has run yet: adding the initializer to the scene is enough to open the gate.
        Assert.Equal((ATTStatus.Allowed, true), (ATTInitializer.Status, called));

        host.Step();
        Assert.False(popup.Exists());
    });

    [Fact]
    public void A_prompt_that_ends_undecided_counts_as_denied_and_releases_those_who_still_wait() => Fresh.Host(host =>
    {
        var prompt = new Prompt();
        using var giveUp = new CancellationTokenSource();
        List<string> called = [];
        Scenes.Add(new ATTInitializer(prompt));
        ATTInitializer.RunOnAttReady(() => called.Add("patient"));
        ATTInitializer.RunOnAttReady(() => called.Add("gave up"), giveUp.Token);
        host.Run(2);
        Assert.Empty(called);

        // Cancelled before the prompt ends, so this callback must be dropped while the other is
        // still called.
        giveUp.Cancel();
        prompt.SetResult(ATTStatus.Unknown);
        host.Run(0.6);
        // The prompt ended with Unknown, which would leave the question open; the gate turns it
        // into a refusal.
        Assert.Equal(ATTStatus.Denied, ATTInitializer.Status);
        Assert.Equal(["patient"], called);
    });

    [Fact]
    public void The_popup_takes_a_click_once_shown_and_tells_only_its_latest_caller() => Fresh.Host(host =>
    {
        var face = new SceneObject("Popup") { Fit = Fit.Window };
        face.With(new Image { ReceivesPointer = true });
        // Image, button and popup share one scene object, so a click on the popup lands on the
        // button.
        ATTPopup popup = Scenes.Add(face.With(new ATTPopup { _button = face.With(new Button()) }));
        popup.SetActive(false);
        using var service = new ATTPopupService(popup);
        List<string> told = [];

        service.ShowPopup(() => told.Add("earlier"));
        service.ShowPopup(() => told.Add("latest"));
        host.Click(popup);
        Assert.Equal(["latest"], told);
    });

    /// <summary>
    /// Being its own completion source, it lets the test end the request with SetResult; the token
    /// is ignored.
    /// </summary>
    private sealed class Prompt : TaskCompletionSource<ATTStatus>, IATTService
    {
        public ATTStatus Status => ATTStatus.Unknown;

        public Task<ATTStatus> RequestStatus(CancellationToken cancellationToken) => Task;
    }
}
