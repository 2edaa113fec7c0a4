using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Skeletal;

namespace Zozuv.Game.Kit;

/// <summary>A screen's fixed pool of effect objects and its effect kinds. Playing takes the first free object;
/// with none free nothing is shown and nobody is called back.</summary>
public sealed class EffectManager : Component
{
    public List<GameObject> EffectList = new();
    public List<Effect?> EffectCompList = new();
    public List<SkeletonAnimation?> EffectSAList = new();
    public List<Transform?> EffectTransList = new();
    public List<EffectData> EffectDataList = new();
    readonly Dictionary<string, SkeletonDataAsset> assets = new();

    public void Init()
    {
        for (var i = 0; i < EffectList.Count; i++)
        {
            var go = EffectList[i];
            Fill(EffectCompList, i, go.GetComponent<Effect>());
            Fill(EffectSAList, i, go.GetComponent<SkeletonAnimation>());
            Fill(EffectTransList, i, go.Transform);
        }
        StopAll();
    }

    static void Fill<T>(List<T?> list, int i, T? value) where T : class
    {
        while (list.Count <= i) list.Add(null);
        list[i] ??= value;
    }

    /// <summary>Hides every pooled object. Coin flights under way still arrive and call back.</summary>
    public void StopAll()
    {
        foreach (var go in EffectList) go.SetActive(false);
    }

    /// <summary>Plays effect kind NewId at EffectPos. EffectScale multiplies the kind's scale on x and y; EffectRot
    /// turns the object by that many degrees, or for a coin is the value handed to EffectCompleted on arrival.
    /// Returns the object, or null for an unknown id, a kind with no animation or a full pool.</summary>
    public GameObject? PlayEffect(int NewId, Vector3 EffectPos, Vector3 DestPos, Action<int>? EffectCompleted, float EffectScale = 1, int EffectRot = 0)
    {
        if (NewId < 0) return null;
        EffectData? data = null;
        foreach (var d in EffectDataList) if (d.id == NewId) { data = d; break; }
        if (data == null || string.IsNullOrEmpty(data.AnimName)) return null;

        var index = -1;
        for (var i = 0; i < EffectList.Count; i++)
        {
            // A coin still flying to its counter is not free even when its object is already hidden.
            if (EffectList[i].ActiveInHierarchy || Comp(i)?.IsFlying == true) continue;
            index = i;
            break;
        }
        if (index < 0) return null;

        var go = EffectList[index];
        var effect = Comp(index);
        if (effect == null) return null;
        effect.Init(this, null, EffectPos, DestPos, data.EffectScale, SA(index), Asset(data.SDA), data.SortingOrder, data.AnimName,
            data.SkinName, data.bLoop, data.EffectColor, EffectCompleted);

        var t = go.Transform;
        var s = t.LocalScale;
        t.LocalScale = new Vector3(s.X * EffectScale, s.Y * EffectScale, 1);
        if (EffectRot == 0) t.RotationZ = 0;
        else if (data.AnimName == EffectData.CoinAnim) effect.PlusCoin = EffectRot;
        else t.LocalRotationZ += EffectRot;
        return go;
    }

    public void StopEffect(GameObject? EffectObj) => EffectObj?.SetActive(false);

    Effect? Comp(int i) => i < EffectCompList.Count ? EffectCompList[i] ?? EffectList[i].GetComponent<Effect>() : EffectList[i].GetComponent<Effect>();
    SkeletonAnimation? SA(int i) => i < EffectSAList.Count ? EffectSAList[i] ?? EffectList[i].GetComponent<SkeletonAnimation>() : EffectList[i].GetComponent<SkeletonAnimation>();

    SkeletonDataAsset Asset(string name)
    {
        if (!assets.TryGetValue(name, out var a)) assets[name] = a = SkeletonDataAsset.Named(Host.Content, name);
        return a;
    }

    /// <summary>Builds a manager with a pool of the given size under the parent (what a scene editor would hold),
    /// with the effect kinds of content/tables/effects.json unless others are given. Call <see cref="Init"/> to start.</summary>
    public static EffectManager Create(Transform parent, int poolSize, IEnumerable<EffectData>? kinds = null, string name = "EffectManager")
    {
        var go = new GameObject(name, parent);
        var manager = go.AddComponent<EffectManager>();
        manager.EffectDataList = kinds?.ToList() ?? EffectData.LoadTable(go.Scene.Host!.Content);
        for (var i = 0; i < poolSize; i++)
        {
            var fx = new GameObject("Effect" + i, go.Transform);
            fx.AddComponent<SkeletonAnimation>().ReusesState = true;
            fx.AddComponent<Effect>();
            fx.SetActive(false);
            manager.EffectList.Add(fx);
        }
        return manager;
    }
}
