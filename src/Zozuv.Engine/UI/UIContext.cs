/*
 * Routes pointer and text input to the UI objects of one host. Each pointer event is converted to
 * UI space and handled as a press, move or release; a press finds the topmost hit and stores it,
 * and later events go to that stored hit until release or cancel. A press ends either as a release
 * on its target or, once the pointer has travelled far enough, as a drag on a drag target. Without
 * a press, moves only update the hover. Typed text goes to the selected object, which presses
 * change.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Input;

namespace Zozuv.Engine.UI;

/// <summary>The UI state of one host: its active UI roots, the widget being pressed or dragged, the hovered
/// one and the selected object. Every active <see cref="UIRoot"/> answers input through this one state, so
/// several roots (a screen and an overlay) hit-test as one stack.</summary>
internal sealed class UIContext
{
    /// <summary>
    /// Keyed weakly by host, so an entry does not keep its host alive; the state is created on the
    /// first request.
    /// </summary>
    static readonly ConditionalWeakTable<GameHost, UIContext> Table = new();

    /// <summary>
    /// In UI units, and it must be exceeded: a move of exactly 10 is still a tap.
    /// </summary>
    public const float DragThreshold = 10f;

    readonly List<UIRoot> roots = new();
    Hit? pressed;
    IUiDragTarget? dragTarget;
    bool dragging;
    /// <summary>
    /// The press position stays fixed for the whole press and decides when a drag starts; the last
    /// position follows each move and gives the drag its steps.
    /// </summary>
    Vector2 pressPos, lastPos;
    IUiPointerTarget? hovered;

    public static UIContext For(GameHost host) => Table.GetValue(host, static _ => new UIContext());

    public GameObject? Selected { get; private set; }
    public IReadOnlyList<UIRoot> Roots => roots;

    public void Register(UIRoot r) { if (!roots.Contains(r)) roots.Add(r); }
    /// <summary>
    /// A root leaving takes its share of the state along: a press on an object in its tree is
    /// cancelled, and a selection that is destroyed or in its tree is cleared.
    /// </summary>
    public void Unregister(UIRoot r)
    {
        roots.Remove(r);
        if (pressed?.Owner.IsChildOf(r.GameObject) == true) { CancelPress(); }
        if (Selected != null && (Selected.IsDestroyed || Selected.IsChildOf(r.GameObject))) Select(null);
    }

    /// <summary>
    /// The new selection is stored before the callbacks run, so a handler reading it sees the new
    /// object. The old input is told first, and selecting the same object again notifies nobody.
    /// </summary>
    public void Select(GameObject? go)
    {
        if (Selected == go) return;
        var old = Selected;
        Selected = go;
        old?.GetComponent<TextInput>()?.OnSelectChanged(false);
        go?.GetComponent<TextInput>()?.OnSelectChanged(true);
    }

    /// <summary>
    /// A gated hit still takes the pointer from whatever lies behind it, but its target gets no
    /// callbacks and no focus. A plain blocking widget has neither target nor drag.
    /// </summary>
    internal readonly record struct Hit(GameObject Owner, IUiPointerTarget? Target, IUiDragTarget? Drag, bool Gated);

    /// <summary>The topmost thing under a UI point that takes taps, or none. Asked on every press, move and
    /// release: it walks the roots from a kept snapshot and the hierarchy by recursion, so it makes no garbage.</summary>
    public Hit? TopmostAt(Vector2 ui)
    {
        var search = new HitSearch { Ui = ui };
        var start = rootBuffer.Count; // a nested question (a handler asking) appends after this one
        rootBuffer.AddRange(roots);
        for (var i = start; i < rootBuffer.Count; i++)
        {
            var r = rootBuffer[i];
            if (r.IsActiveAndEnabled) Search(r.GameObject, ref search);
        }
        // Drops only this call's entries, so an outer walk that triggered a nested one still finds
        // its own roots at the same indexes.
        rootBuffer.RemoveRange(start, rootBuffer.Count - start);
        return search.Best;
    }

    readonly List<UIRoot> rootBuffer = new();

    struct HitSearch
    {
        public Vector2 Ui;
        public Hit? Best;
        public (int Layer, float Order, int Seq) BestKey;
        public int Seq;
    }

    // Hierarchy order: the object, then each child's subtree in turn.
    static void Search(GameObject go, ref HitSearch s)
    {
        if (!go.ActiveInHierarchy) return; // nor is anything below it
        Consider(go, ref s);
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) Search(t.GetChild(i).GameObject, ref s);
    }

    /// <summary>
    /// Offers each enabled component of the object as a candidate. The first matching case counts,
    /// so a pointer target is not also entered as a blocker or a drag area. Parts cut off by the
    /// panel's clip cannot be hit.
    /// </summary>
    static void Consider(GameObject go, ref HitSearch s)
    {
        var ui = s.Ui;
        s.Seq++;
        foreach (var c in go.Components)
        {
            if (!c.Enabled || c.IsDestroyed) continue;
            DrawSlot slot;
            Hit hit;
            if (c is IUiPointerTarget t)
            {
                var w = t.HitWidget;
                if (w == null || !w.IsActiveAndEnabled || !w.Contains(ui)) continue;
                var p = w.Panel;
                if (p != null && !p.ClipContains(ui)) continue;
                slot = p?.GetDrawSlot(w) ?? new DrawSlot(Render.DrawLayers.Ui, w.Depth, null, 1);
                hit = new Hit(go, t, null, Gated(go));
            }
            else if (c is Widget { BlocksInput: true } bw)
            {
                if (!bw.Contains(ui)) continue;
                var p = bw.Panel;
                if (p != null && !p.ClipContains(ui)) continue;
                slot = p?.GetDrawSlot(bw) ?? new DrawSlot(Render.DrawLayers.Ui, bw.Depth, null, 1);
                hit = new Hit(go, null, null, true);
            }
            else if (c is IUiDragTarget d)
            {
                if (!d.DragAreaContains(ui)) continue;
                slot = d.DragSlot;
                hit = new Hit(go, null, d, Gated(go));
            }
            else continue;
            // Layer decides first, then order, then the later place in the walk. With equal layer
            // and order, an object visited ninth beats one visited fourth. Components of one
            // object share the number, so >= lets the later one win.
            var key = (slot.Layer, slot.Order, s.Seq);
            if (s.Best == null || key.CompareTo(s.BestKey) >= 0) { s.Best = hit; s.BestKey = key; }
        }
    }

    /// <summary>
    /// One active gate that refuses input, on the object or any ancestor, is enough; a disabled
    /// gate is ignored.
    /// </summary>
    static bool Gated(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is IInputGate { AcceptsInput: false } && c.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>
    /// The result tells the caller whether the UI took the event.
    /// </summary>
    public bool HandlePointer(InputEvent e)
    {
        var ui = UICamera.ScreenToUI(e.Position);
        switch (e.Kind)
        {
            case InputKind.PointerDown: return Down(ui);
            case InputKind.PointerMove: return Move(ui);
            case InputKind.PointerUp: return Up(ui);
            default: return false;
        }
    }

    bool Down(Vector2 ui)
    {
        // A second press without a release in between must first end the earlier one, or its
        // target would never hear of it.
        CancelPress();
        var hit = TopmostAt(ui);
        if (hit is not { } h) { Select(null); return false; }
        pressed = h;
        pressPos = lastPos = ui;
        dragging = false;
        // Looked up even when the hit is a button or a blocker, so a drag that begins on a list
        // item can still scroll the list around it.
        dragTarget = h.Drag ?? h.Owner.GetComponentInParent<IUiDragTarget>();
        if (h.Target is TextInput ti && !h.Gated) Select(ti.GameObject);
        else Select(null);
        if (h.Target != null && !h.Gated) h.Target.OnPress(ui);
        return true;
    }

    bool Move(Vector2 ui)
    {
        if (pressed is not { } h)
        {
            var over = TopmostAt(ui);
            // A gated hit gives no hover target, yet the move still counts as over the UI.
            var target = over?.Gated == false ? over?.Target : null;
            if (target != hovered)
            {
                hovered?.OnHover(false);
                hovered = target;
                hovered?.OnHover(true);
            }
            return over != null;
        }
        var delta = ui - lastPos;
        lastPos = ui;
        if (!dragging && dragTarget != null && Vector2.Distance(ui, pressPos) > DragThreshold)
        {
            dragging = true;
            // The pressed target is cancelled as the drag begins, so the release will not count as
            // a tap on it.
            if (h.Target != null && !h.Gated) h.Target.OnCancel();
            dragTarget.OnDragStart(pressPos);
            // The first step covers the whole way from the press, so the content does not lag by
            // the threshold. Pressing at x 0 and moving to 6, 13 and 15 sends nothing, then 13,
            // then 2.
            dragTarget.OnDrag(ui - pressPos);
        }
        else if (dragging) dragTarget!.OnDrag(delta);
        return true;
    }

    bool Up(Vector2 ui)
    {
        if (pressed is not { } h) return false;
        // Cleared before the callbacks, so a handler that disables its root finds no press left to
        // cancel.
        pressed = null;
        if (dragging)
        {
            dragging = false;
            dragTarget?.OnDragEnd();
        }
        else if (h.Target != null && !h.Gated)
        {
            // The gate is asked again because it may have closed during the press. Otherwise the
            // target learns whether it is still the topmost one under the pointer.
            if (Gated(h.Owner)) h.Target.OnCancel();
            else h.Target.OnRelease(ui, TopmostAt(ui)?.Target == h.Target);
        }
        dragTarget = null;
        return true;
    }

    /// <summary>
    /// Ends a press early with OnDragEnd if a drag is running, else with OnCancel; without a press
    /// it does nothing.
    /// </summary>
    void CancelPress()
    {
        if (pressed is { } h && !dragging && h.Target != null && !h.Gated) h.Target.OnCancel();
        if (dragging) dragTarget?.OnDragEnd();
        pressed = null;
        dragging = false;
        dragTarget = null;
    }

    public bool IsPointerOver(Vector2 screen) => TopmostAt(UICamera.ScreenToUI(screen)) != null;

    /// <summary>
    /// Text is dropped when nothing is selected, or when the selected object is inactive or has no
    /// text input.
    /// </summary>
    public void HandleText(string text)
    {
        if (Selected is { ActiveInHierarchy: true } go) go.GetComponent<TextInput>()?.Type(text);
    }
}

internal static class GameObjectUiExtensions
{
    /// <summary>
    /// An object counts as a child of itself, so state held by the root's own object is matched
    /// too.
    /// </summary>
    public static bool IsChildOf(this GameObject go, GameObject root)
    {
        for (var t = go.Transform; t != null; t = t.Parent) if (t.GameObject == root) return true;
        return false;
    }
}
