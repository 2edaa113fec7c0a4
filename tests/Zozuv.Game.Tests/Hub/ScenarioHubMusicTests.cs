/*
 * Boots with the opening still unplayed, reads track and volume on the Logo screen, then skips to
 * the hub and expects a new track at the same volume of 0.4.
 */
using Zozuv.Game.Data;
namespace Zozuv.Game.Tests.Hub;

public class ScenarioHubMusicTests
{
    [Fact]
    public void The_hub_track_plays_as_loud_as_the_opening_before_it()
    {
        var game = TestGame.Boot(_ => { TestGame.Seed(StoreKeys.OpeningState, 0); TestGame.Seed(StoreKeys.TutorialState, 1); });
        var audio = game.Host.NullAudio;
        game.WaitForScreen("Logo");
        Assert.Equal(("bgm_0.wav", 0.4f), (audio.CurrentMusic, audio.MusicVolume));

        game.Host.Tap(568 + 450, 320 - 268); // skip
        game.WaitForScreen("Main");
        Assert.Equal(("bgm_1.wav", 0.4f), (audio.CurrentMusic, audio.MusicVolume));
    }
}
