using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Tests.Shell;

public class ScenarioCloudRestoreTests
{
    [Fact]
    public void A_restore_from_the_cloud_passes_through_loading_and_rebuilds_the_hub_with_the_restored_values()
    {
        var game = TestGame.Boot(_ => TestGame.Seed("dhvmsld", 1));
        game.WaitForScreen("Main");
        SecurityPrefs.SetInt("rhfem", 1234);
        var saved = false;
        GPManager.SaveToCloud((save, ok) => saved = save && ok);
        Assert.True(saved);
        SecurityPrefs.SetInt("rhfem", 5);

        GPManager.LoadFromCloud((_, _) => { });
        game.Host.Frames();
        Assert.Equal(GameApp.LoadingSceneName, game.Host.ActiveScene.Name);
        game.Host.RunUntil(() => game.Host.ActiveScene.Name == GameApp.MainSceneName, 5, "leave the loading scene");
        game.WaitForScreen("Main");
        Assert.Equal(1234, SecurityPrefs.GetInt("rhfem", 0));

        // The rebuilt scene's sound manager has its own effects; the old one's release must not take them away.
        var sound = game.Host.Require("SoundManager").GetComponent<SoundManager>()!;
        var played = game.Host.NullAudio.EffectsPlayed.Count;
        sound.PlaySfx(26, 0, 0, 1, 1);
        Assert.Equal(played + 1, game.Host.NullAudio.EffectsPlayed.Count);
        Assert.Equal("sfx_26.wav", game.Host.NullAudio.EffectsPlayed[^1]);
        Assert.Equal("bgm_1.wav", game.Host.NullAudio.CurrentMusic);
    }
}
