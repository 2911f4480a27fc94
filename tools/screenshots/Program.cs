/*
 * Turns the command line into runs of Tours.Take, one for each chosen pair of language and tour.
 * Options are parsed and validated first, and the action runs only if that succeeds; its callback
 * saves each shot and prints the path.
 */
using System.CommandLine;
using Quibra.Testing.Player;

var output = new Option<DirectoryInfo>("--out")
{
    Description = "The folder for the pictures.",
    DefaultValueFactory = _ => new DirectoryInfo("artifacts/screenshots"),
};
var language = new Option<string>("--language") { Description = "Of the texts.", DefaultValueFactory = _ => "en" };
var width = new Option<ushort>("--width") { Description = "Of the window, in pixels.", DefaultValueFactory = _ => 540 };
var height = new Option<ushort>("--height") { Description = "Of the window, in pixels.", DefaultValueFactory = _ => 960 };
var tour = new Option<string>("--tour") { Description = "Only this group of screens." };
language.AcceptOnlyFromAmong([.. Tours.Languages, "all"]);
tour.AcceptOnlyFromAmong([.. Tours.Names]);

var command = new RootCommand("Plays through every screen of the game and saves each as a PNG.")
{
    output, language, width, height, tour,
};
command.Validators.Add(given =>
{
    // Looks at the typed tokens, so an omitted option, which has none, passes with its default.
    if (given.GetResult(width) is { Tokens: [{ Value: "0" }] } || given.GetResult(height) is { Tokens: [{ Value: "0" }] })
        given.AddError("The window needs a width and a height.");
});
command.SetAction(given =>
{
    DirectoryInfo folder = given.GetRequiredValue(output);
    folder.Create();
    string chosen = given.GetRequiredValue(language);
    foreach (string code in chosen == "all" ? Tours.Languages : [chosen])
    {
        // Without a default, an omitted tour gives null here, which selects all the names.
        foreach (string name in given.GetValue(tour) is { } only ? [only] : Tours.Names)
            Photograph(name, code, given.GetValue(width), given.GetValue(height), folder.FullName);
    }
});
return command.Parse(args).Invoke();

static void Photograph(string tour, string language, int width, int height, string folder) =>
    Tours.Take(tour, language, width, height, (game, shot) =>
    {
        // The language in the name keeps "all" from overwriting one language's pictures with the
        // next; shot names must differ between tours, as the tour is left out.
        string path = Path.Combine(folder, $"{shot}.{language}.png");
        game.SavePng(path);
        Console.WriteLine(path);
    });
