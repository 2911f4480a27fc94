/*
 * Checks that failed preference writes raise a popup and are made again on retry, without undoing
 * a value stored in the meantime.
 */
using Quibra.game.scenes;

namespace Quibra.game.Tests.Core;

public sealed class PrefsHelperTests
{
    [Fact]
    public void A_failed_overwrite_is_noticed_and_its_retry_keeps_the_newer_value()
    {
        using var folder = new TempFolder();
        var run = new CoreRun { DataFolder = folder.Path };
        run.Run(host =>
        {
            PrefsHelper helper = Scenes.Add(NoSpaceView.BuildHelper());
            Assert.Same(helper, PrefsHelper.Instance);
            helper.SetInt("level", 1);
            Assert.Null(Scenes.Find<NoSpacePopup>());

            // A folder in the place of the store's working file makes every save fail.
            DirectoryInfo obstacle = Directory.CreateDirectory(folder["prefs.json.tmp"]);
            helper.SetInt("level", 2);
            helper.SetString("id", "abc");
            PressRetry(host);
            helper.SetInt("day", 4);
            // This write goes past the helper, so the retry must not put the helper's failed 2
            // over the 3.
            Prefs.SetInt("level", 3);
            obstacle.Delete();
            PressRetry(host);
        });
        // A second run on the same folder shows what really reached the disk.
        run.Run(_ => Assert.Equal((3, "abc", 4), (Prefs.GetInt("level"), Prefs.GetString("id"), Prefs.GetInt("day"))));
    }

    private static void PressRetry(HeadlessHost host)
    {
        host.Run(0.5);
        // Assert.Single also proves that several failed writes share one popup.
        host.Click(Assert.Single(Scenes.FindAll<NoSpacePopup>()).RetryButton);
        host.RunUntil(() => Scenes.Find<NoSpacePopup>() is null);
    }
}
