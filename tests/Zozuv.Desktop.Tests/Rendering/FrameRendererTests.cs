using System.Numerics;
using Zozuv.Desktop.Rendering;
using Zozuv.Engine.Render;

namespace Zozuv.Desktop.Tests.Rendering;

public class FrameRendererTests
{
    static DrawList Screen()
    {
        var list = new DrawList();
        list.Sprite("sky", new Vector2(568, 320), new Vector2(1136, 640), Color.White, 0, 0);
        list.Sprite("dog", new Vector2(300, 400), new Vector2(200, 200), Color.White, 0, 1);
        return list;
    }

    [Fact]
    public void Only_what_lies_on_and_after_the_last_opaque_cover_is_drawn()
    {
        var list = Screen();
        Assert.Equal(0, FrameRenderer.FirstVisible(list.Items));

        list.FullFrame(Color.Black.WithAlpha(0.97f), DrawLayers.Overlay, 0); // a fade still shows the screen
        Assert.Equal(0, FrameRenderer.FirstVisible(list.Items));

        list.FullFrame(Color.Black, DrawLayers.Overlay, -1); // the curtain under that fade hides the screen
        Assert.Equal(2, FrameRenderer.FirstVisible(list.Items));
        Assert.Equal(new Color(0, 0, 0), list.Items[2].Color);
        Assert.False(FrameRenderer.IsStill(list.Items, 2), "the fade over the curtain still draws");

        // The start curtain over a screen that is up hides it only while the frame's art is not all there.
        var curtained = Screen();
        curtained.FullFrame(Color.Black, DrawLayers.Overlay, -1, untilArtReady: true);
        Assert.Equal(2, FrameRenderer.FirstVisible(curtained.Items, artReady: false));
        Assert.Equal(0, FrameRenderer.FirstVisible(curtained.Items, artReady: true));

        var black = Screen();
        black.FullFrame(Color.Black, DrawLayers.Overlay, 0);
        Assert.True(FrameRenderer.IsStill(black.Items, FrameRenderer.FirstVisible(black.Items)));

        // A cover that leaves a strip open, is clipped or is see-through hides nothing.
        foreach (var add in new Action<DrawList>[]
        {
            l => l.Rect(new Vector2(570, 320), new Vector2(1136, 640), Color.Black, DrawLayers.Overlay, 0),
            l => l.Rect(new Vector2(568, 320), new Vector2(1136, 640), Color.Black, DrawLayers.Overlay, 0, new ClipRect(0, 0, 1136, 640)),
            l => l.Rect(new Vector2(568, 320), new Vector2(1136, 640), Color.Black.WithAlpha(0.5f), DrawLayers.Overlay, 0),
        })
        {
            var l = Screen();
            add(l);
            Assert.Equal(0, FrameRenderer.FirstVisible(l.Items));
        }
    }

    [Theory]
    [InlineData(568, 320, 10, false)]
    [InlineData(-60, 320, 100, false)]   // pokes in from the left
    [InlineData(-250, 320, 100, true)]
    [InlineData(568, 900, 100, true)]
    [InlineData(1400, -250, 100, true)]
    public void Items_outside_the_frame_are_skipped_whatever_their_pivot_and_turn(float x, float y, float size, bool outside)
    {
        var item = new DrawItem { Kind = DrawKind.Sprite, Position = new Vector2(x, y), Size = new Vector2(size, size), Pivot = new Vector2(0, 1), Rotation = 2 };
        Assert.Equal(outside, FrameRenderer.Outside(item));
        // Inside the frame but outside its clip.
        var clipped = item with { Position = new Vector2(568, 320), Clip = new ClipRect(0, 0, 100, 100) };
        Assert.True(FrameRenderer.Outside(clipped));
    }
}
