/*
 * Checks that RenderQueueModifier places the renderers below it just before or after a UI widget
 * in drawing order, and passes the panel's alpha on to the skeleton. Make builds a holder with the
 * modifier, a dog skeleton and a counting renderer as children, and fakes for the widget and
 * panel. Tests change the fakes and step the host; the modifier picks the changes up during
 * frames. It reacts to changes and does not write on each frame, which is what several of the
 * tests pin down.
 */
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Tests.Kit;

public class RenderQueueModifierTests
{
    sealed class FakeWidget : IUiDrawCallSource
    {
        /// <summary>
        /// The tests rely on these numbers: queue 3000 becomes 2999 or 3001, sorting order 4 is
        /// copied, and order 10 is nudged to either side.
        /// </summary>
        public UiDrawCall? DrawCall { get; set; } = new UiDrawCall(3000, 4, DrawLayers.Ui + 2, 10, new ClipRect(100, 100, 200, 200), 1);
    }

    sealed class FakePanel : IUiAlphaSource { public float Alpha { get; set; } = 1; }

    /// <summary>
    /// Counts each assignment to RenderQueue, even of an equal value, so needless writes become
    /// visible.
    /// </summary>
    sealed class CountingRenderer : Component, IQueuedRenderer
    {
        public int Writes;
        int queue;
        public int SortingOrder { get; set; }
        public int RenderQueue { get => queue; set { queue = value; Writes++; } }
        public UiDrawAnchor? UiAnchor { get; set; }
        public SpriteMaskInteraction MaskInteraction { get; set; }
        public ClipRect? MaskRect { get; set; }
    }

    static (HeadlessHost, RenderQueueModifier, SkeletonAnimation, CountingRenderer, FakeWidget, FakePanel) Make(RenderQueueModifier.RenderType type)
    {
        var host = HeadlessHost.Create();
        var holder = new GameObject("DogHolder", scene: host.ActiveScene);
        var widget = new FakeWidget();
        var panel = new FakePanel();
        // Target, type and panel are set before the component joins the holder, and the children
        // are added afterwards, so they must be found later, during frames.
        var m = new RenderQueueModifier { m_target = widget, m_type = type, AlphaPanel = panel };
        holder.AddComponent(m);
        var dog = new GameObject("Dog", holder.Transform).AddComponent<SkeletonAnimation>();
        var extra = new GameObject("Sparkles", holder.Transform).AddComponent<CountingRenderer>();
        ZV.InitSkeleton(dog, SkeletonDataAsset.Named(host.Content, "dog_rodi"));
        ZV.PlaySkeletonAnim(dog.AnimationState, "Idle", true, "", false, 0);
        return (host, m, dog, extra, widget, panel);
    }

    /// <summary>
    /// BACK gives the widget's queue minus one and FRONT plus one; side carries the same sign for
    /// the later checks.
    /// </summary>
    [Theory]
    [InlineData(RenderQueueModifier.RenderType.BACK, 2999, -1)]
    [InlineData(RenderQueueModifier.RenderType.FRONT, 3001, 1)]
    public void The_skeleton_draws_beside_its_widget_and_writes_only_when_the_queue_changes(RenderQueueModifier.RenderType type, int queue, int side)
    {
        var (host, m, dog, extra, widget, _) = Make(type);
        host.Frames(2);
        Assert.Equal(queue, dog.RenderQueue);
        Assert.Equal(4, dog.SortingOrder);
        Assert.Equal(queue, extra.RenderQueue);
        // Taken after the first ordering has been applied; three more frames with an unchanged
        // draw call must add no write.
        var writes = extra.Writes;
        host.Frames(3);
        Assert.Equal(writes, extra.Writes);
        // A new sorting order alone is not re-applied.
        widget.DrawCall = widget.DrawCall!.Value with { SortingOrder = 9 };
        host.Frames(2);
        Assert.Equal(4, extra.SortingOrder);
        // A new queue triggers a fresh ordering: 3005 becomes 3004 for BACK and 3006 for FRONT.
        widget.DrawCall = widget.DrawCall!.Value with { RenderQueue = 3005 };
        host.Frames(2);
        Assert.Equal(3005 + side, dog.RenderQueue);

        // Drawn on the widget's layer, just before or after it, clipped by its panel; the animation kept playing.
        var items = host.DrawList.Items.Where(i => i.Sprite != null && i.Sprite.StartsWith("rodi_")).ToList();
        Assert.NotEmpty(items);
        Assert.All(items, i => Assert.Equal(DrawLayers.Ui + 2, i.Layer));
        // The order inside the layer moves by one Nudge from the widget's 10, on the same side as
        // the queue.
        Assert.All(items, i => Assert.Equal(10 + side * UiDrawCall.Nudge, i.Order));
        Assert.All(items, i => Assert.Equal(new ClipRect(100, 100, 200, 200), i.Clip));
        Assert.Equal("Idle", dog.AnimationState!.Current!.Animation.Name);
        Assert.Same(dog, m.Skeleton);
    }

    [Fact]
    public void The_skeleton_follows_the_panel_alpha_once_and_keeps_its_colour()
    {
        var (host, _, dog, _, _, panel) = Make(RenderQueueModifier.RenderType.FRONT);
        dog.Skeleton!.Color = new Color(0.2f, 0.4f, 0.6f);
        panel.Alpha = 0.5f;
        host.Frames(2);
        // Only the alpha changes, to the panel's 0.5; red, green and blue stay as set.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), dog.Skeleton.Color);
        dog.Skeleton.Color = dog.Skeleton.Color.WithAlpha(1);
        host.Frames(2);
        Assert.Equal(1, dog.Skeleton.Color.A); // the same panel alpha is not written again
    }

    [Fact]
    public void Without_a_widget_or_draw_call_nothing_is_ordered_and_the_skeleton_stays_in_the_world()
    {
        var (host, _, dog, extra, widget, _) = Make(RenderQueueModifier.RenderType.FRONT);
        // Cleared before the first frame, so no ordering has happened yet and the write count must
        // still be 0.
        widget.DrawCall = null;
        host.Frames(3);
        Assert.Null(dog.UiAnchor);
        Assert.Equal(0, extra.Writes);
    }

    [Fact]
    public void A_modifier_with_no_skeleton_below_it_stops_after_its_resets()
    {
        var host = HeadlessHost.Create();
        var holder = new GameObject("Empty", scene: host.ActiveScene);
        var m = holder.AddComponent<RenderQueueModifier>();
        m.m_target = new FakeWidget();
        var r = new GameObject("Sparkles", holder.Transform).AddComponent<CountingRenderer>();
        host.Frames(2);
        Assert.Null(m.Skeleton);
        // The sum is 3001, one above the widget's 3000, so other renderers are ordered even when
        // no skeleton is found.
        Assert.Equal(2999 + 2, r.RenderQueue);
    }
}
