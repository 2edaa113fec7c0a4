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
        using (var other = DataFolderLock.TryClaim(Path.Combine(dir, "other"))) Assert.NotNull(other);
        first.Dispose();
        using var again = DataFolderLock.TryClaim(dir);
        Assert.NotNull(again);
    }
}
