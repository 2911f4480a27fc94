/*
 * Looks up the user id once the player is logged in, keeps the first valid one in Value, and
 * passes Refresh to AnswerOrWait together with the callback.
 */
namespace Quibra.Trelk;

/// <summary>Obtains the player's social-network id, which exists once the player has logged in there.</summary>
public sealed class FacebookIdFetcher : AuthIdFetcher
{
    public override void Fetch(bool wait_initialization, Action<string>? callback)
    {
        if (TrelkServices.Host.Social.IsLoggedIn)
            Refresh();
        AnswerOrWait(wait_initialization, callback, Refresh);
    }

    private static bool CheckValueValid(string? value) => value is { Length: > 2 };

    /// <summary>
    /// PlayerUserID wins when both ids are valid; with "" and "12345" the second is taken.
    /// </summary>
    private static string GetFacebookUserId() => TrelkServices.Host.Social is { IsInitialized: true } social
        ? Array.Find([social.PlayerUserID, social.AccessTokenUserID], CheckValueValid) ?? ""
        : "";

    private void Refresh()
    {
        if (Value == "")
            Value = GetFacebookUserId();
    }
}
