/*
 * Checks sharing a picture by way of a folder on disk, run in a headless host. Each test writes a
 * tiny picture into a temporary data folder, calls Share with a callback that stores its answer,
 * and then looks at the written files, the card in the host and that answer. The answer is a
 * nullable bool, so null tells a share still waiting for the player from one that was refused.
 */
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Platform;
using Zozuv.Engine.UI;

namespace Zozuv.Engine.Tests.Platform;

public sealed class FolderShareTests : IDisposable
{
    readonly TempFolder temp = new();
    string dataFolder => temp.Path;

    public void Dispose() => temp.Dispose();

    string Picture()
    {
        Directory.CreateDirectory(dataFolder);
        var path = Path.Combine(dataFolder, "shared img.png");
        File.WriteAllBytes(path, [1, 2, 3]);
        return path;
    }

    [Fact]
    public void A_share_is_written_to_the_shared_folder_and_reports_back_when_the_player_closes_the_card()
    {
        var host = HeadlessHost.Create();
        var share = new FolderShare(dataFolder, host.ServiceLog);
        bool? result = null;

        share.Share(Picture(), "Look at my dog!", "https://example.test/app", ok => result = ok);

        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(Path.Combine(share.Folder, "shared img.png")));
        // The message and the link go into a text file named after the picture, one per line. Line
        // endings are normalised so that the check holds on every platform.
        Assert.Equal("Look at my dog!\nhttps://example.test/app\n",
            File.ReadAllText(Path.Combine(share.Folder, "shared img.txt")).ReplaceLineEndings("\n"));
        var lines = host.FindByPath("ServiceList/Lines")?.GetComponent<Label>();
        Assert.NotNull(lines);
        Assert.Contains(share.Folder, lines.Text);
        Assert.Null(result);

        host.Tap(568, 460); // the close button
        host.Tap(568, 460);
        Assert.True(result);
        host.Frames(1);
        Assert.Null(host.Find("ServiceList"));
    }

    [Fact]
    public void A_share_that_cannot_be_written_reports_a_failure_at_once_and_shows_no_card()
    {
        var host = HeadlessHost.Create();
        var picture = Picture();
        // Picture() has to run first, since it creates the data folder this file goes into.
        File.WriteAllText(Path.Combine(dataFolder, "Shared"), "a file where the folder should be");
        var share = new FolderShare(dataFolder, host.ServiceLog);
        bool? result = null;

        share.Share(picture, "msg", "link", ok => result = ok);

        Assert.False(result);
        Assert.Null(share.LastSharedFile);
        Assert.Null(host.Find("ServiceList"));
    }
}
