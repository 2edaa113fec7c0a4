using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Stage;

// The stage's toast (with its delayed form) and the classic talk balloon that slides in from the right.
// Messages raised while paused are kept, not shown.
public sealed partial class GameScript
{
    /// <summary>Kept in <see cref="PreservedAlramMessage"/> by the share bonus: the gems fly once the result shows.</summary>
    public const string FirstShareMarker = "FirstShare";
    public const float AlramFadeAt = 2.7f, AlramHideAt = 3f, TalkBalloonClassicSeconds = 2f;
    static readonly Vector3 AlramTextWithIcon = new(0, -90, 0), AlramTextAlone = new(0, -110, 0);
    static readonly Vector3 BalloonRight = new(940, 0, 0), BalloonLeft = new(-940, 0, 0);

    // Toast.
    public GameObject? AlramWindow;
    public TweenPosition? AlramWindowTP;
    public TweenAlpha? AlramWindowTA;
    public Label? AlramWindowText;
    public Sprite? AlramWindowIcon;
    public Label? AlramWindowIconText;
    public string PreservedAlramMessageIcon = "", PreservedAlramMessageIconText = "";
    public string DelayAlramMessage = "", DelayAlramMessageIcon = "", DelayAlramMessageIconText = "";

    // Classic talk balloon.
    public GameObject? TalkBalloonWindow;
    public TweenPosition? TalkBalloonWindowTweenPos;
    public Label? TalkBalloonWindowText;

    public void OnClickShowAlram(string AlramText, string AlramIcon = "", string AlramIconText = "")
    {
        if (bPaused)
        {
            PreservedAlramMessage = AlramText;
            PreservedAlramMessageIcon = AlramIcon;
            PreservedAlramMessageIconText = AlramIconText;
            return;
        }
        PreservedAlramMessage = PreservedAlramMessageIcon = PreservedAlramMessageIconText = "";
        var hasIcon = !string.IsNullOrEmpty(AlramIcon);
        if (AlramWindowText != null) AlramWindowText.Transform.LocalPosition = hasIcon ? AlramTextWithIcon : AlramTextAlone;
        if (AlramWindowIcon != null)
        {
            AlramWindowIcon.GameObject.SetActive(hasIcon);
            if (hasIcon) AlramWindowIcon.SpriteName = AlramIcon;
        }
        if (AlramWindowIconText != null)
        {
            var hasIconText = !string.IsNullOrEmpty(AlramIconText);
            AlramWindowIconText.GameObject.SetActive(hasIconText);
            if (hasIconText) AlramWindowIconText.Text = AlramIconText;
        }
        if (AlramWindowText != null) AlramWindowText.Text = AlramText;

        CancelInvoke(nameof(CloseAlram));
        CancelInvoke(nameof(HideAlram));
        Invoke(nameof(HideAlram), AlramHideAt);
        Invoke(nameof(CloseAlram), AlramFadeAt);
        Restart(AlramWindowTP);
        Restart(AlramWindowTA);
        AlramWindow?.SetActive(true);
    }

    /// <summary>Plays again from the start, with no finish step left over from an earlier close.</summary>
    static void Restart(UITweener? t)
    {
        if (t == null) return;
        t.ClearOnFinished();
        t.Replay();
    }

    /// <summary>Shows the toast after a delay. Only one delayed toast is kept: a second request before the
    /// first fires overwrites it, so both show the later message.</summary>
    public void OnClickShowAlramDelay(string AlramText, string AlramIcon, string AlramIconText, float StartDelay)
    {
        if (StartDelay <= 0)
        {
            OnClickShowAlram(AlramText, AlramIcon, AlramIconText);
            return;
        }
        DelayAlramMessage = AlramText;
        DelayAlramMessageIcon = AlramIcon;
        DelayAlramMessageIconText = AlramIconText;
        Invoke(nameof(ExecuteOnClickShowAlramDelay), StartDelay);
    }

    public void ExecuteOnClickShowAlramDelay() => OnClickShowAlram(DelayAlramMessage, DelayAlramMessageIcon, DelayAlramMessageIconText);

    public void CloseAlram() => AlramWindowTA?.PlayReverse();

    public void HideAlram()
    {
        CancelInvoke(nameof(CloseAlram));
        CancelInvoke(nameof(HideAlram));
        AlramWindow?.SetActive(false);
    }

    public void OnClickShowTalkBalloonClassic(string AlramText)
    {
        if (bPaused)
        {
            PreservedAlramMessage = AlramText;
            return;
        }
        if (TalkBalloonWindowText != null) TalkBalloonWindowText.Text = AlramText;
        // The balloon is shared with the tutorial's lines, whose close shrinks it: this one slides in at full size.
        if (TalkBalloonWindowTweenScale is { } ts)
        {
            ts.Stop();
            ts.SetFactor(1);
        }
        CancelInvoke(nameof(CloseTalkBalloonClassic));
        Invoke(nameof(CloseTalkBalloonClassic), TalkBalloonClassicSeconds);
        var tp = TalkBalloonWindowTweenPos;
        if (tp != null)
        {
            tp.From = BalloonRight;
            tp.To = Vector3.Zero;
            Restart(tp);
        }
        TalkBalloonWindow?.SetActive(true);
    }

    public void CloseTalkBalloonClassic()
    {
        if (TalkBalloonWindow == null || !TalkBalloonWindow.ActiveSelf) return;
        var tp = TalkBalloonWindowTweenPos;
        if (tp == null) { HideTalkBalloonClassic(); return; }
        tp.From = Vector3.Zero;
        tp.To = BalloonLeft;
        tp.SetOnFinished(HideTalkBalloonClassic);
        tp.Replay();
    }

    // The classic message and the tutorial's lines share one balloon.
    public void HideTalkBalloonClassic() => HideTalkBalloon();

    void HideMessages()
    {
        HideAlram();
        CancelInvoke(nameof(ExecuteOnClickShowAlramDelay));
        CancelInvoke(nameof(CloseTalkBalloonClassic));
        HideTalkBalloonClassic();
    }
}
