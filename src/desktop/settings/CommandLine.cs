/*
 * Turns the arguments into a dictionary of text values and hands it to the callback, for which
 * Program passes Open. Run declares the options, hangs the callback on a root command, parses, and
 * invokes once there are no errors; the callback's number is the result. Values are not checked
 * against the choices here: a wrong word for --ads fails later, in Settings.Load.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Quibra.Desktop;

/// <summary>The program's options. Each overrides the setting of the same name: <c>--data-dir</c> is "DataDir".</summary>
public static class CommandLine
{
    /// <summary>Answers <c>--help</c> and <c>--version</c> itself; otherwise runs the program with the settings given.</summary>
    /// <exception cref="StartupException">An option is unknown or lacks its value.</exception>
    public static int Run(string[] arguments, Func<Dictionary<string, string?>, int> program)
    {
        // The defaults named here are just text for --help; those in force come from
        // DesktopSettings and DataFolder.
        Option[] options =
        [
            new Option<string>("--data-dir")
            {
                HelpName = "folder",
                Description = $"Where the progress and the log ({LogFile.FILE_NAME}) are kept. "
                    + $"[default: {DataFolder.DefaultPath}]",
            },
            new Option<string>("--log-level")
            {
                HelpName = "Information|Warning|Error|Critical|None",
                Description = "Also show log lines from this level up on the console. [default: Critical]",
            },
            new Option<string>("--consent")
            {
                HelpName = "notrequired|required",
                Description = "Whether a first start asks for consent to the privacy policy. [default: notrequired]",
            },
            new Option<string>("--ads")
            {
                HelpName = "rewarded|all|none",
                Description = "Placeholder ads: only those asked for, interruptions too, or none. [default: rewarded]",
            },
            new Option<bool>("--developer") { Description = "Switch on the developer keys and controls." },
        ];

        var command = new RootCommand("Olvani, a tile-pairing puzzle. More settings are in appsettings.json beside the program.");
        foreach (Option option in options)
            command.Add(option);
        // An option left out must not reach the dictionary, or it would override the environment
        // and the file. "--data-dir x" becomes "datadir" = "x", which still finds DataDir because
        // configuration keys ignore case.
        command.SetAction(parsed => program(options
            .Select(parsed.GetResult)
            .OfType<OptionResult>()
            .Where(given => !given.Implicit)
            .ToDictionary(given => given.Option.Name.Replace("-", ""), given => given.GetValueOrDefault<object>().ToString())));

        ParseResult result = command.Parse(arguments);
        if (result.Errors is [var error, ..])
            throw new StartupException($"{error.Message} See --help.");
        // With the default handler on, a StartupException from the callback would end here and not
        // reach Main, which turns it into one line and exit code 2.
        return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }
}
