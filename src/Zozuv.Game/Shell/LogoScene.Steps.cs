/*
 * Turns a step number into sounds and tween moves on the opening's pictures. PlayNextOpening calls
 * PlayStep with the picture being left and then fades in the next one, so the pop-ins and
 * slide-ins here only set up the incoming picture and leave showing it to FadeIn. Each move finds
 * its picture by index and runs on a tween kept on that picture. The alpha, scale and position it
 * ends with stay until Init restores them.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;

namespace Zozuv.Game.Shell;

// The scripted steps of the picture story and the picture moves they are made of.
public sealed partial class LogoScene
{
    /// <summary>
    /// Seconds; even the longest, the 0.4 pop, is shorter than the 0.5 StepGap.
    /// </summary>
    public const float FadeTime = 0.2f, PopTime = 0.4f, ShrinkTime = 0.2f, SlideOutTime = 0.2f, SlideInTime = 0.3f;
    public const float SlideOutDistance = 600f, SlideInDistance = 200f;

    /// <summary>Plays the step that leaves picture <paramref name="phase"/> behind (sounds, fades, slides,
    /// pops and shakes); the caller fades the next picture in.</summary>
    void PlayStep(int phase)
    {
        // A number outside 0 to 17 matches no case and does nothing.
        switch (phase)
        {
            case 0: Sfx(31); FadeHalf(0); break;
            case 1: Sfx(32); FadeHalf(1); break;
            case 2: Sfx(31); ShakePanel(); PopIn(3); break;
            case 3: Sfx(26); ShakePanel(); ShrinkAway(3); FadeOut(3); PopIn(4); break;
            case 4: Sfx(3); ShrinkAway(2); FadeOut(2); ShrinkAway(4); FadeOut(4); break;
            case 5: Sfx(31); FadeHalf(5); ShrinkAway(1); FadeOut(1); break;
            case 6: Sfx(26); break;
            case 7: Sfx(28); break;
            // Pictures 0 and 5 were only dimmed and 6 to 8 left as they were, so all five are
            // cleared before picture 9.
            case 8: Sfx(26); foreach (var i in new[] { 0, 5, 6, 7, 8 }) FadeOut(i); break;
            case 9: Sfx(28); SlideOut(9, left: true); SlideIn(10, fromRight: true); break;
            case 10: Sfx(17); SlideOut(10, left: true); SlideIn(11, fromRight: true); break;
            case 11: Sfx(36, 1.5f, 0.5f); SlideOut(11, left: false); ShakePanel(); SlideIn(12, fromRight: false); break;
            case 12: Sfx(11, volume: 0.5f); SlideOut(12, left: true); ShakePanel(); SlideIn(13, fromRight: false); break;
            case 13: Sfx(11, volume: 0.5f); ShakePanel(); SlideIn(14, fromRight: true); break;
            // Picture 13 stayed up when 14 came in, so both leave here, to opposite sides.
            case 14: Sfx(28); SlideOut(13, left: false); SlideOut(14, left: true); SlideIn(15, fromRight: true); break;
            case 15: Sfx(6); SlideOut(15, left: true); SlideIn(16, fromRight: true); break;
            case 16: Sfx(24); SlideOut(16, left: true); ShakePanel(1f, 2f); PopIn(17); break;
            case 17:
                FadeOut(17);
                SecurityPrefs.SetInt(StoreKeys.OpeningState, 1);
                EndOpening();
                break;
        }
    }

    void ShakePanel(float duration = 0.33f, float scale = 1f)
    {
        if (OpeningPanel != null) Shake?.StartShake(duration, scale, OpeningPanel.Transform);
    }

    /// <summary>
    /// Null for an index outside the list; the moves then do nothing, while the step's sound still
    /// plays.
    /// </summary>
    GameObject? Picture(int i) => i >= 0 && i < OpeningList.Count ? OpeningList[i] : null;

    /// <summary>
    /// Reuse keeps one tween of a kind on a picture: a new fade takes over the old one, while fade,
    /// scale and position can run together.
    /// </summary>
    static T TweenOn<T>(GameObject picture) where T : UITweener, new() => picture.GetComponent<T>() ?? picture.AddComponent<T>();

    /// <summary>Back to the tween's beginning and played forward, once, with this move's length and shape.</summary>
    static void Replay(UITweener t, float duration, UITweenMethod method)
    {
        t.Duration = duration;
        t.Method = method;
        t.Delay = 0;
        t.Style = UITweenStyle.Once;
        t.Replay();
    }

    /// <summary>
    /// A picture that is off starts from 0 whatever alpha it holds; one already on continues from
    /// its present alpha.
    /// </summary>
    void FadeIn(int i)
    {
        if (Picture(i) is not { } p) return;
        var current = p.ActiveSelf ? p.GetComponent<Widget>()?.Alpha ?? 1f : 0f;
        p.SetActive(true);
        FadeTo(p, current, 1f);
    }

    /// <summary>
    /// The picture ends at alpha 0 but its object stays active; Init turns it off.
    /// </summary>
    void FadeOut(int i)
    {
        if (Picture(i) is { } p) FadeTo(p, Alpha(p), 0f);
    }

    /// <summary>
    /// Takes 0.5 off the present alpha, never going below 0: 1 becomes 0.5, and 0.3 becomes 0.
    /// </summary>
    void FadeHalf(int i)
    {
        if (Picture(i) is not { } p) return;
        var a = Alpha(p);
        FadeTo(p, a, Math.Max(0f, a - 0.5f));
    }

    static float Alpha(GameObject p) => p.GetComponent<Widget>()?.Alpha ?? 1f;

    static void FadeTo(GameObject p, float from, float to)
    {
        var t = TweenOn<TweenAlpha>(p);
        t.From = from;
        t.To = to;
        Replay(t, FadeTime, UITweenMethod.Linear);
    }

    void PopIn(int i) => ScaleTo(i, Vector3.Zero, Vector3.One, PopTime, UITweenMethod.BounceIn);

    void ShrinkAway(int i) => ScaleTo(i, Vector3.One, Vector3.Zero, ShrinkTime, UITweenMethod.Linear);

    void ScaleTo(int i, Vector3 from, Vector3 to, float duration, UITweenMethod method)
    {
        if (Picture(i) is not { } p) return;
        var t = TweenOn<TweenScale>(p);
        t.From = from;
        t.To = to;
        Replay(t, duration, method);
    }

    /// <summary>
    /// Starts from the present x, so a picture at 0 sent left ends at -600. The height comes from
    /// the tween's From and is the same at both ends.
    /// </summary>
    void SlideOut(int i, bool left)
    {
        if (Picture(i) is not { } p) return;
        var t = TweenOn<TweenPosition>(p);
        var x = p.Transform.LocalPosition.X;
        var y = t.From.Y;
        t.From = new Vector3(x, y, 0);
        t.To = new Vector3(left ? x - SlideOutDistance : x + SlideOutDistance, y, 0);
        Replay(t, SlideOutTime, UITweenMethod.Linear);
        FadeOut(i);
    }

    /// <summary>
    /// The present x is where the slide ends, so the picture must be at its resting place when this
    /// is called: at x 0 with fromRight, it runs from 200 back to 0.
    /// </summary>
    void SlideIn(int i, bool fromRight)
    {
        if (Picture(i) is not { } p) return;
        var t = TweenOn<TweenPosition>(p);
        var x = p.Transform.LocalPosition.X;
        var y = t.From.Y;
        t.From = new Vector3(fromRight ? x + SlideInDistance : x - SlideInDistance, y, 0);
        t.To = new Vector3(x, y, 0);
        Replay(t, SlideInTime, UITweenMethod.BounceIn);
    }
}
