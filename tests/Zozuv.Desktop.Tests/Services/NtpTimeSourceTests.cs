/*
 * Checks an NTP client in three ways: how reply bytes become a UTC time or null, how one query
 * travels over UDP, and where the server name comes from. Reply builds the packets that the
 * decoding tests hand straight to ReadReply and that the loopback test sends back as a server
 * would. The network tests start the query, receive its request to learn the client's endpoint,
 * and only then answer and await the result.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Zozuv.Desktop.Services;

namespace Zozuv.Desktop.Tests.Services;

public class NtpTimeSourceTests
{
    /// <summary>
    /// Bytes other than the first and the stamp stay zero. A length under 48 gets no stamp, because
    /// bytes 40 to 47 would not fit and the slice would throw.
    /// </summary>
    static byte[] Reply(uint seconds, uint fraction, int length = 48)
    {
        var b = new byte[length];
        b[0] = 0x1C; // server mode
        if (length >= 48)
        {
            BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(40), seconds);
            BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(44), fraction);
        }
        return b;
    }

    [Fact]
    public void Transmit_stamp_reads_as_utc_with_milliseconds_and_the_2036_wrap()
    {
        // NTP counts seconds from 1900. The fraction is in units of 1/2^32 second, so 0x80000000
        // is exactly half a second and must read as 500 ms.
        var jan2026 = (uint)(new DateTime(2026, 1, 5, 12, 0, 0) - new DateTime(1900, 1, 1)).TotalSeconds;
        Assert.Equal(new DateTime(2026, 1, 5, 12, 0, 0, 500), NtpTimeSource.ReadReply(Reply(jan2026, 0x80000000)));
        // Past the wrap the seconds start again from 0.
        Assert.Equal(new DateTime(2036, 2, 7, 6, 28, 26), NtpTimeSource.ReadReply(Reply(10, 0)));
    }

    [Fact]
    public void Short_or_empty_replies_are_failures()
    {
        // A full-length reply with a zero stamp counts as a failure too, not as a date.
        Assert.Null(NtpTimeSource.ReadReply(Reply(0, 0)));
        Assert.Null(NtpTimeSource.ReadReply(Reply(0, 0, length: 20)));
        Assert.Null(NtpTimeSource.ReadReply(ReadOnlySpan<byte>.Empty));
    }

    [Fact]
    public async Task Asks_a_server_with_one_48_byte_client_request_and_reads_its_answer()
    {
        // Port 0 lets the system pick a free port, which is read back below for the client to ask.
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)server.Client.LocalEndPoint!).Port;
        var source = new NtpTimeSource("127.0.0.1", port: port);

        var query = source.QueryUtcAsync();
        var request = await server.ReceiveAsync().WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(48, request.Buffer.Length);
        // 0x1B is 00 011 011 in bits: no leap warning, version 3, mode 3 (client).
        Assert.Equal(0x1B, request.Buffer[0]);
        Assert.All(request.Buffer[1..], b => Assert.Equal(0, b));
        // The top bit of 0xEC000000 is set, so these seconds count from 1900 and not from the 2036
        // wrap.
        await server.SendAsync(Reply(0xEC000000, 0), request.RemoteEndPoint);

        var answer = await query.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(new DateTime(1900, 1, 1).AddSeconds(0xEC000000), answer);
    }

    [Fact]
    public async Task A_short_reply_from_the_server_is_a_failure()
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var source = new NtpTimeSource("127.0.0.1", port: ((IPEndPoint)server.Client.LocalEndPoint!).Port);
        var query = source.QueryUtcAsync();
        var request = await server.ReceiveAsync().WaitAsync(TimeSpan.FromSeconds(10));
        await server.SendAsync(new byte[20], request.RemoteEndPoint);
        Assert.Null(await query.WaitAsync(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void Server_comes_from_the_data_folder_settings_else_the_public_pool()
    {
        if (Environment.GetEnvironmentVariable(NtpTimeSource.ServerVariable) != null) return; // the environment wins
        using var folder = new TempFolder();
        var dir = folder.Path;
        Assert.Equal(NtpTimeSource.DefaultServer, NtpTimeSource.ServerFromSettings(dir));
        File.WriteAllText(Path.Combine(dir, "settings.json"), """{ "ntpHost": "time.example.org" }""");
        Assert.Equal("time.example.org", NtpTimeSource.ServerFromSettings(dir));
        // A settings file that does not parse gives the default server instead of throwing.
        File.WriteAllText(Path.Combine(dir, "settings.json"), "{ broken");
        Assert.Equal(NtpTimeSource.DefaultServer, NtpTimeSource.ServerFromSettings(dir));
    }
}
