namespace Zozuv.Engine.Storage;

/// <summary>An unreadable data file is kept, never deleted or written over: it moves aside under a name of
/// its own, so a person can still look into it and nothing the player had is destroyed.</summary>
public static class DamagedFile
{
    /// <summary>Moves <paramref name="file"/> to "FILE.damaged-STAMP" (with "-2", "-3" ... when that is taken)
    /// and answers the new name, or null when it could not be moved.</summary>
    public static string? MoveAside(string file, string stamp)
    {
        var stem = $"{file}.damaged-{stamp}";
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
