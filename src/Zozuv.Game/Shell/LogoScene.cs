/*
 * Runs one showing of the opening from reset to hand-over. Init puts the pictures back and starts
 * the first one; after that Update counts scaled time and turns taps outside the UI into
 * PlayNextOpening, which plays the step for the old picture and fades in the new one. The last
 * step and the skip button both end in EndOpening, which asks for the next screen once per Init.
 * OpeningPhase and ElapsedTime carry the progress between frames.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Shell;

/// <summary>The first-run opening: a picture story the player taps through, one scripted step a tap, with a
/// skip button and a pointing arrow. It ends by showing the stage (for the tutorial) or the hub.</summary>
public sealed partial class LogoScene : Component
{
    public const int PictureCount = 18;
    /// <summary>The least scaled time between two steps.</summary>
    public const float StepGap = 0.5f;
    public const float AlramShowTime = 2f;

    /// <summary>
    /// EndOpening asks this one for the next screen. Init fills only ZVSM, so this must be set
    /// separately; while it is null no screen is shown.
    /// </summary>
    public ZVSceneManager? MySceneManager;
    public GameObject? OpeningPanel;
    public List<GameObject> OpeningList = new();
    /// <summary>
    /// This list and the two below run parallel to OpeningList. The first Init fills them and later
    /// ones read them back by the same index.
    /// </summary>
    public List<Vector3> OpeningListPos = new();
    public List<Vector3> OpeningListScale = new();
    public List<float> OpeningListAlpha = new();
    public GameObject? Arrow;
    public GameObject? AlramWindow;
    public Label? AlramWindowText;
    public GameObject? SkipBtn;
    public Label? SkipText;
    public int LangCode;
    public GameData? MyGameData;
    public float ElapsedTime;
    /// <summary>
    /// -1 before the first picture, then the index of the current picture, and 18 (PictureCount)
    /// when the last step plays.
    /// </summary>
    public int OpeningPhase = -1;
    public bool bInitialized;
    public ZVSceneManager? ZVSM;
    /// <summary>The shaker on the opening's own object.</summary>
    public CamShake? Shake;
    /// <summary>The next screen has been asked for; until the next Init a second ask is dropped.</summary>
    bool leaving;

    /// <summary>
    /// The scene manager must not be null, as its sound manager is read here; without game data the
    /// texts are empty.
    /// </summary>
    public void Init(ZVSceneManager NewZVSceneManager, GameData? NewMyGameData)
    {
        ZVSM = NewZVSceneManager;
        MyGameData = NewMyGameData;
        // A replay starts clean: nothing from the last showing may fire into this one.
        CancelInvoke();
        Shake?.Stop();
        AlramWindow?.SetActive(false);
        SkipBtn?.SetActive(false);
        OpeningPhase = -1;
        leaving = false;

        for (var i = 0; i < OpeningList.Count; i++)
        {
            var picture = OpeningList[i];
            // Stopped before the values are recorded or restored, so a move still running cannot
            // write over them.
            foreach (var t in picture.GetComponents<UITweener>()) t.Stop();
            picture.SetActive(false);
            var widget = picture.GetComponent<Widget>();
            if (!bInitialized)
            {
                OpeningListScale.Add(picture.Transform.LocalScale);
                OpeningListPos.Add(picture.Transform.LocalPosition);
                OpeningListAlpha.Add(widget?.Alpha ?? 1f);
            }
            else if (i < OpeningListPos.Count)
            {
                picture.Transform.LocalScale = OpeningListScale[i];
                picture.Transform.LocalPosition = OpeningListPos[i];
                if (widget != null) widget.Alpha = OpeningListAlpha[i];
            }
        }

        if (SkipText != null) SkipText.Text = LocaleText(234);
        ZVSM.MySoundManager?.PlayBGM(0, 0.4f);
        // The phase is -1 here, so this shows picture 0 without checking StepGap.
        PlayNextOpening();
        bInitialized = true;
    }

    string LocaleText(int id) => MyGameData?.GetLocaleText(LangCode, id) ?? "";

    public void PlayNextOpening()
    {
        if (OpeningPhase == -1)
        {
            ElapsedTime = 0;
            OpeningPhase = 0;
            // Stored as soon as the first picture starts, not only when the story ends or is
            // skipped.
            SecurityPrefs.SetInt(StoreKeys.OpeningState, 1);
            FadeIn(0);
            SkipBtn?.SetActive(true);
        }
        else if (ElapsedTime > StepGap)
        {
            ElapsedTime = 0;
            var old = OpeningPhase;
            OpeningPhase += 1;
            // The step runs before FadeIn, so a pop or slide has its start values before the
            // picture is made active. Leaving picture 2, for example, PlayStep(2) sets up the pop
            // of picture 3 and FadeIn(3) then shows it.
            PlayStep(old);
            if (old < PictureCount - 1) FadeIn(OpeningPhase);
        }

        if (OpeningPhase == PictureCount) return;
        // A tap that came too early to advance also gets here: it hides the arrow and asks for it
        // again 0.5 s later.
        Arrow?.GetComponent<UIArrow>()?.HideArrow();
        Invoke(nameof(ShowArrow), StepGap);
    }

    public void ShowArrow() => Arrow?.GetComponent<UIArrow>()?.ShowArrow();

    public void OnClickSkip()
    {
        SecurityPrefs.SetInt(StoreKeys.OpeningState, 1);
        EndOpening();
    }

    public void EndOpening()
    {
        // The skip button stays live under the fade: a second ask would restart the fade from clear.
        if (leaving) return;
        leaving = true;
        Host.RequestFullCollection();
        // A missing or zero TutorialState leads to the game scene, and any other value to the main
        // scene.
        if (SecurityPrefs.GetInt(StoreKeys.TutorialState, 0) != 0) MySceneManager?.ShowMainScene();
        else MySceneManager?.ShowGameScene();
    }

    public void PlaySfx(int idx, float NewFadeIn, float NewFadeOut, float Pitch, float Volume) =>
        ZVSM?.MySoundManager?.PlaySfx(idx, NewFadeIn, NewFadeOut, Pitch, Volume);

    /// <summary>
    /// The second argument is pitch, not volume: Sfx(36, 1.5f, 0.5f) plays at rate 1.5 and half
    /// volume.
    /// </summary>
    void Sfx(int idx, float pitch = 1f, float volume = 1f) => PlaySfx(idx, 0, 0, pitch, volume);

    protected override void Update()
    {
        // A back press uses up the frame: no time is added and no tap is read.
        if (AndroidSystemControl.IsAndroid && GPManager.TakeBackPress())
        {
            if (AndroidSystemControl.QuitByBackButton()) return;
            OnClickShowAlram(LocaleText(235));
            return;
        }
        if (OpeningPhase < 0) return;
        ElapsedTime += Time.DeltaTime;
        // Taps over the UI are left out, so pressing the skip button does not also advance the
        // story.
        if (!Host.IsPointerOverUI() && Host.Input.PointerDownThisFrame) PlayNextOpening();
    }

    public void OnClickShowAlram(string AlramText)
    {
        if (AlramWindow == null) return;
        if (AlramWindowText != null) AlramWindowText.Text = AlramText;
        // Drops a close still pending from an earlier call, so the new message gets its full 2
        // seconds.
        CancelInvoke(nameof(CloseAlram));
        Invoke(nameof(CloseAlram), AlramShowTime);
        var tp = AlramWindow.GetComponent<TweenPosition>() ?? AlramWindow.AddComponent<TweenPosition>();
        tp.From = new Vector3(940, 0, 0);
        tp.To = Vector3.Zero;
        // CloseAlram uses this same tween; its handler, if left on, would hide the window as soon
        // as it had slid in.
        tp.ClearOnFinished();
        tp.Replay();
        AlramWindow.SetActive(true);
    }

    public void CloseAlram()
    {
        // A window already hidden, by Init for example, is left alone.
        if (AlramWindow == null || !AlramWindow.ActiveSelf) return;
        var tp = AlramWindow.GetComponent<TweenPosition>() ?? AlramWindow.AddComponent<TweenPosition>();
        tp.From = Vector3.Zero;
        tp.To = new Vector3(-940, 0, 0);
        // The window is hidden only when the slide to -940 ends, so it stays visible on its way
        // out.
        tp.SetOnFinished(() => AlramWindow.SetActive(false));
        tp.Replay();
    }
}
