/*
 * Checks SafeFile, which reads and writes at paths that may hold something other than a plain
 * file. ReadAllText and OpenRead refuse devices, pipes, folders and oversized files with a
 * FileRefusedException; WriteAtomic and CreateExclusive put a new file in place of a link instead
 * of following it.
 */
using Zozuv.Engine.Storage;

namespace Zozuv.Engine.Tests.Storage;

public class SafeFileTests : IDisposable
{
    readonly TempFolder temp = new();
    string In(string name) => Path.Combine(temp.Path, name);

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData("device", "not a regular file", false)]
    [InlineData("pipe", "not a regular file", false)]
    [InlineData("folder", "is a folder", false)]
    [InlineData("huge", "more than the 1 MB", false)]
    [InlineData("link to a device", "not a regular file", false)]
    [InlineData("device", "not a regular file", true)]
    [InlineData("pipe", "not a regular file", true)]
    [InlineData("folder", "is a folder", true)]
    [InlineData("huge", "more than the 1 MB", true)]
    [InlineData("link to a device", "not a regular file", true)]
    public async Task Reads_refuse_what_is_not_a_regular_file_of_a_sane_size_without_waiting(string kind, string message, bool streamed)
    {
        if (OperatingSystem.IsWindows()) return;
        var path = In("file");
        switch (kind)
        {
            case "device": path = "/dev/zero"; break;
            case "pipe":
                // A pipe without a writer would hold up an open for ever; it must be refused unopened.
                using (var mk = System.Diagnostics.Process.Start("mkfifo", path)) mk.WaitForExit();
                break;
            case "folder": Directory.CreateDirectory(path); break;
            case "huge": using (var f = File.Create(path)) f.SetLength(SafeFile.Megabyte + 1); break;
            case "link to a device": File.CreateSymbolicLink(path, "/dev/zero"); break;
        }
        // The read runs on another thread so that one that blocks cannot hang the test: /dev/zero
        // has no end and a pipe waits for a writer.
        var read = Task.Run(() =>
        {
            if (!streamed) return SafeFile.ReadAllText(path, SafeFile.Megabyte);
            using var reader = new StreamReader(SafeFile.OpenRead(path, SafeFile.Megabyte));
            return reader.ReadToEnd();
        });
        // WhenAny returns the task that ends first and does not throw its exception, so this line
        // checks the ten-second limit and the next one the refusal itself.
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
        var e = await Assert.ThrowsAsync<FileRefusedException>(() => read);
        Assert.Contains(message, e.Message);
        // For a link the message must name the path that was asked for, not the /dev/zero behind
        // it.
        Assert.Contains(path, e.Message);
    }

    [Fact]
    public void Writes_replace_a_planted_link_and_never_write_through_it()
    {
        var victim = In("victim");
        File.WriteAllText(victim, "keep me");
        var target = In("data.json");
        // WriteAtomic builds its content at this .tmp name, so a link there would send the bytes
        // to the victim if it were opened as it stands.
        File.CreateSymbolicLink(target + ".tmp", victim);

        SafeFile.WriteAtomic(target, "{}"u8);
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal("{}", File.ReadAllText(target));
        Assert.False(File.Exists(target + ".tmp"));

        File.CreateSymbolicLink(In("log"), victim);
        using (var w = new StreamWriter(SafeFile.CreateExclusive(In("log")))) w.Write("new");
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Null(new FileInfo(In("log")).LinkTarget);
    }
}
