using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;
using Zozuv.Game.Stage.StandIns;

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

    static readonly Func<float, float> PopCurve = Curves.Keys((0, 1), (0.2f, 1.8f), (0.7f, 0.7f), (0.9f, 1.1f), (1, 1));

    protected override void Awake()
    {
        TP ??= GetComponent<TweenPosition>() ?? GameObject.AddComponent<TweenPosition>();
        TS ??= GetComponent<TweenScale>() ?? GameObject.AddComponent<TweenScale>();
        TA ??= GetComponent<TweenAlpha>() ?? GameObject.AddComponent<TweenAlpha>();
    }

    public void Play()
    {
        Awake();
        if (PlayType == 1)
        {
            TP.From = DeltaTrans; TP.To = OrigTrans; TP.Duration = Duration; TP.Curve = Curves.BounceIn;
            TP.ResetToBeginning(); TP.PlayForward();
        }
        else
        {
            // The curve's keys are the scale itself, so the tween runs 0..1 and the curve gives 1 -> 1.8 -> 0.7 -> 1.1 -> 1.
            TS.From = Vector3.Zero; TS.To = Vector3.One; TS.Duration = Duration; TS.Curve = PopCurve;
            TS.ResetToBeginning(); TS.PlayForward();
        }
    }

    public void Up()
    {
        Awake();
        GameObject.SetActive(true);
        TP.Stop();
        Transform.LocalPosition = OrigTrans;
        Transform.LocalScale = Vector3.One;
        TA.From = 1; TA.To = 1; TA.ResetToBeginning(); TA.PlayForward();
    }

    public void Down()
    {
        Awake();
        TP.From = OrigTrans; TP.To = DeltaTrans; TP.Duration = 0.4f; TP.Curve = Curves.EaseIn;
        TP.ResetToBeginning(); TP.PlayForward(DownFinished);
        TA.From = 1; TA.To = 0; TA.Duration = 0.4f; TA.ResetToBeginning(); TA.PlayForward();
    }

    public void DownFinished() => GameObject.SetActive(false);
}
