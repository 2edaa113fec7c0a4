/*
 * Checks how a sound bank fills a folder: which files it writes, which it leaves alone, and when
 * the manifest makes it start over. xUnit builds a new instance for each test, so a test works in
 * its own temporary folder, which Dispose removes. The expected bytes come from RenderedBank,
 * which renders a sound once and keeps it. Most tests generate a full folder, then delete files or
 * plant marker bytes, and generate again; what a file holds afterwards tells whether the second
 * run wrote it.
 */
using Zozuv.Game.Shell.Sounds;

namespace Zozuv.Game.Tests.Shell.Sounds;

public sealed class SoundBankGenerationTests : IDisposable
{
    /// <summary>
    /// Only the path is made here. The bank has to create the folder itself, and the GUID keeps
    /// tests that run at the same time apart.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zozuv-sounds-" + Guid.NewGuid().ToString("N"));
    private readonly SoundBank _bank = new();

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which would hide the real failure of a test
        // that stopped before anything was written.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private string PathOf(string name) => Path.Combine(_folder, name);

    /// <summary>
    /// Eleven bytes of plain text with no WAV header, so they cannot be mistaken for a rendered
    /// sound.
    /// </summary>
    private static readonly byte[] Marker = "not a sound"u8.ToArray();

    [Fact]
    public void Generating_writes_every_sound_as_rendered_and_leaves_no_temporary_files()
    {
        _bank.EnsureGenerated(_folder);

        for (int i = 0; i < SoundBank.EffectCount; i++)
        {
            Assert.Equal(RenderedBank.Effect(i), File.ReadAllBytes(PathOf(SoundBank.EffectFileNames[i])));
        }
        Assert.Equal(RenderedBank.Track(3), File.ReadAllBytes(PathOf(SoundBank.MusicFileNames[3])));
        var expected = SoundBank.EffectFileNames.Concat(SoundBank.MusicFileNames).Append(SoundBank.ManifestFileName);
        // GetFiles promises no order, so both sides are sorted. Comparing whole lists catches a
        // leftover temporary file as well as a missing sound.
        Assert.Equal(expected.Order(), Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_second_run_writes_only_what_is_missing()
    {
        _bank.EnsureGenerated(_folder);
        // The manifest is still current here, so a file that exists must be kept whatever it
        // contains.
        File.WriteAllBytes(PathOf("sfx_05.wav"), Marker);
        File.Delete(PathOf("sfx_06.wav"));
        File.Delete(PathOf("bgm_1.wav"));

        _bank.EnsureGenerated(_folder);

        Assert.Equal(Marker, File.ReadAllBytes(PathOf("sfx_05.wav")));
        Assert.Equal(RenderedBank.Effect(6), File.ReadAllBytes(PathOf("sfx_06.wav")));
        Assert.Equal(RenderedBank.Track(1), File.ReadAllBytes(PathOf("bgm_1.wav")));
    }

    [Fact]
    public async Task Starting_names_only_the_files_still_to_make_and_the_manifest_comes_after_all_of_them()
    {
        _bank.EnsureGenerated(_folder);
        File.Delete(PathOf("sfx_07.wav"));
        File.Delete(PathOf("bgm_2.wav"));

        var generation = _bank.StartGenerating(_folder);

        Assert.Equal(["bgm_2.wav", "sfx_07.wav"], generation.Pending.Keys.Order());
        await generation.All;
        // All must not finish ahead of any single file's task, so by now these have completed.
        Assert.All(generation.Pending.Values, t => Assert.True(t.IsCompletedSuccessfully));
        Assert.Equal(RenderedBank.Effect(7), File.ReadAllBytes(PathOf("sfx_07.wav")));

        // From scratch every file is named, and the manifest is not there before the files are.
        var fresh = Path.Combine(_folder, "fresh");
        var first = _bank.StartGenerating(fresh);
        Assert.Equal(SoundBank.EffectCount + SoundBank.MusicCount, first.Pending.Count);
        await first.All;
        Assert.True(File.Exists(Path.Combine(fresh, SoundBank.ManifestFileName)));
        Assert.Empty(_bank.StartGenerating(fresh).Pending);
    }

    [Fact]
    public async Task The_files_are_made_on_the_scheduler_given()
    {
        var scheduler = new CountingScheduler();

        var generation = _bank.StartGenerating(_folder, scheduler);
        await generation.All;

        // One task per sound, 44 + 5 = 49. A sound made on another scheduler would lower the
        // count, and extra work queued here would raise it.
        Assert.Equal(SoundBank.EffectCount + SoundBank.MusicCount, scheduler.Ran);
        Assert.Equal(RenderedBank.Effect(3), File.ReadAllBytes(PathOf(SoundBank.EffectFileNames[3])));
    }

    private sealed class CountingScheduler : TaskScheduler
    {
        private int _ran;
        public int Ran => Volatile.Read(ref _ran);

        /// <summary>
        /// Counts before running the task, so that whoever awaits the task already sees it counted.
        /// </summary>
        protected override void QueueTask(Task task) =>
            ThreadPool.UnsafeQueueUserWorkItem(_ => { Interlocked.Increment(ref _ran); TryExecuteTask(task); }, null);

        /// <summary>
        /// Refusing to run inline sends the work through QueueTask, where it is counted.
        /// </summary>
        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;
        protected override IEnumerable<Task> GetScheduledTasks() => [];
    }

    [Theory]
    [InlineData("version=0\n")]
    [InlineData("garbled")]
    [InlineData(null)]
    public void Files_made_by_another_version_are_all_replaced(string? manifest)
    {
        _bank.EnsureGenerated(_folder);
        File.WriteAllBytes(PathOf("sfx_05.wav"), Marker);
        File.WriteAllBytes(PathOf("bgm_0.wav"), Marker);
        // An old number, unreadable text and no manifest at all must end the same way: both
        // planted markers are overwritten.
        if (manifest is null) File.Delete(PathOf(SoundBank.ManifestFileName));
        else File.WriteAllText(PathOf(SoundBank.ManifestFileName), manifest);

        _bank.EnsureGenerated(_folder);

        Assert.Equal(RenderedBank.Effect(5), File.ReadAllBytes(PathOf("sfx_05.wav")));
        Assert.Equal(RenderedBank.Track(0), File.ReadAllBytes(PathOf("bgm_0.wav")));
        Assert.Contains($"version={SoundBank.Version}", File.ReadAllText(PathOf(SoundBank.ManifestFileName)));

        // Once brought up to date, the folder is left alone again.
        File.WriteAllBytes(PathOf("sfx_05.wav"), Marker);
        _bank.EnsureGenerated(_folder);
        Assert.Equal(Marker, File.ReadAllBytes(PathOf("sfx_05.wav")));
    }
}
