using System.Numerics;

namespace Zozuv.Game.Dogs.Garden;

/// <summary>The earthquake (motion 15): the ground trembles harder and harder while the dog braces himself;
/// Zozuv's ends with a big thump.</summary>
public sealed class MotionQuake : Motion
{
    /// <summary>Each step's shake (duration, scale) and the time at which it hands over to the next.</summary>
    static readonly (float Duration, float Scale, float Until)[] Steps =
    [
        (1, 0.05f, 0.3f), (1, 0.1f, 0.6f), (1, 0.15f, 0.9f), (1, 0.2f, 1.2f), (1, 0.6f, 1.5f), (1, 1, 1.8f), (0.33f, 1, 2.1f), (0.33f, 1, 2.7f),
    ];
    public const int DonePhase = 8;

    public override void Init(int DogIdx, bool bChangedDog, bool bTest)
    {
        InitAtRest(DogIdx, bChangedDog, bTest);
    }

    protected override void OnTap()
    {
        ClaimBusy();
        Sfx(24);
    }

    protected override void Update()
    {
        if (DogData == null) return;
        if (Phase < DonePhase && DogPlaysMine)
        {
            var (duration, scale, until) = Steps[Phase];
            DogData.PlayShake(duration, scale);
            LandElapsedTime += Time.DeltaTime;
            if (LandElapsedTime <= until) return;
            switch (Phase)
            {
                case 1: PlayMotion(4); Phase = 2; break;
                case 4 when DogIdx == 1: DogData.PlayShake(0.01f, 0.001f); Phase = DonePhase; break;
                case 7:
                    Field?.PlayEffect(5, DogPosition + new Vector3(-50, -70, 0), Vector3.Zero, null, 1, 0);
                    Sfx(12);
                    Sfx(4);
                    Phase = DonePhase;
                    break;
                default: Phase++; break;
            }
            return;
        }
        if (Phase == DonePhase && !DogPlaysMine)
        {
            bPlay = false;
            Phase = 9;
        }
    }
}
