using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Game.Data;

namespace Zozuv.Game.Kit;

/// <summary>A fixed pool of UI sprites that fly rewards to their counters (template 0 gold, 1 gems, 2 rubies,
/// 3 milk, 4 tickets). A busy pool or a bad template drops the request silently.</summary>
public sealed class UIEffectManager : Component
{
    public const int Gold = 0, Gem = 1, Ruby = 2, Milk = 3, Ticket = 4;

    public List<GameObject> EffectList = new();
    public List<UIEffect?> EffectCompList = new();
    /// <summary>Holds the fly-to templates by id in its <c>UIEffectList</c>.</summary>
    public TemplateData? MyTemplateData;

    public void Init()
    {
        for (var i = 0; i < EffectList.Count; i++)
        {
            if (i >= EffectCompList.Count) EffectCompList.Add(null);
            EffectCompList[i] ??= EffectList[i].GetComponent<UIEffect>() ?? EffectList[i].AddComponent<UIEffect>();
        }
        StopAll();
    }

    public void StopAll()
    {
        foreach (var go in EffectList) go.SetActive(false);
    }

    public void PlayEffect(int id, Vector3 EffectPos, Vector3 DestPos, int Depth, Action? EffectCompleted, float EffectScale = 1, int EffectRot = 0)
    {
        var templates = MyTemplateData?.UIEffectList;
        if (templates == null || id < 0 || id >= templates.Count) return;
        for (var i = 0; i < EffectList.Count; i++)
        {
            var go = EffectList[i];
            if (go.ActiveInHierarchy) continue;
            var fx = (i < EffectCompList.Count ? EffectCompList[i] : null) ?? go.GetComponent<UIEffect>() ?? go.AddComponent<UIEffect>();
            fx.Init(this, templates[id], EffectPos, DestPos, Depth, EffectCompleted, EffectScale, EffectRot);
            return;
        }
    }

    public void StopEffect(GameObject EffectObj) => EffectObj.SetActive(false);
}
