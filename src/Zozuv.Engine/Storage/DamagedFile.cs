using System.Globalization;

namespace Zozuv.Engine.Storage;

/// <summary>The time stamp in our file names: sortable, and in the invariant calendar whatever the machine's.</summary>
public static class FileStamp
{
    public static string Of(DateTime at) => at.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
}

/// <summary>An unreadable data file is kept, never deleted or written over: it moves aside under a name of
/// its own, so a person can still look into it and nothing the player had is destroyed.</summary>
public static class DamagedFile
{
    /// <summary>Moves <paramref name="file"/> to "FILE.damaged-STAMP" of the time <paramref name="at"/> (with "-2",
    /// "-3" ... when that is taken) and answers the new name, or null when it could not be moved.</summary>
    public static string? MoveAside(string file, DateTime at)
    {
        var stem = $"{file}.damaged-{FileStamp.Of(at)}";
        var aside = stem;
        for (var n = 2; File.Exists(aside); n++) aside = $"{stem}-{n}";
        try
        {
            File.Move(file, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
