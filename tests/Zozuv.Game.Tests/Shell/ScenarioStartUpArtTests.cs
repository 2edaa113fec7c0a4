using Zozuv.Game.Data;

namespace Zozuv.Game.Tests.Shell;

public class ScenarioStartUpArtTests
{
    sealed class RecordingArt : Engine.Render.IArtLoader
    {
        public readonly List<HashSet<string>> Shown = new();
        public bool FrameReady => true;
        public void Preload(IReadOnlyCollection<string> shown, IReadOnlyCollection<string> later) => Shown.Add(new(shown, StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)] // the first hub tutorial starts as the hub shows
    [InlineData(false, true)] // little dogs walk in the yard
    public void ScenarioEverySpriteTheHubDrawsAtItsStartIsAskedForAsShownBeforeItsFirstFrame(bool tutorialDue, bool littleDogs)
    {
        var art = new RecordingArt();
        var game = TestGame.Boot(h =>
        {
            TestGame.Seed(StoreKeys.OpeningState, 1);
            if (littleDogs) { TestGame.Seed(StoreKeys.MiniDogOwned(0), 1); TestGame.Seed(StoreKeys.MiniDogOwned(3), 1); }
            h.Art = art;
        }, hubTutorials: tutorialDue);
        game.Host.RunUntil(() => game.SceneManager.ActiveScreen == "Main", 600, "the hub shows");
        Assert.Single(art.Shown);
        var first = art.Shown[0];
        var late = new SortedSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < 120; i++)
        {
            game.Host.Frames(1);
            foreach (var d in game.Host.DrawList.Items)
                if (d.Kind == Engine.Render.DrawKind.Sprite && d.Sprite is { } s && !first.Contains(s)) late.Add(s);
        }
        Assert.Equal(tutorialDue, game.Hub.MyTutorialWindow!.IsRunning);
        // The big dog's parts come from a skeleton set up only as the hub shows, the tutorial's from a window
        // opened just after: they are named all the same.
        Assert.Contains("zozuv_body", first);
        Assert.Equal(tutorialDue, first.Contains("tuto_frame"));
        Assert.True(late.Count == 0, string.Join(",", late));
    }
}
