using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Tweens;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Stage;

/// <summary>The combo panels' small tween: a slide in from an off-screen marker or a pop, and a slide out.</summary>
public sealed class SSTween : Component
{
    public int PlayType;
    public float Duration = 0.3f;
    /// <summary>The off-screen place and the resting place (local positions).</summary>
    public Vector3 DeltaTrans, OrigTrans;
    public TweenPosition TP = null!;
    public TweenScale TS = null!;
    public TweenAlpha TA = null!;
    Action? downFinished;

    // The curve's keys are the scale itself, so the tween runs 0..1 and the curve gives 1 -> 1.8 -> 0.7 -> 1.1 -> 1.
    static readonly AnimationCurve PopCurve = AnimationCurve.Smooth((0, 1), (0.2f, 1.8f), (0.7f, 0.7f), (0.9f, 1.1f), (1, 1));

    protected override void Awake()
    {
        TP ??= GetComponent<TweenPosition>() ?? GameObject.AddComponent<TweenPosition>();
        TS ??= GetComponent<TweenScale>() ?? GameObject.AddComponent<TweenScale>();
        TA ??= GetComponent<TweenAlpha>() ?? GameObject.AddComponent<TweenAlpha>();
        TP.IgnoreTimeScale = TS.IgnoreTimeScale = TA.IgnoreTimeScale = false;
    }

    public void Play()
    {
        Awake();
        if (PlayType == 1)
        {
            TP.From = DeltaTrans; TP.To = OrigTrans; TP.Duration = Duration; TP.Method = UITweenMethod.BounceIn; TP.Curve = null;
            TP.ClearOnFinished();
            TP.Replay();
        }
        else
        {
            TS.From = Vector3.Zero; TS.To = Vector3.One; TS.Duration = Duration; TS.Method = UITweenMethod.Linear; TS.Curve = PopCurve;
            TS.Replay();
        }
    }

    public void Up()
    {
        Awake();
        GameObject.SetActive(true);
        TP.Stop();
        TP.ClearOnFinished();
        Transform.LocalPosition = OrigTrans;
        Transform.LocalScale = Vector3.One;
        TA.From = 1; TA.To = 1; TA.Replay();
    }

    public void Down()
    {
        Awake();
        TP.From = OrigTrans; TP.To = DeltaTrans; TP.Duration = 0.4f; TP.Method = UITweenMethod.EaseIn; TP.Curve = null;
        TP.SetOnFinished(downFinished ??= DownFinished);
        TP.Replay();
        TA.From = 1; TA.To = 0; TA.Duration = 0.4f; TA.Replay();
    }

    public void DownFinished() => GameObject.SetActive(false);
}
