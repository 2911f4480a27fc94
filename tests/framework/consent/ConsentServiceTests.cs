/*
 * Drives the consent service through the update, load and show steps of a scripted platform and
 * checks the outcome of each path. A case lists the steps expected, the status and failure that
 * end the last one, and whether consent then counts as granted.
 */
using Quibra.Framework.Ads;
using static Quibra.Framework.Ads.ConsentStatus;

namespace Quibra.Framework.Tests;

public class ConsentServiceTests
{
    [Fact]
    public void Every_way_through_the_platform_ends_in_one_published_status_with_game_time_running() => Fresh.Host(host =>
    {
        (string[] Steps, ConsentStatus Status, bool LastFails, bool Granted)[] cases =
        [
            (["update"], NotRequired, false, true),
            (["update"], Unknown, true, false),
            (["update", "load"], Required, true, false),
            (["update", "load", "show"], Obtained, false, true),
            (["update", "load", "show"], Required, true, false),
        ];
        // Neither 0 nor 1, so the final check shows that the former speed is restored and not just
        // reset to normal.
        Time.Scale = 0.5f;
        foreach (var (steps, status, lastFails, granted) in cases)
        {
            host.Lines.Clear();
            var sdk = new ScriptedConsentSdk();
            var told = new Tracker();
            var service = new ConsentService(told);
            service.RequestConsentInformation(() => told.Add($"first {service.ConsentStatus}"));
            service.RequestConsentInformation(() => told.Add("second"));
            // Ends each step but the last with success and Required, which leads the service on to
            // the next.
            foreach (string _ in steps[1..])
                sdk.EndStep(Required);
            // Game time stands still just while the form is shown.
            Assert.Equal((false, steps[^1] == "show"), (service.ConsentStatusReady, Time.Scale == 0));

            sdk.EndStep(status, lastFails);
            Assert.Equal(steps, sdk.Steps);
            // Callbacks run in the order they were added, with the status already set, and the
            // tracker is told after them.
            Assert.Equal([$"first {status}", "second", $"tracked {status}"], told);
            Assert.Equal((true, granted, 0.5f), (service.ConsentStatusReady, service.ConsentGranted, Time.Scale));
            Assert.Equal(lastFails ? ["[ConsentService] 7 - broken"] : [], host.Complaints());

            service.RequestConsentInformation(() => told.Add("at once"));
            Assert.Equal("at once", told[^1]);
            // An Unknown status is no final answer: a further request calls back at once but also
            // starts the platform again.
            Assert.Equal(status == Unknown, sdk.Steps.Count > steps.Length);
        }
    });

    private sealed class Tracker : List<string>, IConsentTracker
    {
        public void TrackConsentStatus(ConsentStatus status) => Add($"tracked {status}");
    }
}
