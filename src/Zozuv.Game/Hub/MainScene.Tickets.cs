/*
 * Shows the window that offers a ticket for gems or for watching an advert, and carries both ways
 * to their grant. A press passes the open-and-not-closing test, then either pays at once or
 * requests an advert, whose answer comes back through a callback and a coroutine. Both ways read
 * the counter's text first, start the window's closing and end in the same grant step, which puts
 * that text back. The closing flag and the pending-advert flag keep repeated presses from starting
 * a second purchase or request.
 */
using System.Collections;
using System.Globalization;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Hub;

// The ticket question window: a ticket for 50 gems, or one for watching an advert.
public sealed partial class MainScene
{
    public const int TextTicketTitle = 136, TextTicketWait = 195, TextTicketOffer = 137, TextGemsShort = 138,
        TextAdvertFailed = 106, TextAdvertSkipped = 107;
    public const float AdvertToastDelay = 1.5f;

    public GameObject? QuestionTicketWindow;
    public TweenPosition? QuestionTicketWindowTP;
    public TweenAlpha? QuestionTicketWindowTA;
    public Label? QuestionTicketWindowTitle, QuestionTicketWindowDescText, QuestionTicketWindowGemPriceText;

    /// <summary>
    /// Set from the start of the closing slide until the window is hidden or shown again; the
    /// object stays active meanwhile, so the active test alone would still accept presses.
    /// </summary>
    bool ticketWindowClosing;
    /// <summary>True from the advert's request until its answer has been handled: more presses then do nothing.</summary>
    bool ticketAdvertPending;

    public bool IsTicketWindowOpen => QuestionTicketWindow?.ActiveInHierarchy == true;
    /// <summary>True while the ticket window takes presses (open and not closing).</summary>
    bool TicketWindowLive => IsTicketWindowOpen && !ticketWindowClosing;

    /// <summary>
    /// Reopening during the closing slide is allowed: the closing flag is reset and the finish
    /// callbacks are cleared, otherwise the pending hide would run when the forward slide ends.
    /// </summary>
    public void ShowQuestionTicketWindow()
    {
        ticketWindowClosing = false;
        if (QuestionTicketWindowTP != null) { QuestionTicketWindowTP.PlayForward(); QuestionTicketWindowTP.ClearOnFinished(); }
        if (QuestionTicketWindowTA != null) { QuestionTicketWindowTA.PlayForward(); QuestionTicketWindowTA.ClearOnFinished(); }
        QuestionTicketWindow?.SetActive(true);
        if (QuestionTicketWindowTitle != null) QuestionTicketWindowTitle.Text = GetLocaleText(TextTicketTitle);
        if (QuestionTicketWindowDescText != null)
            QuestionTicketWindowDescText.Text = GetLocaleText(TextTicketWait) + "\n" + GetLocaleText(TextTicketOffer);
        if (QuestionTicketWindowGemPriceText != null)
            QuestionTicketWindowGemPriceText.Text = GameData.PLZ_DO_NOT_EDIT_TICKET.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A repeated call during the slide does nothing. With a position tween the window is hidden
    /// when the reverse slide finishes; without one it is hidden at once, as no finish would ever
    /// come.
    /// </summary>
    public void CloseQuestionTicketWindow()
    {
        if (!IsTicketWindowOpen || ticketWindowClosing) return;
        ticketWindowClosing = true;
        if (QuestionTicketWindowTP == null) HideQuestionTicketWindow();
        else
        {
            QuestionTicketWindowTP.PlayReverse();
            QuestionTicketWindowTP.SetOnFinished(HideQuestionTicketWindow);
        }
        QuestionTicketWindowTA?.PlayReverse();
    }

    public void HideQuestionTicketWindow()
    {
        ticketWindowClosing = false;
        QuestionTicketWindow?.SetActive(false);
    }

    /// <summary>The ticket window's cancel button: ignored while it closes.</summary>
    public void OnClickTicketWindowCancel() { if (TicketWindowLive) CloseQuestionTicketWindow(); }

    public void BuyTicketByGem()
    {
        if (!TicketWindowLive) return;
        // The price itself is enough: at a price of 50, 50 gems pass while 49 give the toast and
        // leave the window open.
        if (GetGem() < GameData.PLZ_DO_NOT_EDIT_TICKET) { OnClickShowAlram(GetLocaleText(TextGemsShort), "", ""); return; }
        if (MyTicketManager != null) MyTicketManager.bPauseUpdateTicket = true;
        // Read before the refresh and the grant, either of which may rewrite the label.
        var shown = ReceiveEffectPanel_Ticket?.TargetPanelText?.Text;
        CloseQuestionTicketWindow();
        ConsumeGem(GameData.PLZ_DO_NOT_EDIT_TICKET);
        UpdateValueRelated();
        GrantTicketThroughBox(shown);
    }

    /// <summary>The reward box grants the ticket at once; the counter keeps its old number until the ticket
    /// flies in.</summary>
    void GrantTicketThroughBox(string? shown)
    {
        MyRewardWindow?.ShowRewardWindow(ZVItem.Ticket, 1, 0, 0, 0, 0, PlayUIEffect_Reward_Ticket, true);
        // Without a reward box the ticket is given directly, so the payment or the watched advert
        // still earns it.
        if (MyRewardWindow == null) GiveItem(ZVItem.Ticket, 1);
        if (shown != null && ReceiveEffectPanel_Ticket?.TargetPanelText is { } label) label.Text = shown;
    }

    public void ShowFreeTicketAD()
    {
        if (!TicketWindowLive || ticketAdvertPending) return;
        ticketAdvertPending = true;
        ADManager.Instance.ShowMovieAD(OnShowFreeTicketResult);
    }

    public void OnShowFreeTicketResult(ADManager.ShowResult result)
    {
        switch (result)
        {
            case ADManager.ShowResult.Finished: StartCoroutine(OnShowFreeTicketResultFinished()); break;
            case ADManager.ShowResult.Skipped: StartCoroutine(OnShowFreeTicketResultSkipped()); break;
            case ADManager.ShowResult.Failed: StartCoroutine(OnShowFreeTicketResultFailed()); break;
            // Any other answer starts no coroutine, so the flag is cleared here; left set, it
            // would block later advert requests.
            default: ticketAdvertPending = false; break;
        }
    }

    IEnumerator OnShowFreeTicketResultFailed()
    {
        // Resumes a frame after the advert's answer, with the pending flag still set until then.
        yield return null;
        ticketAdvertPending = false;
        OnClickShowAlramDelay(GetLocaleText(TextAdvertFailed), "", "", AdvertToastDelay);
    }

    IEnumerator OnShowFreeTicketResultSkipped()
    {
        yield return null;
        ticketAdvertPending = false;
        OnClickShowAlramDelay(GetLocaleText(TextAdvertSkipped), "", "", AdvertToastDelay);
    }

    /// <summary>
    /// The grant does not depend on the window: if it was closed while the advert ran, the close
    /// call does nothing and the ticket is still given.
    /// </summary>
    IEnumerator OnShowFreeTicketResultFinished()
    {
        yield return null;
        ticketAdvertPending = false;
        var shown = ReceiveEffectPanel_Ticket?.TargetPanelText?.Text;
        if (MyTicketManager != null) MyTicketManager.bPauseUpdateTicket = true;
        CloseQuestionTicketWindow();
        GrantTicketThroughBox(shown);
    }
}
