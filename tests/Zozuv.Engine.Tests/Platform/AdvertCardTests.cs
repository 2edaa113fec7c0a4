using Zozuv.Engine.Hosting;
using Zozuv.Engine.Platform;

namespace Zozuv.Engine.Tests.Platform;

public class AdvertCardTests
{
    [Theory]
    [InlineData(true, 5.2f, AdShowResult.Finished)]
    [InlineData(true, 2f, AdShowResult.Skipped)]
    [InlineData(false, 0f, AdShowResult.Failed)]
    public void The_card_answers_by_how_long_it_was_watched(bool load, float watch, AdShowResult expected)
    {
        var host = HeadlessHost.Create();
        var ads = new AdvertCardService(host.ServiceLog);
        if (load) ads.LoadRewarded("unit", _ => { });
        AdShowResult? result = null;
        host.Clock.TimeScale = 0; // the stage's result window may sit on a paused game
        ads.ShowRewarded(r => result = r);
        if (load)
        {
            Assert.NotNull(host.Find("AdvertCard"));
            host.Advance(watch);
            Assert.Null(result);
            host.Tap(568, 460); // the close button
        }
        Assert.Equal(expected, result);
        host.Frames(1);
        Assert.Null(host.Find("AdvertCard"));
        Assert.False(ads.CanShow); // each advert is used once
    }
}
