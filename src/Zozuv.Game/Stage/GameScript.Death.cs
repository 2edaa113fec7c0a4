using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;
using Zozuv.Engine.Skeletal;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Stage;

// The big dog's last moments (by bad food or by a ghost) and the celebration of a won ten-level run. Play has
// already ended when these start; they only animate, and the end of run follows 4 s after play ended.
public sealed partial class GameScript
{
    public const int SfxGameOver = 35;
    public const float DeathShakeSeconds = 0.33f;

    /// <summary>What a bad food does to the dog: sound, animation (with or without a second stage), effect and
    /// its offset from the dog, the mini balloon's animation and the achievement.</summary>
    public sealed record BadFoodDeath(int Sound, string Anim, bool Second, int Effect, Vector3 Offset, string Balloon, string? Achievement);

    static readonly Vector3 NearMouth = new(50, 80, 0);

    public static readonly IReadOnlyDictionary<int, BadFoodDeath> BadFoodDeaths = new Dictionary<int, BadFoodDeath>
    {
        [200] = new(17, "Die_Food_1", false, 0, new Vector3(20, 50, 0), "Proj_B_00", "achievement_bomb"),
        [201] = new(18, "Die_Food_2", true, 1, NearMouth, "Proj_B_01", "achievement_impact"),
        [202] = new(4, "Die_Food_3", true, 2, NearMouth, "Proj_B_02", "achievement_delicious_choco"),
        [203] = new(4, "Die_Food_4", false, 2, NearMouth, "Proj_B_03", "achievement_poison"),
        [204] = new(4, "Die_Food_5", true, 2, NearMouth, "Proj_B_04", "achievement_fishs_bone"),
        [205] = new(4, "Die_Food_1", true, 2, NearMouth, "Proj_B_05", null),
        [206] = new(4, "Die_Food_2", true, 2, NearMouth, "Proj_B_06", null),
        [207] = new(4, "Die_Food_3", true, 2, NearMouth, "Proj_B_07", null),
        [208] = new(5, "Die_Food_4_1", false, -1, Vector3.Zero, "Proj_B_08", null),
        [209] = new(6, "Die_Food_5", true, 2, NearMouth, "Proj_B_09", null),
    };

    /// <summary>Dog 0's lifetime counts of runs lost to each of its five bad foods (200 .. 204).</summary>
    public static readonly string[] LuckyBadFoodTotals = { StoreKeys.LostToFood200, StoreKeys.LostToFood201, StoreKeys.LostToFood202, StoreKeys.LostToFood203, StoreKeys.LostToFood204 };

    /// <summary>Completion of the dog's last bite after a deadly meal.</summary>
    public void TestPlayDyingFood(TrackEntry entry)
    {
        entry.Complete -= TestPlayDyingFood;
        PlayDyingByBadFood(entry);
    }

    void PlayDog(string anim, bool loop, string after = "") => ZV.PlaySkeletonAnim(SA.AnimationState, anim, loop, after, true, 0);

    public void PlayDyingByBadFood(TrackEntry? entry)
    {
        BeginDeathScene();
        var cause = GI.DieCauser;
        if (BadFoodDeaths.TryGetValue(cause, out var d))
        {
            PlaySfx(d.Sound);
            var e = SA.AnimationState?.SetAnimation(0, d.Anim, false);
            if (e != null && d.Second) e.Complete += PlayDyingByBadFoodSecond;
            if (cause == 200) StartShake(DeathShakeSeconds, 1);
            if (d.Effect >= 0) PlayEffect(d.Effect, DogPos + d.Offset, Vector3.Zero);
            ShowMiniTalkBalloon_BadFood(d.Balloon);
            if (d.Achievement != null) GPManager.ReportProgress(d.Achievement, 100);
        }
        if (AllLuckyBadFoodsTasted(cause)) GPManager.ReportProgress("achievement_no_more_bad_food", 100);
    }

    /// <summary>Every one of dog 0's bad foods has cost a run. The totals are only written by the end of run,
    /// 4 s later, so the food that ends this run counts already.</summary>
    static bool AllLuckyBadFoodsTasted(int cause)
    {
        for (var i = 0; i < LuckyBadFoodTotals.Length; i++)
            if (SecurityPrefs.GetInt(LuckyBadFoodTotals[i], 0) <= 0 && cause != 200 + i) return false;
        return true;
    }

    /// <summary>The second stage of a bad-food death, once its first animation has played.</summary>
    public void PlayDyingByBadFoodSecond(TrackEntry entry)
    {
        entry.Complete -= PlayDyingByBadFoodSecond;
        switch (GI.DieCauser)
        {
            case 201 or 206: PlayDog("Die_Food_2_1", true); break;
            case 204 or 209: PlayDog("Die_Food_5_1", true); break;
            case 205: PlayDog("Die_Food_1_1", false); break;
            case 202 or 207: PlayEffect(3, DogPos, Vector3.Zero); break;
        }
    }

    /// <summary>Called by the ghost that reached the dog.</summary>
    public void PlayDyingByGhost()
    {
        BeginDeathScene();
        StartShake(DeathShakeSeconds, 1);
        PlayDog("Die_Ghost_1", false);
    }

    /// <summary>Shared start of both deaths: the dog back in its own look, the hint gone, the fused little
    /// dog knocked off, the music stopped and the game-over sound a second later.</summary>
    void BeginDeathScene()
    {
        DetachDeathHandlers();
        InitDogSkeleton(false);
        HideMiniTalkBalloon();
        PlayFusionBreakScene();
        MySoundManager?.StopBGM();
        CancelInvoke(nameof(PlayGameoverSound));
        Invoke(nameof(PlayGameoverSound), 1f);
    }

    void DetachDeathHandlers()
    {
        if (SA.AnimationState?.Current is not { } e) return;
        e.Complete -= TestPlayDyingFood;
        e.Complete -= PlayDyingByBadFoodSecond;
    }

    public void PlayGameoverSound() => PlaySfx(SfxGameOver);

    /// <summary>The win of a ten-level run; the music keeps playing.</summary>
    public void PlayWinningAnimation()
    {
        HideMiniTalkBalloon();
        DetachDeathHandlers();
        InitDogSkeleton(false);
        PlayFusionBreakScene_Win();
        Invoke(nameof(PlayWinningAnimation_Lucky), 2f);
    }

    static readonly string[] Celebrations = { "Main_9", "Main_10", "Main_11", "Main_12", "Main_13" };
    static readonly string[] LateCelebrations = { "Main_15", "Main_16", "Main_17" };

    /// <summary>One celebration drawn at random.</summary>
    public void PlayWinningAnimation_Lucky()
    {
        var k = Host.Random.Next(0, 11);
        switch (k)
        {
            case 0: PlayDog("Main_7", true); break;
            case <= 5: PlayDog(Celebrations[k - 1], false, "Idle"); break;
            case 6:
                PlayDog("Main_14", false, DogIdx == 0 ? "Idle" : "");
                break;
            case <= 9: PlayDog(LateCelebrations[k - 7], false, "Idle"); break;
            default: PlayDog(DogIdx == 0 ? "Main_18" : "Main_12", false, "Idle"); break;
        }
    }
}
