using System.Numerics;
using Zozuv.Engine.Render;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Dogs;

// The per-frame step, walking inside the zone, the touch handling and the sleeper's daily gem.
public sealed partial class MiniDog
{
    /// <summary>One step of the state machine, then the draw order from the dog's height.</summary>
    public void Tick()
    {
        var dt = Host.Clock.DeltaTime;
        ElapsedActionTime += dt;
        switch (CurrState)
        {
            case MiniDogState.MiniDogState_Idle:
                if (ElapsedActionTime > NextActionTime)
                {
                    var r = Host.Random.NextSingle();
                    if (r < 0.33f) Yawn();
                    else if (r < 0.66f) Walk();
                    else Idle();
                }
                break;
            case MiniDogState.MiniDogState_Walk:
                var p = Transform.Position;
                MovePoint(p.X + Velocity.X * dt, p.Y + Velocity.Y * dt);
                if (CurrState == MiniDogState.MiniDogState_Walk && ElapsedActionTime > NextActionTime) Idle();
                break;
            case MiniDogState.MiniDogState_Bab:
            case MiniDogState.MiniDogState_Heart:
            case MiniDogState.MiniDogState_Yawn:
                if (ElapsedActionTime > NextActionTime) Idle();
                break;
        }
        SetOrder(YardOrder(Transform.Position.Y));
        var m = MyMiniDogManager;
        if (m != null && DogID == m.CurrentSelectMiniDogID && m.SelectCircleTransform != null)
            m.SelectCircleTransform.Position = (MyShade?.ShadeEffect?.Transform ?? Transform).Position;
    }

    /// <summary>A random heading, turned back into the zone at its edges, at full speed.</summary>
    void CalcWalkVelocity()
    {
        var m = MyMiniDogManager;
        if (m == null) return;
        Vector2 v;
        do v = new Vector2(Host.Random.NextSingle() * 2 - 1, Host.Random.NextSingle() * 2 - 1);
        while (v.LengthSquared() > 1);
        var p = Transform.Position;
        if (p.X <= m.MovingZoneLT.X && v.X < 0) v.X = -v.X;
        else if (p.X >= m.MovingZoneRT.X && v.X > 0) v.X = -v.X;
        if (p.Y >= m.MovingZoneRT.Y && v.Y > 0) v.Y = -v.Y;
        else if (p.Y <= m.MovingZoneRB.Y && v.Y < 0) v.Y = -v.Y;
        var len = v.Length();
        v = len > 1e-5f ? v / len : Vector2.Zero;
        Velocity = v * Speed;
        Flip(Velocity.X <= 0);
    }

    /// <summary>Places the dog at the point clamped into the zone's trapezoid; a walk that hit the edge ends.</summary>
    public void MovePoint(float x, float y)
    {
        var m = MyMiniDogManager;
        if (m == null) return;
        Vector3 lt = m.MovingZoneLT, lb = m.MovingZoneLB, rt = m.MovingZoneRT, rb = m.MovingZoneRB;
        var yc = Math.Clamp(y, lb.Y, lt.Y);
        var span = lt.Y - lb.Y;
        var t = span != 0 ? (lt.Y - yc) / span : 0;
        float left = lt.X, right = rt.X;
        if (x < lt.X) left = lt.X + t * (lb.X - lt.X);
        else if (x > rt.X) right = rt.X + t * (rb.X - rt.X);
        Transform.Position = new Vector3(Math.Clamp(x, left, MathF.Max(left, right)), yc, 0);
        var outside = x > right || x < left || y > lt.Y || y < lb.Y;
        if (CurrState == MiniDogState.MiniDogState_Walk && outside) Idle();
    }

    Vector3 PointerWorld() => Host.Camera.ScreenToWorld(Host.Input.PointerPosition);

    public void OnPointerDown() => Press();

    /// <summary>A press on the dog (or on its think balloon).</summary>
    public void Press()
    {
        var hub = MyMiniDogManager?.MyMainScene;
        if (hub == null || hub.IsUIWindowActivated()) return;
        switch (CurrState)
        {
            case MiniDogState.MiniDogState_Idle:
            case MiniDogState.MiniDogState_Heart:
            case MiniDogState.MiniDogState_Walk:
            case MiniDogState.MiniDogState_Yawn:
                hub.PlaySfx(SfxTouch, 0, 0, 2, 0.5f);
                Touch();
                AcceptPress();
                break;
            case MiniDogState.MiniDogState_Sleep:
                hub.PlaySfx(SfxTouch, 0, 0, 2, 0.5f);
                StopSleep();
                Touch();
                Yawn();
                AcceptPress();
                break;
        }
        hub.MyQuestManager?.AddQuestValue(QuestPetLittleDog, 1);
    }

    void AcceptPress()
    {
        DragDeltaOrigin = PointerWorld();
        DragStartTime = 0;
        pressAccepted = true;
    }

    // Every frame while the pointer stays down after an accepted press: holding still for a second, or
    // straying from the press point, picks the dog up; a picked-up dog follows the pointer inside the zone.
    protected override void Update()
    {
        if (!pressAccepted) return;
        if (!Host.Input.PointerHeld) { pressAccepted = false; return; }
        HoldFrame();
    }

    void HoldFrame()
    {
        switch (CurrState)
        {
            case MiniDogState.MiniDogState_Idle:
            case MiniDogState.MiniDogState_Heart:
            case MiniDogState.MiniDogState_Walk:
            case MiniDogState.MiniDogState_Yawn:
                var w = PointerWorld();
                var stray = Vector2.Distance(new Vector2(w.X, w.Y), new Vector2(DragDeltaOrigin.X, DragDeltaOrigin.Y));
                if (DragStartTime <= DragHoldSeconds && stray <= DragReach) DragStartTime += Host.Clock.DeltaTime;
                else Drag();
                break;
            case MiniDogState.MiniDogState_Drag:
                var p = PointerWorld();
                MovePoint(p.X, p.Y);
                break;
        }
    }

    public void OnPointerUp()
    {
        if (!pressAccepted) return;
        pressAccepted = false;
        if (CurrState != MiniDogState.MiniDogState_Drag) return;
        DragStartTime = 0;
        Idle();
    }

    /// <summary>Wakes the sleeper and pays its gem of the day: 1, 2 at the grade's basic maximum level, 3 at
    /// its full maximum. A refused grant leaves the gem where it is.</summary>
    void StopSleep()
    {
        var data = MyMiniDogManager?.MyMainScene?.MyGameData;
        var grade = data != null ? MiniDogManager.GetMiniDogData(DogID, data)?.Grade ?? 1 : 1;
        var level = MiniDogManager.GetMiniDogLevel(DogID);
        var amount = level >= MiniDogManager.GetMiniDogDataFullMaxLevel(grade) ? 3
            : level >= MiniDogManager.GetMiniDogDataBasicMaxLevel(grade) ? 2 : 1;
        if (GPManager.GiveFreeGem(StoreKeys.MiniDogGiftDate(DogID), amount) <= 0) return;
        var hub = MyMiniDogManager?.MyMainScene;
        hub?.PlayGemEffect((Effect_Gem?.Transform ?? Transform).Position, hub.GemIcon?.Transform.Position ?? Vector3.Zero, amount);
        Invoke(nameof(StopSleepComplete), 0.3f);
        HideSleepMarks();
    }

    public void StopSleepComplete() => Idle();

    /// <summary>The level-up sound, stars and the shared label rising over the dog for a second.</summary>
    public void PlayLevelUp()
    {
        var m = MyMiniDogManager;
        var hub = m?.MyMainScene;
        if (m == null || hub == null) return;
        var p = Transform.Position;
        hub.PlaySfx(SfxLevelUp, 0, 0, 1, 1);
        hub.PlayEffect(EffectLevelUp, new Vector3(p.X, p.Y + 50, p.Z), Vector3.Zero, null, 1, 0);
        if (m.LevelUp != null)
        {
            m.LevelUp.SetActive(true);
            if (m.LevelUpTP != null)
            {
                var from = WorldToUi(new Vector3(p.X, p.Y + 50, 0));
                m.LevelUpTP.From = new Vector3(from, 0);
                m.LevelUpTP.To = new Vector3(from.X, from.Y + 30, 0);
                m.LevelUpTP.ResetToBeginning();
                m.LevelUpTP.PlayForward();
            }
            if (m.LevelUpTA != null) { m.LevelUpTA.ResetToBeginning(); m.LevelUpTA.PlayForward(); }
        }
        // The label is shared by every dog, so its hiding is timed by the manager: a second dog's level-up
        // restarts the second instead of the first dog's timer cutting it short.
        m.CancelInvoke(nameof(MiniDogManager.HideLevelUp));
        m.Invoke(nameof(MiniDogManager.HideLevelUp), 1f);
    }

    Vector2 WorldToUi(Vector3 world) => Camera2D.ScreenToUi(Host.Camera.WorldToScreen(world));

    public void HideLevelUp() => MyMiniDogManager?.HideLevelUp();
}
