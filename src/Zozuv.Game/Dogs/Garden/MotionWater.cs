/*
 * Plays a splash on a tap and, once 0.4 s have passed with the dog still on this motion, starts
 * his shake; moving Phase to 1 keeps it from starting again.
 */
namespace Zozuv.Game.Dogs.Garden;

/// <summary>The puddle (motion 16): a splash, and the dog shakes himself dry.</summary>
public sealed class MotionWater : Motion
{
    public override void Init(int DogIdx, bool bChangedDog, bool bTest)
    {
        InitAtRest(DogIdx, bChangedDog, bTest);
    }

    protected override void OnTap()
    {
        ClaimBusy();
        Sfx(25);
    }

    protected override void Update()
    {
        if (Phase != 0 || !DogPlaysMine || !bPlay) return;
        LandElapsedTime += Time.DeltaTime;
        if (LandElapsedTime <= 0.4f) return;
        PlayMotion(3);
        bPlay = false;
        Phase = 1;
    }
}
