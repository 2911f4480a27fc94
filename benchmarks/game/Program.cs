/*
 * Plays one of two roles, chosen by the arguments. Started by Programs.Ask, it gets the name of a
 * part, plays it and writes one JSON answer to standard output. Otherwise it runs the named
 * measurements against one Report, and its exit code is 0, 1 after a missed limit or 2 for an
 * unknown name.
 */
using System.Globalization;
using Quibra.Benchmarks;

CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
switch (args)
{
    case [nameof(RecordedLevel), var width, var height, var profileFolder]:
        return Programs.Answer(RecordedLevel.Play(int.Parse(width), int.Parse(height), profileFolder), Answers.Default.Recording);
    case [nameof(IdleProcess.Prepare), var dataFolder]:
        return Programs.Answer(IdleProcess.Prepare(dataFolder), Answers.Default.Vector2);
    case [nameof(LongSession)]:
        return Programs.Answer(LongSession.Play(), Answers.Default.LongSession);
}

OrderedDictionary<string, Action<Report>> measurements = new()
{
    ["frames"] = FrameTimes.Measure,
    ["launch"] = LaunchTime.Measure,
    ["idle"] = IdleProcess.Measure,
    ["memory"] = LongSession.Measure,
};
// All holds for an empty list too, so a call without arguments passes and runs every measurement.
if (!args.All(measurements.ContainsKey))
{
    Console.Error.WriteLine($"Name any of: {string.Join(' ', measurements.Keys)}.");
    return 2;
}

var report = new Report();
foreach (string name in args.Length > 0 ? args : [.. measurements.Keys])
    measurements[name](report);
return report.HasMiss ? 1 : 0;
