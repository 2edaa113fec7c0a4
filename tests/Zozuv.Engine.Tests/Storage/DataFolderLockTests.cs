/*
 * Claims a data folder for one running copy through DataFolderLock.TryClaim and checks both ways
 * it can fail: null means another copy holds the folder, an IOException means the folder itself
 * cannot be used.
 */
using Zozuv.Engine.Storage;

namespace Zozuv.Engine.Tests.Storage;

public class DataFolderLockTests
{
    [Fact]
    public void One_running_copy_holds_a_data_folder_until_it_ends()
    {
        using var temp = new TempFolder();
        var dir = temp.Path;
        var first = DataFolderLock.TryClaim(dir);
        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryClaim(dir));
        // The folder "other" does not exist yet and lies inside the held one, so the claim has to
        // create it and must not be blocked by its parent's lock.
        using (var other = DataFolderLock.TryClaim(Path.Combine(dir, "other"))) Assert.NotNull(other);
        first.Dispose();
        using var again = DataFolderLock.TryClaim(dir);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_reports_its_real_cause_not_another_copy()
    {
        using var temp = new TempFolder();
        File.WriteAllText(Path.Combine(temp.Path, DataFolderLock.FileName), ""); // left by an earlier run
        var e = Assert.Throws<IOException>(() => DataFolderLock.TryClaim(temp.Path, _ => throw new IOException("Read-only file system", 30)));
        Assert.Contains("Read-only file system", e.Message);
        Assert.Contains(temp.Path, e.Message);

        var file = Path.Combine(temp.Path, "not-a-folder");
        File.WriteAllText(file, "");
        Assert.Contains("is a file, not a folder", Assert.Throws<IOException>(() => DataFolderLock.TryClaim(file)).Message);
    }
}
