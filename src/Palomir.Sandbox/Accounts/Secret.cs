using System.Security.Cryptography;
using System.Text;

namespace Palomir.Sandbox.Accounts;

/// <summary>A password or PIN, kept as a salted hash.</summary>
public sealed record Secret(byte[] Salt, int Rounds, byte[] Hash)
{
    public static Secret Of(string text, World world)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        var rounds = world.Options is { InMemoryHost: not null, DataDirectory: null } ? 1 : 50_000;
        return new Secret(salt, rounds, Derive(text, salt, rounds));
    }

    /// <summary>A random text that cannot be guessed.</summary>
    public static string NewToken() => RandomNumberGenerator.GetHexString(40, lowercase: true);

    /// <summary>What is kept in place of a token, so that the state file logs nobody in.</summary>
    public static string Digest(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public bool Matches(string text) => CryptographicOperations.FixedTimeEquals(Hash, Derive(text, Salt, Rounds));

    private static byte[] Derive(string text, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(text, salt, rounds, HashAlgorithmName.SHA256, 32);
}
