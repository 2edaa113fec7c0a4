using System.Numerics;
using Zozuv.Engine.Content;
using Zozuv.Engine.Input;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Game.Hub;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Scenes;

/// <summary>The files the first scene's build reads besides the shared tables: the quest, effect and tutorial tables
/// and the big dogs' skeletons. The boot starts reading them on threads of their own, all at once, and the build,
/// which needs them one after another, takes them as it goes (the first read of a table also sets up the reader for
/// its records, which is most of its time). Each boot reads its own copies, and each is taken once: the build's
/// later reads of the same table, and every read of a build without a boot before it (a cloud load's rebuild), read
/// the file where they are, as before. A broken file throws where the build takes it, as where it read it. Beside
/// them, once a process, the store's writer, the save's cipher and a few lists are run on nothing, so that the first
/// frame finds the framework code they use compiled and set up.</summary>
static class BootReads
{
    /// <summary>The skeletons the hub's build reads (its big dog, the dog and fusion windows).</summary>
    static readonly string[] Skeletons = ["dog_zozuv", "dog_rodi"];

    sealed class Pending(ContentTables content)
    {
        public readonly ContentTables Content = content;
        public Task<ZVQuestTable>? Quests;
        public Task<List<EffectData>>? Effects;
        public Task<List<ZVTutorialData>>? Tutorials;
    }

    // The boot and the build run on one thread, so what one boot started is only ever taken by its own build.
    [ThreadStatic] static Pending? pending;

    public static void Begin(ContentTables content)
    {
        pending = new Pending(content)
        {
            Quests = Start(() => ZVQuestTable.Load(content)),
            Effects = Start(() => EffectData.LoadTable(content)),
            Tutorials = Start(() => TutoWindowAssembly.ReadTutorials(content)),
        };
        SkeletonDataAsset.PreloadEach(content, Skeletons);
        if (Interlocked.Exchange(ref prepared, 1) == 0)
        {
            Task.Run(Engine.Storage.FilePreferenceStore.PrepareWriter);
            Task.Run(() => Data.ProtectedPrefs.Prepare(Data.PrefsKeys.Default));
            Task.Run(PrepareCollections);
        }
    }

    /// <summary>The framework's list and queue code over the engine's draw items and input events and the opening's
    /// points and alphas is compiled at run time, on the first frame; used here once, on a worker, it is ready by then.</summary>
    static void PrepareCollections()
    {
        var points = new List<Vector3> { default };
        var alphas = new List<float> { points[0].X };
        var items = new List<DrawItem> { default };
        items.Clear();
        var input = new Queue<InputEvent>();
        input.Enqueue(new InputEvent(InputKind.Text, Text: alphas.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        input.TryDequeue(out _);
    }

    static int prepared;

    public static bool Begun(ContentTables content) => Mine(content) != null;

    /// <summary>Drops what the build did not take (a build that stopped at a broken table).</summary>
    public static void End() => pending = null;

    public static ZVQuestTable Quests(ContentTables content) =>
        Result(Mine(content) is { } p ? Interlocked.Exchange(ref p.Quests, null) : null) ?? ZVQuestTable.Load(content);

    public static List<EffectData> Effects(ContentTables content) =>
        Result(Mine(content) is { } p ? Interlocked.Exchange(ref p.Effects, null) : null) ?? EffectData.LoadTable(content);

    public static List<ZVTutorialData> Tutorials(ContentTables content) =>
        Result(Mine(content) is { } p ? Interlocked.Exchange(ref p.Tutorials, null) : null) ?? TutoWindowAssembly.ReadTutorials(content);

    static Pending? Mine(ContentTables content) => pending is { } p && ReferenceEquals(p.Content, content) ? p : null;

    // What the read threw is thrown here as it was (not wrapped).
    static T? Result<T>(Task<T>? read) where T : class => read?.GetAwaiter().GetResult();

    // On the thread pool: its threads have just read the shared tables and stand idle.
    static Task<T> Start<T>(Func<T> read) => Task.Run(read);
}
