using System.Globalization;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace Tavrelin.Backend.Accounts;

/// <summary>
/// The token that a sign-in gives its game: the account, the number of that sign-in among the account's, and a signature by
/// a key kept in the save over both and the game's device, so that nobody can make one, nor use another device's. It needs
/// no row: the account's count of sign-ins says whether a newer game holds it.
/// </summary>
static class Tokens
{
    const string KeyName = "sign_ins";
    const int SignatureLength = 32;

    static readonly ConditionalWeakTable<Database, byte[]> Keys = [];

    /// <summary>An account and the number of a sign-in to it, as a token shows them.</summary>
    public readonly record struct Held(string PlayerId, long Number);

    public static string Make(Database database, string playerId, long number, string device) =>
        FormattableString.Invariant($"{playerId}.{number}.{Signature(database, playerId, number, device)}");

    /// <summary>What a token shows, if this save signed it for this device.</summary>
    public static Held? Read(Database database, string token, string device)
    {
        var parts = token.Split('.');
        if (parts is not [var playerId, var text, var signature]
            || !long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            || !CryptographicOperations.FixedTimeEquals(
                Encoding.ASCII.GetBytes(signature), Encoding.ASCII.GetBytes(Signature(database, playerId, number, device))))
        {
            return null;
        }
        return new Held(playerId, number);
    }

    static string Signature(Database database, string playerId, long number, string device)
    {
        var key = Keys.GetValue(database, Load);
        var signed = Encoding.UTF8.GetBytes(FormattableString.Invariant($"{playerId}\n{number}\n{device}"));
        return Convert.ToHexStringLower(HMACSHA256.HashData(key, signed), 0, SignatureLength / 2);
    }

    static byte[] Load(Database database) =>
        database.Query("SELECT key FROM save_keys WHERE name = $1", row => (byte[])row.GetValue(0), KeyName).Single();
}
