using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Physics;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Stage;

/// <summary>A thrown food: flies on its arc, warns when a bad one nears the dog, and once kicked damages
/// (or, if good, heals) the first live ghost it meets.</summary>
public sealed class Projectile : Component
{
    public int id;
    public bool bSmash;
    public bool bExploded;
    public bool bHelped;
    public int Judgement;
    public GameScript? MyGame;
    public Transform MyTrans = null!;
    public Rigidbody2D MyRigidbody2D = null!;
    public SkeletonAnimation SA = null!;
    public Effect_Shade? MyShade;
    /// <summary>The warning badge pinned to a bad food's top left: a sprite of its own, so the food's tint never
    /// reaches it and it stays upright while the food spins.</summary>
    public GameObject? WarningBadge;

    public bool IsBad => id >= 200;

    protected override void Awake()
    {
        MyTrans ??= Transform;
        MyRigidbody2D ??= GetComponent<Rigidbody2D>()!;
        SA ??= GetComponent<SkeletonAnimation>()!;
        MyShade ??= GetComponent<Effect_Shade>();
    }

    public void Init(GameScript? newGame, Vector3 spawnPos, Vector2 newVelocity, GameData.ProjectileData projData)
    {
        Awake();
        MyGame = newGame;
        Judgement = 0;
        bSmash = bExploded = bHelped = false;
        MyTrans.Position = spawnPos;
        id = projData.id;

        ZV.InitSkeleton(SA, MyGame?.SkeletonAsset(projData.SA) ?? SkeletonDataAsset.Named(Host.Content, projData.SA));
        ZV.PlaySkeletonAnim(SA.AnimationState, projData.AnimName, true, "", false, 0);

        // Bad food of the first levels glows red, fading to its own colours by level 10.
        var level = MyGame?.GetLevel() ?? 0;
        ZV.SetColor(SA, MyGame != null && IsBad && level <= 9 ? new Color(1, 0.1f * level, 0.1f * level, 1) : Color.White);
        WarningBadge?.SetActive(IsBad);

        var g = MyGame == null ? 1f : GravityScaleFor(level);
        MyRigidbody2D.GravityScale = g;
        MyRigidbody2D.WakeUp();
        GameObject.SetActive(true);
        MyRigidbody2D.Velocity = new Vector2(newVelocity.X, newVelocity.Y * g);
        MyShade?.Init();
    }

    /// <summary>Deeper levels throw higher arcs; the flight time and landing point stay the same.</summary>
    public static float GravityScaleFor(int level)
    {
        var m = level % 100;
        return m > 90 ? 4 : m > 80 ? 3 : m > 70 ? 2 : m > 60 ? 1.5f : 1;
    }

    public Vector3 GetPos() => MyTrans?.Position ?? Vector3.Zero;

    public bool CanSmash()
    {
        if (bSmash || bExploded) return false;
        var p = GetPos();
        return p.X >= 0 && p.Y >= -30;
    }

    public bool CanEat(float dogXPos) => CanSmash() && GetPos().X <= dogXPos;

    public void Smash()
    {
        bSmash = true;
        if (MyGame == null) return;
        var x = GetPos().X;
        var d = MyGame.DogPos.X;
        var gi = MyGame.GI;
        Judgement = x < d + 15 * gi.HitJudgeBonusBase || Host.Clock.TimeScale == GameScript.SlowScale ? 3
            : x < d + 100 ? 2
            : x < d + 150 ? 1
            : 0;
    }

    public void HitWall()
    {
        MyRigidbody2D.Velocity *= -0.8f;
        MyRigidbody2D.GravityScale *= 4;
    }

    public void RemoveProj()
    {
        MyRigidbody2D.Sleep();
        GameObject.SetActive(false);
    }

    public void ActiveShade(bool bActive) => MyShade?.Hide();

    protected override void FixedUpdate()
    {
        var game = MyGame;
        if (game == null) return;
        var pos = GetPos();
        if (pos.Y < -30 || game.StoryPhase != 0) { RemoveProj(); return; }
        if (game.GetCurrentGameState() == GameScript.GameState.GameState_GameOver) return;

        if (IsBad && !bSmash && !bExploded && !bHelped && pos.X < game.DogPos.X + 15)
        {
            bHelped = true;
            game.HelpingSlow();
        }

        if (!bSmash || bExploded) return;
        Enemy? target = null;
        foreach (var e in game.EnemyCompList)
        {
            if (!e.GameObject.ActiveSelf || e.HP < 1) continue;
            var ep = e.GetTrans().Position;
            if (MathF.Abs(ep.X - pos.X) < 50 && MathF.Abs(ep.Y - pos.Y) < 120) { target = e; break; }
        }
        if (target == null) return;

        bExploded = true;
        float b = game.GI.FootPower;
        var rnd = Host.Random;
        float amount;
        var critical = false;
        if (!IsBad)
        {
            game.PlayEffect(8, pos, pos, null, target.SizeY * 0.003f);
            amount = Range(rnd, 0.8f * b, 1.01f * b);
        }
        else
        {
            game.PlayEffect(1, pos, pos, null, 1);
            var cri = game.GI.CriRate;
            (float lo, float hi) = Judgement switch
            {
                3 => ((-1.8f - cri) * b, (-2.21f - cri) * b),
                2 => (-b, -1.11f * b),
                1 => (-0.9f * b, -1.11f * b),
                _ => (-0.8f * b, -1.01f * b),
            };
            amount = Range(rnd, lo, hi);
            critical = Judgement == 3;
        }
        target.Heal(Hit(amount, IsBad), id, critical);
        ActiveShade(false);
        RemoveProj();
    }

    internal static float Range(Random rnd, float a, float b) => a + (b - a) * (float)rnd.NextDouble();

    /// <summary>A draw below a chance, both in single precision: a chance of 0.3f is not met by a draw that
    /// only widening to double puts under it.</summary>
    internal static bool Chance(Random rnd, float chance) => (float)rnd.NextDouble() < chance;

    /// <summary>Truncated toward zero; a hit always takes at least one point (a truncated 0 would count as a heal).</summary>
    internal static int Hit(float amount, bool isHit)
    {
        var v = (int)Math.Clamp(amount, int.MinValue, int.MaxValue);
        return isHit && v > -1 ? -1 : v;
    }
}
