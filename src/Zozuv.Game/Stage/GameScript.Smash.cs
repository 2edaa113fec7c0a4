using System.Numerics;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;
using Zozuv.Engine.Skeletal;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Stage;

// The player's two actions: the tap that kicks, and the dog eating what reaches it.
public sealed partial class GameScript
{
    public const float KickReach = 200;
    static readonly string[] JudgeSprites = { "judge_fast", "judge_good", "judge_great", "judge_lucky" };

    /// <summary>The food a tap kicks: bad food wins over good, then the nearer one; none when nothing is in reach.</summary>
    public Projectile? GetNearestProj()
    {
        Projectile? choice = null;
        var best = 0f;
        foreach (var p in ProjCompList)
        {
            if (!p.GameObject.ActiveSelf || !p.CanSmash()) continue;
            var d = MathF.Abs(p.GetPos().X - DogPos.X);
            if (d >= KickReach) continue;
            if (choice == null || d < best || (!choice.IsBad && p.IsBad))
            {
                choice = p;
                best = d;
            }
        }
        return choice;
    }

    /// <summary>A tap: kick the chosen food toward the first live ghost, or with nothing in reach hit every
    /// charging ghost that is close.</summary>
    public void Smash()
    {
        if (GI.CurrGameState == GameState.GameState_GameOver) return;
        PlayDogOnce(AnimNo);

        var food = GetNearestProj();
        if (food != null) { Kick(food); return; }

        if (Host.Clock.TimeScale == 1f)
        {
            var a = (float)GI.FootPower;
            foreach (var e in EnemyCompList)
            {
                if (!e.GameObject.ActiveSelf || !e.CanSmashDirectly()) continue;
                var ep = e.GetTrans().Position;
                PlaySfx(0, 0, 0, 1.5f, 1);
                PlayEffect(1, FourFifths(ep), Vector3.Zero, null, 1);
                var ex = ep.X - DogPos.X;
                var cri = GI.CriRate;
                var critical = ex < 15 * GI.HitJudgeBonusBase;
                (float lo, float hi) = critical ? ((-1.8f - cri) * a, (-2.21f - cri) * a)
                    : ex < 100 ? (-a, -1.11f * a)
                    : ex < 150 ? (-0.9f * a, -1.11f * a)
                    : (-0.8f * a, -1.01f * a);
                e.Heal(Projectile.Hit(Projectile.Range(Host.Random, lo, hi), true), 0, critical);
            }
        }
        PlaySfx(33);
    }

    Vector3 FourFifths(Vector3 target) => DogPos + (target - DogPos) * 0.8f - new Vector3(0, 10, 0);

    void Kick(Projectile food)
    {
        var fp = food.GetPos();
        PlaySfx(0, 0, 0, 1.5f, 1);
        PlayEffect(1, FourFifths(fp), Vector3.Zero, null, 1);
        food.Smash();

        if (food.IsBad)
        {
            var k = food.id - 200;
            if (k >= 0 && k < GI.FoodBadSmashed.Count) GI.FoodBadSmashed[k]++;
            SetCombo(GI.Combo + 1, false);
            ShowJudgeIcon(food.Judgement, fp);
        }
        else if (CanComboGuard()) SetCombo(GI.Combo + 1, true);
        else SetCombo(0, false);

        var body = food.MyRigidbody2D;
        Enemy? ghost = null;
        foreach (var e in EnemyCompList) if (e.GameObject.ActiveSelf && e.HP > 0) { ghost = e; break; }
        if (ghost != null)
        {
            var d3 = ghost.GetTrans().Position - fp;
            var d = new Vector2(d3.X, d3.Y);
            var len = d.Length();
            var v = len <= 1e-5f ? Vector2.Zero : d / len * 1200;
            if (MathF.Abs(d.X) > 50)
            {
                // Lift the shot so its arc passes through the ghost.
                if (v.X != 0) v.Y += MathF.Abs(d.X / v.X * Host.Physics.Gravity.Y) * 0.5f * body.GravityScale;
                GI.LastShotDir = new Vector3(v, 0);
                body.Velocity = v;
            }
            else body.Velocity = new Vector2(GI.LastShotDir.X, GI.LastShotDir.Y);
        }
        else
        {
            if (GI.LastShotDir.LengthSquared() < 1e-10f) GI.LastShotDir = new Vector3(1000, 700, 0);
            body.Velocity = new Vector2(GI.LastShotDir.X, GI.LastShotDir.Y);
        }
    }

    void ShowJudgeIcon(int judgement, Vector3 foodPos)
    {
        if (JudgeIcon == null) return;
        if (JudgeIconSprite != null) JudgeIconSprite.SpriteName = JudgeSprites[Math.Clamp(judgement, 0, 3)];
        JudgeIcon.Transform.LocalPosition = WorldToUi(foodPos + new Vector3(0, 20, 0));
        JudgeIconTS?.Replay();
        JudgeIconTA?.Replay();
        JudgeIcon.SetActive(true);
        CancelInvoke(nameof(HideJudgeIcon));
        Invoke(nameof(HideJudgeIcon), 0.6f);
    }

    public void HideJudgeIcon()
    {
        JudgeIconTS?.PlayReverse();
        JudgeIconTA?.PlayReverse();
    }

    /// <summary>The dog eats a food that reached it: good food feeds the combo, bad food ends play unless
    /// the angel saves the dog once.</summary>
    public void Eat(Projectile targetProj)
    {
        if (GI.CurrGameState == GameState.GameState_GameOver || targetProj.bSmash) return;
        PlayDogOnce(AnimYes);
        targetProj.bSmash = true;

        if (targetProj.IsBad)
        {
            if (GI.bCanUseLaw && !GI.bUsedLaw && GI.bUsedLawLevel == 0)
            {
                HideAngel();
                PlayEffect(7, DogPos, Vector3.Zero, null, 1);
                PlaySfx(15);
                GI.bUsedLawLevel = GI.ReachedLevel;
                GI.bUsedLaw = true;
                SecurityPrefs.SetInt(StoreKeys.AngelCoupons, Math.Max(0, SecurityPrefs.GetInt(StoreKeys.AngelCoupons, 0) - 1));
                targetProj.bSmash = false;
                // The angel kicks the very food it saved the dog from.
                PlayDogOnce(AnimNo);
                Kick(targetProj);
                return;
            }
            Heal(-100, targetProj.id);
        }
        else
        {
            var k = targetProj.id - 100;
            if (k >= 0 && k < GI.FoodGoodEated.Count) GI.FoodGoodEated[k]++;
            SetCombo(GI.Combo + 1, false);
        }

        if (targetProj.id == 201) targetProj.HitWall();
        else targetProj.RemoveProj();

        if (GI.HP > 0)
        {
            PlaySfx(2, 0, 0, 1, 0.5f);
            PlayDogOnce(AnimYes);
        }
        else
        {
            // The last bite plays out before the death scene; the handler sits on this entry only.
            var entry = SA.AnimationState?.SetAnimation(0, AnimYes, false);
            if (entry != null) entry.Complete += TestPlayDyingFood;
        }
    }
}
