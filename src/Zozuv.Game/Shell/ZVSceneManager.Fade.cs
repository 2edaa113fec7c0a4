
namespace Zozuv.Game.Shell;

public sealed partial class ZVSceneManager
{
    public const float MinTransition = 0.1f, MaxTransition = 2f;

    FadeRun? seq;

    /// <summary>One running fade of the black panel, on the unscaled clock so a change asked for while the game
    /// is paused still finishes.</summary>
    sealed class FadeRun(float from, float to, float duration, Action? done)
    {
        public float Elapsed;
        public readonly float From = from, To = to, Duration = duration;
        public readonly Action? Done = done;
    }

    float ClampedTransition()
    {
        SceneTransitionTime = Math.Clamp(SceneTransitionTime, MinTransition, MaxTransition);
        return SceneTransitionTime;
    }

    /// <summary>Fades to black, then runs the completion. A new fade drops the running one and its completion.</summary>
    public void PlayBlackFadeIn(Action completion)
    {
        var t = ClampedTransition();
        seq = null;
        SceneChangeBlack?.GameObject.SetActive(true);
        seq = new FadeRun(0, 1, t, completion);
        SetAlpha(0);
    }

    public void PlayBlackFadeOut()
    {
        var t = ClampedTransition();
        seq = new FadeRun(1, 0, t, HideBlack);
    }

    public void HideBlack()
    {
        seq = null;
        SceneChangeBlack?.GameObject.SetActive(false);
    }

    public bool IsFading => seq != null;

    void SetAlpha(float a) { if (SceneChangeBlack != null) SceneChangeBlack.Alpha = a; }

    protected override void LateUpdate()
    {
        var run = seq;
        if (run == null) return;
        run.Elapsed += Host.Clock.UnscaledDeltaTime;
        var k = Math.Clamp(run.Elapsed / run.Duration, 0f, 1f);
        SetAlpha(run.From + (run.To - run.From) * k);
        if (k < 1f) return;
        seq = null;
        run.Done?.Invoke();
    }
}
