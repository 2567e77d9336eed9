using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Orrery.Almanac.Hosting;

/// <summary>The account id (six decimal digits) and API key (32 lower-case hexadecimal digits) that
/// clients send with HTTP Basic authorization.</summary>
public sealed partial record AlmanacCredentials(string AccountId, string ApiKey)
{
    /// <summary>Fresh random credentials from the system's cryptographic generator.</summary>
    public static AlmanacCredentials Generate() => new(
        RandomNumberGenerator.GetInt32(100_000, 1_000_000).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)));

    public bool IsWellFormed => AccountIdForm().IsMatch(AccountId) && ApiKeyForm().IsMatch(ApiKey);

    // The key must never reach a log line by way of string formatting.
    public override string ToString() => "AlmanacCredentials(" + AccountId + ")";

    [GeneratedRegex("^[0-9]{6}$")]
    private static partial Regex AccountIdForm();

    [GeneratedRegex("^[0-9a-f]{32}$")]
    private static partial Regex ApiKeyForm();
}
