using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;
using Zozuv.Game.Scenes;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Stage;

/// <summary>Runs a whole stage run on the game screen's world object: the run's record, modes, levels,
/// foods, ghosts, taps, eating, combos and coins, advanced in one frame step. Split by concern across the
/// GameScript.*.cs files.</summary>
public sealed partial class GameScript : Component
{
    public enum GameState
    {
        GameState_Wait = 0,
        GameState_Play = 1,
        GameState_Clear = 2,
        GameState_BossClear = 3,
        GameState_GameOver = 4,
    }

    public const int GameMode_LevelOne = 0;
    public const int GameMode_Continue = 1;
    public const int GameMode_Event = 2;
    public const int GameMode_Tutorial = 3;

    // The dog.
    public GameObject dog = null!;
    public SkeletonAnimation SA = null!;
    public string LuckySDA = "dog_zozuv";
    public string LackSDA = "dog_rodi";
    /// <summary>The 36 looks of a fused little dog (indexes as the avatar table orders them).</summary>
    public IReadOnlyList<string> DogBDWAvatar = [];
    public Transform MyDogTrans = null!;

    // Pools, made by the assembly and never grown. An inactive object is a free slot.
    public readonly List<GameObject> ProjList = new();
    public readonly List<Projectile> ProjCompList = new();
    public readonly List<GameObject> EnemyList = new();
    public readonly List<Enemy> EnemyCompList = new();
    public readonly List<GameObject> DamageTextList = new();
    public readonly List<DamageText> DamageTextCompList = new();

    public Vector2 SpawnPos = new(1060, 200);
    public int DefaultHP = 1;
    public SpriteRenderer? BGSR;
    public IReadOnlyList<string> BGSpriteList = [];
    public GameObject? Alert;
    /// <summary>The UI panel that holds the ghosts' gauges.</summary>
    public GameObject UIPanel = null!;
    /// <summary>Makes one ghost gauge under the given parent (the template).</summary>
    public Func<Transform, Gauge>? EnemyGaugeUI;

    // Services.
    public GameData MyGameData = null!;
    public EffectManager? MyEffectManager;
    public UIEffectManager? MyUIEffectManager;
    public SoundManager? MySoundManager;
    public CamShake? MyCamShake;
    public EnemyDataContainer MyEnemyDataContainer = null!;
    public SceneRefs? MySceneRefs;

    // Run-time state.
    public GameInstance GI = new();
    public int DogIdx;
    public int FusionDogIdx = -1;
    public Vector3 DogPos;
    public Vector3 CoinEffectDest;
    public bool bPaused;
    public int TutorialPhase = -1;
    public bool TutorialAutoEatGoodFood, TutorialAutoSmashBadFood, TutorialSmashBadFood, TutorialSmashBadFoodReady, TutorialSmashEnemy, TutorialSmashEnemyReady;
    public int StoryPhase;
    public int EventStageMax;
    public bool bFirstPlayRewarded;
    public string AnimIdle = "Idle", AnimYes = "Yes", AnimYum = "Yum", AnimNo = "No", AnimMain_8 = "Main_8";
    /// <summary>A toast kept back while paused (and the share-bonus marker "FirstShare").</summary>
    public string PreservedAlramMessage = "";

    /// <summary>Food ids thrown by each big dog: row = played dog.</summary>
    public static readonly int[][] GoodFoodIdTable = { new[] { 100, 101, 102, 103, 104 }, new[] { 100, 101, 102, 105, 106 } };
    public static readonly int[][] BadFoodIdTable = { new[] { 200, 201, 202, 203, 204 }, new[] { 205, 206, 207, 208, 209 } };

    public GameState GetCurrentGameState() => GI.CurrGameState;
    public int GetLevel() => GI.ReachedLevel;

    public void SetGameState(GameState newState)
    {
        GI.CurrGameState = newState;
        if (newState == GameState.GameState_GameOver) PauseBtn?.SetActive(false);
    }

    /// <summary>The dog's hit points move by <paramref name="amount"/>; at 0 play ends with the cause.</summary>
    public void Heal(int amount, int causer)
    {
        GI.HP = (int)Math.Clamp((long)GI.HP + amount, 0, GI.HPMax);
        if (GI.HP > 0) return;
        SetGameState(GameState.GameState_GameOver);
        GI.DieCauser = causer;
    }

    public void SetBGSprite(GameData.LevelData? ld)
    {
        if (BGSR != null && BGSpriteName(ld) is { } name) BGSR.SpriteName = name;
    }

    string? BGSpriteName(GameData.LevelData? ld)
    {
        if (BGSpriteList.Count == 0 || ld == null) return null;
        var i = ld.BGType >= 1 && ld.BGType <= 7 && ld.BGType < BGSpriteList.Count ? ld.BGType : 0;
        return BGSpriteList[i];
    }

    readonly Kit.TextsByValue StageTexts = new(static v => "Stage." + v.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void SetStageText(int amount)
    {
        if (StageLabel != null) StageLabel.Text = StageTexts[amount];
    }

    public string GetLocaleText(int textIndex) => MyGameData.GetLocaleText(GI.LangCode, textIndex);

    // Relays.
    public void PlaySfx(int idx, float newFadeIn = 0, float newFadeOut = 0, float pitch = 1, float volume = 1) =>
        MySoundManager?.PlaySfx(idx, newFadeIn, newFadeOut, pitch, volume);

    public GameObject? PlayEffect(int id, Vector3 effectPos, Vector3 destPos, Action<int>? effectCompleted = null, float effectScale = 1, int effectRot = 0) =>
        MyEffectManager?.PlayEffect(id, effectPos, destPos, effectCompleted, effectScale, effectRot);

    public void StartShake(float duration, float scale) => MyCamShake?.StartShake(duration, scale);

    public void InitSound() => MySoundManager?.PlayBGM(2, 0.4f);

    /// <summary>1.5 s into a boss intro: a full collection (run at the next still, black frame), the roar and a shake.</summary>
    public void PlayBossAppear()
    {
        Host.RequestFullCollection();
        PlaySfx(24);
        StartShake(1.5f, 1);
    }

    /// <summary>Completion of the dog's one-shot animations: back to the idle loop (the handler leaves the
    /// state it was attached to, so it runs once).</summary>
    public void Idle(TrackEntry? entry)
    {
        if (entry != null) entry.Complete -= Idle;
        if (SA.AnimationState != null) SA.AnimationState.Complete -= Idle;
        ZV.PlaySkeletonAnim(SA.AnimationState, AnimIdle, true, "", false, 0);
    }

    /// <summary>The dog plays <paramref name="anim"/> once, then idles.</summary>
    void PlayDogOnce(string anim) => ZV.PlaySkeletonAnim(SA.AnimationState, anim, false, AnimIdle, true, 0);

    readonly Dictionary<string, SkeletonDataAsset> skeletonAssets = new();

    /// <summary>The stage's handle on a skeleton file (one per name, so its data is read once and shared).</summary>
    public SkeletonDataAsset SkeletonAsset(string name)
    {
        if (!skeletonAssets.TryGetValue(name, out var a)) skeletonAssets[name] = a = SkeletonDataAsset.Named(Host.Content, name);
        return a;
    }

    public static Vector3 WorldToUi(Vector3 world) => new(world.X - Camera2D.Home.X, world.Y - Camera2D.Home.Y, 0);
    public static Vector3 UiToWorld(Vector3 ui) => new(ui.X + Camera2D.Home.X, ui.Y + Camera2D.Home.Y, 0);
}
