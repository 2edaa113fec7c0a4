/*
 * Tests a log of service calls that holds a limited number of JSON lines in memory while its file
 * receives them all. The second test compares the special path for sound effects with the general
 * Write, first by the text they produce and then by the memory the special path allocates.
 */
using System.Text.Json;
using Zozuv.Engine.Platform;

namespace Zozuv.Engine.Tests.Platform;

public class ServiceLogTests
{
    [Fact]
    public void The_log_keeps_the_latest_calls_in_order_as_json_lines_and_the_file_gets_every_one()
    {
        var file = Path.Combine(Path.GetTempPath(), $"zozuv-servicelog-{Guid.NewGuid():N}.jsonl");
        try
        {
            var log = new ServiceLog();
            log.OpenFile(file);
            // Three more calls than fit push out numbers 0, 1 and 2, so the oldest line left is
            // number 3, with time 0.003 and clip "c3".
            var total = ServiceLog.Kept + 3;
            for (var i = 0; i < total; i++) log.Write("audio", "effect", new { clip = "c" + i, volume = 0.5f }, gameTime: i / 1000.0);
            // The file is closed before it is read back; the lines in memory remain readable after
            // that.
            log.Dispose();

            var lines = log.Lines;
            Assert.Equal(ServiceLog.Kept, lines.Count);
            using (var first = JsonDocument.Parse(lines[0]))
            {
                Assert.Equal(0.003, first.RootElement.GetProperty("t").GetDouble());
                Assert.Equal("audio", first.RootElement.GetProperty("service").GetString());
                Assert.Equal("effect", first.RootElement.GetProperty("call").GetString());
                Assert.Equal("c3", first.RootElement.GetProperty("args").GetProperty("clip").GetString());
            }
            Assert.Contains("\"clip\":\"c" + (total - 1) + "\"", lines[^1]);
            var written = File.ReadAllLines(file);
            Assert.Equal(total, written.Length);
            Assert.Equal(lines[^1], written[^1]);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void A_sound_effect_reads_as_any_call_with_its_arguments_and_is_logged_without_garbage()
    {
        var time = 1.25;
        var log = new ServiceLog { Clock = () => time };
        var plain = new ServiceLog { Clock = () => time };
        log.WriteEffect("audio", "effect", "sfx_03.wav", 0.5f, 1.5f);
        plain.Write("audio", "effect", new { clip = "sfx_03.wav", volume = 0.5f, rate = 1.5f });
        // Both logs read the same fixed clock, so the lines can match to the letter, time
        // included.
        Assert.Equal(plain.Lines, log.Lines);

        for (var i = 0; i < 100; i++) log.WriteEffect("audio", "effect", "sfx_03.wav", 0.5f, 1.5f); // warm
        // This counter covers the current thread only, so tests running in parallel do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) log.WriteEffect("audio", "effect", "sfx_03.wav", 0.5f, 1.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
