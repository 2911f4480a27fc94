/*
 * Checks the polling for an internet connection and the loading of texts from web, download folder
 * and installed files. Online runs put a ScriptedWeb in place of the network: Status is the
 * standing answer, and entries in Next are used up first, one per request. Probe sets the host and
 * the answer and then adds the checker to the scene. Load turns a callback loader into a plain
 * call.
 */
using System.Net;
using Quibra.game.scenes;

namespace Quibra.game.Tests.Core;

public sealed class ConnectivityTests
{
    private static CoreRun Online => new() { Host = ScriptedWeb.Install };

    [Fact]
    public void Without_a_probe_host_everything_is_reachable_and_nothing_is_sent() => Fresh.Host(host =>
    {
        Scenes.Add(ConnectivityView.Build());
        List<bool> answers = [];
        // The listener joins after the request and must still hear exactly one answer in 12
        // seconds.
        InternetChecker.CheckInternetConnectionImmediate();
        InternetChecker.OnInternetConnectionCheckedEvent += answers.Add;
        host.Run(12);

        Assert.True(InternetChecker.InternetAvailable);
        Assert.Equal([true], answers);
        Assert.Empty(host.WebRequests);
    });

    [Fact]
    public void A_stalled_probe_counts_as_offline_and_the_poll_goes_on() => Online.Run(host =>
    {
        // One button is registered while online and one during the outage, since both ways have to
        // end in a disabled button.
        Button kept = Scenes.Add(new Button()), released = Scenes.Add(new Button());
        InternetChecker.RegisterButton(kept);
        Probe(answer: null);
        // A stalled request counts as pending at first: after 9.5 s the state is still online, and
        // it turns offline afterwards.
        host.Run(9.5);
        Assert.True(InternetChecker.InternetAvailable);

        host.AwaitOutside(() => !InternetChecker.InternetAvailable);
        InternetChecker.RegisterButton(released);
        Assert.False(kept.Interactable || released.Interactable);
        // Unregistering hands the button back usable even though the outage goes on.
        InternetChecker.UnregisterButton(released);
        Assert.True(released.Interactable);

        ScriptedWeb.Current.Status = HttpStatusCode.OK;
        host.RunUntil(() => kept.Interactable, limit: 6);
        // Distinct, because the number of polls is of no interest here, just their address.
        Assert.Equal(["GET http://probe.test/blank.html"], ScriptedWeb.Current.Requests.Distinct());
    });

    [Fact]
    public void While_offline_the_warning_comes_every_twenty_seconds_and_a_single_check_changes_nothing() => Online.Run(host =>
    {
        InternetChecker checker = Probe(HttpStatusCode.NotFound);
        List<bool> shown = [];
        host.Run(2.5);
        // Samples fall at 2.5, 7.5, 12.5 s and so on to 32.5 s. The panel is seen at 7.5 and 27.5
        // s, twenty seconds apart, and is hidden again by the sample after each.
        for (int sample = 0; sample < 7; sample++, host.Run(5))
            shown.Add(checker.checkConnectionPanel.IsActive);
        Assert.Equal([false, true, false, false, false, true, false], shown);

        InternetChecker.ShowWarningPanel("No ads");
        Assert.True(checker.checkConnectionPanel.IsActive);
        // While offline the panel shows the connection text instead of the one passed in.
        Assert.Equal("No internet connection", checker.checkConnectionPanelText.Text);

        bool reachable = false;
        InternetChecker.OnInternetConnectionCheckedEvent += answer => reachable = answer;
        // One good answer is queued while Status stays NotFound. The event reports true, but
        // InternetAvailable stays false.
        ScriptedWeb.Current.Next.Enqueue(HttpStatusCode.OK);
        InternetChecker.CheckInternetConnectionImmediate();
        host.RunUntil(() => reachable, limit: 1);
        Assert.False(InternetChecker.InternetAvailable);
    });

    [Fact]
    public void A_download_is_tried_three_times_and_a_failed_one_leaves_the_older_copy() => Online.Run(host =>
    {
        AppConfig.ContentHost = "content.test";
        ScriptedWeb web = ScriptedWeb.Current;
        web.Body = "first";
        // Two failures use up two attempts and the third gets the body, so Requests[2] is the
        // successful one. The space in the name is escaped in the address.
        web.Next.Enqueue(HttpStatusCode.BadGateway);
        web.Next.Enqueue(HttpStatusCode.BadGateway);
        Assert.Equal("first", Load(host, SourceLoader.LoadTextFromWebStreamingAssetsAndSaveToDLC, "news/a b.txt"));
        Assert.Equal("GET https://content.test/dravolk/olvani/StreamingAssets/news/a%20b.txt", web.Requests[2]);

        web.Body = "second";
        // A folder in the place of the temporary file makes the write fail. The download of
        // "second" succeeds, yet the stored "first" is what comes back.
        Directory.CreateDirectory(AppConfig.GetDLCPath() + "news/a b.txt.tmp");
        Assert.Equal("first", Load(host, SourceLoader.LoadTextFromWebStreamingAssetsAndSaveToDLC, "news/a b.txt"));
        Assert.True(host.Logged("cannot be written"));

        web.Status = HttpStatusCode.NotFound;
        Assert.Equal("first", Load(host, SourceLoader.LoadTextFromWebStreamingAssetsAndSaveToDLC, "news/a b.txt"));
        Assert.Equal("", Load(host, SourceLoader.LoadTextFromWebStreamingAssets, "news/a b.txt"));
        // Three requests with two failures, one whose write failed, and two times three that ended
        // in NotFound. Without a stored copy to fall back on, the last load gives an empty text.
        Assert.Equal(3 + 1 + 3 + 3, web.Requests.Count);
    });

    [Fact]
    public void A_path_cannot_leave_its_folder() => Online.Run(host =>
    {
        AppConfig.ContentHost = "content.test";
        string secret = Path.Combine(Application.DataFolder, "secret");
        File.WriteAllText(secret, "mine");

        // Parent steps, a hidden parent step, backslashes, an absolute path, a NUL character and
        // an empty name must each give an empty text.
        foreach (string path in new[] { "../secret", "a/../../secret", "..\\secret", secret, "a\0b", "" })
        {
            Assert.Equal("", Load(host, SourceLoader.LoadTextFromDLC, path));
            Assert.Equal("", Load(host, SourceLoader.LoadTextFromWebStreamingAssetsAndSaveToDLC, path));
        }
        Assert.Equal("", Load(host, SourceLoader.LoadTextFromLocalStreamingAssets, "../resources/loca/en.json"));
        // Proves that the local loader does read files, so the empty results above are refusals.
        // The last check shows that the web loader refused its paths before sending a request.
        Assert.NotEmpty(Load(host, SourceLoader.LoadTextFromLocalStreamingAssets, "trelk_tables.json"));
        Assert.Empty(ScriptedWeb.Current.Requests);
    });

    /// <summary>
    /// Host and answer are set before the view is added, so the checker's first probe already meets
    /// them. A null answer stands for a request that stalls.
    /// </summary>
    private static InternetChecker Probe(HttpStatusCode? answer)
    {
        AppConfig.ProbeHost = "probe.test";
        ScriptedWeb.Current.Status = answer;
        return Scenes.Add(ConnectivityView.Build());
    }

    /// <summary>
    /// Null means that the callback has not come yet. An empty text is a valid result and ends the
    /// wait, which is how failed loads are seen.
    /// </summary>
    private static string Load(HeadlessHost host, Action<string, Action<string>> load, string path)
    {
        string? text = null;
        load(path, loaded => text = loaded);
        host.AwaitOutside(() => text is not null);
        return text!;
    }
}
