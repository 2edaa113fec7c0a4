using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;

namespace Zozuv.Game.Stage.StandIns;

/// <summary>One effect kind: its sprite, life and whether it flies to a destination (coins).</summary>
public sealed record EffectData(int id, string Sprite, float Seconds, float Size, bool bCoin = false, Color? EffectColor = null);

/// <summary>Stand-in for the pooled world effects: a fixed list of slots, the first free one serves a play,
/// a coin flies to its destination and hands its value to the completion.</summary>
public sealed class EffectManager : Component
{
    public readonly List<Effect> EffectCompList = new();
    public IReadOnlyList<EffectData> EffectDataList = [];

    public void Init() { StopAll(); }

    public void StopAll() { foreach (var e in EffectCompList) e.GameObject.SetActive(false); }

    /// <summary>Plays kind <paramref name="newId"/>; for a coin, <paramref name="effectRot"/> is the coin value.
    /// Returns the effect's object, or none when the kind is unknown or every slot is busy.</summary>
    public GameObject? PlayEffect(int newId, Vector3 effectPos, Vector3 destPos, Action<int>? effectCompleted, float effectScale, int effectRot)
    {
        EffectData? data = null;
        foreach (var d in EffectDataList) if (d.id == newId) { data = d; break; }
        if (data == null) return null;
        foreach (var e in EffectCompList)
        {
            if (e.GameObject.ActiveSelf) continue;
            e.Init(this, data, effectPos, destPos, effectScale, effectRot, effectCompleted);
            return e.GameObject;
        }
        return null;
    }

    public int ActiveCount { get { var n = 0; foreach (var e in EffectCompList) if (e.GameObject.ActiveSelf) n++; return n; } }
}

/// <summary>One pooled effect slot.</summary>
public sealed class Effect : Component, IDrawable
{
    EffectData data = null!;
    Vector3 from, to;
    float t, scale, rot;
    Action<int>? completed;
    public int PlusCoin { get; private set; }
    public int Id => data?.id ?? -1;

    internal void Init(EffectManager manager, EffectData d, Vector3 pos, Vector3 dest, float s, int r, Action<int>? done)
    {
        data = d; from = pos; to = dest; scale = s; t = 0; completed = done;
        PlusCoin = d.bCoin ? r : 0;
        rot = d.bCoin ? 0 : r;
        Transform.Position = pos;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        t += Time.DeltaTime;
        if (data.bCoin)
        {
            // Pops up and out, then swoops to the counter.
            var k = Math.Clamp(t / data.Seconds, 0, 1);
            var e = k * k * (3 - 2 * k);
            var lift = MathF.Sin(k * MathF.PI) * 120f;
            Transform.Position = Vector3.Lerp(from, to, e) + new Vector3(0, lift, 0);
        }
        if (t < data.Seconds) return;
        GameObject.SetActive(false);
        var c = completed; completed = null;
        if (data.bCoin && PlusCoin != 0) c?.Invoke(PlusCoin);
    }

    public void Draw(DrawList list, Camera2D camera)
    {
        var k = Math.Clamp(t / data.Seconds, 0, 1);
        var grow = data.bCoin ? 1f : 0.6f + 0.6f * k;
        var alpha = data.bCoin ? 1f : 1f - k * k;
        var size = new Vector2(data.Size * scale * grow);
        var color = (data.EffectColor ?? Color.White).WithAlpha(alpha);
        list.Sprite(data.Sprite, camera.WorldToScreen(Transform.Position), size, color, DrawLayers.World, 50, -rot * MathF.PI / 180f);
    }
}

/// <summary>Stand-in for the UI fly-to effects; the stage only resets them at a start.</summary>
public sealed class UIEffectManager : Component
{
    public void Init() { }
}
