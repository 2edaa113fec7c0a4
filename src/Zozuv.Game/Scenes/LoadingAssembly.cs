using Zozuv.Engine.Core;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles "Loading": shown while another scene (the main one after a cloud restore) is loaded.</summary>
public static class LoadingAssembly
{
    public static void Build(Scene scene) => Build(scene, "");

    /// <summary>The loading scene on its way to <paramref name="next"/> (empty: it stays).</summary>
    public static void Build(Scene scene, string next)
    {
        var go = new GameObject("Loading", scene: scene);
        go.AddComponent<LoadingScene>().NextScene = next;
    }
}
