/*
 * Runs one ghost from its appearance to its removal. PreInit attaches the game and builds the
 * gauge, Init sets up a life, and Update then moves the ghost through waiting, charging, falling
 * and fading. The state is not one value but a mix of HP, the b-flags and the body's gravity
 * scale, so the order of the tests in Update matters. Heal takes hits and heals from outside; at 0
 * HP it only turns gravity on, and Update notices the landing and calls Die. The fade needs both
 * bDieLanded and bDestroyed, the latter set through DestroyEnemy.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Physics;
using Zozuv.Engine.Skeletal;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Stage;

/// <summary>A ghost: waits while its attack timer runs down on its gauge, then charges the dog. Kicked bad
/// food and direct taps hurt it, kicked good food heals it; at 0 it bursts into coins, falls and lies dead
/// until the next level fades it away.</summary>
public sealed class Enemy : Component
{
    public int id;
    public int HPMax;
    /// <summary>
    /// -1 until Init gives the ghost its health; 0 means killed.
    /// </summary>
    public int HP = -1;
    public float AttackTime;
    public int RewardGold;
    public EnemyDataContainer.EnemyData? VisualData;
    public float SpawnedTime;
    public GameObject? GaugeUI;
    public GameScript? MyGame;
    public bool bDestroyed;
    /// <summary>
    /// Set by Die on landing, not when HP reaches 0; a ghost still falling has it false.
    /// </summary>
    public bool bDieLanded;
    /// <summary>
    /// Ends Update's work for this life, either after the fade or when the game is over; Init
    /// clears it.
    /// </summary>
    public bool bCleared;
    public bool bAttack;
    public float DeadPosY;
    public float SizeY;
    public Transform MyTrans = null!;
    public Gauge? GaugeComponent;
    public Transform? GaugeTrans;
    public Rigidbody2D RigidBody2DComponent = null!;
    public Effect_Shade? MyShade;
    public SkeletonAnimation skeletonAnimation = null!;
    /// <summary>
    /// Handed to the next number so that it can be placed in relation to this one.
    /// </summary>
    public DamageText? PreviousDamageText;

    /// <summary>
    /// Fills the field on first use, so it also works before LookUp has run.
    /// </summary>
    public Transform GetTrans() => MyTrans ??= Transform;

    /// <summary>
    /// Both PreInit and Init call this; parts already found are kept, so repeating it is harmless.
    /// </summary>
    void LookUp()
    {
        MyTrans ??= Transform;
        RigidBody2DComponent ??= GetComponent<Rigidbody2D>()!;
        skeletonAnimation ??= GetComponent<SkeletonAnimation>()!;
        MyShade ??= GetComponent<Effect_Shade>();
    }

    /// <summary>
    /// The gauge is built only if there is none yet, so a ghost used again keeps its own. Init
    /// never builds one: without this call the ghost plays on without a gauge.
    /// </summary>
    public void PreInit(GameScript newGame)
    {
        LookUp();
        MyGame = newGame;
        if (GaugeUI == null && newGame.EnemyGaugeUI != null)
        {
            GaugeComponent = newGame.EnemyGaugeUI(newGame.UIPanel.Transform);
            GaugeUI = GaugeComponent.GameObject;
            GaugeTrans = GaugeUI.Transform;
        }
        GaugeUI?.SetActive(false);
        HP = -1;
    }

    /// <summary>
    /// Resets the whole state, so the same object can live again after a death.
    /// </summary>
    public void Init(GameScript? newGame, Vector2 pos, EnemyDataContainer.EnemyData newVisualData, int newHPMax, float newAttackTime, int newRewardGold)
    {
        LookUp();
        MyGame = newGame;
        VisualData = newVisualData;
        id = newVisualData.id;
        HP = HPMax = newHPMax;
        SpawnedTime = 0;
        PreviousDamageText = null;
        // A reward below 25 is raised to 25.
        RewardGold = Math.Max(newRewardGold, 25);
        bDestroyed = bDieLanded = bCleared = bAttack = false;
        // At least 5, which also keeps Update's division by AttackTime away from zero.
        AttackTime = Math.Max(newAttackTime, 5);
        // A DestroyEnemy call still pending from an earlier life would mark the new ghost as
        // destroyed.
        CancelInvoke(nameof(DestroyEnemy));
        // Gravity must be 0 here, because Update takes anything above 0 as a falling, dead ghost.
        RigidBody2DComponent.GravityScale = 0;
        RigidBody2DComponent.Velocity = Vector2.Zero;
        RigidBody2DComponent.Sleep();

        MyTrans.Position = new Vector3(pos, 0);
        // Uses the game's own skeleton asset if it has one, else loads it by name.
        ZV.InitSkeleton(skeletonAnimation, newGame?.SkeletonAsset(newVisualData.SDA) ?? SkeletonDataAsset.Named(Host.Content, newVisualData.SDA));
        var skeleton = skeletonAnimation.Skeleton;
        if (skeleton != null)
        {
            if (newVisualData.SkinName.Length > 0) skeleton.SetSkin(newVisualData.SkinName);
            foreach (var slot in TintedSlots(id)) skeleton.SetSlotColor(slot, newVisualData.EnemyColor);
        }

        MyTrans.LocalScale = newVisualData.Scale;
        // The height at which a falling ghost lands, taken from the scale set just above: a scale
        // of 250 gives 128.5.
        DeadPosY = MyTrans.LocalScale.X / 500 + 128;
        Play(newVisualData.AnimIdle, true);
        if (MyGame != null)
        {
            MyGame.PlayEffect(4, new Vector3(pos, 0), Vector3.Zero, null, MyTrans.LocalScale.X / 200, Host.Random.Next(0, 359));
            MyShade?.Init();
        }

        GameObject.SetActive(true);
        SizeY = newVisualData.Scale.X * (id == 99 ? 2 : 1);
        if (GaugeComponent != null && GaugeTrans != null)
        {
            // The gauge sits above the ghost but never higher than world Y 600. With SizeY 200 at
            // Y 450, a raise of 160 gives 610, cut to 600; with bDieCamShake the raise is 120 and
            // gives 570.
            var raise = SizeY * (newVisualData.bDieCamShake ? 0.6f : 0.8f);
            var world = new Vector3(pos.X, Math.Min(pos.Y + raise, 600), 0);
            GaugeTrans.LocalPosition = GameScript.WorldToUi(world);
            GaugeComponent.SetWidth(SizeY * 0.01f);
            GaugeComponent.SetRed(0); GaugeComponent.SetWhite(0);
            GaugeComponent.SetRed(1); GaugeComponent.SetWhite(1);
            GaugeUI!.SetActive(true);
        }
        MyGame?.PlaySfx(31);
    }

    /// <summary>
    /// TintedSlots returns these shared arrays themselves, so callers must only read them. Ids
    /// outside its ranges, such as 99, negative ones or 300 and up, get this empty one and no tint.
    /// </summary>
    static readonly string[] None = [];
    static readonly string[] Face = ["FACE"], S20 = ["20"], S16 = ["16"], S14 = ["14", "15", "18", "20"], S220 = ["20", "21", "23", "25"],
        S230 = ["18", "19", "21", "27"], S240 = ["20", "21"], S250 = ["16", "16.5", "20"], S260 = ["20", "20.5", "22"], S270 = ["20", "22"],
        S280 = ["15", "17", "20", "20.5"];

    /// <summary>The slots a look's colour tints, by look id.</summary>
    public static string[] TintedSlots(int lookId) => lookId switch
    {
        >= 0 and <= 98 => Face,
        >= 100 and <= 139 => S20,
        >= 140 and <= 189 or >= 200 and <= 209 => S16,
        >= 190 and <= 199 or >= 210 and <= 219 => S14,
        >= 220 and <= 229 => S220,
        >= 230 and <= 239 => S230,
        >= 240 and <= 249 => S240,
        >= 250 and <= 259 => S250,
        >= 260 and <= 269 => S260,
        >= 270 and <= 279 => S270,
        >= 280 and <= 299 => S280,
        _ => None,
    };

    void Play(string anim, bool loop) => ZV.PlaySkeletonAnim(skeletonAnimation.AnimationState, anim, loop, "", false, 0);

    /// <summary>
    /// Plays the animation once with the idle one to follow; without VisualData the follow-up name
    /// is empty.
    /// </summary>
    void PlayThenIdle(string anim) => ZV.PlaySkeletonAnim(skeletonAnimation.AnimationState, anim, false, VisualData?.AnimIdle ?? "", true, 0);

    /// <summary>How opaque the ghost is drawn (a dead one fades away).</summary>
    public float Alpha
    {
        // Reads 0 without a skeleton, so such a ghost is removed on the first frame of its fade.
        get => skeletonAnimation.Skeleton?.Color.A ?? 0;
        set { if (skeletonAnimation.Skeleton is { } s) s.Color = s.Color.WithAlpha(value); }
    }

    /// <summary>
    /// The distance is signed: with the dog at X 100, any charging, living ghost at X below 300
    /// qualifies, even one left of the dog.
    /// </summary>
    public bool CanSmashDirectly() =>
        MyGame != null && bAttack && HP > 0 && !bDestroyed && !bDieLanded && !bCleared && GetTrans().Position.X - MyGame.DogPos.X < 200;

    /// <summary>
    /// The direction is fixed here and not corrected later, so the ghost flies to where the dog
    /// stood at this moment.
    /// </summary>
    public void Attack()
    {
        RigidBody2DComponent.WakeUp();
        bAttack = true;
        var d = (MyGame?.DogPos ?? Vector3.Zero) - GetTrans().Position;
        var v = new Vector2(d.X, d.Y);
        // Normalising a zero vector would give NaN, so a ghost already on the dog gets no speed.
        RigidBody2DComponent.Velocity = v.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(v) * 400;
        if (VisualData != null) Play(VisualData.AnimAttack, true);
        MyGame?.PlaySfx(14);
    }

    /// <summary>A hit (amount below 0) or a heal. In an event run every hit takes one point and every heal gives one.</summary>
    public void Heal(int amount, int causer, bool bCritical)
    {
        var game = MyGame;
        if (game == null || VisualData == null) return;
        // An amount of 0 counts as a heal of one point here.
        if (GameScript.GetGameMode() == GameScript.GameMode_Event) amount = amount < 0 ? -1 : 1;
        var before = HP;
        // The sum is made in long so that a huge amount cannot overflow before the clamp: HP 30
        // with -50 gives 0. HPMax must not be negative, or Clamp throws.
        HP = (int)Math.Clamp((long)HP + amount, 0, HPMax);
        var pos = GetTrans().Position;
        var numberPos = new Vector3(pos.X - 17, pos.Y + 80, 0);

        if (amount < 0)
        {
            game.PlaySfx(36, 0, 0, 1.5f, 0.5f);
            if (HP == 0)
            {
                game.PlaySfx(11, 0, 0, 1, 0.5f);
                // This is only the flying coins; the reward itself is paid below in any tutorial
                // phase.
                if (game.TutorialPhase == -1) DropCoins(game, pos);
                Play(VisualData.AnimHit, false);
            }
            else if (!bAttack) PlayThenIdle(VisualData.AnimHit);
            // A critical number is not remembered, so the next number is still placed by the last
            // ordinary one. Negating as long keeps int.MinValue from overflowing.
            if (bCritical) game.SpawnDamageText(1, -(long)amount, numberPos, PreviousDamageText);
            else PreviousDamageText = game.SpawnDamageText(0, -(long)amount, numberPos, PreviousDamageText);
        }
        else
        {
            if (!bAttack)
            {
                game.PlaySfx(13, 0, 0, 1, 0.5f);
                PlayThenIdle(VisualData.AnimHeal);
            }
            PreviousDamageText = game.SpawnDamageText(2, amount, numberPos, PreviousDamageText);
        }

        if (HP == 0)
        {
            if (before <= 0) return; // already dead: no second reward
            game.GiveCoin(RewardGold);
            GaugeUI?.SetActive(false);
            // A ghost killed mid-charge drops where it was hit instead of sliding on onto the dog.
            SetZeroVelocity();
            // This is what moves Update to its falling branch. The body must be woken too, since a
            // ghost killed while waiting is still asleep from Init.
            RigidBody2DComponent.GravityScale = 4;
            RigidBody2DComponent.WakeUp();
        }
        else GaugeComponent?.SetRed((float)HP / HPMax);
    }

    void DropCoins(GameScript game, Vector3 pos)
    {
        var v = GameScript.CoinsFor(game.GetBonusRate(), RewardGold);
        // The number of coins grows with their worth in steps, 1500 giving 4 before the random
        // extra. Each coin effect is handed the full v, not a share of it.
        var m = v <= 99 ? 2 : v <= 999 ? 3 : v <= 1999 ? 4 : v <= 4999 ? 5 : v <= 9999 ? 6 : v <= 19999 ? 7 : 8;
        var c = m + Host.Random.Next(0, 2);
        for (var i = 0; i < c; i++) game.PlayEffect(9, pos, game.CoinEffectDest, game.CoinArrived, 1, v);
    }

    /// <summary>
    /// Called from Update at the landing. The body then lies there until bDestroyed is set as well.
    /// </summary>
    public void Die()
    {
        if (MyGame == null || VisualData == null) return;
        MyGame.PlaySfx(12, 0, 0, 1, 0.5f);
        Play(VisualData.AnimDie, true);
        bDieLanded = true;
        var s = MyTrans.LocalScale.X;
        MyGame.PlayEffect(5, GetTrans().Position + new Vector3(0, s / 250, 0), Vector3.Zero, null, s / 150);
        if (VisualData.bDieCamShake) MyGame.StartShake(0.15f, 0.5f);
        MyShade?.Hide();
    }

    /// <summary>
    /// Only sets the flag. A landed ghost starts to fade; a living one no longer begins a charge or
    /// strikes the dog.
    /// </summary>
    public void DestroyEnemy() => bDestroyed = true;

    /// <summary>
    /// Stops only the sideways motion; the vertical speed carries on into the fall.
    /// </summary>
    public void SetZeroVelocity() => RigidBody2DComponent.Velocity = new Vector2(0, RigidBody2DComponent.Velocity.Y);

    protected override void Update()
    {
        var game = MyGame;
        if (bCleared || game == null || VisualData == null) return;

        if (bDestroyed && bDieLanded)
        {
            // 0.015 a frame of game time: the fade stands still while the game is paused.
            Alpha = Math.Max(0, Alpha - 0.015f * Time.DeltaTime * GameScript.FramesPerSecond);
            // From full opacity this takes about 67 frames (1 / 0.015).
            if (Alpha <= 0)
            {
                bCleared = true;
                game.RemoveEnemy(this);
            }
            return;
        }

        SpawnedTime += Time.DeltaTime;
        if (GaugeUI != null && GaugeUI.ActiveSelf && GaugeComponent != null)
        {
            // White shows the time left before the charge, red the health: 2 s into an AttackTime
            // of 5 white stands at 0.6.
            GaugeComponent.SetWhite(Math.Max(1 - SpawnedTime / AttackTime, 0));
            GaugeComponent.SetWidth(SizeY * 0.01f);
        }

        var body = RigidBody2DComponent;
        var pos = GetTrans().Position;
        // Tested before bAttack, which stays true for a ghost killed mid-charge; otherwise it
        // would never land.
        if (body.GravityScale > 0)
        {
            if (pos.Y <= DeadPosY)
            {
                // A frame's fall can overshoot the floor, so the ghost is put back on it. Zeroing
                // gravity also keeps Die from running again next frame.
                MyTrans.Position = new Vector3(pos.X, DeadPosY, pos.Z);
                body.GravityScale = 0;
                body.Velocity = Vector2.Zero;
                body.Sleep();
                Die();
            }
        }
        else if (game.GetCurrentGameState() == GameScript.GameState.GameState_GameOver && HP > 0)
        {
            // Survivors of a lost game stop and loop this animation; bCleared then freezes them
            // without removing them.
            body.Velocity = Vector2.Zero;
            Play(VisualData.AnimHeal, true);
            bCleared = true;
            GaugeUI?.SetActive(false);
        }
        else if (bAttack)
        {
            // A ghost that died charging comes here after landing and must do nothing more.
            if (bDestroyed || bDieLanded) return;
            if (GaugeTrans != null) GaugeTrans.LocalPosition = GameScript.WorldToUi(pos + new Vector3(0, 50, 0));
            // Ghosts come from the right, so the dog is reached once its X is the greater one.
            if (game.DogPos.X > pos.X && HP > 0)
            {
                game.PlaySfx(36);
                game.Heal(-999, 999);
                GaugeUI?.SetActive(false);
                game.RemoveEnemy(this);
                game.PlayDyingByGhost();
            }
        }
        else if (!bDestroyed && !bDieLanded && SpawnedTime >= AttackTime) Attack();
    }
}
