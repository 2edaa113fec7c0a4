using System.Numerics;
using Zozuv.Engine.Core;

namespace Zozuv.Game.Dogs.Garden;

/// <summary>The rain under the cloud: its drops fall and start again just under the cloud, so a shower looks like
/// one for as long as it is shown.</summary>
public sealed class RainDrops : Component
{
    /// <summary>How fast the drops fall and how far before they start again.</summary>
    public float Speed = 260, Fall = 84;
    Vector3[]? tops;

    protected override void OnEnable()
    {
        var t = Transform;
        tops ??= Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).LocalPosition).ToArray();
        for (var i = 0; i < tops.Length; i++) t.GetChild(i).LocalPosition = tops[i];
    }

    protected override void Update()
    {
        if (tops == null) return;
        var t = Transform;
        var drop = Speed * Time.DeltaTime;
        for (var i = 0; i < tops.Length && i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            var p = c.LocalPosition;
            p.Y -= drop;
            if (tops[i].Y - p.Y > Fall) p.Y += Fall;
            c.LocalPosition = p;
        }
    }
}
