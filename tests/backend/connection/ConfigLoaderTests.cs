/*
 * Loads the remote configuration from the test backend and checks the resulting dictionary, the
 * request sent and the log. Load reports trouble as a null result rather than an exception, so the
 * log tells a failure from an answer that holds no data. A successful dictionary stays in Config
 * and serves later calls, while a failed load is tried again.
 */
namespace Quibra.Trelk.Tests.Connection;

public sealed class ConfigLoaderTests : LiveConnection
{
    private readonly TrelkConfigLoadingService mService = new("kelvora");

    /// <summary>
    /// Each usable abTests entry is folded into data: stringID 7 with variantID 2 becomes test_7.
    /// An entry without a variant, or one that is no object, is skipped. An explicit null for data
    /// is a valid answer and logs nothing, but a missing data is a failure.
    /// </summary>
    [Theory]
    [InlineData(200, "{'data':{'a':1},'abTests':[{'stringID':7,'variantID':2},{'stringID':8},5]}",
        "{'a':1,'test_7':'test_7_Variant2'}", "")]
    [InlineData(200, "{'data':null}", "null", "")]
    [InlineData(200, "{'data':[1]}", "null", "loader failed: ")]
    [InlineData(200, "{'abTests':[{'stringID':7,'variantID':2}]}", "null", "loader failed: ")]
    [InlineData(200, "<html>", "null", "loader failed: ")]
    [InlineData(404, "{'data':{}}", "null", "loader failed - 404 NotFound")]
    public void An_answer_becomes_one_dictionary_or_none(int status, string body, string expected, string failure)
    {
        (Backend.RemoteConfig.Status, Backend.RemoteConfig.Body) = (status, body.Replace('\'', '"'));

        var config = Services.Await(mService.Load());

        Assert.Equal(expected, TrelkObject.ConvertToJSONString(config).Replace('"', '\''));
        Assert.Contains(failure, Services.Log.Text);
        Assert.Equal(failure == "" ? 0 : 1, Services.Log.Count("loader failed"));
    }

    [Fact]
    public void Callers_share_one_load_also_a_failed_one_and_a_dictionary_is_kept()
    {
        Services.DeviceIdentifier = "a\"b\n";
        Backend.RemoteConfig.Status = 500;
        // Both calls overlap, so one request reaches the backend and both callers receive its
        // null.
        Assert.All(Services.Await(Task.WhenAll(mService.Load(), mService.Load())), Assert.Null);
        Assert.Equal(
            """{"project":"kelvora","deviceID":"a\"b\n","identifier":"com.quibra.olvani","version":"1.2.3","""
            + "\"platform\":\"Android\",\"packageVersion\":\"6.3.0\"}",
            Assert.Single(Backend.RemoteConfig.Received));

        Backend.RemoteConfig.Status = 200;
        var configs = Services.Await(Task.WhenAll(mService.Load(), mService.Load()));

        Assert.NotNull(mService.Config);
        Assert.All([.. configs, Services.Await(mService.Load())], config => Assert.Same(mService.Config, config));
        // One request for the failed pair and one for the successful pair; the fifth call is
        // answered from the kept dictionary.
        Assert.Equal(2, Backend.RemoteConfig.Received.Count);
    }

    [Fact]
    public void A_load_waits_for_the_services_and_a_cancelled_wait_does_not_block_the_next()
    {
        TrelkServices.Dispose();
        Assert.Null(Services.Await(mService.Load(new CancellationToken(canceled: true))));
        var load = mService.Load();

        TrelkServices.Initialize(Services);

        Assert.NotNull(Services.Await(load));
    }

    [Fact]
    public void Without_a_host_the_answer_is_none_at_once()
    {
        Services.Settings = new TrelkSettings();

        // The task itself is inspected, not awaited, to prove that it had completed before Load
        // returned.
        Assert.True(mService.Load() is { IsCompletedSuccessfully: true, Result: null });
    }

    [Fact]
    public void A_certificate_that_is_not_trusted_fails_the_load()
    {
        // Replaces the handler with a plain one that applies the platform's certificate
        // validation, so the request is not delivered.
        Services.HttpHandler = () => new SocketsHttpHandler { UseProxy = false };

        Assert.Null(Services.Await(mService.Load()));
        Assert.Empty(Backend.RemoteConfig.Received);
    }
}
