using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Input;
using Zozuv.Engine.Render;

namespace Zozuv.Engine.UI;

/// <summary>The top of a UI tree. It draws every widget below it (see <see cref="DrawSlot"/> for the layers)
/// and answers the host's UI input while active; several active roots share one input state, topmost widget
/// first. The root stays at the origin with scale 1: world positions of UI objects are UI space
/// (origin at the frame centre, y up, 1136 x 640).
/// Build a tree in code:
/// <code>
/// var root = new GameObject("UIRoot").AddComponent&lt;UIRoot&gt;();
/// var win = UI.Panel(root.Transform, "Window", depth: 10);
/// var bg = UI.Sprite(win.Transform, "Frame", "kit_window", 600, 400);
/// var ok = UI.Button(win.Transform, "Ok", "kit_button", 220, 80, () => Close());
/// </code></summary>
public sealed class UIRoot : Component, IDrawable, IUiInput
{
    Panel? rootPanel;

    protected internal override void Awake()
    {
        rootPanel = GameObject.GetComponent<Panel>() ?? GameObject.AddComponent<Panel>();
    }

    protected internal override void OnEnable()
    {
        UIContext.For(Host).Register(this);
        if (Host.UiInput is null or UIRoot) Host.UiInput = this;
    }

    protected internal override void OnDisable()
    {
        var ctx = UIContext.For(Host);
        ctx.Unregister(this);
        if (Host.UiInput == this) Host.UiInput = ctx.Roots.Count > 0 ? ctx.Roots[0] : null;
    }

    public Panel RootPanel => rootPanel ??= GameObject.GetComponent<Panel>() ?? GameObject.AddComponent<Panel>();

    public void Draw(DrawList list, Camera2D camera) => DrawTree(GameObject, RootPanel, null, 1f, list);

    static void DrawTree(GameObject go, Panel panel, ClipRect? clip, float alpha, DrawList list)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        Widget? widget = null;
        // Runs over every UI object each frame: an index loop allocates no enumerator.
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || !c.Enabled) continue;
            if (c is Panel p)
            {
                panel = p;
                alpha *= p.Alpha;
                if (p.UIClip is { } r)
                {
                    var tl = UICamera.UIToScreen(new Vector2(r.Min.X, r.Max.Y));
                    var own = new ClipRect(tl.X, tl.Y, r.Max.X - r.Min.X, r.Max.Y - r.Min.Y);
                    clip = clip is { } cc ? cc.Intersect(own) : own;
                }
            }
            else if (c is Widget w && widget == null) widget = w;
        }
        if (widget != null)
        {
            var a = alpha * widget.Alpha;
            if (a > 0.001f) widget.DrawWidget(list, new DrawSlot(panel.Layer, widget.Depth, clip, a));
            alpha = a;
        }
        if (alpha <= 0.001f) return;
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) DrawTree(t.GetChild(i).GameObject, panel, clip, alpha, list);
    }

    public bool HandlePointer(InputEvent e) => UIContext.For(Host).HandlePointer(e);
    public bool IsPointerOver(Vector2 screen) => UIContext.For(Host).IsPointerOver(screen);
    public void HandleText(string text) => UIContext.For(Host).HandleText(text);
}
