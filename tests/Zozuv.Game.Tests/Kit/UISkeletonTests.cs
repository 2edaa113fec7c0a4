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
    static (HeadlessHost Host, Panel Panel, UISkeleton Widget, SkeletonAnimation Dog) Window(bool ignoreTimeScale = true)
    {
        var host = HeadlessHost.Create();
        var ui = UIBuild.Root("UIRoot", new GameObject("Screen", scene: host.ActiveScene).Transform);
        var panel = UIBuild.Panel(ui.Transform, "Window", 7, new Vector2(0, 0), new Vector2(300, 200));
        UIBuild.Rect(panel.Transform, "Back", 300, 200, Color.White, depth: 0);
        UIBuild.Rect(panel.Transform, "Frame", 300, 40, Color.Black, depth: 2);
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
        var dogItems = items.Select((i, n) => (i, n)).Where(p => p.i.Sprite?.StartsWith("zozuv_") == true).ToList();
        Assert.NotEmpty(dogItems);
        Assert.All(dogItems, p => Assert.InRange(p.n, back + 1, frame - 1));
        Assert.All(dogItems, p => Assert.Equal(panel.Layer, p.i.Layer));
        Assert.All(dogItems, p => Assert.Equal(panel.ScreenClip, p.i.Clip));
        Assert.Equal(UiDrawCall.DefaultQueue + 7, dog.RenderQueue);
        Assert.Same(widget.GameObject, widget.InstanceSkeletonTemplate);

        panel.Alpha = 0.5f;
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
        Assert.Equal(ignore ? before + 0.5f : before, dog.AnimationState.Current.TrackTime, 2);
    }

    [Fact]
    public void A_widget_without_a_texture_takes_the_full_size_and_one_with_a_texture_keeps_its_own()
    {
        var (host, _, widget, _) = Window();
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
        Assert.Equal(new ClipRect(418, 220, 300, 200), emitter.MaskRect);
        panel.ClipSize = new Vector2(100, 100);
        host.Frames();
        Assert.Equal(new ClipRect(518, 270, 100, 100), emitter.MaskRect);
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
}
