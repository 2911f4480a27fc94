/*
 * Runs the Trelk services on the engine against a local test backend, from logging in to uploading
 * the log and quitting. LogInAndUploadLog is one whole application run and returns the account it
 * ended up with. Two such runs share nothing but the data folder, so the second can know its
 * account from the files alone.
 */
using Quibra.Testing.Server;
using Quibra.Trelk;
using Quibra.Trelk.Platform;

namespace Quibra.Framework.Tests.Backend;

public sealed class EngineServicesTests
{
    [Fact]
    public void On_the_engine_a_device_finds_its_account_again_after_a_kill_and_no_file_or_log_line_shows_a_secret()
    {
        using var backend = new TestBackend();
        using var folder = new TempFolder();

        // The run ends by disposing the host without Quit, as when an app is killed, so the
        // account must have been stored by then.
        var first = Isolated.Run(() => LogInAndUploadLog(backend, folder.Path));
        var second = Isolated.Run(() => LogInAndUploadLog(backend, folder.Path));

        var account = Assert.Single(backend.Accounts.All);
        Assert.Equal([(account.Id, true), (account.Id, false)], [first, second]);

        string uploaded = string.Concat(backend.Logs.Received);
        string stored = string.Concat(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories).Select(File.ReadAllText));
        // These two show that there is text to search; on empty text the check for secrets would
        // pass without proving anything.
        Assert.Contains("Login Succeeded", uploaded);
        Assert.Contains("LoginUserID", stored);
        Assert.All([account.Login, account.Password, account.Token, TestBackend.CLIENT_KEY],
            secret => Assert.DoesNotContain(secret, uploaded + stored));
    }

    [Fact]
    public void Quitting_disposes_the_contexts_and_releases_a_thread_that_waits_for_the_main_thread() => Fresh.Host(host =>
    {
        new EngineTrelkServicesFactory(new TrelkSettings()).Install();
        var context = TrelkContext.GetInstance()!;
        // The main thread runs no frame after this, so quitting has to release the worker. As a
        // background thread it cannot keep the process alive if it hangs.
        var worker = new Thread(() => TrelkServices.MainThreadRunner.RunInMainThread(() => { })) { IsBackground = true };
        worker.Start();

        host.Runtime.Quit();

        Assert.True(context.IsDisposed);
        // The limit turns a stuck worker into a failed test instead of an endless wait.
        Assert.True(worker.Join(TimeSpan.FromSeconds(90)));
    });

    private static (int UserId, bool Registered) LogInAndUploadLog(TestBackend backend, string dataFolder)
    {
        // Declared before the host and so disposed after it, as the host sends its requests
        // through it.
        using var http = TestCertificate.CreateHandler();
        using var host = new HeadlessHost(dataFolder, configure: machine => machine with { Http = http });
        string address = new Uri(backend.Http.Url).Authority;
        new EngineTrelkServicesFactory(new TrelkSettings { Live = new() { GameHost = address, LogsHost = address } }).Install();

        var context = TrelkContext.GetInstance()!;
        context.Config.InitializeDefault(new TrelkProjectInfo("kelvora", TestBackend.CLIENT_KEY, TrelkProjectMode.Live));
        // Leaves no UDP address, so the connection has to be the web socket checked below.
        context.Config.ServerUdpUrls.Clear();
        bool loggedIn = false;
        // Becomes true only if the event arrives on the main thread; from another one the wait
        // below would not be met.
        context.Auth.LoginSucceeded += () => loggedIn = MainThread.IsCurrent;
        context.Communicator!.Start();
        host.AwaitOutside(() => loggedIn);
        Assert.True(context.Communicator.Client!.WebSocketConnected);

        var upload = context.LogReporter!.SendAsync();
        host.AwaitOutside(() => upload.IsCompleted);
        return (context.Auth.UserID, context.Auth.JustRegistered);
    }
}
