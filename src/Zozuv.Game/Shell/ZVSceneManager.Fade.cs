using Zozuv.Engine.Tweens;

namespace Zozuv.Game.Shell;

public sealed partial class ZVSceneManager
{
    public const float MinTransition = 0.1f, MaxTransition = 2f;

    /// <summary>The fade now running, or none. It runs on real time, so a change asked for while the game is
    /// paused still finishes.</summary>
    Sequence? seq;

    float ClampedTransition()
    {
        SceneTransitionTime = Math.Clamp(SceneTransitionTime, MinTransition, MaxTransition);
        return SceneTransitionTime;
    }

    void KillFade()
    {
        seq?.Kill(complete: false); // its completion is dropped: the last request wins
        seq = null;
    }

    /// <summary>Fades to black, then runs the completion.</summary>
    public void PlayBlackFadeIn(Action completion)
    {
        var t = ClampedTransition();
        KillFade();
        SceneChangeBlack?.GameObject.SetActive(true);
        SetAlpha(0);
        seq = Tween.Sequence(this).Append(Tween.Float(0, 1, t, SetAlpha).SetEase(Ease.Linear)).SetRealTime().OnComplete(completion);
    }

    public void PlayBlackFadeOut()
    {
        var t = ClampedTransition();
        KillFade();
        seq = Tween.Sequence(this).Append(Tween.Float(1, 0, t, SetAlpha).SetEase(Ease.Linear)).SetRealTime().OnComplete(HideBlack);
    }

    public void HideBlack()
    {
        KillFade();
        SceneChangeBlack?.GameObject.SetActive(false);
    }

    public bool IsFading => seq is { IsAlive: true };

    void SetAlpha(float a) { if (SceneChangeBlack != null) SceneChangeBlack.Alpha = a; }
}
