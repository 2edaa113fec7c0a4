using Zozuv.Engine.Core;
using Zozuv.Game.Data;
using Zozuv.Engine.UI;
using System.Numerics;

namespace Zozuv.Game.Kit;

/// <summary>A currency counter that bounces and counts up to the stored total when flying icons arrive.</summary>
public sealed class ZVCoinReceiveEffectPanel : Component
{
    public const int CountSound = 37;

    public IKitSfx? MyMainScene;
    public TweenScale? TargetPanelTS;
    public TweenColor? TargetPanelTC;
    public Label? TargetPanelText;
    public UILabel_SmoothValue? TargetPanelTextSmooth;
    public GameObject? TargetDestPoint;
    public string CoinData1 = "";
    public string CoinData2 = "";

    public void Play()
    {
        if (TargetPanelTS != null)
        {
            TargetPanelTS.Method = UITweenMethod.BounceIn;
            TargetPanelTS.ResetToBeginning();
            TargetPanelTS.PlayForward();
        }
        if (TargetPanelTC != null)
        {
            TargetPanelTC.ResetToBeginning();
            TargetPanelTC.PlayForward();
        }
        // Totals add in 64 bits and clamp, so two large parts never wrap into a negative count.
        long total = 0;
        if (CoinData1.Length > 0) total += SecurityPrefs.GetInt(CoinData1, 0);
        if (CoinData2.Length > 0) total += SecurityPrefs.GetInt(CoinData2, 0);
        var target = (int)Math.Clamp(total, int.MinValue, int.MaxValue);
        // A label that shows no number starts at the total: it must never count up from a made-up 0.
        var shown = TargetPanelText != null && UILabel_SmoothValue.TryParseShown(TargetPanelText.Text, out var s)
            ? (int)Math.Clamp(s, int.MinValue, int.MaxValue) : target;
        if (TargetPanelTextSmooth != null && TargetPanelTextSmooth.PlaySmoothValue(shown, target, 0, 0.3f))
            MyMainScene?.PlaySfx(CountSound, 0, 0, 1, 1);
    }

    public Vector3 GetTargetDestPoint() => TargetDestPoint?.Transform.Position ?? Transform.Position;
}
