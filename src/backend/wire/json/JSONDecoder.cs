using static Quibra.JSONTokenType;

namespace Quibra;

/// <summary>Parses one value of the backend's JSON dialect, in which every non-integer is a single float.</summary>
public sealed class JSONDecoder
{
    private readonly bool strict;
    private readonly JSONTokenizer mTokenizer;
    private JSONToken token;

    /// <param name="strict">False also accepts hexadecimal integers, NaN, stray commas and text after the value.</param>
    /// <exception cref="FormatException">The text is malformed.</exception>
    public JSONDecoder(string text, bool strict)
    {
        this.strict = strict;
        mTokenizer = new JSONTokenizer(text, strict);
        NextToken();
        value = parseValue(depth: 0);
        if (strict && mTokenizer.getNextToken() is not null)
            mTokenizer.parseError("Unexpected characters left in input stream!");
    }

    public object? value { get; }

    private JSONTokenType NextToken()
    {
        token = mTokenizer.getNextToken() ?? throw mTokenizer.Error("Unexpected end of input");
        return token.type;
    }

    private FormatException Unexpected(string message) => mTokenizer.Error(message + mTokenizer.Show(token));

    private object? parseValue(int depth) => token.type switch
    {
        LEFT_BRACE or LEFT_BRACKET when depth == WireLimits.MAX_DEPTH => throw mTokenizer.Error("Nesting is too deep"),
        LEFT_BRACE => parseObject(depth + 1),
        LEFT_BRACKET => parseArray(depth + 1),
        TRUE or FALSE or NULL or STRING or NUMBER => token.value,
        NAN when !strict => token.value,
        _ => throw Unexpected("Unexpected "),
    };

    private TrelkObject parseObject(int depth)
    {
        var result = new TrelkObject();
        if (IsEmpty(RIGHT_BRACE, "Leading commas are not supported.  Expecting '}' but found "))
            return result;

        do
        {
            if (token.value is not string key)
                throw Unexpected("Expecting string but found ");
            if (NextToken() != COLON)
                throw Unexpected("Expecting : but found ");
            NextToken();
            result[key] = parseValue(depth);
        }
        while (HasMore(RIGHT_BRACE, "Expecting } or , but found "));
        return result;
    }

    private List<object?> parseArray(int depth)
    {
        List<object?> result = [];
        if (IsEmpty(RIGHT_BRACKET, "Leading commas are not supported. Expecting ']' but found "))
            return result;

        do
            result.Add(parseValue(depth));
        while (HasMore(RIGHT_BRACKET, "Expecting ] or , but found "));
        return result;
    }

    private bool IsEmpty(JSONTokenType closer, string leadingCommaError)
    {
        if (NextToken() == COMMA && !strict && NextToken() != closer)
            throw Unexpected(leadingCommaError);
        return token.type == closer;
    }

    private bool HasMore(JSONTokenType closer, string separatorError)
    {
        if (NextToken() == closer)
            return false;
        if (token.type != COMMA)
            throw Unexpected(separatorError);
        return NextToken() != closer || strict;
    }
}
