namespace Quibra.Social;

/// <summary>The two-letter codes of the social networks.</summary>
public static class SocialNetworkType
{
    public const string NONE = "__";
    public const string FACEBOOK = "FB";

    /// <summary>A known code in upper case, and <see cref="NONE"/> for anything else.</summary>
    public static string GetCorrectValue(string? text) =>
        text?.ToUpperInvariant() is ("VK" or "MM" or "OD" or FACEBOOK) and var code ? code : NONE;
}
