using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Zozuv.Engine.Storage;

namespace Zozuv.Game.Data;

/// <summary>The protected form of a preference store: entry names are salted MD5 hashes of the keys, values
/// are AES-256-CBC encrypted with an MD5 suffix of the value, so anything edited or damaged outside the game
/// reads as missing and the caller's default applies. The store is read on every call; what a stored text
/// decrypts to, a key's entry name and a value's stored text are remembered, since each is the same every time
/// (the cipher and the hashes are deterministic) and play reads and writes counters many times a second.</summary>
public sealed class ProtectedPrefs(IPreferenceStore store, PrefsKeys keys)
{
    sealed class Memo
    {
        public readonly Dictionary<string, string> Names = new(StringComparer.Ordinal);
        public readonly Dictionary<string, string> Plain = new(StringComparer.Ordinal);
        public readonly Dictionary<string, string> Stored = new(StringComparer.Ordinal);
    }

    // Bounded: a long session writing ever new values starts over rather than growing.
    const int MemoKept = 4096;
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<PrefsKeys, Memo> Memos = new();
    readonly Memo memo = Memos.GetValue(keys, static _ => new Memo());

    string Remembered(Dictionary<string, string> table, string from, Func<ProtectedPrefs, string, string> make)
    {
        lock (memo)
            if (table.TryGetValue(from, out var known)) return known;
        var made = make(this, from);
        lock (memo)
        {
            if (table.Count >= MemoKept) table.Clear();
            table[from] = made;
        }
        return made;
    }

    public IPreferenceStore Store { get; } = store;
    public PrefsKeys Keys { get; } = keys;

    public int GetInt(string key, int defaultValue = 0)
    {
        var text = GetSecurityValue(key);
        if (text.Length == 0) return defaultValue;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;
    }

    public void SetInt(string key, int value) => SetSecurityValue(key, value.ToString(CultureInfo.InvariantCulture));

    public string GetString(string key, string defaultValue = "")
    {
        var text = GetSecurityValue(key);
        return text.Length == 0 ? defaultValue : text;
    }

    public void SetString(string key, string value) => SetSecurityValue(key, value ?? "");

    /// <summary>True when the key holds a readable, non-empty value.</summary>
    public bool HasKey(string key) => GetSecurityValue(key).Length > 0;

    public void DeleteKey(string key) => Store.Delete(EntryName(key));

    public void Save() => Store.Save();

    public void DeleteAll() => Store.DeleteAll();

    /// <summary>The platform entry name of a key.</summary>
    public string EntryName(string key) => Remembered(memo.Names, key, static (p, k) => MakeHash(k + p.Keys._saltForKey));

    public void SetSecurityValue(string key, string value) =>
        Store.Set(EntryName(key), Remembered(memo.Stored, value ?? "", static (p, v) => p.Encrypt(v + MakeHash(v))));

    /// <summary>The stored value, or the empty text when it is missing, damaged or fails its suffix.</summary>
    public string GetSecurityValue(string key)
    {
        var stored = Store.Get(EntryName(key));
        if (string.IsNullOrEmpty(stored)) return "";
        return Remembered(memo.Plain, stored, static (p, s) => p.Unprotect(s));
    }

    string Unprotect(string stored)
    {
        var plain = Decrypt(stored);
        if (plain == null || plain.Length < PrefsKeys._hashLen) return "";
        var prefix = plain[..^PrefsKeys._hashLen];
        var suffix = plain[^PrefsKeys._hashLen..];
        return string.Equals(MakeHash(prefix), suffix, StringComparison.Ordinal) ? prefix : "";
    }

    public static string MakeHash(string text) => LowerHex(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    // By hand: the framework's hex conversion takes a vector path that is compiled at run time, on the first frame.
    static string LowerHex(byte[] bytes)
    {
        const string Digits = "0123456789abcdef";
        var chars = new char[bytes.Length * 2];
        for (var i = 0; i < bytes.Length; i++)
        {
            chars[2 * i] = Digits[bytes[i] >> 4];
            chars[2 * i + 1] = Digits[bytes[i] & 0xF];
        }
        return new string(chars);
    }

    public string Encrypt(string text) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text)));

    /// <summary>Runs the cipher both ways and the hash once on nothing stored, so that the process's first values
    /// read (a start's repairs, on its first frame) do not pay for setting up the system's cryptography.</summary>
    public static void Prepare(PrefsKeys keys)
    {
        var p = new ProtectedPrefs(new MemoryPreferenceStore(), keys);
        _ = p.Decrypt(p.Encrypt(MakeHash("")));
    }

    public byte[] Encrypt(byte[] plain)
    {
        using var aes = NewCipher();
        return aes.EncryptCbc(plain, Keys._iv, PaddingMode.PKCS7);
    }

    /// <summary>The decrypted text, or null when the stored text is not Base64, not whole blocks, or badly padded.</summary>
    public string? Decrypt(string base64)
    {
        var buffer = new byte[(base64.Length * 3 + 3) / 4];
        if (!Convert.TryFromBase64String(base64, buffer, out var n)) return null;
        var bytes = Decrypt(buffer.AsSpan(0, n));
        return bytes == null ? null : Encoding.UTF8.GetString(bytes);
    }

    public byte[]? Decrypt(ReadOnlySpan<byte> cipher)
    {
        if (cipher.Length == 0 || cipher.Length % (PrefsKeys.blockSize / 8) != 0) return null;
        using var aes = NewCipher();
        try
        {
            return aes.DecryptCbc(cipher, Keys._iv, PaddingMode.PKCS7);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    Aes NewCipher()
    {
        var aes = Aes.Create();
        aes.KeySize = PrefsKeys.keySize;
        aes.Key = Keys._keys;
        return aes;
    }
}
