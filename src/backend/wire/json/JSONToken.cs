namespace Quibra;

/// <summary>The kinds of token in the backend's JSON dialect.</summary>
public enum JSONTokenType
{
    UNKNOWN,
    COMMA,
    LEFT_BRACE,
    RIGHT_BRACE,
    LEFT_BRACKET,
    RIGHT_BRACKET,
    COLON,
    TRUE,
    FALSE,
    NULL,
    STRING,
    NUMBER,
    NAN,
}

/// <summary>One token and what it stands for; punctuation stands for its own character.</summary>
public readonly record struct JSONToken(JSONTokenType type, object? value);
