namespace Zozuv.Game.Dogs.Garden;

/// <summary>The puddle (motion 16): a splash, and the dog shakes himself dry.</summary>
public sealed class MotionWater : Motion
{
    public override void Init(int DogIdx, bool bChangedDog, bool bTest)
    {
        InitShown(DogIdx, bTest);
        if (!bChangedDog) return;
        bPlay = false;
        Phase = 0;
        LandElapsedTime = 0;
    }

    protected override void OnTap()
    {
        bPlay = true;
        Claim();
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
