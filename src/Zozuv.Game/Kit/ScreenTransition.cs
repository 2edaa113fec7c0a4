using Zozuv.Engine.Core;
using Zozuv.Engine.Tweens;

namespace Zozuv.Game.Kit;

/// <summary>A wipe that grows (Show) or shrinks (Hide) a grid of blocks one after another, then calls back.
/// Only the latest request calls back, <see cref="TransitionTime"/> + 0.5 s after it.</summary>
public sealed class ScreenTransition : Component
{
    public List<ScreenTransition_Block> listScreenBlocks = new();
    public float TransitionTime = 0.3f;
    public Sequence? mySequence;

    public void Show(Action? callback)
    {
        GameObject.SetActive(true);
        Run(callback, show: true);
    }

    public void Hide(Action? callback) => Run(callback, show: false);

    void Run(Action? callback, bool show)
    {
        Host.Tweens.SetCapacity(200, 200);
        var n = listScreenBlocks.Count;
        var t = TransitionTime;
        for (var i = 0; i < n; i++)
        {
            var delay = t / (n + 1) * (i + 1);
            if (show) listScreenBlocks[i].ShowAnim(delay);
            else listScreenBlocks[i].HideAnim(delay);
        }
        mySequence?.Kill();
        mySequence = Tween.Sequence(this).AppendInterval(t + 0.5f).AppendCallback(() => callback?.Invoke());
    }
}
