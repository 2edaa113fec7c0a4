namespace Zozuv.Engine.Storage;

/// <summary>Claims a data folder for one running copy of the game. Two copies on one folder would each
/// save their own picture of the store over the other's, so one of them would lose its progress. The claim
/// is an exclusive lock on a small file that the system lets go when the process ends, even by a crash,
/// so a stale claim never locks the player out.</summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "zozuv.lock";
    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The claim, or null when another running copy holds the folder. A folder that cannot be
    /// written at all (read-only, a file in its place) throws with the real cause, as it would for the store.</summary>
    public static DataFolderLock? TryClaim(string folder) =>
        TryClaim(folder, path => new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));

    internal static DataFolderLock? TryClaim(string folder, Func<string, FileStream> open)
    {
        if (File.Exists(folder)) throw new IOException($"the data folder {folder} is a file, not a folder");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(open(path));
        }
        catch (IOException e) when (HeldByAnother(e))
        {
            return null;
        }
        catch (IOException e)
        {
            // A read-only folder with a lock file left in it fails here too, but nobody holds it.
            throw new IOException($"the data folder {folder} cannot be used: {e.Message}", e);
        }
    }

    /// <summary>True when the open failed because another process holds the lock, and for no other reason.</summary>
    internal static bool HeldByAnother(IOException e) =>
        OperatingSystem.IsWindows()
            ? (e.HResult & 0xFFFF) is 32 or 33 // sharing or lock violation
            : e.HResult is 11 or 35;           // EWOULDBLOCK from the lock (Linux, macOS)

    public void Dispose() => stream.Dispose();
}
