/*
 * Looks for faulty texts on the screens: unfinished, shrunk, overlapping or showing from behind
 * another screen. One test takes every tour in every language and expects LabelFaults to report
 * nothing. The other spoils a real popup in one way after another and expects the matching fault,
 * which shows that the silence of the first test means something. Its steps build on each other,
 * so each damage is undone before the next one.
 */
using System.Numerics;

namespace Quibra.game.Tests.Flow;

public class ScreenTextsTests
{
    /// <summary>
    /// Pairs each tour with each language, so that a failure names both and one bad pair does not
    /// hide the rest.
    /// </summary>
    public static TheoryData<string, string> EveryTourInEveryLanguage()
    {
        TheoryData<string, string> cases = [];
        foreach (string tour in Tours.Names)
        {
            foreach (string language in Tours.Languages)
                cases.Add(tour, language);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryTourInEveryLanguage))]
    public void Every_text_is_translated_fits_and_stands_clear(string tour, string language)
    {
        // Gathers the faults of the whole tour, each with its shot, before judging, so one failure
        // lists them all.
        List<string> faults = [];
        Tours.Take(tour, language, 540, 960, (_, shot) =>
            faults.AddRange(LabelFaults.OnScreen().Select(fault => $"{shot}: {fault}")));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void The_check_finds_each_kind_of_fault_on_a_real_screen() => GameRun.Play(
        game =>
        {
            game.AwaitStartScreen();
            UIManager.GetInfoPopupScreen().Show("Title", "Words", null);
            InfoPopupScreen popup = game.AwaitScreen<InfoPopupScreen>();
            (Label title, Label words) = (popup.titleText, popup.descrText);
            // The popup must start without a fault; otherwise the single faults below could not be
            // put down to the changes made here.
            Assert.Empty(LabelFaults.OnScreen());

            (string Text, string Fault)[] cases = [("key_not_found", "not a finished text"), (new string('W', 60), "shrank")];
            // The first text looks like a key that was never translated; the second is 60 wide
            // letters, too long for the title at its normal size.
            foreach ((string text, string fault) in cases)
            {
                title.Text = text;
                Assert.Contains(fault, Assert.Single(LabelFaults.OnScreen()));
            }

            title.Text = "Title";
            Vector2 place = words.Owner.Position;
            words.Owner.WorldPosition = title.Owner.WorldPosition;
            // Moves the words by half the title's height, so that the two cover each other in part
            // and not exactly.
            words.Owner.Position -= new Vector2(0, title.TextRect.Size.Y / 2);
            Assert.Contains("overlaps", Assert.Single(LabelFaults.OnScreen()));
            words.Owner.Position = place;

            popup.hideScreen();
            game.RunUntil(() => !popup.Owner.IsActive);
            game.OpenGifts();
            UIManager.GetInfoPopupScreen().Show("", "Words", null);
            game.AwaitScreen<InfoPopupScreen>();
            Assert.Empty(LabelFaults.OnScreen());
            // The popup lies over the gifts screen and hides its texts at full size. At half the
            // size some of them show beside the window, perhaps several, so one matching fault is
            // enough.
            popup.windowRt!.Size /= 2;
            Assert.Contains(LabelFaults.OnScreen(), fault => fault.Contains("shows beside InfoPopupScreen", StringComparison.Ordinal));
        },
        RunOptions.AtLevel(FlowRuns.LEVEL));
}
