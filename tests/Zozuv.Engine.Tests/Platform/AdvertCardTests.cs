using Zozuv.Engine.Hosting;
using Zozuv.Engine.Platform;
using Zozuv.Engine.UI;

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
        // With nothing loaded, ShowRewarded must answer Failed within the call; the test steps no
        // frame before checking.
        if (load) ads.LoadRewarded("unit", _ => { });
        AdShowResult? result = null;
        host.Clock.TimeScale = 0; // the stage's result window may sit on a paused game
        ads.ShowRewarded(r => result = r);
        if (load)
        {
            Assert.NotNull(host.Find("AdvertCard"));
            host.Advance(watch);
            // Even after 5.2 seconds, past the full length, no result comes until the button is
            // tapped.
            Assert.Null(result);
            host.Tap(568, 460); // the close button
        }
        Assert.Equal(expected, result);
        host.Frames(1);
        Assert.Null(host.Find("AdvertCard"));
        Assert.False(ads.CanShow); // each advert is used once
    }

    [Theory]
    [InlineData(AdvertOutcome.Finish, AdvertCardService.Length, AdShowResult.Finished)]
    [InlineData(AdvertOutcome.Skip, AdvertCardService.SkipAfter, AdShowResult.Skipped)]
    [InlineData(AdvertOutcome.Fail, 0f, AdShowResult.Failed)]
    public void Told_how_to_answer_the_card_closes_itself_or_never_plays(AdvertOutcome outcome, float after, AdShowResult expected)
    {
        var host = HeadlessHost.Create();
        var ads = new AdvertCardService(host.ServiceLog) { Outcome = outcome };
        ads.LoadRewarded("unit", _ => { });
        AdShowResult? result = null;
        ads.ShowRewarded(r => result = r);
        if (outcome != AdvertOutcome.Fail)
        {
            // Stops 0.05 s short of the expected moment and then goes 0.05 s past it, pinning the
            // answer to that tenth of a second.
            host.Advance(after - 0.05f);
            Assert.Null(result);
            host.Advance(0.1f);
        }
        Assert.Equal(expected, result);
        host.Frames(1);
        Assert.Null(host.Find("AdvertCard"));
        Assert.False(ads.CanShow); // a failed advert is used up too
    }

    [Fact]
    public void With_no_fill_every_load_answers_no_advert_from_another_thread()
    {
        var host = HeadlessHost.Create();
        var ads = new AdvertCardService(host.ServiceLog) { Outcome = AdvertOutcome.NoFill };
        (bool Ok, int Thread)? answer = null;
        // The callback runs on another thread, yet its answer is read right after the call, so
        // LoadRewarded must not return before the callback is done.
        ads.LoadRewarded("unit", ok => answer = (ok, Environment.CurrentManagedThreadId));
        Assert.False(answer!.Value.Ok);
        Assert.NotEqual(Environment.CurrentManagedThreadId, answer.Value.Thread);
        Assert.False(ads.CanShow);
    }

    [Fact]
    public void The_card_shows_the_texts_it_is_given()
    {
        var host = HeadlessHost.Create();
        var ads = new AdvertCardService(host.ServiceLog) { Texts = () => new AdvertTexts("広告", "あと {0} 秒", "ゲット！", "閉じる") };
        ads.LoadRewarded("unit", _ => { });
        ads.ShowRewarded(_ => { });
        host.Frames(1);
        // Finds a label by its path below the card; a missing object or label fails the test here.
        string Text(string path) => host.Find("AdvertCard")!.Transform.Find(path)!.GameObject.GetComponent<Label>()!.Text;
        Assert.Equal("広告", Text("Title"));
        Assert.Equal("閉じる", Text("Close/Label"));
        Assert.Equal("あと 5 秒", Text("Countdown"));
        // Once the full length has passed, the third text replaces the countdown, and the card is
        // still open to be read.
        host.Advance(AdvertCardService.Length);
        Assert.Equal("ゲット！", Text("Countdown"));
    }
}
