using Zozuv.Engine.Hosting;
using Zozuv.Engine.Logging;
using Zozuv.Engine.Storage;

namespace Zozuv.Engine.Platform;

/// <summary>The desktop's share sheet: the shared file goes into the data folder's "Shared" folder beside a
/// text file with the message and the link, and a card tells the player where. Like a share sheet it reports
/// back once the player is done with it (the card closed), or at once when nothing could be written.</summary>
public sealed class FolderShare(string dataFolder, ServiceLog log, GameLog? gameLog = null) : IShareService
{
    public string Folder { get; } = Path.Combine(dataFolder, "Shared");
    /// <summary>Where the last share was written; null before the first or when it could not be written.</summary>
    public string? LastSharedFile { get; private set; }

    public void Share(string filePath, string text, string link, Action<bool> done)
    {
        var ok = false;
        try
        {
            Directory.CreateDirectory(Folder);
            var target = Path.Combine(Folder, Path.GetFileName(filePath));
            // Written afresh beside whatever sits under the names, so a planted link is replaced, not written through.
            SafeFile.WriteAtomic(target, SafeFile.ReadAllBytes(filePath, 64 * SafeFile.Megabyte));
            SafeFile.WriteAtomic(Path.ChangeExtension(target, ".txt"), System.Text.Encoding.UTF8.GetBytes(text + Environment.NewLine + link + Environment.NewLine));
            LastSharedFile = target;
            ok = true;
            gameLog?.Info($"Shared to {target}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastSharedFile = null;
            gameLog?.Warn($"Could not write the share into {Folder}: {e.Message}");
        }
        log.Write("share", "share", new { file = LastSharedFile, text, link, ok });
        if (ok && GameHost.Current is { } host)
        {
            ServiceCard.ShowList(host, "Shared", ["The picture and the message are in", Folder], () => done(true));
            return;
        }
        done(ok);
    }
}
