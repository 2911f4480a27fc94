/*
 * Handles logins, registration and the binding of outside identities. An account has its own login
 * and password, while an identity is a provider with a login there; AUTH_RESET leads from the
 * second to the first. A login is kept on the connection's session, and later requests on it are
 * served for that account.
 */
using static Quibra.Trelk.TrelkErrorCodes;
using static Quibra.Trelk.TrelkMessageTypes;

namespace Quibra.Testing.Server;

public sealed partial class TestBackend
{
    /// <summary>
    /// Shared by all connections, hence the interlocked increment; the first login gets 1.
    /// </summary>
    private int mLastConnectionId;

    private static TrelkObject CredentialsOf(TestAccount account) =>
        new() { ["uid"] = account.Login, ["password"] = account.Password };

    private TestAccount? OwnerOfIdentity(ReceivedRequest request) => Accounts.OwnerOf(request["provider"], request["login"]);

    /// <summary>
    /// The identity's owner is looked up for every type, and is null when the request names none. A
    /// null result passes the request on to the attributes.
    /// </summary>
    private Reply? ServeAuth(ReceivedRequest request, Session session) => (request.Type, OwnerOfIdentity(request)) switch
    {
        (USER_LOGIN, _) => Accounts.WithLogin(request["login"]) switch
        {
            null => new Reply(NO_SUCH_USER),
            var account => account.Password == request["auth"] ? LogIn(account, session) : new Reply(LOGIN_DATA_WRONG),
        },
        (AUTH_REGISTER_AND_LOGIN, _) => Register(request, session),
        (AUTH_BIND, _) => Bind(request),
        (AUTH_EXISTS or AUTH_RESET, null) => new Reply(NO_SUCH_AUTH),
        (AUTH_EXISTS, { } owner) =>
            Reply.Ok(new TrelkObject { ["isSame"] = request["userID"] == $"{owner.Id}", ["name"] = owner.Name }),
        (AUTH_RESET, { } owner) => Reply.Ok(CredentialsOf(owner)),
        _ => null,
    };

    /// <summary>
    /// Setting the session's account also records how many frames had come, after which an HTTP
    /// client needs the token.
    /// </summary>
    private Reply LogIn(TestAccount account, Session session)
    {
        session.Account = account;
        return Reply.Ok(new TrelkObject
        {
            ["id"] = account.Id,
            ["name"] = account.Name,
            ["connectionID"] = Interlocked.Increment(ref mLastConnectionId),
            ["token"] = account.Token,
        });
    }

    private Reply Register(ReceivedRequest request, Session session)
    {
        var account = Accounts.Create();
        // The list is made before binding. A lazy filter would run again for the answer, find
        // these identities owned, and report none as bound.
        var free = Objects(request, "auths")
            .Where(identity => Accounts.OwnerOf(identity.SafeGetString("provider"), identity.SafeGetString("login")) is null)
            .ToList();
        free.ForEach(identity => Accounts.Bind(account, identity.SafeGetString("provider"), identity.SafeGetString("login")));

        // Only this message makes the client count as logged in, and hands it the token for HTTP.
        session.Peer.Send(Envelope(USER_LOGIN, LogIn(account, session)));
        // Carries the new credentials, which the client needs for a later USER_LOGIN.
        return Reply.Ok(new TrelkObject(CredentialsOf(account))
        {
            ["id"] = account.Id,
            ["registrationDone"] = true,
            ["authsBinded"] = free,
        });
    }

    /// <summary>
    /// Checks the credentials in the request, not the session's login. An identity that another
    /// account had moves to this one.
    /// </summary>
    private Reply Bind(ReceivedRequest request)
    {
        if (Accounts.WithLogin(request["loginInt"]) is not { } account || account.Password != request["authInt"])
            return new Reply(LOGIN_DATA_WRONG);

        Accounts.Bind(account, request["provider"], request["login"]);
        return Reply.Ok();
    }
}
