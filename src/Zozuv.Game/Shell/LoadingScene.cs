using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Game.Scenes;

namespace Zozuv.Game.Shell;

/// <summary>The small "Loading" scene: shown for a frame while another scene is loaded (the main scene after a
/// cloud restore).</summary>
public sealed class LoadingScene : Component
{
    /// <summary>The scene to go on to; empty for none.</summary>
    public string NextScene = "";

    /// <summary>An empty name does nothing; otherwise the loading scene replaces the current one and then loads it.
    /// The target is built into this load of the loading scene, so it stays with the host that asked.</summary>
    public static void LoadScene(string name)
    {
        if (string.IsNullOrEmpty(name)) return;
        var host = GameHost.RequireCurrent();
        host.RegisterScene(GameApp.LoadingSceneName, scene => LoadingAssembly.Build(scene, name));
        host.LoadScene(GameApp.LoadingSceneName);
    }

    protected override void Update()
    {
        if (NextScene.Length == 0) return;
        var next = NextScene;
        NextScene = "";
        Host.LoadScene(next);
    }
}
