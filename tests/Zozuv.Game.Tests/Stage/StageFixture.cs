using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Scenes;
using Zozuv.Game.Shell;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Stage;

/// <summary>The stage screen alone on a headless host, assembled as the main scene would, with the real tables.</summary>
public sealed class StageFixture
{
    public HeadlessHost Host { get; }
    public GameScript Game { get; }
    public GameData Data { get; }

    public StageFixture(int mode = GameScript.GameMode_Continue, int level = 1, Action? prefs = null, int seed = 12345,
        Func<Zozuv.Engine.Platform.ServiceLog, Zozuv.Engine.Platform.IAdvertService>? adverts = null,
        Func<HeadlessHost, Zozuv.Engine.Render.IArtLoader>? art = null)
    {
        Host = HeadlessHost.Create(seed: seed, adverts: adverts);
        if (art != null) Host.Art = art(Host);
        Host.MakeCurrent();
        var scene = Host.ActiveScene;
        Data = new GameObject("GameData", scene: scene).AddComponent<GameData>();
        Data.Assign(GameDataLoader.LoadShared(Host.Content));
        var sound = SoundManager.Create(scene, Zozuv.Game.Shell.Sounds.SoundBank.EffectFileNames, Zozuv.Game.Shell.Sounds.SoundBank.MusicFileNames);
        // The switcher and the hub sit on an inactive object: present for the references, never running.
        var parked = new GameObject("Parked", scene: scene);
        parked.SetActive(false);
        var refs = new SceneRefs
        {
            GameData = Data,
            SoundManager = sound,
            SceneManager = parked.AddComponent<ZVSceneManager>(),
            MainScene = parked.AddComponent<MainScene>(),
        };
        // The stage's reward box grants through the hub's item table and speaks through its texts.
        refs.MainScene.MyGameData = Data;
        var items = parked.AddComponent<ZVItemData>();
        items.ItemData = GameDataLoader.LoadShared(Host.Content).Items;
        refs.MainScene.MyItemData = items;
        var world = new GameObject("GameScene", scene: scene);
        var ui = new GameObject("GameUI", scene: scene);
        Game = StageAssembly.Build(refs, world, ui);

        SecurityPrefs.SetInt(StoreKeys.TutorialState, 1);
        SecurityPrefs.SetInt(StoreKeys.GameMode, mode);
        SecurityPrefs.SetInt(StoreKeys.LuckySelectedStage, level);
        SecurityPrefs.SetInt(StoreKeys.LuckyBestStage, level);
        prefs?.Invoke();
        Host.Frames(1);
        Game.InitGame();
    }

    public GameInstance GI => Game.GI;
    public float DogX => Game.DogPos.X;

    /// <summary>Frames until the level's ghosts are out (at most the 3 s boss intro).</summary>
    public void UntilPlay() => Host.RunUntil(() => GI.CurrGameState == GameScript.GameState.GameState_Play, 240, "level intro ends");

    public IEnumerable<Enemy> LiveGhosts => Game.EnemyCompList.Where(e => e.GameObject.ActiveSelf && e.HP > 0);
    public IEnumerable<Projectile> Flying => Game.ProjCompList.Where(p => p.GameObject.ActiveSelf);

    /// <summary>Throws one food of the given kind now and returns it.</summary>
    public Projectile Throw(int id)
    {
        var before = Flying.ToHashSet();
        Game.SpawnProj(id);
        return Flying.Single(p => !before.Contains(p));
    }

    /// <summary>Puts a flying food at a world point, still and without gravity.</summary>
    public static void Place(Projectile p, float x, float y)
    {
        p.MyTrans.Position = new Vector3(x, y, 0);
        p.MyRigidbody2D.Velocity = Vector2.Zero;
        p.MyRigidbody2D.GravityScale = 0;
    }

    /// <summary>Holds the food timer and the level so a test sees only what it throws.</summary>
    public void HoldTimers()
    {
        GI.SpawnElapsedTime = -1e6f;
        GI.LevelElapsedTime = -1e6f;
        GI.CurrGameState = GameScript.GameState.GameState_BossClear;
    }

    public int CountSfx(int idx) => Host.NullAudio.EffectsPlayed.Count(c => c == $"sfx_{idx:00}.wav");
}
