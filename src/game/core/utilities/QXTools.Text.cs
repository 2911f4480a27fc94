using System.Globalization;
using System.Text.RegularExpressions;
using Quibra.game;

namespace qxtools;

public static partial class QXTools
{
    private static readonly (int Value, string Symbol)[] s_RomanSteps =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"), (50, "L"), (40, "XL"),
        (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    [GeneratedRegex(@"\d+\.?,?")]
    private static partial Regex Amounts { get; }

    /// <summary>"01:02:03:04", or "26:03:04" with the days counted as hours.</summary>
    public static string FormatTimeSpan(TimeSpan dt, bool withoutDays) => withoutDays
        ? $"{dt.Days * 24 + dt.Hours:D2}:{dt.Minutes:D2}:{dt.Seconds:D2}"
        : $"{dt.Days:D2}:{TimerFormat(dt)}";

    public static string FormatSecsToTime(double seconds, bool withoutDays) =>
        FormatTimeSpan(TimeSpan.FromSeconds(seconds), withoutDays);

    /// <summary>Hours, minutes and seconds; whole days are dropped.</summary>
    public static string TimerFormat(TimeSpan span) => $"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}";

    public static string TimerFormat(DateTime time) => TimerFormat(time.TimeOfDay);

    public static string FormatTimeSpanToText(TimeSpan span) =>
        (span.Days > 0 ? $"Days: {span.Days}" : "")
        + (span.Hours > 0 ? $"\nHours: {span.Hours}" : "")
        + $"\nMinutes: {span.Minutes + (span.Seconds > 0 ? 1 : 0)}";

    /// <summary>Which of a counted word's three forms follows the number: 1 as for one, 2 as for a few, 3 as for many.</summary>
    public static int GetDeclensionForAllDigit(int needVal) => needVal is >= 11 and <= 19 ? 3 : Math.Abs(needVal % 10) switch
    {
        1 => 1,
        2 or 3 or 4 => 2,
        _ => 3,
    };

    public static string ToRoman(int number)
    {
        if (number is < 0 or > 3999)
            throw new ArgumentOutOfRangeException(nameof(number), "insert value betwheen 1 and 3999");
        if (number == 0)
            return "";

        (int value, string symbol) = s_RomanSteps.First(step => step.Value <= number);
        return symbol + ToRoman(number - value);
    }

    public static string FormatIntWithBaseDelimeter(int number) => FormatIntWithDelimeter(number, ' ');

    public static string FormatIntWithDelimeter(int number, char delimiter) =>
        number.ToString("#,###0", CultureInfo.InvariantCulture).Replace(',', delimiter);

    /// <summary>What is left of a price without its amount, or "#" when nothing is.</summary>
    public static string GetCurrencySymbolFromPriceString(string price) =>
        Amounts.Replace(price, "").Trim() is { Length: > 0 } symbol ? symbol : "#";

    /// <summary>Writes a number with the currency of a sample price, on the same side as there.</summary>
    public static string FormatNumberWithCurrencyPrice(int number, string price)
    {
        Log.Info($"FormatNumberWithCurrencyPrice: in:{price}");
        string symbol = GetCurrencySymbolFromPriceString(price);
        string result = number == 0 ? symbol
            : price.IndexOf(symbol, StringComparison.Ordinal) > 0 ? $"{number} {symbol}"
            : $"{symbol}{number}";
        Log.Info($"FormatNumberWithCurrencyPrice: out:{result}");
        return result;
    }

    /// <summary>The pairs of an address's query. A piece without "=" is skipped, and so is a repeated key.</summary>
    public static Dictionary<string, string> GenerateDictionaryFromString(string text)
    {
        Dictionary<string, string> pairs = [];
        foreach (string piece in text.Split('?', 2) is [_, var query] ? query.Split('&') : [])
        {
            if (piece.Split('=') is [var key, var value, ..])
                pairs.TryAdd(key, value);
        }
        return pairs;
    }

    public static string CreateErrorMsgForSMP(string errorCode) =>
        $"{{\"error\":{{\"error_code\":{Json.Write(errorCode, GameJson.Shapes.String)}}}}}";
}
