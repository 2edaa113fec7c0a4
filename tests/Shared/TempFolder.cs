namespace Zozuv.Tests;

/// <summary>A fresh folder under the system's temp folder, removed with everything in it when disposed, so
/// a test run leaves nothing behind however often it is repeated.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("zozuv-test-").FullName;

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
