using Zozuv.Engine.Hosting;
using Zozuv.Game.Scenes;

namespace Zozuv.Game;

/// <summary>Boots the game on a host: registers the two engine scenes and starts the main one.</summary>
public static class GameApp
{
    public const string MainSceneName = "Main_new";
    public const string LoadingSceneName = "Loading";

    /// <summary>Starts reading, on worker threads, the files the first scene's build reads besides the shared
    /// tables, so that a host with time to spare before its boot (the window, while the shared tables are read)
    /// spends it there. Call it on the thread that then boots; the boot starts them itself otherwise.</summary>
    public static void BeginReads(GameHost host) => BootReads.Begin(host.Content);

    public static void Boot(GameHost host)
    {
        host.MakeCurrent();
        if (!BootReads.Begun(host.Content)) BootReads.Begin(host.Content);
        try
        {
            host.RegisterScene(MainSceneName, MainNewAssembly.Build);
            host.RegisterScene(LoadingSceneName, LoadingAssembly.Build);
            host.LoadSceneNow(MainSceneName);
        }
        finally { BootReads.End(); }
        Shell.GPManager.RequestNetworkTimeIfDue();
    }
}
