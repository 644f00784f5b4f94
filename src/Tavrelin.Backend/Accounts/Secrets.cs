using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tavrelin.Backend.Accounts;

/// <summary>The hashes under which secrets are stored.</summary>
static class Secrets
{
    public const int DefaultRounds = 600_000;

    static readonly ConcurrentDictionary<int, string> decoys = [];

    /// <summary>What an unknown address is checked against, so that it costs the same time as a known one.</summary>
    public static string Decoy(int rounds) =>
        decoys.GetOrAdd(rounds, _ => HashPassword(RandomNumberGenerator.GetHexString(32), rounds));

    /// <summary>For device secrets and tokens, which are too random to guess and so need neither salt nor slowness.</summary>
    public static string HashRandom(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>PBKDF2 with SHA-256, as "iterations:salt:hash".</summary>
    public static string HashPassword(string password, int rounds)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        var hash = Derive(password, salt, rounds);
        return FormattableString.Invariant($"{rounds}:{Convert.ToBase64String(salt)}:{Convert.ToBase64String(hash)}");
    }

    public static bool IsPassword(string password, string stored)
    {
        var parts = stored.Split(':');
        var hash = Derive(password, Convert.FromBase64String(parts[1]), int.Parse(parts[0], CultureInfo.InvariantCulture));
        return CryptographicOperations.FixedTimeEquals(hash, Convert.FromBase64String(parts[2]));
    }

    static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, outputLength: 32);
}
