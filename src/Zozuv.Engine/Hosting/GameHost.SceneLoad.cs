using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Time;

namespace Zozuv.Engine.Hosting;

/// <summary>A scene being loaded while the current one keeps running. <see cref="Progress"/> runs from 0 to 1
/// over the load's real steps: the scene is built (out of sight), then the host makes its art ready. When the
/// load is done the new scene replaces the current one. A routine may yield it to wait for the end.</summary>
public sealed class SceneLoadOperation : Wait
{
    internal SceneLoadOperation(string sceneName, long requestFrame)
    {
        SceneName = sceneName;
        StepFrame = requestFrame;
    }

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    internal override bool Done(GameClock clock) => IsDone;

    /// <summary>The built scene, out of sight until the switch.</summary>
    internal Scene? Built;
    internal string[] Art = [];
    /// <summary>The frame of the last step: one step a frame, from the frame after the request.</summary>
    internal long StepFrame;
    internal long DoneFrame;
}

public partial class GameHost
{
    /// <summary>The share of a load's progress that building the scene stands for; making its art ready is the rest.</summary>
    public const float SceneBuiltProgress = 0.5f;

    SceneLoadOperation? sceneLoad;

    /// <summary>Starts loading a registered scene while the current one keeps running and drawing. At the end
    /// of the next frame the scene is built out of sight: its objects wake as they are made, but nothing of it
    /// starts, updates or draws yet. Then the host makes every sprite it may show ready (see
    /// <see cref="IArtLoader.IsReady"/>); once all are, the load is done, and a frame later (so the current
    /// scene can show the load complete) the new scene replaces the current one at the frame's scene-change
    /// point. A newer load or a switch by <see cref="LoadScene"/> drops this one.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        if (!sceneBuilders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered.");
        DropSceneLoad();
        sceneLoad = new SceneLoadOperation(name, Clock.FrameCount);
        return sceneLoad;
    }

    /// <summary>Components of a scene still being loaded wait for the switch before they start.</summary>
    bool IsParked(Component c) => sceneLoad?.Built is { } built && c.GameObject.Scene == built;

    void DropSceneLoad()
    {
        var load = sceneLoad;
        if (load == null) return;
        sceneLoad = null;
        load.Built?.DestroyAll();
    }

    /// <summary>One step of the running load, at the frame's scene-change point.</summary>
    void AdvanceSceneLoad()
    {
        var load = sceneLoad;
        if (load == null || Clock.FrameCount <= load.StepFrame) return;
        load.StepFrame = Clock.FrameCount;
        if (load.Built == null)
        {
            LoadingInLastFrame = true;
            Build(load);
            load.Progress = SceneBuiltProgress;
            return;
        }
        if (!load.IsDone)
        {
            var ready = 0;
            foreach (var name in load.Art) if (Art.IsReady(name)) ready++;
            load.Progress = ready == load.Art.Length ? 1f : SceneBuiltProgress + (1f - SceneBuiltProgress) * ready / load.Art.Length;
            if (ready < load.Art.Length) return;
            load.IsDone = true;
            load.DoneFrame = Clock.FrameCount;
            return;
        }
        if (Clock.FrameCount < load.DoneFrame + 2) return;
        sceneLoad = null;
        LoadingInLastFrame = switchedInFrame = true;
        ActiveScene.DestroyAll();
        ActiveScene = load.Built;
        scenes[1] = load.Built;
    }

    void Build(SceneLoadOperation load)
    {
        var scene = new Scene(load.SceneName, this);
        load.Built = scene;
        // Objects made without a scene named land in the one being built, as they would in a switch.
        var running = ActiveScene;
        ActiveScene = scene;
        try { sceneBuilders[load.SceneName](scene); }
        finally { ActiveScene = running; }

        // What the scene shows as built is wanted in memory; what its inactive parts (screens, windows) may
        // show later is made ready on disk.
        var later = SpriteNames.Collect(scene.Roots, out var shown, rootsAsTheyAre: true);
        Art.Preload(shown, later);
        load.Art = [.. shown, .. later];
    }
}
