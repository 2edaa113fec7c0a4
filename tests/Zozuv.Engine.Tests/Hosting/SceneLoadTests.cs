using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;

namespace Zozuv.Engine.Tests.Hosting;

public class SceneLoadTests
{
    sealed class Counter : Component
    {
        public int Starts, Updates;
        protected internal override void Start() => Starts++;
        protected internal override void Update() => Updates++;
    }

    /// <summary>Art that becomes ready one sprite a frame, after the load has asked for it.</summary>
    sealed class SlowArt : IArtLoader
    {
        public readonly HashSet<string> Ready = new();
        public readonly List<string> Asked = new();
        public bool FrameReady => true;
        public void Preload(IReadOnlyCollection<string> shown, IReadOnlyCollection<string> later) => Asked.AddRange(shown.Concat(later));
        public bool IsReady(string name) => Ready.Contains(name);
        public void ReadyOneMore() { foreach (var n in Asked) if (Ready.Add(n)) return; }
    }

    static readonly string[] NextArt = ["n_a", "n_b", "n_c", "n_d"];

    static HeadlessHost TwoScenes(out Counter current, IArtLoader? art = null)
    {
        var host = HeadlessHost.Create();
        if (art != null) host.Art = art;
        Counter? made = null;
        host.RegisterScene("Current", _ => made = new GameObject("InCurrent").AddComponent<Counter>());
        host.RegisterScene("Next", _ =>
        {
            new GameObject("InNext").AddComponent<Counter>();
            // An open picture and a hidden screen's pictures: the load waits for both.
            var ui = UIBuild.Root("NextUI");
            UIBuild.Sprite(ui.Transform, "A", NextArt[0], 10, 10);
            var hidden = UIBuild.Node(ui.Transform, "Hidden");
            foreach (var name in NextArt[1..]) UIBuild.Sprite(hidden.Transform, name, name, 10, 10);
            hidden.SetActive(false);
        });
        host.LoadSceneNow("Current");
        host.Frames();
        current = made!;
        return host;
    }

    [Fact]
    public void The_next_scene_is_built_out_of_sight_its_art_readied_and_it_replaces_the_running_one_when_done()
    {
        var art = new SlowArt();
        var host = TwoScenes(out var current, art);
        var load = host.LoadSceneAsync("Next");
        var progress = new List<(float, bool)>();
        for (var frame = 0; frame < 20 && host.ActiveScene.Name == "Current"; frame++)
        {
            progress.Add((load.Progress, load.IsDone));
            var updates = current.Updates;
            host.Frames();
            if (host.ActiveScene.Name != "Current") break;
            Assert.Equal(updates + 1, current.Updates); // the running scene carries on
            Assert.Null(host.Find("InNext"));          // nothing of the next one is found, runs or draws
            Assert.DoesNotContain(host.DrawnSprites(), s => NextArt.Contains(s));
            Assert.True(host.LoadingInLastFrame, "a window would catch a loading frame up unseen");
            if (load.Progress >= GameHost.SceneBuiltProgress) art.ReadyOneMore();
        }
        Assert.Equal("Next", host.ActiveScene.Name);
        Assert.True(load.IsDone);
        Assert.Equal(NextArt.Order(), art.Asked.Order());
        // 0 until built, half once built, then a step per sprite made ready; done at 1, and the switch a frame
        // later, so the running scene can show the load complete.
        Assert.Equal([(0f, false), (0.5f, false), (0.625f, false), (0.75f, false), (0.875f, false), (1f, true), (1f, true)], progress);
        Assert.True(current.IsDestroyed);

        var next = host.Require("InNext").GetComponent<Counter>()!;
        Assert.Equal(0, next.Starts); // it starts with the next frame, as after any switch
        host.Frames();
        Assert.Equal((1, 1), (next.Starts, next.Updates));
        Assert.Contains(NextArt[0], host.DrawnSprites());
        Assert.True(host.LoadingInLastFrame); // the new scene's first frame starts it: still loading work
        host.Frames();
        Assert.False(host.LoadingInLastFrame);
    }

    [Fact]
    public void A_plain_switch_during_the_load_drops_it_and_its_built_scene()
    {
        var host = TwoScenes(out _);
        var load = host.LoadSceneAsync("Next");
        host.Frames();
        Assert.Equal(GameHost.SceneBuiltProgress, load.Progress);
        host.LoadScene("Current");
        host.Frames(10);
        Assert.Equal("Current", host.ActiveScene.Name);
        Assert.False(load.IsDone);
        Assert.Null(host.Find("InNext"));
        Assert.Single(host.ActiveScene.Roots);
    }
}
