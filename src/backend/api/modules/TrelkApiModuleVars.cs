/*
 * Requests the game variables and hands them to the caller as a list. While the list is built,
 * KeepIfCore copies the variables with known core keys into the properties, so those are up to
 * date when the callback runs. Until GetAll has been answered, the properties hold 0.
 */
using System.Globalization;

namespace Quibra.Trelk.Api;

/// <summary>Fetches the game variables, and keeps the backend's own core ones.</summary>
public sealed class TrelkApiModuleVars(AbstractTrelkApiService service) : TrelkApiModule(service)
{
    public delegate void GetAllCallback(string errorCode, List<GameVariable> o_data);

    public int coreDebugUDPMinLatency { get; private set; }
    public int coreDebugUDPMaxLatency { get; private set; }
    public int coreDebugUDPPacketLossRate { get; private set; }
    public int coreProjectVersion { get; private set; }
    public int coreProjectDeployDate { get; private set; }

    public bool GetAll(GetAllCallback? callback) => Send("vars.getAll", [], (code, reply) =>
    {
        var variables = reply.Records("data", item => KeepIfCore(new GameVariable(item)));
        callback?.Invoke(code, variables);
    });

    /// <summary>
    /// Returns the variable it was given, so core variables stay in the caller's list too. A core
    /// key missing from a reply leaves its property as it was.
    /// </summary>
    private GameVariable KeepIfCore(GameVariable variable)
    {
        switch (variable.key)
        {
            case "coreDebugUDPMinLatency": coreDebugUDPMinLatency = Number(); break;
            case "coreDebugUDPMaxLatency": coreDebugUDPMaxLatency = Number(); break;
            case "coreDebugUDPPacketLossRate": coreDebugUDPPacketLossRate = Number(); break;
            case "coreProjectVersion": coreProjectVersion = Number(); break;
            case "coreProjectDeployDate": coreProjectDeployDate = Number(); break;
        }

        return variable;

        // A null value gives 0 and the text "50" gives 50; text that is no integer throws a
        // FormatException.
        int Number() => Convert.ToInt32(variable.val, CultureInfo.InvariantCulture);
    }
}
