using Zozuv.Engine.Hosting;
using Zozuv.Game.Data;
using Zozuv.Game.Tests.Dogs;
using static Zozuv.Game.Dogs.MiniDog.MiniDogState;

namespace Zozuv.Game.Tests.Hub;

/// <summary>A hub left alone makes no garbage: its dogs walking, its counters and clocks ticking, and any of its
/// windows or the garden open in front of it, so the collector never has to stop the screen a player idles on.</summary>
[Collection(MeasuresGarbage.Name)]
public class HubFrameGarbageTests
{
    [Theory]
    [InlineData("", "Main", "")]
    [InlineData("MainUI/HubScreen/ButtonWindow/DogBtn", "Main", "DogWindow")]
    [InlineData("MainUI/HubScreen/ButtonWindow/ShopBtn", "Main", "ShopWindow")]
    [InlineData("MainUI/HubScreen/ButtonWindow/MyInfoBtn", "Main", "MyInfoWindow")]
    [InlineData("MainUI/HubScreen/LeftButtons/QuestBtn", "Main", "QuestWindow")]
    [InlineData("MainUI/HubScreen/RightButtons/SettingBtn", "Main", "SettingWindow")]
    [InlineData("MainUI/HubScreen/ButtonWindow/FieldBtn", "Garden", "")]
    public void A_steady_hub_frame_allocates_nothing(string press, string screen, string window)
    {
        // Today's gifts already taken: the little dogs walk rather than wait with a gem.
        int[] owned = [0, 1, 2, 3, 4, 5];
        var f = new YardFixture(() => { foreach (var id in owned) SecurityPrefs.SetInt(StoreKeys.MiniDogGiftDate(id), YardFixture.Today); }, owned: owned);
        if (press.Length > 0) f.Game.TapObject(press);
        f.Host.Frames(600); // warm: the window's or screen's fade over, lists grown, code compiled
        Assert.Equal(screen, f.Game.SceneManager.ActiveScreen);
        Assert.Equal(window, f.Hub.OpenWindowNames().FirstOrDefault() ?? "");

        if (screen != "Main")
        {
            Assert.Equal(0, QuietestWindow(f.Host));
            return;
        }
        // Measured from the moment a little dog sets off, so a walk is part of what is measured.
        f.Host.RunUntil(() => f.Yard.MiniDogList.Any(d => d.CurrState == MiniDogState_Walk), 60 * 60, "a little dog sets off");
        var walker = f.Yard.MiniDogList.First(d => d.CurrState == MiniDogState_Walk);
        var from = walker.Transform.Position;
        Assert.Equal(0, QuietestWindow(f.Host));
        Assert.NotEqual(from, walker.Transform.Position);
    }

    [Fact]
    public void A_hub_tutorial_following_its_button_allocates_nothing()
    {
        var game = TestGame.Boot(_ => { TestGame.Seed(StoreKeys.OpeningState, 1); TestGame.Seed(StoreKeys.TutorialState, 1); }, hubTutorials: true);
        game.WaitForScreen("Main");
        game.Host.Frames(600);
        Assert.True(game.Hub.MyTutorialWindow!.IsRunning);
        Assert.Equal(0, QuietestWindow(game.Host));
    }

    /// <summary>Bytes made by the quietest of three windows of 600 frames (ten seconds: every repeating check of the
    /// hub fires in each). A shared pool trimmed by a collection, or a queue grown once, may cost one window a
    /// refill; garbage made every frame or every few seconds shows in all three.</summary>
    static long QuietestWindow(HeadlessHost host)
    {
        var bytes = long.MaxValue;
        for (var window = 0; window < 3 && bytes > 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Frames(600);
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return bytes;
    }
}
