using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Zozuv.Engine.Logging;
using Zozuv.Engine.Platform;

namespace Zozuv.Desktop.Services;

/// <summary>One SNTP question to a time server: 48 bytes, the first 0x1B (no leap warning, version 3, client),
/// over UDP port 123 to the first IPv4 address of the server's name, with a 10 s wait for the reply. It runs
/// on a worker thread; the caller only ever sees the finished task.</summary>
public sealed class NtpTimeSource(string server, GameLog? log = null, int port = NtpTimeSource.Port) : INetworkTimeSource
{
    public const string DefaultServer = "pool.ntp.org";
    public const string ServerVariable = "ZOZUV_NTP_HOST";
    public const int Port = 123;
    public const int ReplyTimeoutMs = 10000;
    const int PacketSize = 48;

    static readonly DateTime Era0 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    // Where NTP's 32-bit seconds wrap: stamps with the top bit clear count from here (RFC 4330's rule).
    static readonly DateTime Era1 = new(2036, 2, 7, 6, 28, 16, DateTimeKind.Utc);

    public string Server { get; } = server;

    /// <summary>The server named by the environment variable, else by "ntpHost" in the data folder's
    /// settings.json, else the public pool.</summary>
    public static NtpTimeSource FromSettings(string dataFolder, GameLog? log = null) =>
        new(ServerFromSettings(dataFolder, log), log);

    public static string ServerFromSettings(string dataFolder, GameLog? log = null)
    {
        var fromEnv = Environment.GetEnvironmentVariable(ServerVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return fromEnv.Trim();
        var file = Path.Combine(dataFolder, "settings.json");
        if (!File.Exists(file)) return DefaultServer;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("ntpHost", out var v)
                && v.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(v.GetString()))
                return v.GetString()!.Trim();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log?.Warn($"{file} could not be read ({e.Message}); using {DefaultServer} for network time.");
        }
        return DefaultServer;
    }

    public Task<DateTime?> QueryUtcAsync() => Task.Run(Query);

    DateTime? Query()
    {
        try
        {
            var address = Dns.GetHostAddresses(Server).FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork);
            if (address == null) { log?.Warn($"Network time: {Server} has no IPv4 address."); return null; }
            var packet = new byte[PacketSize];
            packet[0] = 0x1B;
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp)
            {
                ReceiveTimeout = ReplyTimeoutMs,
                SendTimeout = ReplyTimeoutMs,
            };
            socket.Connect(new IPEndPoint(address, port));
            socket.Send(packet);
            var reply = new byte[PacketSize];
            var length = socket.Receive(reply);
            var time = ReadReply(reply.AsSpan(0, length));
            if (time == null) log?.Warn($"Network time: {Server} sent an unusable reply of {length} bytes.");
            return time;
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or ArgumentException)
        {
            log?.Warn($"Network time from {Server} failed: {e.Message}");
            return null;
        }
    }

    /// <summary>The transmit time stamp of a reply as UTC, or null for a reply too short to hold one or with
    /// no stamp at all.</summary>
    public static DateTime? ReadReply(ReadOnlySpan<byte> reply)
    {
        if (reply.Length < PacketSize) return null;
        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(reply[40..]);
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(reply[44..]);
        if (seconds == 0 && fraction == 0) return null;
        var milliseconds = seconds * 1000 + ((fraction * 1000) >> 32);
        var era = (seconds & 0x80000000) != 0 ? Era0 : Era1;
        return era.AddMilliseconds(milliseconds);
    }
}
