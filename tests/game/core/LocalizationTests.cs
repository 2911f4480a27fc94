/*
 * Checks the way from the device's locale to the text on screen. The locale is split into
 * language, region and script, the codes pick an entry of the table, and that entry names the text
 * file. In sets the locale of the host, and the replaced resources stand for good and damaged text
 * files.
 */
using System.Globalization;
using Quibra.localization;
using qxtools;

namespace Quibra.game.Tests.Core;

public sealed class LocalizationTests
{
    /// <summary>
    /// Case does not matter, and an unlisted region or script falls back to the entry with the
    /// language alone. Plain zh has no such entry, so like the unlisted ja it gets the default.
    /// </summary>
    [Theory]
    [InlineData("en", "US", "", "en")]
    [InlineData("PT", "br", "", "pt-BR")]
    [InlineData("pt", "PT", "Latn", "pt")]
    [InlineData("zh", "TW", "Hant", "zh-Hant")]
    [InlineData("zh", "", "", "en")]
    [InlineData("ja", "JP", "", "en")]
    public void The_closest_locale_is_chosen(string language, string region, string script, string file)
    {
        // The entry en-GB stands before en, so taking the first match by language would give the
        // wrong file for en-US.
        var table = new LocaleIDsManager.LangIds
        {
            IDS =
            [
                new("en", "GB", "", "en-GB"), new("en", "", "", "en", is_default: 1), new("pt", "", "", "pt"),
                new("pt", "BR", "", "pt-BR"), new("zh", "", "Hans", "zh-Hans"), new("zh", "", "Hant", "zh-Hant"),
            ],
        };

        Assert.Equal(file, table.GetLangData(new(language, script, region)).localization_file);
    }

    /// <summary>
    /// The first of two equal keys wins. A readable file without the key gives the marker text,
    /// while an unreadable one gives way to the default language.
    /// </summary>
    [Theory]
    [InlineData("""{ "Keys": [{ "key": "key_retry", "value": "eins" }, { "key": "key_retry", "value": "zwei" }] }""", "eins")]
    [InlineData("""{ "Keys": [] }""", "key_not_found: key_retry")]
    [InlineData("not json", "Try again")]
    public void Texts_come_from_the_devices_language_or_the_default_when_that_is_damaged(string german, string expected) =>
        (In("de-AT") with { Resources = new() { ["loca/de"] = german } })
            .Run(_ => Assert.Equal(expected, LocalizationManager.GetLoca("key_retry")));

    /// <summary>
    /// A region may be a number, and an empty name is the invariant culture, which has no codes.
    /// </summary>
    [Theory]
    [InlineData("zh-Hant-TW", "zh", "TW", "Hant")]
    [InlineData("es-419", "es", "419", "")]
    [InlineData("", "", "", "")]
    public void The_devices_locale_is_split_into_its_codes(string locale, string language, string region, string script) =>
        In(locale).Run(_ => Assert.Equal(new(language, region, script), QXTools.GetAndroidDeviceLanguageData()));

    private static CoreRun In(string locale) =>
        new() { Host = host => host with { Locale = CultureInfo.GetCultureInfo(locale) } };
}
