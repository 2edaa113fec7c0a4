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

        DesktopSession opened;
        try
        {
            opened = new DesktopSession(options);
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine($"zozuv: {e.Message}");
            return 2;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A data folder or service log that cannot be written is a bad switch, not a crash.
            Console.Error.WriteLine($"zozuv: {e.Message}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        using var session = opened;
        try
        {
            if (options.Headless) return session.RunHeadless(script);
            using var game = new DesktopGame(session, script);
            game.Run();
            return game.ExitCode;
        }
        catch (Engine.Content.ContentException e)
        {
            // A broken table stops start-up with one message naming the file, the entry and the field.
            session.Log.Error(e.Message);
            Console.Error.WriteLine($"zozuv: broken content: {e.Message}");
            return 3;
        }
    }
}
