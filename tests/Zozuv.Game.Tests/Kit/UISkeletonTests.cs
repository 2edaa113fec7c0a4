/*
 * Checks how skeletons and particles draw inside UI panels, and how the skeleton viewer behaves,
 * on a headless host whose draw list, clock and log can be read. ClippedPanel builds a panel with
 * two bars, and Window puts a dog between them. The widget tests start from one of these, let a
 * few frames pass so the components can apply their settings, then read the draw list or component
 * state. The viewer tests build SkeletonViewer instead and drive it by time or by taps at screen
 * positions.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Engine.UI;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Tests.Kit;

public class UISkeletonTests
{
    /// <summary>A clipped panel with a white backdrop at depth 0 and a black front bar at depth 2.</summary>
    static (HeadlessHost Host, Panel Panel) ClippedPanel(int depth)
    {
        var host = HeadlessHost.Create();
        var ui = UIBuild.Root("UIRoot", new GameObject("Screen", scene: host.ActiveScene).Transform);
        var panel = UIBuild.Panel(ui.Transform, "Window", depth, new Vector2(0, 0), new Vector2(300, 200));
        UIBuild.Rect(panel.Transform, "Back", 300, 200, Color.White, depth: 0);
        UIBuild.Rect(panel.Transform, "Frame", 300, 40, Color.Black, depth: 2);
        return (host, panel);
    }

    /// <summary>
    /// Depth 1 puts the dog between the backdrop at 0 and the front bar at 2. The widget's fields
    /// are set before it joins holder, which also serves as its SkeletonTemplate. Idle loops, so
    /// there is a current track entry for the pause test to read.
    /// </summary>
    static (HeadlessHost Host, Panel Panel, UISkeleton Widget, SkeletonAnimation Dog) Window(bool ignoreTimeScale = true)
    {
        var (host, panel) = ClippedPanel(7);
        var holder = UIBuild.Node(panel.Transform, "DogHolder");
        var widget = new UISkeleton { Depth = 1, mIgnoreTimeScale = ignoreTimeScale, SkeletonTemplate = holder };
        holder.AddComponent(widget);
        var dog = new GameObject("Dog", holder.Transform).AddComponent<SkeletonAnimation>();
        dog.Transform.LocalScale = new Vector3(100, 100, 1);
        ZV.InitSkeleton(dog, SkeletonDataAsset.Named(host.Content, "dog_zozuv"));
        ZV.PlaySkeletonAnim(dog.AnimationState, "Idle", true, "", false, 0);
        return (host, panel, widget, dog);
    }

    [Fact]
    public void The_dog_draws_between_the_panel_widgets_clipped_and_faded_with_the_panel()
    {
        var (host, panel, widget, dog) = Window();
        host.Frames(2);
        var items = host.DrawList.Items.ToList();
        var back = items.FindIndex(i => i.Kind == DrawKind.Rect && i.Color == Color.White);
        var frame = items.FindIndex(i => i.Kind == DrawKind.Rect && i.Color == Color.Black);
        // Keeps each item's index in the draw list, because the checks below take list position as
        // draw order.
        var dogItems = items.Select((i, n) => (i, n)).Where(p => p.i.Sprite?.StartsWith("zozuv_") == true).ToList();
        Assert.NotEmpty(dogItems);
        Assert.All(dogItems, p => Assert.InRange(p.n, back + 1, frame - 1));
        Assert.All(dogItems, p => Assert.Equal(panel.Layer, p.i.Layer));
        Assert.All(dogItems, p => Assert.Equal(panel.ScreenClip, p.i.Clip));
        // The panel's depth of 7 becomes an offset on the default queue, so the dog sorts with its
        // panel.
        Assert.Equal(UiDrawCall.DefaultQueue + 7, dog.RenderQueue);
        Assert.Same(widget.GameObject, widget.InstanceSkeletonTemplate);

        panel.Alpha = 0.5f;
        // The new alpha reaches the draw list with the next frame, so one must pass before the
        // list is read again.
        host.Frames();
        var body = host.DrawList.Items.First(i => i.Sprite == "zozuv_body");
        Assert.Equal(0.5f, body.Color.A, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_the_game_is_paused_the_window_dog_moves_only_when_it_ignores_time_scale(bool ignore)
    {
        var (host, _, _, dog) = Window(ignore);
        host.Frames(2);
        host.Clock.TimeScale = 0;
        var before = dog.AnimationState!.Current!.TrackTime;
        host.Frames(30);
        // Thirty frames at 60 a second are 0.5 s: a dog that ignores the time scale gains 0.5 s of
        // track time, the other gains nothing.
        Assert.Equal(ignore ? before + 0.5f : before, dog.AnimationState.Current.TrackTime, 2);
    }

    [Fact]
    public void A_widget_without_a_texture_takes_the_full_size_and_one_with_a_texture_keeps_its_own()
    {
        var (host, _, widget, _) = Window();
        // MainTexture decides the size: with it set, 40 by 30 stays; without it, as in Window, the
        // widget becomes 1000 by 1000.
        var keep = new UISkeleton { MainTexture = "frame", Width = 40, Height = 30 };
        new GameObject("Other", widget.Transform.Parent).AddComponent(keep);
        host.Frames(2);
        Assert.Equal((1000, 1000), (widget.Width, widget.Height));
        Assert.Equal((40, 30), (keep.Width, keep.Height));
    }

    [Fact]
    public void The_layer_mask_fits_the_panel_clip_and_clips_particles_inside_it()
    {
        var (host, panel, widget, _) = Window();
        var emitter = new GameObject("Stars", widget.Transform).AddComponent<ParticleEmitter>();
        panel.GameObject.AddComponent<UILayerMask>();
        host.Frames(2);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, emitter.MaskInteraction);
        // The rectangle is the panel's clip on screen: 418 + 300 / 2 = 568 and 220 + 200 / 2 = 320
        // are its centre.
        Assert.Equal(new ClipRect(418, 220, 300, 200), emitter.MaskRect);
        panel.ClipSize = new Vector2(100, 100);
        host.Frames();
        // The centre stays at 568, 320, so a clip of 100 by 100 starts at 568 - 50 = 518 and 320 -
        // 50 = 270. The mask has to follow a resized clip by the next frame.
        Assert.Equal(new ClipRect(518, 270, 100, 100), emitter.MaskRect);
    }

    [Fact]
    public void A_particle_widget_draws_its_burst_between_the_panel_widgets_clipped_by_the_panel()
    {
        var (host, panel) = ClippedPanel(4);
        var holder = UIBuild.Node(panel.Transform, "Burst");
        holder.AddComponent(new UIParticleSystem { Depth = 1 });
        var stars = new GameObject("Stars", holder.Transform).AddComponent<ParticleEmitter>();
        // Starts with a nonzero order, so the 0 expected below proves that the widget resets it.
        stars.SortingOrder = 70;
        host.Frames(2);
        Assert.Equal((0, UiDrawCall.DefaultQueue + 4), (stars.SortingOrder, stars.RenderQueue));
        // The burst is fired after the widget has set up the emitter, and needs one more frame to
        // reach the draw list.
        stars.Burst(6);
        host.Frames();
        var items = host.DrawList.Items.ToList();
        var back = items.FindIndex(i => i.Kind == DrawKind.Rect && i.Color == Color.White);
        var frame = items.FindIndex(i => i.Kind == DrawKind.Rect && i.Color == Color.Black);
        var burst = items.Select((i, n) => (i, n)).Where(p => p.i.Sprite == "star").ToList();
        Assert.Equal(6, burst.Count);
        Assert.All(burst, p => Assert.InRange(p.n, back + 1, frame - 1));
        Assert.All(burst, p => Assert.Equal(panel.ScreenClip, p.i.Clip));
    }

    [Fact]
    public void The_viewer_builds_and_plays_without_errors()
    {
        var host = HeadlessHost.Create();
        var parent = new GameObject("Dev", scene: host.ActiveScene);
        SkeletonViewer.Build(parent.Transform);
        host.Advance(6);
        var sprites = host.DrawnSprites().ToHashSet();
        Assert.Contains("zozuv_body", sprites);
        Assert.Contains("rodi_body", sprites);
        Assert.Contains("minidog_body", sprites);
        Assert.DoesNotContain(host.Log.Recent, l => l.StartsWith("[error]"));
    }
    [Fact]
    public void The_viewer_plays_every_big_dog_motion_on_both_dogs_and_every_effect_kind()
    {
        var host = HeadlessHost.Create();
        var root = SkeletonViewer.Build(new GameObject("Dev", scene: host.ActiveScene).Transform);
        var dogs = new[] { "dog_zozuv", "dog_rodi" }.Select(n => root.Transform.Find(n)!.GameObject.GetComponent<SkeletonAnimation>()!).ToArray();
        var fx = root.GetComponentsInChildren<EffectManager>().Single();
        // One set per dog, so a motion seen on one cannot hide its absence on the other.
        var seen = dogs.Select(_ => new HashSet<string>()).ToArray();
        var kinds = new HashSet<(string, string)>();
        // Steps 7,200 frames, 120 s at 60 a second, one by one: a motion or effect can be seen
        // only while it is current, so longer steps could miss it.
        for (var frame = 0; frame < 60 * 120; frame++)
        {
            host.Frames();
            for (var d = 0; d < dogs.Length; d++)
                if (dogs[d].AnimationState?.Current is { } e) seen[d].Add(e.Animation.Name);
            // Slots are reused, so only active ones with a current animation count. The pair of
            // asset name and animation name identifies the kind of effect.
            foreach (var go in fx.EffectList)
                if (go.ActiveInHierarchy && go.GetComponent<SkeletonAnimation>() is { AnimationState.Current: { } c } sa)
                    kinds.Add((sa.SkeletonDataAsset!.Name, c.Animation.Name));
        }
        // Range takes a start and a count: Range(7, 12) gives Main_7 to Main_18, and Range(1, 5)
        // gives Die_Food_1 to Die_Food_5.
        string[] named = ["Idle", "Yes", "Yum", "No", .. Enumerable.Range(7, 12).Select(n => "Main_" + n),
            .. Enumerable.Range(1, 5).Select(n => "Die_Food_" + n), "Die_Food_1_1", "Die_Food_2_1", "Die_Food_4_1", "Die_Food_5_1", "Die_Ghost_1"];
        // Superset takes the expected set first: each named motion must have been seen, while
        // extra ones are allowed.
        foreach (var s in seen) Assert.Superset(named.ToHashSet(), s);
        Assert.Superset(fx.EffectDataList.Select(k => (k.SDA, k.AnimName)).ToHashSet(), kinds);
        Assert.DoesNotContain(host.Log.Recent, l => l.StartsWith("[error]"));
    }

    [Fact]
    public void The_viewer_picks_a_skeleton_a_skin_and_an_animation()
    {
        var host = HeadlessHost.Create();
        var root = SkeletonViewer.Build(new GameObject("Dev", scene: host.ActiveScene).Transform);
        var picker = root.GetComponent<SkeletonViewer.Picker>()!;
        var sa = root.Transform.Find("minidog")!.GameObject.GetComponent<SkeletonAnimation>()!;
        host.Frames(2);
        Assert.Equal(("minidog", "default"), (picker.File, picker.Skin));
        Assert.Equal(picker.Animation, sa.AnimationState!.Current!.Animation.Name);

        // Taps go to fixed screen positions, so moving the picker's buttons breaks this test.
        // After each tap the picker's field is compared with the live skeleton, as the two must
        // agree.
        host.Tap(558, 614); // Skin
        Assert.Equal("av0", picker.Skin);
        Assert.Equal("av0", sa.Skeleton!.Skin!.Name);
        // Taken after the skin tap, so only the animation tap can explain a difference.
        var first = picker.Animation;
        host.Tap(788, 614); // Animation
        Assert.NotEqual(first, picker.Animation);
        Assert.Equal(picker.Animation, sa.AnimationState!.Current!.Animation.Name);
        Assert.True(sa.AnimationState.Current.Loop);

        host.Tap(328, 614); // Skeleton
        Assert.NotEqual("minidog", picker.File);
        Assert.Equal(picker.File, sa.SkeletonDataAsset!.Name);
        Assert.Equal(picker.Animation, sa.AnimationState!.Current!.Animation.Name);
        Assert.Contains($"{picker.File} / {picker.Skin} / {picker.Animation}", host.DrawnTexts());
    }
}
