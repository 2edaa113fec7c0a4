using System.Numerics;
using Zozuv.Engine.Input;
using Zozuv.Game.Data;

namespace Zozuv.Game.Dogs;

public sealed partial class MainDog : IPointerHandler
{
    // Distances in design pixels of the 1136 x 640 frame, where pointer positions arrive whatever the window's size,
    // so a pat or a flick takes the same sweep of the dog on a small window as on a large one.
    public const float DragStartDistance = 40, FlickDistance = 250, PettingMoveDistance = 40;
    public const float PettingCheckWindow = 0.5f, LongPettingAfter = 7;
    public const float TapMotionSeconds = 3, PettingMotionSeconds = 20, FlickMotionSeconds = 3;
    /// <summary>Taps in a run that play the tap motion before the repeated-tap motion.</summary>
    public const int TapRun = 5;

    /// <summary>The pointer went down on the dog and is not yet released.</summary>
    bool pressed;

    Vector3 Pointer { get { var p = Host.Input.PointerPosition; return new Vector3(p.X, p.Y, 0); } }

    public void OnPointerDown()
    {
        pressed = true;
        if (IsUIWindowActivated()) return;
        if (PlayingMotionIdx == -1)
        {
            if (MyMainScene != null) DeselectMiniDog();
            if (ContinueClickCount < TapRun)
            {
                PlayMotion(Motion_Tap, TapMotionSeconds);
                DropHeart();
            }
            else PlayMotion(Motion_RepeatedTap, TapMotionSeconds);
        }
        DragOrigin = DragDeltaOrigin = Pointer;
        bDrag = false;
        bDragFailed = false;
    }

    /// <summary>Every frame while the pointer stays down after a press on the dog: a sideways sweep starts petting,
    /// which goes on while the pointer keeps moving, turns into long petting after 7 s, and a wide sweep flicks.</summary>
    void DragStep(float dt)
    {
        if (bDragFailed || IsUIWindowActivated()) return;
        var pointer = Pointer;
        if (!bDrag)
        {
            if ((PlayingMotionIdx == -1 || PlayingMotionIdx == Motion_Tap) && MathF.Abs(pointer.X - DragOrigin.X) > DragStartDistance)
            {
                DragCheckTime = DragElapsedTime = 0;
                bDrag = true;
                bDragFailed = false;
                DragMoveDist = 0;
                PlayMotion(Motion_Petting, PettingMotionSeconds);
            }
            if (!bDrag) return;
        }

        DragElapsedTime += dt;
        if (DragElapsedTime > LongPettingAfter && PlayingMotionIdx == Motion_Petting) PlayMotion(Motion_LongPetting, PettingMotionSeconds);
        DragCheckTime += dt;
        DragMoveDist += MathF.Abs(pointer.X - DragDeltaOrigin.X) + MathF.Abs(pointer.Y - DragDeltaOrigin.Y);
        DragDeltaOrigin = pointer;

        if (MathF.Abs(DragOrigin.X - pointer.X) > FlickDistance && MyDogIdx == 0 && SecurityPrefs.GetInt(StoreKeys.LuckyMotion(Motion_Flick), 0) != 0)
        {
            PlayMotion(Motion_Flick, FlickMotionSeconds);
            bDragFailed = true;
            return;
        }
        if (DragCheckTime <= PettingCheckWindow) return;
        // A hand held still is not petting.
        if (DragMoveDist < PettingMoveDistance) StopPetting();
        DragCheckTime = DragMoveDist = 0;
    }

    public void OnPointerUp()
    {
        pressed = false;
        bDrag = false;
        ElapsedHeartMotionTime = 0;
        if (IsPetting) PlayIdle(null);
        bDragFailed = false;
    }

    bool IsPetting => PlayingMotionIdx is Motion_Petting or Motion_LongPetting;

    void StopPetting()
    {
        ElapsedHeartMotionTime = 0;
        bDrag = false;
        bDragFailed = true;
        if (IsPetting) PlayIdle(null);
    }

    /// <summary>Starts petting as a drag would.</summary>
    public void StartDrag()
    {
        bDrag = true;
        bDragFailed = false;
        DragCheckTime = DragElapsedTime = DragMoveDist = 0;
        PlayMotion(Motion_Petting, PettingMotionSeconds);
    }

    /// <summary>Ends petting as a still hand would.</summary>
    public void StopDrag() => StopPetting();

    /// <summary>A tap on the big dog deselects the hub's little dog, so the info window shows the big dog.</summary>
    void DeselectMiniDog() => MyMainScene?.MyMiniDogManager?.DeselectDog();
}
