/*
 * Turns the argument array into one options object and works out which folder holds the user's
 * data. Parse walks the switches left to right, and a repeated switch overwrites its earlier
 * value. It reports bad input by throwing ArgumentException, which Main catches to print the
 * usage. ResolveDataDir is called on the parsed result and only computes a path, creating nothing.
 */
using System.Globalization;

namespace Zozuv.Desktop;

/// <summary>The command-line switches. A bad switch ends the program with the usage text and exit code 2.</summary>
public sealed class LaunchOptions
{
    public const string Usage =
        "usage: Zozuv [--data-dir DIR] [--clock YYYY-MM-DDTHH:MM] [--fixed-step] [--script FILE]\n" +
        "             [--service-log FILE] [--headless] [--dev]";

    public string? DataDir { get; private set; }
    public DateTime? Clock { get; private set; }
    public bool FixedStep { get; private set; }
    public string? ScriptFile { get; private set; }
    public string? ServiceLogFile { get; private set; }
    public bool Headless { get; private set; }
    public bool Dev { get; private set; }

    public static LaunchOptions Parse(string[] args)
    {
        var o = new LaunchOptions();
        for (var i = 0; i < args.Length; i++)
        {
            // Advances the loop's own i, so the loop steps past the value: with "--script a.txt",
            // i goes from 0 to 1. When nothing follows, i stays put and the message names the
            // switch.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--data-dir": o.DataDir = Path.GetFullPath(Value()); break;
                case "--clock":
                    var v = Value();
                    if (!DateTime.TryParseExact(v, "yyyy-MM-ddTHH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var c))
                        throw new ArgumentException($"--clock wants YYYY-MM-DDTHH:MM, got '{Cut(v)}'");
                    // A non-null result is the reason for refusal. Here v needs no cutting, since
                    // the exact format has already held it to 16 characters.
                    if (Engine.Hosting.GameHost.LocalStartProblem(c) is { } problem) throw new ArgumentException($"--clock {v}: {problem}");
                    o.Clock = c;
                    break;
                case "--fixed-step": o.FixedStep = true; break;
                case "--script": o.ScriptFile = Value(); break;
                case "--service-log": o.ServiceLogFile = Value(); break;
                case "--headless": o.Headless = true; break;
                case "--dev": o.Dev = true; break;
                default: throw new ArgumentException($"unknown switch '{args[i]}'");
            }
        }
        // Runs after the loop, so only the last --script given must exist; a directory fails too.
        if (o.ScriptFile != null && !File.Exists(o.ScriptFile)) throw new ArgumentException($"no script file '{o.ScriptFile}'");
        return o;
    }

    static string Cut(string s) => s.Length <= 200 ? s : s[..200] + "...";

    /// <summary>The user's data folder: $XDG_DATA_HOME/zozuv or ~/.local/share/zozuv; %APPDATA%\Zozuv on Windows.</summary>
    public string ResolveDataDir()
    {
        if (DataDir != null) return DataDir;
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Zozuv");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // An empty variable counts as unset; otherwise the result would be a relative "zozuv"
        // under the current directory.
        var baseDir = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(baseDir, "zozuv");
    }
}
