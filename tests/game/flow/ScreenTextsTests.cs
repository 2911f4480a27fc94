namespace Quibra.game.Tests.Flow;

public class ScreenTextsTests
{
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
        List<string> faults = [];
        Tours.Take(tour, language, 540, 960, (_, shot) =>
            faults.AddRange(LabelFaults.OnScreen().Select(fault => $"{shot}: {fault}")));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
