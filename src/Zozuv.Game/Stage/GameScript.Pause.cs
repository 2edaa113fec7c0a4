using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;

namespace Zozuv.Game.Stage;

// Pause with its resume countdown, the question window that confirms leaving a run, and the back key's answers.
public sealed partial class GameScript : IApplicationPauseHandler
{
    public const int TextPauseTitle = 70, TextPauseResume = 71, TextPauseLeave = 72, TextLeaveQuestion = 201, TextOk = 65, TextCancel = 66;
    public const float ResumeCountdownSeconds = 3f;

    // Pause window.
    public StageWindow? PauseWindow;
    public Label? PauseWindowTitle, PauseWindowResumeText, PauseWindowResultToMainText;
    public Button? PauseResumeBtn, PauseTitleBtn;

    // Question window.
    public StageWindow? QuestionWindow;
    public Label? QuestionWindowTitle, QuestionWindowDescText, QuestionWindowOKText, QuestionWindowCancelText;
    public Button? QuestionWindowOKBtn, QuestionWindowCancelBtn;

    public bool IsPauseWindowActive() => PauseWindow != null && PauseWindow.GameObject.ActiveSelf;
    public bool IsQuestionWindowActive() => QuestionWindow != null && QuestionWindow.GameObject.ActiveSelf;

    /// <summary>The pause button, the back key and the app going to the background. Refused while the
    /// tutorial or a story episode runs, once play has ended, and when already paused.</summary>
    public void OnClickPause()
    {
        if (TutorialPhase != -1 || GI.CurrGameState == GameState.GameState_GameOver || StoryPhase != 0 || bPaused) return;
        bPaused = true;
        Host.Clock.TimeScale = 0;
        ShowPauseWindow();
    }

    public void ShowPauseWindow()
    {
        Host.Clock.TimeScale = 0;
        PauseWindow?.Open();
        if (PauseWindowTitle != null) PauseWindowTitle.Text = GetLocaleText(TextPauseTitle);
        if (PauseWindowResumeText != null) PauseWindowResumeText.Text = GetLocaleText(TextPauseResume);
        if (PauseWindowResultToMainText != null) PauseWindowResultToMainText.Text = GetLocaleText(TextPauseLeave);
    }

    /// <summary>Resume: the window closes and play restarts after three seconds of real time; the game
    /// stands still until then.</summary>
    public void OnClickPauseToResume()
    {
        GI.SlowTime = Time.UnscaledTime;
        GI.SlowDuration = ResumeCountdownSeconds;
        bPaused = false;
        StopAlert();
        ClosePauseWindow();
        ShowResumeCountdown();
    }

    public void ClosePauseWindow()
    {
        if (!IsPauseWindowActive()) return;
        CancelInvoke(nameof(DelayedPauseButtonActive));
        PauseWindow!.Close();
    }

    public void HidePauseWindow() => PauseWindow?.Hide();

    /// <summary>Enables both pause-window buttons. Nothing asks for it; closing the window cancels a pending request.</summary>
    public void DelayedPauseButtonActive()
    {
        if (PauseResumeBtn != null) PauseResumeBtn.IsEnabled = true;
        if (PauseTitleBtn != null) PauseTitleBtn.IsEnabled = true;
    }

    void EnablePauseButtons()
    {
        DelayedPauseButtonActive();
        if (QuestionWindowOKBtn != null) QuestionWindowOKBtn.IsEnabled = true;
        if (QuestionWindowCancelBtn != null) QuestionWindowCancelBtn.IsEnabled = true;
    }

    public void OnClickPauseToTitle() =>
        ShowQuestionWindow("", GetLocaleText(TextPauseLeave), GetLocaleText(TextLeaveQuestion), GetLocaleText(TextOk), GetLocaleText(TextCancel), OnClickPauseToTitleConfirm);

    /// <summary>Leaves the run for the hub: no end of run, no rewards, no records.</summary>
    public void OnClickPauseToTitleConfirm()
    {
        PauseBtn?.SetActive(false);
        CoinWindow?.SetActive(false);
        ComboWindow?.SetActive(false);
        DeferredCloseTalkBalloon();
        SetGameState(GameState.GameState_GameOver);
        // The run is dropped: its end-of-run wait must not fire while the fade to the hub still runs.
        GI.GameOverElapsedTime = -1;
        Host.Clock.TimeScale = 1;
        HideMiniTalkBalloon();
        MySceneRefs?.SceneManager.ShowMainScene();
    }

    /// <summary>A two-button question over the stage; the game stands still while it is open.</summary>
    public void ShowQuestionWindow(string IconName, string Title, string Desc, string ok, string cancel, Action okCallback)
    {
        if (QuestionWindowOKBtn != null) QuestionWindowOKBtn.IsEnabled = true;
        if (QuestionWindowCancelBtn != null) QuestionWindowCancelBtn.IsEnabled = true;
        Host.Clock.TimeScale = 0;
        QuestionWindow?.Open();
        if (QuestionWindowTitle != null) QuestionWindowTitle.Text = Title;
        if (QuestionWindowDescText != null) QuestionWindowDescText.Text = Desc;
        if (QuestionWindowOKText != null) QuestionWindowOKText.Text = ok;
        if (QuestionWindowCancelText != null) QuestionWindowCancelText.Text = cancel;
        QuestionWindowOKBtn?.SetOnClick(okCallback);
        QuestionWindowCancelBtn?.SetOnClick(CloseQuestionWindow);
    }

    /// <summary>Closes the question; the time scale stays as it is (the pause window under it is still open).</summary>
    public void CloseQuestionWindow()
    {
        if (!IsQuestionWindowActive()) return;
        QuestionWindow!.Close();
    }

    public void HideQuestionWindow() => QuestionWindow?.Hide();

    /// <summary>The app went to the background or came back: a running game pauses, and a message kept
    /// back while paused shows in the sliding balloon when the pause was refused.</summary>
    public void OnApplicationPause(bool paused)
    {
        OnClickPause();
        if (PreservedAlramMessage.Length > 0 && PreservedAlramMessage != FirstShareMarker)
            OnClickShowTalkBalloonClassic(PreservedAlramMessage);
    }

    public void OnApplicationFocus(bool focus) { }

    /// <summary>The pause and question windows shut at once (a new run, or leaving the screen).</summary>
    void HidePauseAndQuestion()
    {
        CancelInvoke(nameof(DelayedPauseButtonActive));
        PauseWindow?.Hide();
        QuestionWindow?.Hide();
    }
}
