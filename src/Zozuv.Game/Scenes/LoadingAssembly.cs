using Zozuv.Engine.Core;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles "Loading": shown while "Main_new" is reloaded.</summary>
public static class LoadingAssembly
{
    public static void Build(Scene scene)
    {
        _ = new GameObject("Loading", scene: scene);
    }
}
