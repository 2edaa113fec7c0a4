/*
 * Puts a question between pressing a shop offer and paying for it. A gem offer enters through
 * PressGemOffer, which may refuse it, and goes on through AskGemOffer to ShowQuestionShopWindow;
 * the caller's OK action then calls PayGemOffer, which spends the gems and closes the window. The
 * milk-amount window does not use those helpers: its caller opens it directly, and that caller's
 * OK action pays and closes it. The two windows share one backboard, so each close checks the
 * other window's state before hiding it.
 */
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Hub;

// The purchase question window and the milk-amount window: both open with their tween played forward and
// its finish list emptied, take their buttons' callbacks from the caller, and close with the tween played
// backward. Once closing, their buttons take no presses, so one press buys one thing.
public sealed partial class MainScene
{
    public const int TextQuestionShopTitle = 136, TextQuestionShopAsk = 137, TextOk = 65, TextCancel = 66;

    public GameObject? QuestionShopWindow;
    public TweenPosition? QuestionShopWindowTP;
    public Label? QuestionShopWindowTitle, QuestionShopWindowDescText, QuestionShopWindowPriceText, QuestionShopWindowOKText,
        QuestionShopWindowCancelText;
    public Sprite? QuestionShopWindowShopIcon, QuestionShopWindowPriceIcon;
    public Button? QuestionShopWindowOKBtn, QuestionShopWindowCancelBtn;

    public GameObject? QuestionShopCalcWindow;
    public TweenPosition? QuestionShopCalcWindowTP;
    public Label? QuestionShopCalcWindowTitle, QuestionShopCalcWindowDescText, QuestionShopCalcWindowPriceText,
        QuestionShopCalcWindowAmountText, QuestionShopCalcWindowOKText, QuestionShopCalcWindowCancelText;
    public Sprite? QuestionShopCalcWindowShopIcon;
    public Button? QuestionShopCalcWindowOKBtn, QuestionShopCalcWindowCancelBtn;
    /// <summary>The amount of milk chosen in the milk-amount window.</summary>
    public int QuestionShopCalcWindowAmount;

    /// <summary>
    /// Each flag is true from the close call until the window is hidden or shown again. In between
    /// the window object is still active while its tween runs back, so being open is not enough to
    /// accept a press.
    /// </summary>
    bool questionShopClosing, questionShopCalcClosing;

    public bool IsQuestionShopWindowOpen => Open(QuestionShopWindow);
    public bool IsQuestionShopCalcWindowOpen => Open(QuestionShopCalcWindow);

    void ShowQuestionShopWindow(string IconName, string Title, string Desc, string Price, string PriceIconName, string ok, string cancel,
        Action okCallback, Action cancelCallback)
    {
        QuestionBackboard?.SetActive(true);
        QuestionBackboardLucky?.SetActive(false);
        // Reopening during a close must lift the flag, or the new question's buttons would stay
        // dead.
        questionShopClosing = false;
        // A close cut short by this reopening leaves its hide on the finish list; if it stayed
        // there, the end of the forward tween would hide the window just opened.
        if (QuestionShopWindowTP != null) { QuestionShopWindowTP.PlayForward(); QuestionShopWindowTP.ClearOnFinished(); }
        QuestionShopWindow?.SetActive(true);
        if (QuestionShopWindowShopIcon != null) QuestionShopWindowShopIcon.SpriteName = IconName;
        if (QuestionShopWindowTitle != null) QuestionShopWindowTitle.Text = Title;
        if (QuestionShopWindowDescText != null) QuestionShopWindowDescText.Text = Desc;
        if (QuestionShopWindowPriceIcon != null) QuestionShopWindowPriceIcon.SpriteName = PriceIconName;
        if (QuestionShopWindowPriceText != null) QuestionShopWindowPriceText.Text = Price;
        if (QuestionShopWindowOKText != null) QuestionShopWindowOKText.Text = ok;
        if (QuestionShopWindowCancelText != null) QuestionShopWindowCancelText.Text = cancel;
        // The flag is read at press time, not when the window opens. The OK press does not close
        // the window by itself: that is left to the callback, so a failed payment can leave the
        // question standing.
        QuestionShopWindowOKBtn?.SetOnClick(() => { if (!questionShopClosing) okCallback(); });
        QuestionShopWindowCancelBtn?.SetOnClick(() => { if (!questionShopClosing) cancelCallback(); });
    }

    public void CloseQuestionShopWindow()
    {
        if (!IsQuestionShopWindowOpen || questionShopClosing) return;
        questionShopClosing = true;
        // The flag above is set first, then the backboard stays up only if the milk-amount window
        // is open and not itself closing. With both closing, the second close takes the backboard
        // down.
        QuestionBackboard?.SetActive(IsQuestionShopCalcWindowOpen && !questionShopCalcClosing);
        // Without a tween nothing would ever call the hide, so the window goes at once.
        if (QuestionShopWindowTP == null) { HideQuestionShopWindow(); return; }
        // The hide is registered before the tween starts, so it is in place whenever the tween
        // ends.
        QuestionShopWindowTP.SetOnFinished(HideQuestionShopWindow);
        QuestionShopWindowTP.PlayReverse();
    }

    public void HideQuestionShopWindow()
    {
        questionShopClosing = false;
        QuestionShopWindow?.SetActive(false);
    }

    void ShowQuestionShopCalcWindow(string IconName, string Title, string Desc, string Price, string ok, string cancel, Action okCallback)
    {
        QuestionBackboard?.SetActive(true);
        QuestionBackboardLucky?.SetActive(false);
        questionShopCalcClosing = false;
        if (QuestionShopCalcWindowTP != null) { QuestionShopCalcWindowTP.PlayForward(); QuestionShopCalcWindowTP.ClearOnFinished(); }
        QuestionShopCalcWindow?.SetActive(true);
        if (QuestionShopCalcWindowShopIcon != null) QuestionShopCalcWindowShopIcon.SpriteName = IconName;
        if (QuestionShopCalcWindowTitle != null) QuestionShopCalcWindowTitle.Text = Title;
        if (QuestionShopCalcWindowDescText != null) QuestionShopCalcWindowDescText.Text = Desc;
        if (QuestionShopCalcWindowPriceText != null) QuestionShopCalcWindowPriceText.Text = Price;
        // Only the text is set here. The caller must have put QuestionShopCalcWindowAmount to 1
        // and passed the price of one, or the label and the amount bought would disagree.
        if (QuestionShopCalcWindowAmountText != null) QuestionShopCalcWindowAmountText.Text = "x 1";
        if (QuestionShopCalcWindowOKText != null) QuestionShopCalcWindowOKText.Text = ok;
        if (QuestionShopCalcWindowCancelText != null) QuestionShopCalcWindowCancelText.Text = cancel;
        QuestionShopCalcWindowOKBtn?.SetOnClick(() => { if (!questionShopCalcClosing) okCallback(); });
        // There is no cancel callback here: cancel just closes, and the chosen amount stays in its
        // field until the next opening resets it.
        QuestionShopCalcWindowCancelBtn?.SetOnClick(() => { if (!questionShopCalcClosing) CloseQuestionShopCalcWindow(); });
    }

    public void CloseQuestionShopCalcWindow()
    {
        if (!IsQuestionShopCalcWindowOpen || questionShopCalcClosing) return;
        questionShopCalcClosing = true;
        QuestionBackboard?.SetActive(IsQuestionShopWindowOpen && !questionShopClosing);
        if (QuestionShopCalcWindowTP == null) { HideQuestionShopCalcWindow(); return; }
        QuestionShopCalcWindowTP.SetOnFinished(HideQuestionShopCalcWindow);
        QuestionShopCalcWindowTP.PlayReverse();
    }

    public void HideQuestionShopCalcWindow()
    {
        questionShopCalcClosing = false;
        QuestionShopCalcWindow?.SetActive(false);
    }

    /// <summary>The milk window's +1, +10 and reset buttons: ignored while it closes.</summary>
    bool CalcWindowLive => IsQuestionShopCalcWindowOpen && !questionShopCalcClosing;

    /// <summary>Opens the purchase question for a gem offer, with the common title, texts and buttons.</summary>
    void AskGemOffer(string icon, int offerText, long price, Action okCallback) =>
        ShowQuestionShopWindow(icon, GetLocaleText(TextQuestionShopTitle), GetLocaleText(offerText) + "\n" + GetLocaleText(TextQuestionShopAsk),
            Plain(price), "gem", GetLocaleText(TextOk), GetLocaleText(TextCancel), okCallback, CloseQuestionShopWindow);

    /// <summary>The order of a gem offer's press: its guard (silent), then the balance (a toast), then the question.</summary>
    void PressGemOffer(bool refused, string icon, int offerText, long price, Action okCallback)
    {
        // The refusal is tested before the balance, so a sold-out offer never tells the player
        // that gems are short.
        if (refused) return;
        if (GetGem() < price) { OnClickShowAlram(GetLocaleText(TextGemsShort), "", ""); return; }
        AskGemOffer(icon, offerText, price, okCallback);
    }

    /// <summary>The OK action's first step: the guard again, then the gems spent. False when either fails;
    /// then only the save follows and the window stays open.</summary>
    bool PayGemOffer(bool refused, long price)
    {
        // The order matters: ConsumeGem comes last, so a refused offer spends nothing. The range
        // test guards the cast, which could otherwise wrap a huge price into a small one:
        // 4,294,967,297 would become 1.
        if (refused || price > int.MaxValue || !ConsumeGem((int)price)) return false;
        // Closing starts only after the gems are gone, and it also blocks a second OK press from
        // paying again.
        CloseQuestionShopWindow();
        return true;
    }
}
