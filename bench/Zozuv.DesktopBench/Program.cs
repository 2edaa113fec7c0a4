/*
 * Compares the game with the bare program by starting this same program again as child processes
 * and reading their figures back. The parent calls Measure, which builds a command line, runs it
 * through Spawn and parses the FIGURES line that Child prints at its end. The order of the runs
 * matters: the first start uses a data folder that the hub and stage runs take over, and the busy
 * bare run takes its sprite and text counts from the stage run. The table then sets the game's
 * numbers beside the bare ones.
 */
using System.Diagnostics;
using System.Globalization;
using Zozuv.DesktopBench;

// Desktop benchmark: the real window against a bare MonoGame + FontStashSharp program, each in a process of its
// own so start-up times and peak memory are the process's own. Without a display it runs itself under Xvfb.
if (args.Length > 0 && args[0] == "child") return Child(args[1..]);

// The child check comes first, so a child never starts a virtual display of its own. xvfb-run sets
// DISPLAY for the copy it starts, so that copy passes this test and carries on with the same
// arguments.
if (Environment.GetEnvironmentVariable("DISPLAY") is null or "")
    return Spawn("xvfb-run", ["-a", "-s", "-screen 0 1280x720x24", .. Self(), .. args], echo: true, out _);

// "only MODE [ARGS]" runs one measurement and prints its figures (for looking into one number).
if (args.Length > 1 && args[0] == "only")
{
    var dir = Path.Combine(Path.GetTempPath(), $"zozuv-bench-{Environment.ProcessId}");
    try
    {
        // Hub and stage measure a later start, so a first start runs on the folder beforehand and
        // its figures are dropped.
        if (args[1] is "hub" or "stage") Measure("first", Path.Combine(dir, "data"));
        // The data folder goes last for the game modes; the bare ones get just the given
        // arguments, so "only bare-busy 300 20" draws 300 sprites and 20 texts.
        var one = Measure(args[1], [.. args[2..], .. args[1] is "first" or "hub" or "stage" ? new[] { Path.Combine(dir, "data") } : []]);
        Console.WriteLine(System.Text.Json.JsonSerializer.Serialize(one));
        return 0;
    }
    finally { if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true); }
}

var root = Path.Combine(Path.GetTempPath(), $"zozuv-bench-{Environment.ProcessId}");
var data = Path.Combine(root, "data");
Directory.CreateDirectory(root);
try
{
    var bareFirst = Measure("bare-first");
    var first = Measure("first", data);
    var hub = Measure("hub", data);
    var stage = Measure("stage", data);
    // The stage's counts are averages, but Child parses whole numbers, so 312.6 sprites are passed
    // as 313.
    var bareBusy = Measure("bare-busy", ((int)Math.Round(stage.Sprites)).ToString(CultureInfo.InvariantCulture),
        ((int)Math.Round(stage.Texts)).ToString(CultureInfo.InvariantCulture));

    Console.WriteLine();
    Console.WriteLine($"busy stage draws {stage.Sprites:F0} sprites and {stage.Texts:F0} texts a frame; the bare program draws as many");
    Console.WriteLine($"{"figure",-44}{"game",12}{"bare",12}{"ratio",8}   budget");
    Row("first start: first picture (ms)", first.FirstPictureMs, bareFirst.FirstPictureMs, "");
    // The bare program has no later screen to wait for, so its first picture is the base for the
    // art rows too.
    Row("first start: first screen with art (ms)", first.FirstArtMs, bareFirst.FirstPictureMs, "<= 2x");
    Row("first start: frame mean (ms)", first.MeanMs, bareBusy.MeanMs, "");
    Row("first start: frame max (ms)", first.MaxMs, bareBusy.MaxMs, "<= 33");
    Row("first start: frames over 33 ms", first.Over33, bareBusy.Over33, "0");
    Row("hub start: first picture (ms)", hub.FirstPictureMs, bareFirst.FirstPictureMs, "");
    Row("hub start: first screen with art (ms)", hub.FirstArtMs, bareFirst.FirstPictureMs, "<= 2x");
    Row("hub: frame mean (ms)", hub.MeanMs, bareBusy.MeanMs, "");
    Row("hub: frame p99 (ms)", hub.P99Ms, bareBusy.P99Ms, "");
    Row("hub: frame max (ms)", hub.MaxMs, bareBusy.MaxMs, "<= 33");
    Row("hub: frames over 33 ms", hub.Over33, bareBusy.Over33, "0");
    Row("hub: allocated per frame, steady (B)", hub.BytesPerFrame, bareBusy.BytesPerFrame, "<= 256");
    Row("hub: of which on the main thread (B)", hub.MainThreadBytesPerFrame, bareBusy.MainThreadBytesPerFrame, "");
    Row("hub: peak resident memory (MB)", hub.PeakRssMb, bareFirst.PeakRssMb, "<= 200");
    Row("stage: frame mean (ms)", stage.MeanMs, bareBusy.MeanMs, "");
    Row("stage: frame p99 (ms)", stage.P99Ms, bareBusy.P99Ms, "");
    Row("stage: frame max (ms)", stage.MaxMs, bareBusy.MaxMs, "<= 33");
    Row("stage: frames over 33 ms", stage.Over33, bareBusy.Over33, "0");
    Row("stage: allocated per frame, steady (B)", stage.BytesPerFrame, bareBusy.BytesPerFrame, "<= 256");
    Row("stage: of which on the main thread (B)", stage.MainThreadBytesPerFrame, bareBusy.MainThreadBytesPerFrame, "");
    Row("stage: peak resident memory (MB)", stage.PeakRssMb, bareBusy.PeakRssMb, "<= 200");
    Console.WriteLine($"frames measured: first start {first.Frames}, hub {hub.Frames}, stage {stage.Frames} (stage includes its first frames)");
    Console.WriteLine($"art: {stage.Note}");
    return 0;
}
finally
{
    Directory.Delete(root, recursive: true);
}

// The budget is text for the reader: it is printed, not compared, and has no effect on the exit
// code.
static void Row(string name, double game, double bare, string budget)
{
    // A bare value of zero, as when no frame took over 33 ms, gives a dash instead of a division;
    // 4.2 against 2.0 gives 2.10.
    var ratio = bare > 0 ? (game / bare).ToString("F2", CultureInfo.InvariantCulture) : "-";
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-44}{game,12:F1}{bare,12:F1}{ratio,8}   {budget}"));
}

static Figures Measure(string mode, params string[] rest)
{
    var command = mode.StartsWith("bare", StringComparison.Ordinal) ? Self() : AsTheWindow();
    var code = Spawn(command[0], [.. command[1..], "child", mode, .. rest], echo: false, out var lines);
    // Parse gives null for lines without the prefix, so other output may surround the figures; the
    // last match counts.
    var f = lines.Select(Figures.Parse).LastOrDefault(x => x != null);
    if (code != 0 || f == null)
    {
        foreach (var l in lines.TakeLast(20)) Console.Error.WriteLine(l);
        throw new InvalidOperationException($"the {mode} run failed (exit code {code})");
    }
    // The child inherits the environment, so ZOZUV_BENCH_SLOW or ZOZUV_BENCH_PEAK set for the
    // parent makes it write these lines to standard error, which Spawn collects too.
    foreach (var l in lines.Where(l => l.StartsWith("slow frame", StringComparison.Ordinal) || l.StartsWith("waiting frame", StringComparison.Ordinal))) Console.WriteLine(l);
    // With the game's start trace on, its steps are shown too (they go to the child's standard error).
    if (Environment.GetEnvironmentVariable("ZOZUV_START_TRACE") is { Length: > 0 })
        foreach (var l in lines.Where(l => l.StartsWith("start ", StringComparison.Ordinal) || l.StartsWith("jit ", StringComparison.Ordinal))) Console.WriteLine(l);
    Console.WriteLine($"{mode}: done");
    return f;
}

// The game runs with the window's own runtime settings (its runtimeconfig: compilation, collector), as it does
// when played; the bare program keeps a plain program's defaults.
static string[] AsTheWindow()
{
    var settings = Path.Combine(AppContext.BaseDirectory, "Zozuv.runtimeconfig.json");
    return File.Exists(settings) ? ["dotnet", "exec", "--runtimeconfig", settings, typeof(Figures).Assembly.Location] : Self();
}

static string[] Self()
{
    var exe = Environment.ProcessPath!;
    // Started through dotnet, the process path is the host, which needs the assembly as its first
    // argument; otherwise the executable's path is enough.
    return Path.GetFileNameWithoutExtension(exe) == "dotnet" ? [exe, typeof(Figures).Assembly.Location] : [exe];
}

static int Spawn(string file, string[] arguments, bool echo, out List<string> lines)
{
    var info = new ProcessStartInfo(file) { RedirectStandardOutput = !echo, RedirectStandardError = !echo, UseShellExecute = false };
    foreach (var a in arguments) info.ArgumentList.Add(a);
    using var p = Process.Start(info)!;
    var got = new List<string>();
    if (!echo)
    {
        // Standard error is read on another thread while this one reads standard output, since
        // reading them in turn could leave the child blocked on a full pipe. Both add to the list,
        // hence the lock, and the order between the two streams is not fixed.
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (got) got.Add(e.Data); };
        p.BeginErrorReadLine();
        string? line;
        while ((line = p.StandardOutput.ReadLine()) != null) lock (got) got.Add(line);
    }
    // Without a timeout this also waits for the end of the redirected error stream, so the list is
    // complete before it is handed back.
    p.WaitForExit();
    lines = got;
    return p.ExitCode;
}

static int Child(string[] a)
{
    var font = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Comfortaa-Bold.ttf");
    Figures f;
    switch (a[0])
    {
        case "bare-first":
            using (var bare = new BareRun(0, 0, 0, font)) { bare.Run(); f = bare.Figures; }
            break;
        case "bare-busy":
            using (var bare = new BareRun(int.Parse(a[1], CultureInfo.InvariantCulture), int.Parse(a[2], CultureInfo.InvariantCulture), 1200, font)) { bare.Run(); f = bare.Figures; }
            break;
        case "first": f = GameRun.Run(GameRun.Kind.First, a[1]); break;
        case "hub": f = GameRun.Run(GameRun.Kind.Hub, a[1]); break;
        case "stage": f = GameRun.Run(GameRun.Kind.Stage, a[1]); break;
        default: Console.Error.WriteLine($"unknown mode {a[0]}"); return 2;
    }
    f.Print();
    return 0;
}
