/*
 * Sends an action's ID to the server and calls back with the ID read from the reply, not with the
 * argument.
 */
namespace Quibra.Trelk.Api;

/// <summary>Runs named actions on the server.</summary>
public sealed class TrelkApiModuleAction(AbstractTrelkApiService service) : TrelkApiModule(service)
{
    public delegate void RunCallback(string errorCode, string actionID);

    public bool Run(string? actionID, RunCallback? callback) =>
        Send(TrelkMessageTypes.ACTION_RUN, new() { ["actionID"] = actionID },
            (code, reply) => callback?.Invoke(code, reply.Text("actionID")));
}
