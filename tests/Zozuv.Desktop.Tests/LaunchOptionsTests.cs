/*
 * Checks how command-line switches become launch options and that a refused command line ends the
 * program with exit code 2. The constructor runs before each test case, so every case has its own
 * temporary folder holding a one-line script, and Dispose lets the folder go. Accepted switches
 * are checked through the properties that Parse returns; refused input is also run through
 * Program.Main inside the test process, where the return value stands for the exit code.
 */
using System.Globalization;

namespace Zozuv.Desktop.Tests;

public sealed class LaunchOptionsTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly string script;

    public LaunchOptionsTests()
    {
        script = Path.Combine(folder.Path, "run.script");
        File.WriteAllText(script, "at 1 quit\n");
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void No_switches_mean_a_real_window_on_the_real_clock()
    {
        var o = LaunchOptions.Parse([]);
        Assert.Equal((null, null, false, null, null, false, false),
            (o.DataDir, o.Clock, o.FixedStep, o.ScriptFile, o.ServiceLogFile, o.Headless, o.Dev));
    }

    [Fact]
    public void Every_switch_is_read()
    {
        // The script has to be a file that exists, because Parse refuses a missing one. The
        // relative data folder must come back as a full path, while the service log path stays as
        // typed.
        var o = LaunchOptions.Parse(["--data-dir", "rel/data", "--clock", "2026-03-04T05:06", "--fixed-step", "--script", script,
            "--service-log", "calls.jsonl", "--headless", "--dev"]);
        Assert.Equal(Path.GetFullPath("rel/data"), o.DataDir);
        Assert.Equal(new DateTime(2026, 3, 4, 5, 6, 0), o.Clock);
        Assert.Equal(script, o.ScriptFile);
        Assert.Equal("calls.jsonl", o.ServiceLogFile);
        Assert.True(o.FixedStep && o.Headless && o.Dev);
        Assert.Equal(o.DataDir, o.ResolveDataDir());
    }

    [Fact]
    public void The_clock_is_read_alike_under_every_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // The default calendar of ar-SA is not the Gregorian one, so a parse that followed the
            // current culture would misread or refuse the year 2026.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            Assert.Equal(new DateTime(2026, 12, 31, 23, 59, 0), LaunchOptions.Parse(["--clock", "2026-12-31T23:59"]).Clock);
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    /// <summary>
    /// Each row pairs arguments with a piece of the expected message. The two calendar rows are
    /// well formed but lie at the ends of what DateTime can hold: 9999-12-31T23:30 is half an hour
    /// from the last minute, 0001-01-01T00:00 is the very first.
    /// </summary>
    public static TheoryData<string[], string> BadSwitches => new()
    {
        { ["--data-dir"], "needs a value" },
        { ["--clock"], "needs a value" },
        { ["--clock", "2026-13-01T00:00"], "YYYY-MM-DDTHH:MM" },
        { ["--clock", "2026-03-04 05:06"], "YYYY-MM-DDTHH:MM" },
        { ["--clock", "2026-03-04T05:06:07"], "YYYY-MM-DDTHH:MM" },
        { ["--clock", "9999-12-31T23:30"], "too near the end of the calendar" },
        { ["--clock", "0001-01-01T00:00"], "too near the end of the calendar" },
        { ["--script"], "needs a value" },
        { ["--script", "/no/such/zozuv.script"], "no script file" },
        { ["--service-log"], "needs a value" },
        { ["--fast"], "unknown switch '--fast'" },
        { ["-dev"], "unknown switch '-dev'" },
        { ["dev"], "unknown switch 'dev'" },
        { ["--DEV"], "unknown switch '--DEV'" },
    };

    [Theory]
    [MemberData(nameof(BadSwitches))]
    public void A_bad_switch_names_itself_and_the_program_exits_with_2(string[] args, string message)
    {
        // Assert.Throws accepts exactly ArgumentException, so a derived type such as
        // ArgumentNullException would fail here.
        var e = Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(args));
        Assert.Contains(message, e.Message);
        Assert.Equal(2, Program.Main(args));
    }

    [Theory]
    [InlineData("at 1 jump")]
    [InlineData("at x tap 1 2")]
    [InlineData("at 1 set djsdj 1")]   // set lines need --dev
    public void A_bad_script_line_exits_with_2_before_any_window(string line)
    {
        // Replaces the script the constructor wrote, so the bad line is the only one in the file.
        File.WriteAllText(script, line + "\n");
        Assert.Equal(2, Program.Main(["--data-dir", Path.Combine(folder.Path, "data"), "--script", script]));
        // The data folder must still be missing: the script is checked before anything is created
        // on disk.
        Assert.False(Directory.Exists(Path.Combine(folder.Path, "data")));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_or_a_script_that_is_a_device_says_so_and_exits_with_2()
    {
        var file = Path.Combine(folder.Path, "not-a-folder");
        File.WriteAllText(file, "");
        Assert.Equal(2, Program.Main(["--headless", "--data-dir", file, "--script", script]));
        // /dev/zero exists but never ends, so reading it to the end as a script would never
        // return. Windows has no such path.
        if (!OperatingSystem.IsWindows()) Assert.Equal(2, Program.Main(["--headless", "--data-dir", Path.Combine(folder.Path, "d"), "--script", "/dev/zero"]));
    }
}
