using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;

namespace Zozuv.Game.Shell;

/// <summary>The game's persistent managers: one object of a fixed name in the running host's persistent
/// scene, made on first use. A destroyed manager counts as none, so the next use makes a fresh one instead of
/// handing out the dead one (or making one more on every call).</summary>
public static class PersistentSingleton
{
    public static T Instance<T>(string objectName) where T : Component, new()
    {
        var host = GameHost.RequireCurrent();
        if (Find<T>(host, objectName) is { } live) return live;
        var go = new GameObject(objectName, scene: host.ActiveScene);
        host.DontDestroyOnLoad(go);
        return go.AddComponent<T>();
    }

    /// <summary>The live manager if one was made, without making one.</summary>
    public static T? Existing<T>(string objectName) where T : Component =>
        GameHost.Current is { } host ? Find<T>(host, objectName) : null;

    static T? Find<T>(GameHost host, string objectName) where T : Component
    {
        var go = host.PersistentScene.Find(objectName, static go => !go.IsDestroyed && go.GetComponent<T>() is { IsDestroyed: false });
        return go?.GetComponent<T>();
    }
}
