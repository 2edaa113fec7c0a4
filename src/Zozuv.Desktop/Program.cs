using Zozuv.Engine.Hosting;
using Zozuv.Engine.Storage;

namespace Zozuv.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options;
        Script? script = null;
        try
        {
            options = LaunchOptions.Parse(args);
            if (options.ScriptFile != null) script = Script.Parse(SafeFile.ReadAllLines(options.ScriptFile, Script.MaxFileBytes), options.Dev);
        }
        catch (Exception e) when (e is ArgumentException or ScriptException or IOException)
        {
            Console.Error.WriteLine($"zozuv: {e.Message}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            Console.Error.WriteLine(Script.Usage);
            return 2;
        }

        // Headless, the session opens here; for the window it opens beside the window's own opening, once the data
        // folder is claimed (another copy holding it, or a folder that cannot be written, stops the start here).
        DesktopSession? session = null;
        Task<DesktopSession> opening;
        try
        {
            if (options.Headless) session = new DesktopSession(options);
            opening = session != null ? Task.FromResult(session) : DesktopSession.OpenBeside(options);
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine($"zozuv: {e.Message}");
            return 2;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return BadFolder(e);
        }
        try
        {
            if (session != null) return session.RunHeadless(script);
            using var game = new DesktopGame(opening, script);
            game.Run();
            return game.ExitCode;
        }
        catch (Exception e) when ((e is IOException or UnauthorizedAccessException) && !opening.IsCompletedSuccessfully)
        {
            return BadFolder(e);
        }
        catch (Engine.Content.ContentException e)
        {
            // A broken table stops start-up with one message naming the file, the entry and the field.
            (session ?? opening.Result).Log.Error(e.Message);
            Console.Error.WriteLine($"zozuv: broken content: {e.Message}");
            return 3;
        }
        finally
        {
            (session ?? (opening.IsCompletedSuccessfully ? opening.Result : null))?.Dispose();
        }
    }

    /// <summary>A data folder or service log that cannot be written is a bad switch, not a crash.</summary>
    static int BadFolder(Exception e)
    {
        Console.Error.WriteLine($"zozuv: {e.Message}");
        Console.Error.WriteLine(LaunchOptions.Usage);
        return 2;
    }
}
