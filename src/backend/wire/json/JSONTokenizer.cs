/*
 * Turns JSON-like text into tokens, one for each call of getNextToken, in a single pass with one
 * character of lookahead. ch holds the current character and loc the index after it. Each token
 * reader starts with ch on its token's first character and leaves it on the first one after the
 * token, so the next call can go on from there. Errors carry the position and an excerpt that
 * LogMask may shorten.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using static Quibra.JSONTokenType;

namespace Quibra;

/// <summary>Cuts text in the backend's JSON dialect into tokens, skipping white space and comments.</summary>
public sealed class JSONTokenizer
{
    /// <summary>
    /// Marks the end of the text in ch, so a NUL within the text ends the input too.
    /// </summary>
    private const char END = '\0';

    private static readonly JSONToken s_Comma = new(COMMA, ','), s_Colon = new(COLON, ':');
    private static readonly JSONToken s_LeftBrace = new(LEFT_BRACE, '{'), s_RightBrace = new(RIGHT_BRACE, '}');
    private static readonly JSONToken s_LeftBracket = new(LEFT_BRACKET, '['), s_RightBracket = new(RIGHT_BRACKET, ']');

    private readonly string mText;
    private readonly bool strict;
    private int loc;
    private char ch;

    /// <param name="strict">False also accepts hexadecimal integers.</param>
    public JSONTokenizer(string text, bool strict)
    {
        mText = text;
        this.strict = strict;
        nextChar();
    }

    /// <summary>The index of the current character; <see cref="loc"/> stops advancing at the end of the text.</summary>
    private int Index => ch == END && loc == mText.Length && !mText.EndsWith(END) ? loc : loc - 1;

    /// <summary>The next token, or null at the end of the input.</summary>
    public JSONToken? getNextToken()
    {
        skipIgnored();
        return ch switch
        {
            END => null,
            '"' => new JSONToken(STRING, readString()),
            '{' => Take(s_LeftBrace),
            '}' => Take(s_RightBrace),
            '[' => Take(s_LeftBracket),
            ']' => Take(s_RightBracket),
            ',' => Take(s_Comma),
            ':' => Take(s_Colon),
            '-' or (>= '0' and <= '9') => new JSONToken(NUMBER, readNumber()),
            't' => ReadWord("true", new(TRUE, LooseValues.Box(true))),
            'f' => ReadWord("false", new(FALSE, LooseValues.Box(false))),
            'n' => ReadWord("null", new(NULL, null)),
            'N' => ReadWord(Ahead(3) is "NAN" ? "NAN" : "NaN", new(NAN, float.NaN), expected: "nan"),
            _ => throw Error($"Unexpected {ch} encountered"),
        };
    }

    [DoesNotReturn]
    public void parseError(string message) => throw Error(message);

    internal FormatException Error(string message)
    {
        // The excerpt stops at the length LogMask gives, and the mask shows that text was left
        // out.
        var safeLength = LogMask.SafeLength(mText);
        var near = safeLength == mText.Length ? mText : mText[..safeLength] + LogMask.MASK;
        return new FormatException($"TrelkObjectJSONParserError : {message} at position: {loc} near \"{near}\"");
    }

    /// <summary>A token as an error message may quote it.</summary>
    internal string? Show(JSONToken token) => token.type is STRING or NUMBER && loc > LogMask.SafeLength(mText)
        ? LogMask.MASK
        : Convert.ToString(token.value, CultureInfo.InvariantCulture);

    /// <summary>
    /// At the end loc stays put, so further calls keep giving END.
    /// </summary>
    private char nextChar() => ch = loc < mText.Length ? mText[loc++] : END;

    private ReadOnlySpan<char> Ahead(int count) => mText.AsSpan(loc - 1, Math.Min(count, mText.Length - loc + 1));

    private JSONToken Take(JSONToken token)
    {
        nextChar();
        return token;
    }

    /// <summary>
    /// Passes as many characters as the word has, even wrong ones, so that the error can quote
    /// them. ch is already read, so loc moves by one less: for "true" at the start it goes from 1
    /// to 4, and Take loads the character after the word.
    /// </summary>
    private JSONToken ReadWord(string word, JSONToken token, string? expected = null)
    {
        var found = Ahead(word.Length);
        loc += found.Length - 1;
        return found.SequenceEqual(word) ? Take(token) : throw Error($"Expecting '{expected ?? word}' but found {found}");
    }

    private void skipIgnored()
    {
        while (ch is ' ' or '\t' or '\n' or '\r' or '/')
        {
            if (ch == '/')
                SkipToEndOfComment();
            // Steps past white space, or past the newline or slash that ended a comment.
            if (ch != END)
                nextChar();
        }
    }

    private void SkipToEndOfComment()
    {
        switch (nextChar())
        {
            case '/':
                while (ch is not ('\n' or END))
                    nextChar();
                break;
            case '*':
                for (var previous = END; nextChar() != '/' || previous != '*'; previous = ch)
                {
                    if (ch == END)
                        parseError("Multi-line comment not closed");
                }
                break;
            default:
                throw Error($"Unexpected \"{ch}\" encountered (expecting '/' or '*' )");
        }
    }

    private string readString()
    {
        // Made at the first escape; a string without one is cut from the text in one piece.
        StringBuilder? unescaped = null;
        while (true)
        {
            var rest = mText.AsSpan(loc);
            // Without a stop character the whole rest is taken, and nextChar then gives END, which
            // is reported as unterminated.
            var plain = rest.IndexOfAny('"', '\\', END) is >= 0 and var stop ? rest[..stop] : rest;
            loc += plain.Length;
            switch (nextChar())
            {
                case '"':
                    nextChar();
                    return unescaped?.Append(plain).ToString() ?? plain.ToString();
                case '\\':
                    (unescaped ??= new()).Append(plain).Append(ReadEscape());
                    break;
                default:
                    throw Error("Unterminated string literal");
            }
        }
    }

    /// <summary>
    /// Leaves ch on the last character of the escape, because readString goes on from loc. A
    /// character with no case here stands for itself, as the quote, backslash and slash do.
    /// </summary>
    private char ReadEscape() => nextChar() switch
    {
        END => throw Error("Unterminated string literal"),
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        'b' => '\b',
        'f' => '\f',
        'u' => ReadCodeUnit(),
        var other => other,
    };

    private char ReadCodeUnit()
    {
        for (var digit = 0; digit < 4; digit++)
        {
            if (!char.IsAsciiHexDigit(nextChar()))
                parseError($" Excepted a hex digit, but found: {ch}");
        }
        // Gives one UTF-16 unit, so a character beyond U+FFFF needs two escapes in a row.
        return (char)ushort.Parse(mText.AsSpan(loc - 4, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
    }

    private object readNumber()
    {
        var start = Index;
        if (ch == '-')
            nextChar();

        // A leading 0 can be followed by a fraction, an exponent or an x, but not by a digit: 0.5
        // passes and 05 fails.
        if (ch != '0')
            SkipDigits("Expecting a digit");
        else if (char.IsAsciiDigit(nextChar()))
            parseError("A digit cannot immediately follow 0");
        else if (ch == 'x' && !strict)
            return ReadHexadecimal(start);

        if (ch == '.')
        {
            nextChar();
            SkipDigits("Expecting a digit");
        }
        if (ch is 'e' or 'E')
        {
            if (nextChar() is '+' or '-')
                nextChar();
            SkipDigits("Scientific notation number needs exponent value");
        }
        // Index also holds when the number ends the text: for "12" it is 2, where loc - 1 would
        // lose the last digit.
        return TypeNumber(mText.AsSpan(start..Index));
    }

    private void SkipDigits(string errorWhenNone)
    {
        if (!char.IsAsciiDigit(ch))
            parseError(errorWhenNone);
        while (char.IsAsciiDigit(ch))
            nextChar();
    }

    /// <summary>
    /// 0x1F gives 31; the digits may fill all 32 bits, so 0xFFFFFFFF gives -1.
    /// </summary>
    private int ReadHexadecimal(int start)
    {
        if (!char.IsAsciiHexDigit(nextChar()))
            parseError("Number in hex format require at least one hex digit after \"0x\"");
        while (char.IsAsciiHexDigit(ch))
            nextChar();

        // After a minus sign the "x" is left among the digits, which fails as it should.
        return int.Parse(mText.AsSpan((start + 2)..Index), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
    }

    private object TypeNumber(ReadOnlySpan<char> text)
    {
        // The cast keeps the low 32 bits, so the comparison holds only for values that fit an int:
        // 7 becomes an int, 3000000000 stays a long.
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var integer))
            return integer == (int)integer ? LooseValues.Box((int)integer) : integer;

        // Reached by a fraction, an exponent or an integer beyond long, so 1.0 is a float; 1e39
        // exceeds float, becomes infinite and is refused.
        var number = float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        return float.IsFinite(number)
            ? number
            : throw Error($"Number {number.ToString(CultureInfo.InvariantCulture)} is not valid!");
    }
}
