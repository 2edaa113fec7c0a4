using System.Numerics;
using Zozuv.Engine.Skeletal;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Dogs;

public sealed partial class MainDog
{
    public const int MotionCount = 20;
    public const int Motion_Petting = 5, Motion_LongPetting = 6, Motion_Tap = 7, Motion_RepeatedTap = 8, Motion_Flick = 18;

    enum Play { Once, Held, Looping }

    /// <summary>One step of a motion's chain: an animation (none for a step that only plays its effect over the held
    /// pose), how it plays, and the garden's effect and sound that go with it.</summary>
    sealed record Step(string? Anim, Play How, int Effect = -1, float X = 0, float Y = 0, int Sound = -1, bool Shake = false,
        float StopEffectAfter = 0);

    static Step Once(string anim, int effect = -1, float x = 0, float y = 0, int sound = -1) => new(anim, Play.Once, effect, x, y, sound);
    static Step Held(string anim, int effect = -1, float x = 0, float y = 0, int sound = -1, bool shake = false) =>
        new(anim, Play.Held, effect, x, y, sound, shake);
    static Step Looping(string anim) => new(anim, Play.Looping);

    /// <summary>Each motion's chain for dog 0 ("Zozuv") and dog 1 ("Rodi"). A step played once hands over to the next
    /// when it completes, and the last step played once returns to idle; a held step keeps its last pose until the
    /// motion's time runs out. The food reactions (0 .. 4) are played only by the garden's food pot.</summary>
    static readonly Step[][][] Chains = BuildChains();

    static Step[][][] BuildChains()
    {
        var c = new Step[MotionCount][][];
        c[0] = [[Once("Yes"), Held("Die_Food_1", 0, 20, 50, 17, shake: true)],
                [Once("Yes"), Once("Die_Food_1", 2, 50, 80, 4), Held("Die_Food_1_1")]];
        c[1] = [[Once("Die_Food_2", 1, 50, 60, 18), Held("Die_Food_2_1")],
                [Once("Yes"), Once("Die_Food_2", 2, 50, 80, 4), Held("Die_Food_2_1")]];
        // The sick dog keeps its last pose under a puff of dizzy stars that clears after a second.
        Step[] choco = [Once("Yes"), Once("Die_Food_3", 2, 50, 80, 4), new(null, Play.Held, 3, 0, 0, StopEffectAfter: 1)];
        c[2] = [choco, choco];
        c[3] = [[Once("Yes"), Once("Die_Food_4", 2, 50, 80, 5)],
                [Once("Die_Food_4"), Once("Die_Food_4_1", sound: 5)]];
        Step[] bone = [Once("Yes"), Once("Die_Food_5", 2, 50, 80, 6), Looping("Die_Food_5_1")];
        c[4] = [bone, bone];
        c[5] = [[Looping("Main_5")], [Once("Main_5"), Looping("Main_5_1")]];
        for (var m = 6; m < MotionCount; m++)
        {
            var name = "Main_" + m;
            Step[] one = m == Motion_LongPetting ? [Looping(name)] : [Once(name)];
            c[m] = [one, one];
        }
        return c;
    }

    Step[] ChainOf(int motion) => motion is >= 0 and < MotionCount ? Chains[motion][MyDogIdx == 1 ? 1 : 0] : [];

    /// <summary>The motion flag of the dog shown: 0 locked, 1 new (not yet seen in the album), 2 seen.</summary>
    string MotionKey(int motion) => MyDogIdx == 1 ? StoreKeys.LackMotion(motion) : StoreKeys.LuckyMotion(motion);

    /// <summary>Back to the looping idle. Every completion step of the motion it ends is detached, so a chain step
    /// still waiting on the old animation can never start over whatever plays next.</summary>
    public void PlayIdle(TrackEntry? entry)
    {
        DetachChain(entry);
        MotionDuration = 0;
        PlayingMotionIdx = -1;
        ElapsedDogEmotionTime = 0;
        ZV.PlaySkeletonAnim(DogSkeletonAnimState, IdleAnimation, true, "", false, 0);
    }

    /// <summary>Starts motion <paramref name="idx"/> for <paramref name="Duration"/> seconds (0: until its chain ends
    /// it). Numbers outside 0 .. 19 play nothing; the store is saved on every path.</summary>
    public void PlayMotion(int idx, float Duration)
    {
        PlayingMotionIdx = idx;
        MotionDuration = Duration;
        ElapsedDogEmotionTime = 0;
        if (idx != -1)
        {
            // A run of taps counts on: petting and every motion after a tap motion add one, anything else starts over.
            ContinueClickCount = idx == Motion_Petting || LastPlayingMotionIdx == Motion_Tap ? ContinueClickCount + 1 : 0;
            LastPlayingMotionIdx = idx;
            if (idx is >= 0 and < MotionCount)
            {
                DetachChain(null);
                if (idx is >= Motion_Petting and <= Motion_RepeatedTap) MarkMotionSeen(idx);
                PlayStep(0);
            }
        }
        SecurityPrefs.Save();
    }

    /// <summary>The second step of the playing motion's chain, once its first step has completed.</summary>
    public void PlayMotionContinue(TrackEntry? entry)
    {
        Detach(entry, PlayMotionContinue);
        if (ChainOf(PlayingMotionIdx).Length > 1) PlayStep(1);
    }

    /// <summary>The third step of the playing motion's chain; for a motion without one, back to idle.</summary>
    public void PlayMotionFinal(TrackEntry? entry)
    {
        Detach(entry, PlayMotionFinal);
        if (ChainOf(PlayingMotionIdx).Length > 2) PlayStep(2);
        else if (PlayingMotionIdx is not (0 or 1 or 2 or 4)) PlayIdle(null);
    }

    void PlayStep(int index)
    {
        var chain = ChainOf(PlayingMotionIdx);
        var step = chain[index];
        switch (step.How)
        {
            case Play.Looping:
                ZV.PlaySkeletonAnim(DogSkeletonAnimState, step.Anim!, true, "", false, 0);
                break;
            case Play.Held when step.Anim != null:
                ZV.PlaySkeletonAnim(DogSkeletonAnimState, step.Anim, false, "", false, 0);
                break;
            case Play.Once:
                Action<TrackEntry> next = index + 1 >= chain.Length ? PlayIdle : index + 1 == 1 ? PlayMotionContinue : PlayMotionFinal;
                ZV.PlaySkeletonAnim(DogSkeletonAnimState, step.Anim!, next);
                break;
        }
        if (step.Shake) PlayShake(0.33f, 1);
        // The food reactions' effects and sounds belong to the garden, where the food pot plays them.
        if (MyFieldScene == null) return;
        if (step.Sound >= 0) MyFieldScene.PlaySfx(step.Sound, 0, 0, 1, 1);
        if (step.Effect < 0) return;
        var fx = MyFieldScene.PlayEffect(step.Effect, MyPos + new Vector3(step.X, step.Y, 0), Vector3.Zero, null, 1, 0);
        if (step.StopEffectAfter > 0) fx?.GetComponent<Effect>()?.Invoke(nameof(Effect.StopEffect), step.StopEffectAfter);
    }

    void MarkMotionSeen(int motion)
    {
        var key = MotionKey(motion);
        if (SecurityPrefs.GetInt(key, 0) != 0) return;
        SecurityPrefs.SetInt(key, 1);
        MyMainScene?.UpdateValueRelated();
    }

    void DetachChain(TrackEntry? entry)
    {
        Detach(entry, PlayIdle);
        Detach(entry, PlayMotionContinue);
        Detach(entry, PlayMotionFinal);
    }

    void Detach(TrackEntry? entry, Action<TrackEntry> step)
    {
        if (entry != null) entry.Complete -= step;
        if (DogSkeletonAnimState != null) DogSkeletonAnimState.Complete -= step;
    }
}
