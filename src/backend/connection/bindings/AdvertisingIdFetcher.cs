using System.Text.RegularExpressions;

namespace Quibra.Trelk;

/// <summary>Obtains the platform's advertising id; the all-zero id of a player who opted out counts as none.</summary>
public sealed partial class AdvertisingIdFetcher : AuthIdFetcher
{
    private const int TIMEOUT_MS = 1000;

    [GeneratedRegex(@"[^0\W]")]
    private static partial Regex SignificantCharacter { get; }

    public override void Fetch(bool wait_initialization, Action<string>? callback)
    {
        if (Value != "")
        {
            callback?.Invoke(Value);
            return;
        }

        Utils.AdvertisingIdFetcher.RequestAdvertisingId((id, _, _) =>
        {
            Value = id is not null && CheckAdvertisingIdValid(id) ? id : "";
            callback?.Invoke(Value);
        }, TIMEOUT_MS);
    }

    private static bool CheckAdvertisingIdValid(string id) => SignificantCharacter.IsMatch(id);
}
