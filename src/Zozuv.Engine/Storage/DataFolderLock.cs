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
    /// written at all throws, as it would for the store.</summary>
    public static DataFolderLock? TryClaim(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
