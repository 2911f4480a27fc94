/*
 * Reads the host's device identifier on the first fetch that finds a usable one, keeps it in
 * Value, and answers the callback before Fetch returns, with whatever Value holds even if no
 * identifier was found.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

/// <summary>Obtains the device's unique identifier, hashed when it is too long for the server.</summary>
public sealed class DeviceIdFetcher : AuthIdFetcher
{
    private const string UNSUPPORTED = "n/a";
    private const int MAX_LENGTH = 64;

    private readonly ILogger _logger = TrelkServices.LogService.GetLogger(nameof(DeviceIdFetcher));

    public override void Fetch(bool wait_initialization, Action<string>? callback)
    {
        if (Value == "" && TrelkServices.ApplicationInfo.DeviceIdentifier is not ("" or UNSUPPORTED) and var identifier)
        {
            Value = identifier;
            _logger.LogTrace("[DeviceIdFetcher] Value = " + LogMask.MASK);
            // SHA-256 yields 32 bytes, so the hex text has exactly 64 characters: an identifier of
            // 65 is hashed down to 64, one of 64 stays as it is.
            if (Value.Length > MAX_LENGTH)
            {
                Value = GetHashString(Value);
                _logger.LogTrace("[DeviceIdFetcher] Value Hash = " + LogMask.MASK);
            }
        }

        callback?.Invoke(Value);
    }

    private static byte[] GetHash(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));

    private static string GetHashString(string text) => Convert.ToHexStringLower(GetHash(text));
}
