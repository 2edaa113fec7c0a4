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
            var total = ServiceLog.Kept + 3;
            for (var i = 0; i < total; i++) log.Write("audio", "effect", new { clip = "c" + i, volume = 0.5f }, gameTime: i / 1000.0);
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
}
