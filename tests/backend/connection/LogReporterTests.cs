using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Quibra.Testing.Server;

namespace Quibra.Trelk.Tests.Connection;

public sealed class LogReporterTests : LiveConnection
{
    public LogReporterTests() => Context.Config.InitializeDefault(BackendClient.Project);

    /// <summary>The messages of each upload so far, without the reporter's own.</summary>
    private List<string[]> Portions =>
    [
        .. Backend.Logs.Received.Select(body => JsonNode.Parse(body)!["list"]!.AsArray()
            .Select(record => (string)record!["msg"]!)
            .Where(message => !message.StartsWith("[LogReporter]", StringComparison.Ordinal))
            .ToArray()),
    ];

    [Fact]
    public void Any_text_arrives_whole_as_ascii_json_under_the_users_ids()
    {
        const string TEXT = "\"quoted\"\t\\ é \0\a\v\u001b 😀";
        Write(TEXT);
        Restart(TransportKind.Http);

        Assert.True(Send());

        string body = Assert.Single(Backend.Logs.Received);
        Assert.StartsWith("""{"connectionID":1,"userID":1001,"version":"1.2.3","platform":"Android","list":[{"time":""", body);
        Assert.Contains("""level":"Warning","msg":"\"quoted\"\t\\ \u00e9""", body);
        Assert.Equal([TEXT], Portions[0]);
    }

    [Theory]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 100_000, 100_000, 100_000 }, new[] { 2, 1 })]
    [InlineData(new[] { 1, 300_000, 1 }, new[] { 1, 1, 1 })]
    public void A_long_log_goes_out_in_portions(int[] lengths, int[] expected)
    {
        Array.ForEach(lengths, length => Write(new string('x', length)));

        Assert.True(Send());

        Assert.Equal(expected, Portions.Select(portion => portion.Length));
    }

    [Fact]
    public void Only_lines_that_the_server_accepted_are_deleted()
    {
        Write("first");
        Backend.Logs.Status = 500;
        Assert.False(Send());

        Backend.Logs.Status = 200;
        Backend.Logs.Hold();
        var upload = Context.LogReporter!.SendAsync();
        Services.RunUntil(() => Backend.Logs.Received.Count == 2);
        Write("meanwhile");
        Assert.False(Send());
        Backend.Logs.Release();
        Assert.True(Services.Await(upload));
        Assert.True(Send());

        Assert.Equal([["first"], ["first"], ["meanwhile"]], Portions);
    }

    [Fact]
    public void The_oldest_lines_make_room_for_new_ones()
    {
        foreach (char letter in "abc")
            Write(new string(letter, LogReporter.MAX_KEPT_LENGTH * 2 / 5));

        Assert.True(Send());

        Assert.Equal("bc", string.Concat(Portions.Select(portion => portion[0][0])));
    }

    [Theory]
    [InlineData(null, "Invalid apiKey or url")]
    [InlineData("https://unreachable.test/", "Error posting log portion")]
    public void An_upload_that_cannot_be_made_says_why(string? url, string reason)
    {
        Context.Config.LogReporterUrl = url;
        Write("line");

        Assert.False(Send());

        Assert.Equal(1, Services.Log.Count(reason));
    }

    private static void Write(string message) => TrelkServices.Host.WriteToConsole(LogLevel.Warning, message);

    private bool Send() => Services.Await(Context.LogReporter!.SendAsync());
}
