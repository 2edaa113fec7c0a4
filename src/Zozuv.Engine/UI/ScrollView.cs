using System.Numerics;
using Zozuv.Engine.Core;

namespace Zozuv.Engine.UI;

public enum ScrollMovement { Horizontal, Vertical, Unrestricted }

/// <summary>A clipped panel whose content is dragged. It sits on the panel's object and moves that object
/// while shifting the clip the other way, so the visible window stays put and the content slides through it.
/// A release keeps the drag's momentum, which decays; content dragged past its ends springs back.
/// Buttons inside keep working: a press that moves more than a few pixels becomes a scroll instead of a tap.</summary>
public sealed class ScrollView : Component, IUiDragTarget
{
    Vector3 startLocal;
    bool hasStart;
    Vector2 velocity;
    bool dragging;
    double lastDragTime;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;
    /// <summary>How strongly a release keeps moving (0 stops at once).</summary>
    public float Momentum { get; set; } = 1f;
    /// <summary>How fast the momentum decays, per second.</summary>
    public float Dampen { get; set; } = 6f;
    /// <summary>Keep the content inside the clip window once a drag ends.</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    public Panel Panel => GameObject.GetComponent<Panel>() ?? GameObject.AddComponent<Panel>();
    public bool IsDragging => dragging;
    public Vector2 Velocity => velocity;

    protected internal override void Awake() => RememberStart();

    void RememberStart()
    {
        if (hasStart) return;
        hasStart = true;
        startLocal = Transform.LocalPosition;
    }

    /// <summary>Moves the content by a local delta, keeping the clip window in place.</summary>
    public void MoveRelative(Vector3 delta)
    {
        Transform.LocalPosition += delta;
        var p = Panel;
        p.ClipOffset -= new Vector2(delta.X, delta.Y);
    }

    /// <summary>Back to where the view started, with no motion left.</summary>
    public void ResetPosition()
    {
        RememberStart();
        StopMotion();
        MoveRelative(startLocal - Transform.LocalPosition);
    }

    /// <summary>Re-reads the content after it changed; the view computes its bounds on demand, so this only stops a stale spring.</summary>
    public void UpdatePosition() { }

    /// <summary>Kept for the screens that refresh their scroll bars; there are no scroll bars to refresh.</summary>
    public void UpdateScrollbars(bool recalculateBounds = true) { }

    public void StopMotion()
    {
        velocity = Vector2.Zero;
        var sp = GameObject.GetComponent<SpringPanel>();
        if (sp != null) sp.Enabled = false;
    }

    /// <summary>The rectangle of every widget below the view, in UI space; none when it has no content.</summary>
    public (Vector2 Min, Vector2 Max)? ContentBounds()
    {
        (Vector2 Min, Vector2 Max)? b = null;
        foreach (var w in GameObject.GetComponentsInChildren<Widget>())
        {
            if (w.GameObject == GameObject) continue;
            var r = w.UIBounds;
            b = b is { } c ? (Vector2.Min(c.Min, r.Min), Vector2.Max(c.Max, r.Max)) : r;
        }
        return b;
    }

    /// <summary>How far the content must move (UI units) to sit inside the clip window: top-aligned when it is shorter than the window.</summary>
    public Vector2 ConstrainOffset()
    {
        if (Panel.UIClip is not { } clip || ContentBounds() is not { } content) return Vector2.Zero;
        float Axis(float cMin, float cMax, float vMin, float vMax, bool startAtMax)
        {
            if (cMax - cMin <= vMax - vMin) return startAtMax ? vMax - cMax : vMin - cMin;
            if (cMax < vMax) return vMax - cMax;
            if (cMin > vMin) return vMin - cMin;
            return 0;
        }
        var dx = Movement == ScrollMovement.Vertical ? 0 : Axis(content.Min.X, content.Max.X, clip.Min.X, clip.Max.X, false);
        var dy = Movement == ScrollMovement.Horizontal ? 0 : Axis(content.Min.Y, content.Max.Y, clip.Min.Y, clip.Max.Y, true);
        return new Vector2(dx, dy);
    }

    /// <summary>Brings the content inside the window: at once, or with a spring.</summary>
    public void RestrictWithinBounds(bool instant)
    {
        var off = ConstrainOffset();
        if (off.LengthSquared() < 0.01f) return;
        var local = LocalDelta(off);
        if (instant) MoveRelative(local);
        else SpringPanel.Begin(GameObject, Transform.LocalPosition + local, 13f);
    }

    Vector3 LocalDelta(Vector2 uiDelta)
    {
        var s = Transform.Parent?.LossyScale ?? Vector3.One;
        return new Vector3(s.X == 0 ? 0 : uiDelta.X / s.X, s.Y == 0 ? 0 : uiDelta.Y / s.Y, 0);
    }

    Vector2 Constrain(Vector2 d) => Movement switch
    {
        ScrollMovement.Horizontal => d with { Y = 0 },
        ScrollMovement.Vertical => d with { X = 0 },
        _ => d,
    };

    public bool DragAreaContains(Vector2 ui) => Panel.ClipContains(ui) && Panel.UIClip is { } c
        && ui.X >= c.Min.X && ui.X <= c.Max.X && ui.Y >= c.Min.Y && ui.Y <= c.Max.Y;

    public DrawSlot DragSlot => Panel.GetDrawSlot(-1e6f);

    public void OnDragStart(Vector2 ui)
    {
        StopMotion();
        dragging = true;
        lastDragTime = Host.Clock.UnscaledTimeD;
    }

    public void OnDrag(Vector2 deltaUi)
    {
        var d = Constrain(deltaUi);
        // Past the ends the content follows at half speed, so the edge feels elastic.
        if (RestrictWithinPanel && ConstrainOffset() != Vector2.Zero) d *= 0.5f;
        MoveRelative(LocalDelta(d));
        var now = Host.Clock.UnscaledTimeD;
        var dt = (float)Math.Max(1.0 / 120, now - lastDragTime);
        lastDragTime = now;
        velocity = Vector2.Lerp(velocity, d / dt, 0.5f);
    }

    public void OnDragEnd()
    {
        dragging = false;
        velocity *= Momentum;
        if (velocity.LengthSquared() < 100f) { velocity = Vector2.Zero; if (RestrictWithinPanel) RestrictWithinBounds(false); }
    }

    protected internal override void Update()
    {
        if (dragging || velocity == Vector2.Zero) return;
        var dt = Time.UnscaledDeltaTime;
        MoveRelative(LocalDelta(velocity * dt));
        velocity *= MathF.Exp(-Dampen * dt);
        var outside = RestrictWithinPanel && ConstrainOffset() != Vector2.Zero;
        if (outside) velocity *= MathF.Exp(-Dampen * 3 * dt);
        if (velocity.LengthSquared() < 100f)
        {
            velocity = Vector2.Zero;
            if (RestrictWithinPanel) RestrictWithinBounds(false);
        }
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }
}
