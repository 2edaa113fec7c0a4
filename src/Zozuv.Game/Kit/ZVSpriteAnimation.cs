using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Kit;

/// <summary>Cycles a sprite through a list of names every <see cref="RepeatInterval"/> seconds of game time.
/// It picks up again when its object is shown again.</summary>
public sealed class ZVSpriteAnimation : Component
{
    public float RepeatInterval = 0.25f;
    public Sprite? TargetSprite;
    public List<string> SpriteList = new();
    public int CurrIdx;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(Step));
        InvokeRepeating(nameof(Step), RepeatInterval, RepeatInterval);
    }

    protected override void OnDisable() => CancelInvoke(nameof(Step));

    void Step()
    {
        if (SpriteList.Count == 0) return;
        CurrIdx = (CurrIdx + 1) % SpriteList.Count;
        if (TargetSprite != null) TargetSprite.SpriteName = SpriteList[CurrIdx];
    }
}
