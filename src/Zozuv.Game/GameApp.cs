using Zozuv.Engine.Hosting;
using Zozuv.Game.Scenes;

namespace Zozuv.Game;

/// <summary>Boots the game on a host: registers the two engine scenes and starts the main one.</summary>
public static class GameApp
{
    public const string MainSceneName = "Main_new";
    public const string LoadingSceneName = "Loading";

    public static void Boot(GameHost host)
    {
        host.MakeCurrent();
        host.RegisterScene(MainSceneName, MainNewAssembly.Build);
        host.RegisterScene(LoadingSceneName, LoadingAssembly.Build);
        host.LoadSceneNow(MainSceneName);
        Shell.GPManager.RequestNetworkTimeIfDue();
    }
}
