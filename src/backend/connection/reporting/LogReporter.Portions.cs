using System.Globalization;
using System.Text;
using Quibra.Trelk;
using static System.FormattableString;

namespace Quibra;

public sealed partial class LogReporter
{
    private const int MAX_PORTION_LENGTH = 204800;

    private static string PortionHeader(int connectionId, int userId, IApplicationInfo application) =>
        Invariant($"{{\"connectionID\":{connectionId},\"userID\":{userId},")
        + $"\"version\":\"{Escape(application.ApplicationVersion)}\","
        + $"\"platform\":\"{Escape(application.ApplicationPlatform)}\",\"list\":[";

    /// <summary>One JSON document with the first record, however long, and as many of the following as fit.</summary>
    private static (string Content, int Next) GetPortionContent(string header, LogRecord[] records, int first)
    {
        var portion = new StringBuilder(header).Append(ToJson(records[first]));
        int next = first + 1;
        for (; next < records.Length; next++)
        {
            string record = ToJson(records[next]);
            if (portion.Length + record.Length > MAX_PORTION_LENGTH)
                break;
            portion.Append(',').Append(record);
        }

        return (portion.Append("]}").ToString(), next);
    }

    private static string ToJson(LogRecord record) =>
        Invariant($"{{\"time\":{record.Time},\"level\":\"{record.Type}\",")
        + $"\"msg\":\"{Escape(record.Message)}\",\"stack\":\"{Escape(record.StackTrace)}\"}}";

    /// <summary>JSON escaping that leaves only ASCII, so that the length of a portion is its size in bytes.</summary>
    private static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if ("\b\t\n\f\r\"\\".IndexOf(c) is >= 0 and var known)
                escaped.Append('\\').Append("btnfr\"\\"[known]);
            else if (c is >= ' ' and <= '~')
                escaped.Append(c);
            else
                escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
        }

        return escaped.ToString();
    }
}
