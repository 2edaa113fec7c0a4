using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Dogs.Garden;

/// <summary>The friendly ghost (motion 17): picked up and dropped close by the dog, it gives the gem and the dog
/// plays with it; dropped anywhere else it puffs back home.</summary>
public sealed class MotionGhost : Motion
{
    /// <summary>The arrow that shows where to drop the ghost.</summary>
    public GameObject? GuideArrow;
    public Vector3 GhostLandOffset;
    /// <summary>The ghost's home, taken when the toy first becomes active.</summary>
    public Vector3 DragOrigin;
    /// <summary>The pointer's world position at the press.</summary>
    public Vector3 DragDeltaOrigin;
    public Vector3 GhostLandPos;
    public const float LandReachX = 80, LandReachY = 60;
    /// <summary>The guide arrow points down at the landing spot from this far above it.</summary>
    public const float ArrowAbove = 70;
    bool homeTaken;

    protected override bool GemOnTap => false;

    protected override void Awake() => TakeHome();

    void TakeHome()
    {
        if (homeTaken) return;
        homeTaken = true;
        DragOrigin = Transform.Position;
    }

    public override void Init(int DogIdx, bool bChangedDog, bool bTest)
    {
        TakeHome();
        InitShown(DogIdx, bTest);
        Show(GuideArrow, false);
        if (!bChangedDog) return;
        bPlay = false;
        Phase = 0;
        LandElapsedTime = 0;
        Transform.Position = DragOrigin;
    }

    Vector3 PointerWorld => Host.Camera.ScreenToWorld(Host.Input.PointerPosition);

    protected override void OnTap()
    {
        GhostLandPos = DogPosition + GhostLandOffset;
        DragDeltaOrigin = PointerWorld;
        bPlay = true;
        Claim();
        if (GuideArrow != null)
        {
            GuideArrow.Transform.Position = GhostLandPos + new Vector3(0, ArrowAbove, 0);
            GuideArrow.SetActive(true);
        }
    }

    bool Dragging => bPlay && DogPlaysMine && Phase == 0 && !UICamera.IsPointerOverUI;

    public override void OnPointerDrag()
    {
        if (!Dragging) return;
        var d = PointerWorld - DragDeltaOrigin;
        Transform.Position = DragOrigin + new Vector3(d.X, d.Y, 0);
    }

    public override void OnPointerUp()
    {
        if (!bPlay || !DogPlaysMine || Phase != 0) return;
        var p = Transform.Position;
        // Let go over the buttons, the ghost is dropped away from the dog: left hanging there it would hold the
        // dog, and with him every toy, for as long as the garden shows.
        if (!UICamera.IsPointerOverUI && MathF.Abs(p.X - GhostLandPos.X) < LandReachX && MathF.Abs(p.Y - GhostLandPos.Y) < LandReachY)
        {
            GiveGem();
            Transform.Position = GhostLandPos;
            Sfx(13);
            Phase = 1;
            Show(GuideArrow, false);
        }
        else Stop();
    }

    protected override void Update()
    {
        if (DogData == null) return;
        if (DogPlaysMine)
        {
            if (Phase == 0) return;
            LandElapsedTime += Time.DeltaTime;
            if (Phase == 1 && LandElapsedTime > 1)
            {
                PlayMotion(3);
                Phase = 2;
            }
            else if (Phase == 2 && LandElapsedTime > 1.9f)
            {
                LandElapsedTime = 0;
                if (DogIdx == 0)
                {
                    DogData.PlayShake(0.33f, 1);
                    Sfx(11, 0.5f);
                }
                Phase = 3;
            }
            return;
        }
        if (!bPlay || Phase != 3) return;
        LandElapsedTime += Time.DeltaTime;
        if (LandElapsedTime > 2) Stop();
    }

    /// <summary>The garden goes away with the ghost still in hand (the back key while it is held): its release
    /// will never come, so the ghost is put home quietly and lets go of the dog rather than hang there holding him
    /// and every toy at the next visit.</summary>
    protected override void OnDisable()
    {
        if (!bPlay || Phase != 0) return;
        Show(GuideArrow, false);
        if (DogPlaysMine) DogData!.PlayingMotionIdx = -1;
        bPlay = false;
        Transform.Position = DragOrigin;
    }

    /// <summary>The ghost puffs away and back home, and lets go of the dog.</summary>
    public void Stop()
    {
        Show(GuideArrow, false);
        if (DogData != null && DogData.PlayingMotionIdx == MotionIdx) DogData.PlayingMotionIdx = -1;
        Sfx(31);
        bPlay = false;
        Poof(Transform.Position, 0.2f);
        Transform.Position = DragOrigin;
        Poof(DragOrigin, 0.2f);
    }
}
