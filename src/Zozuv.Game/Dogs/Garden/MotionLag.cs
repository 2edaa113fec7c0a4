using Zozuv.Engine.Core;

namespace Zozuv.Game.Dogs.Garden;

/// <summary>The squeaky toy (motion 14). Zozuv squeaks it and plays; for Rodi it is a little magic trick: the
/// balloon puffs away, a bunny pops up by the dog, puffs away again and the balloon comes back.</summary>
public sealed class MotionLag : Motion
{
    /// <summary>Rodi's balloon, shown while the trick rests.</summary>
    public GameObject? Ball;
    /// <summary>The bunny that appears during Rodi's trick.</summary>
    public GameObject? Law;

    public override void Init(int DogIdx, bool bChangedDog, bool bTest)
    {
        InitShown(DogIdx, bTest);
        if (DogIdx == 0) { Show(Ball, false); Show(Law, false); }
        else if (DogIdx == 1) Show(Ball, true);
        if (bChangedDog) ResetToRest();
    }

    protected override void OnTap()
    {
        ClaimBusy();
        if (DogIdx == 0)
        {
            Sfx(9, 0.4f, fadeOut: 0.2f);
            return;
        }
        if (Ball != null) Poof(Ball.Transform.Position, 0.2f);
        Show(Ball, false);
        Sfx(31, 0.6f);
        Phase = 10;
    }

    protected override void Update()
    {
        if (DogData == null) return;
        LandElapsedTime += Time.DeltaTime;
        var t = LandElapsedTime;
        if (DogPlaysMine)
        {
            if (Phase == 0 && t > 1)
            {
                PlayMotion(3);
                Phase = 1;
            }
            else if (Phase == 10 && t > 0.5f)
            {
                Phase = 11;
                PlayMotion(3);
                Show(Law, true);
                PoofAt(Law);
                Sfx(31);
            }
            return;
        }
        if (!bPlay) return;
        if (Phase == 1 && t > 1.4f)
        {
            Phase = 2;
            bPlay = false;
        }
        else if (Phase == 11 && t > 0.9f)
        {
            Sfx(31);
            Show(Law, false);
            PoofAt(Law);
            Phase = 12;
        }
        else if (Phase == 12 && t > 1.4f)
        {
            Sfx(31, 0.6f);
            PoofAt(Ball);
            Show(Ball, true);
            Phase = 13;
            bPlay = false;
        }
    }

    void PoofAt(GameObject? go)
    {
        if (go != null) Poof(go.Transform.Position, 0.2f);
    }
}
