using Zozuv.Engine.Core;

namespace Zozuv.Game.Shell;

/// <summary>The small "Loading" scene: shows the progress while the main scene is reloaded after a cloud restore.</summary>
public sealed class LoadingScene : Component
{
    public static string NextScene = "";

    /// <summary>An empty name does nothing; otherwise the loading scene replaces the current one and then loads it.</summary>
    public static void LoadScene(string name)
    {
        if (string.IsNullOrEmpty(name)) return;
        NextScene = name;
        Engine.Hosting.GameHost.RequireCurrent().LoadScene(GameApp.LoadingSceneName);
    }

    protected override void Update()
    {
        if (NextScene.Length == 0) return;
        var next = NextScene;
        NextScene = "";
        Host.LoadScene(next);
    }
}
