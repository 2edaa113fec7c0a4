using System.Globalization;
using Zozuv.Engine.Audio.Synth;

namespace Zozuv.Game.Shell.Sounds;

/// <summary>
/// Every sound of the game, synthesised from code: effects played by number and five looping music
/// tracks (0 opening, 1 hub and garden, 2 stage, 3 result, 4 boss). The files are made once into the
/// data folder and made again whenever the definitions change.
/// </summary>
public sealed class SoundBank
{
    /// <summary>Bump whenever a definition or the synth changes the sound, so old files are replaced.</summary>
    public const int Version = 1;

    public const int EffectCount = 44;

    public const int MusicCount = 5;

    public const string ManifestFileName = "sounds.manifest";

    private static readonly IReadOnlyList<Func<Song>> Music =
    [
        OpeningTheme.Create,
        HubTheme.Create,
        StageTheme.Create,
        ResultTheme.Create,
        BossTheme.Create,
    ];

    public static IReadOnlyList<string> EffectFileNames { get; } =
        Enumerable.Range(0, EffectCount).Select(i => $"sfx_{i:00}.wav").ToArray();

    public static IReadOnlyList<string> MusicFileNames { get; } =
        Enumerable.Range(0, MusicCount).Select(i => $"bgm_{i}.wav").ToArray();

    public byte[] RenderEffect(int index) => WavWriter.Write(RenderEffectSamples(index));

    public byte[] RenderMusic(int track) => WavWriter.Write(RenderMusicSamples(track));

    internal static float[] RenderEffectSamples(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, EffectCount);
        return EffectRenderer.Render(EffectTable.Effects[index]());
    }

    internal static float[] RenderMusicSamples(int track) => SongRenderer.RenderLoop(Song(track));

    internal static Song Song(int track)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(track, MusicCount);
        return Music[track]();
    }

    /// <summary>
    /// Makes sure every sound file is in the folder and up to date. Files are written only when missing, or
    /// all of them when the folder was made by another version of the bank. Each file appears whole or not
    /// at all, and the manifest is written last, so an interrupted run is finished on the next start.
    /// </summary>
    public void EnsureGenerated(string folder)
    {
        try { StartGenerating(folder).All.Wait(); }
        catch (AggregateException e) when (e.InnerExceptions.Count > 0) { throw e.InnerExceptions[0]; }
    }

    /// <summary>
    /// Starts making the missing or outdated files on background threads and returns at once: each file
    /// still being made is named with the task that puts it in place (a file not named is ready), and
    /// <see cref="Generation.All"/> ends once every file and then the manifest are written. The files are made
    /// on <paramref name="scheduler"/> (the thread pool without one).
    /// </summary>
    public Generation StartGenerating(string folder, TaskScheduler? scheduler = null)
    {
        Directory.CreateDirectory(folder);
        bool current = ReadManifestVersion(folder) == Version;

        var jobs = new List<(string name, Func<byte[]> render)>();
        for (int i = 0; i < EffectCount; i++)
        {
            int index = i;
            jobs.Add((EffectFileNames[i], () => RenderEffect(index)));
        }
        for (int i = 0; i < MusicCount; i++)
        {
            int track = i;
            jobs.Add((MusicFileNames[i], () => RenderMusic(track)));
        }

        var missing = jobs.Where(j => !current || !File.Exists(Path.Combine(folder, j.name))).ToList();
        // Music first: the long tracks start early and the short effects fill in around them.
        missing.Sort((a, b) => IsMusic(b.name).CompareTo(IsMusic(a.name)));
        var pending = new Dictionary<string, Task>(StringComparer.Ordinal);
        foreach (var job in missing)
            pending[job.name] = Task.Factory.StartNew(() => WriteAtomically(Path.Combine(folder, job.name), job.render()),
                CancellationToken.None, TaskCreationOptions.DenyChildAttach, scheduler ?? TaskScheduler.Default);
        var files = Task.WhenAll(pending.Values);
        var all = current ? files : files.ContinueWith(
            done => { done.GetAwaiter().GetResult(); WriteAtomically(Path.Combine(folder, ManifestFileName), ManifestText()); },
            TaskScheduler.Default);
        return new Generation(pending, all);
    }

    /// <summary>The files still being made, by file name, and the whole job.</summary>
    public sealed record Generation(IReadOnlyDictionary<string, Task> Pending, Task All);

    private static bool IsMusic(string name) => name.StartsWith("bgm_", StringComparison.Ordinal);

    private static byte[] ManifestText() => System.Text.Encoding.UTF8.GetBytes(
        $"version={Version.ToString(CultureInfo.InvariantCulture)}\nsamplerate={AudioFormat.SampleRate}\n");

    private static int? ReadManifestVersion(string folder)
    {
        string path = Path.Combine(folder, ManifestFileName);
        if (!File.Exists(path)) return null;
        foreach (string line in Engine.Storage.SafeFile.ReadAllLines(path, Engine.Storage.SafeFile.Megabyte))
        {
            if (line.StartsWith("version=", StringComparison.Ordinal)
                && int.TryParse(line.AsSpan("version=".Length), NumberStyles.None, CultureInfo.InvariantCulture, out int v))
            {
                return v;
            }
        }
        return null;
    }

    private static void WriteAtomically(string path, byte[] bytes)
    {
        // A name of its own, so two game instances starting at once never write into the same temporary file.
        string temp = $"{path}.{Guid.NewGuid():N}.tmp";
        using (var fs = Engine.Storage.SafeFile.CreateExclusive(temp)) fs.Write(bytes);
        File.Move(temp, path, overwrite: true);
    }
}
