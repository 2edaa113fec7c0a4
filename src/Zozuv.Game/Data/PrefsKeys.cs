using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Zozuv.Game.Data;

/// <summary>The key material of the protected store: the salt text appended to every key before it is
/// hashed into an entry name, and the AES key and IV of the values. Deriving it costs two PBKDF2 runs, so it
/// is made once per process for each settings value and then shared; it never changes once made.</summary>
public sealed class PrefsKeys
{
    public const int keySize = 256;
    public const int blockSize = 128;
    public const int _hashLen = 32;
    const int Iterations = 1000;

    static readonly ConcurrentDictionary<PrefsSettings, Lazy<PrefsKeys>> derived = new();

    PrefsKeys(string saltForKey, byte[] keys, byte[] iv)
    {
        _saltForKey = saltForKey;
        _keys = keys;
        _iv = iv;
    }

    /// <summary>Base64 of 16 bytes derived from the name pass phrase; appended to each key before hashing.</summary>
    internal string _saltForKey { get; }
    internal byte[] _keys { get; }
    internal byte[] _iv { get; }

    /// <summary>The key material of this process's settings.</summary>
    public static PrefsKeys Default => For(PrefsSettings.Process);

    public static PrefsKeys For(PrefsSettings settings) =>
        derived.GetOrAdd(settings, s => new Lazy<PrefsKeys>(() => Derive(s))).Value;

    static PrefsKeys Derive(PrefsSettings s)
    {
        var salt = s.Salt;
        var nameBytes = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(s.NamePassPhrase), salt, Iterations,
            HashAlgorithmName.SHA1, blockSize / 8);
        // One derivation of 48 bytes, split into the 32-byte key and the 16-byte IV that follows it.
        var valueBytes = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(s.ValuePassPhrase), salt, Iterations,
            HashAlgorithmName.SHA1, keySize / 8 + blockSize / 8);
        return new PrefsKeys(Convert.ToBase64String(nameBytes), valueBytes[..(keySize / 8)], valueBytes[(keySize / 8)..]);
    }
}
