using System.Numerics;
using Zozuv.Engine.Core;

namespace Zozuv.Game.Kit;

/// <summary>A decaying random wobble of a transform's local x and y (or of the world camera when no transform
/// is given) that ends exactly where it started.</summary>
public sealed class CamShake : Component
{
    public Vector3 CamOriginPosition;
    public float CamShake_decay;
    public float CamShake_intensity;
    public float CamShake_Duration;
    public float CamShake_ElapsedTime;
    public Transform? TargetCamTrans;
    bool shakingCamera;

    public bool IsShaking => CamShake_intensity > 0;

    public void StartShake(float Duration, float Scale, Transform? NewCamTrans = null)
    {
        var sameTarget = IsShaking && NewCamTrans == TargetCamTrans && shakingCamera == (NewCamTrans == null);
        // A new target first gets the old one back to rest; the same target keeps its true rest position.
        if (IsShaking && !sameTarget) PutBack();
        CamShake_ElapsedTime = 0;
        CamShake_intensity = Scale * 20;
        CamShake_Duration = Duration;
        TargetCamTrans = NewCamTrans;
        shakingCamera = NewCamTrans == null;
        if (!sameTarget) CamOriginPosition = ReadTarget();
    }

    /// <summary>Ends a shake at once, with the target back at rest.</summary>
    public void Stop()
    {
        if (!IsShaking) return;
        CamShake_intensity = 0;
        PutBack();
    }

    Vector3 ReadTarget()
    {
        if (TargetCamTrans != null) return TargetCamTrans.LocalPosition;
        var c = Host.Camera.Position;
        return new Vector3(c.X, c.Y, 0);
    }

    void WriteXY(float x, float y)
    {
        if (TargetCamTrans != null) TargetCamTrans.LocalPosition = TargetCamTrans.LocalPosition with { X = x, Y = y };
        else if (shakingCamera) Host.Camera.Position = new Vector2(x, y);
    }

    void PutBack() => WriteXY(CamOriginPosition.X, CamOriginPosition.Y);

    protected override void Update()
    {
        if (CamShake_intensity <= 0) return;
        CamShake_ElapsedTime += Time.DeltaTime;
        if (CamShake_ElapsedTime - CamShake_Duration >= -0.01f)
        {
            CamShake_intensity = 0;
            PutBack();
            return;
        }
        CamShake_decay = (CamShake_Duration - CamShake_ElapsedTime) / CamShake_Duration * CamShake_intensity;
        var p = InsideUnitCircle() * CamShake_decay;
        WriteXY(CamOriginPosition.X + p.X, CamOriginPosition.Y + p.Y);
    }

    Vector2 InsideUnitCircle()
    {
        var rnd = Host.Random;
        var a = rnd.NextDouble() * Math.PI * 2;
        var r = Math.Sqrt(rnd.NextDouble());
        return new Vector2((float)(Math.Cos(a) * r), (float)(Math.Sin(a) * r));
    }

    protected override void OnDisable()
    {
        // Never leave the target displaced when the shaker goes away mid-shake.
        if (!IsShaking) return;
        CamShake_intensity = 0;
        PutBack();
    }
}
