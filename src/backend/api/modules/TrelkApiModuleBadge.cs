/*
 * Requests the badge list without parameters and turns each entry of the reply into a UserBadge
 * for the callback.
 */
namespace Quibra.Trelk.Api;

/// <summary>Fetches the player's badges.</summary>
public sealed class TrelkApiModuleBadge(AbstractTrelkApiService service) : TrelkApiModule(service)
{
    public delegate void GetCallback(string errorCode, List<UserBadge> o_list);

    public bool Get(GetCallback? callback) =>
        Send("badge.get", [], (code, reply) => callback?.Invoke(code, reply.Records("list", item => new UserBadge(item))));
}
