using Zozuv.Engine.Render;
using Zozuv.Engine.UI;

namespace Zozuv.Engine.Tests.UI;

public class ScrollBarTests : UITestKit
{
    static readonly Color Track = new(0, 0, 1), Thumb = new(1, 0, 0);

    // A 200 x 30 bar in the middle of the frame with 4 px of track around the thumb: the inside runs from
    // x 472 to 664 of the frame.
    [Theory]
    [InlineData(0f, 0f, 472f, 0f)]
    [InlineData(0.5f, 0f, 472f, 96f)]     // a progress bar: filled from the left
    [InlineData(0.5f, 1f, 568f, 96f)]     // a scroll bar at its right end
    [InlineData(0.25f, 0.5f, 544f, 48f)]
    [InlineData(1.7f, 0f, 472f, 192f)]    // clamped to the track
    [InlineData(-1f, 0f, 472f, 0f)]
    [InlineData(float.NaN, float.NaN, 472f, 0f)]
    public void The_thumb_covers_its_size_of_the_track_at_its_value_and_is_drawn_where_it_says(float size, float value, float left, float length)
    {
        var bar = UIBuild.Node(Root.Transform, "Bar").AddComponent<ScrollBar>();
        (bar.Width, bar.Height, bar.Padding, bar.Color, bar.BarColor) = (200, 30, 4, Track, Thumb);
        bar.BarSize = size;
        bar.Value = value;
        Host.Frames();

        Assert.Equal((left, length), bar.ThumbSpan());
        var thumb = Host.DrawList.Items.Where(i => i.Color == Thumb).ToList();
        if (length == 0) { Assert.Empty(thumb); return; }
        Assert.Equal(left, thumb.Min(i => i.Position.X - i.Size.X / 2), 3);
        Assert.Equal(left + length, thumb.Max(i => i.Position.X + i.Size.X / 2), 3);
        Assert.All(thumb, i => Assert.True(i.Size.Y <= 22 + 1e-3f, "the thumb stays inside the track"));
        // The track is round-ended over the whole widget.
        var track = Host.DrawList.Items.Where(i => i.Color == Track).ToList();
        Assert.Equal(468f, track.Min(i => i.Position.X - i.Size.X / 2), 3);
        Assert.Equal(668f, track.Max(i => i.Position.X + i.Size.X / 2), 3);
        Assert.Contains(track, i => i.Kind == DrawKind.Circle);
    }
}
