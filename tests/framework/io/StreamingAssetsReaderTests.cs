/*
 * Checks how paths to bundled files are built, how files are read and how the catalog of files is
 * loaded. The plain reader works on a temporary folder; the Android reader gets its catalog over
 * HTTP from a handler whose answer the test holds back.
 */
using Quibra.Platform;
using Quibra.Platform.StreamingAssets;

namespace Quibra.Framework.Tests;

public class StreamingAssetsReaderTests
{
    /// <summary>
    /// Rooted paths and jar addresses stay as they are; a folder with or without a final slash
    /// gives one slash.
    /// </summary>
    [Theory]
    [InlineData("/app", "tables.json", "/app/tables.json")]
    [InlineData("/app/", "tables.json", "/app/tables.json")]
    [InlineData("jar:file:///app", "jar:file:///app/tables.json", "jar:file:///app/tables.json")]
    [InlineData("/app", "/other/tables.json", "/other/tables.json")]
    public void Only_a_relative_path_gets_the_folder(string folder, string path, string expected) =>
        Assert.Equal(expected, PathUtil.GetFullPath(folder, path));

    [Fact]
    public void Reads_work_without_a_catalog_and_a_failure_is_logged_but_a_cancellation_is_not()
    {
        using var folder = new TempFolder();
        // The file starts with a byte order mark, which must not appear in the text read.
        File.WriteAllText(Path.Combine(folder.Path, "note.txt"), "\uFEFFhéllo");
        Fresh.Host(host =>
        {
            var assets = new TablesStreamingAssets();
            Assert.Equal("héllo", Finished(assets.ReadTextAsync("note.txt", default)));
            Assert.True(StreamingAssetsReader.IsInitialized);
            // A missing catalog is logged but does not stop files from being read.
            Assert.True(host.Logged($"StreamingAssets catalog is empty: {folder.Path}/__catalog__.txt"));

            host.Lines.Clear();
            // Cancelled before it starts: the result is null as for a failure, but nothing is
            // logged.
            Assert.Null(Finished(assets.ReadBytesAsync("note.txt", new CancellationToken(canceled: true))));
            Assert.Empty(host.Lines);
            Assert.Null(Finished(assets.ReadBytesAsync("absent", default)));
            Assert.Contains($"Failed to read file '{folder.Path}/absent'", Assert.Single(host.Complaints()));

            T Finished<T>(Task<T> read)
            {
                // Runs frames until the read ends; blocking on Result straight away could stall
                // work that needs this thread.
                host.RunUntil(() => read.IsCompleted);
                return read.Result;
            }
        }, folder);
    }

    [Fact]
    public void All_who_wait_for_the_catalog_are_released_when_it_comes_or_when_its_load_throws() => Isolated.Run(() =>
    {
        var package = new SlowPackage();
        // One case throws on purpose, so the host must not turn an exception into a failed test.
        using var host = new HeadlessHost(configure: plain => plain with { Http = package }) { FailsOnException = false };
        (Action<TaskCompletionSource<string>> End, string[] Entries)[] cases =
        [
            (load => load.SetResult("\uFEFF a.json \r\n\r\n  \nb c\rd"), ["a.json", "b c", "d"]),
            (load => load.SetException(new InvalidOperationException()), []),
        ];
        // Lines may end in CRLF, LF or CR. The mark and outer blanks are trimmed and empty lines
        // dropped, but the space inside "b c" stays. A failed load gives an empty catalog.
        foreach (var (end, entries) in cases)
        {
            package.Catalog = new();
            var reader = new AndroidStreamingAssetsReader();
            // Two callers wait for the same load, and both must be released.
            Task[] waiting = [reader.Initialize("http://package"), reader.Initialize("http://package")];
            host.Step(3);
            Assert.DoesNotContain(waiting, start => start.IsCompleted);

            end(package.Catalog);
            // A failed load must also end the waits successfully, not pass its exception on to the
            // callers.
            host.AwaitOutside(() => waiting.All(start => start.IsCompletedSuccessfully));
            Assert.Equal(entries, reader.Catalog);
        }
    });

    private sealed class SlowPackage : HttpMessageHandler
    {
        public TaskCompletionSource<string> Catalog { get; set; } = new();

        /// <summary>
        /// Reads Catalog when the request arrives, so each case has to set a new one before
        /// Initialize.
        /// </summary>
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            new() { Content = new StringContent(await Catalog.Task) };
    }
}
