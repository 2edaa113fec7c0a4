using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Hub;

// The few hub services the big dog uses, kept small until the full hub provides its own.
public sealed partial class MainScene
{
    public ZVQuestManager? MyQuestManager;
    public EffectManager? MyEffectManager;

    public void PlaySfx(int idx, float NewFadeIn, float NewFadeOut, float Pitch, float Volume) =>
        MySoundManager?.PlaySfx(idx, NewFadeIn, NewFadeOut, Pitch, Volume);

    public GameObject? PlayEffect(int id, Vector3 EffectPos, Vector3 DestPos, Action<int>? EffectCompleted, float EffectScale, int EffectRot) =>
        MyEffectManager?.PlayEffect(id, EffectPos, DestPos, EffectCompleted, EffectScale, EffectRot);

    /// <summary>The hub has no windows of its own yet.</summary>
    public bool IsUIWindowActivated() => false;

    /// <summary>Stored values changed: keep them.</summary>
    public void UpdateValueRelated() => SecurityPrefs.Save();
}
