/*
 * Turns one call into a configured UI object: Node makes the child object, Widget adds a component
 * with its size, depth and colour, and the sprite, rectangle and label makers build on that.
 * Buttons, text inputs and scroll views are composed from those makers, with the behaviour
 * component added to the same object as the sprite or panel. Tween differs in that it adds to an
 * object that already exists. Nothing is remembered here, so the caller keeps the returned
 * component if it needs it later.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;

namespace Zozuv.Engine.UI;

/// <summary>Short makers for building UI trees in code. Every maker
/// creates a child object under <paramref name="parent"/> at local position <c>at</c> (UI units).</summary>
public static class UIBuild
{
    public static GameObject Node(Transform parent, string name, Vector2 at = default)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        return go;
    }

    public static UIRoot Root(string name = "UIRoot", Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent<UIRoot>();
    }

    /// <summary>
    /// Clipping is switched on only when a size is given; without one the panel keeps the clip
    /// settings it was created with.
    /// </summary>
    public static Panel Panel(Transform parent, string name, int depth, Vector2 at = default, Vector2? clipSize = null)
    {
        var p = Node(parent, name, at).AddComponent<Panel>();
        p.Depth = depth;
        if (clipSize is { } c) { p.Clipping = true; p.ClipSize = c; }
        return p;
    }

    static T Widget<T>(Transform parent, string name, Vector2 at, int width, int height, int depth, Color? color) where T : Widget, new()
    {
        var w = Node(parent, name, at).AddComponent<T>();
        w.Width = width;
        w.Height = height;
        w.Depth = depth;
        // A null colour keeps whatever colour the widget was created with.
        if (color is { } c) w.Color = c;
        return w;
    }

    public static Sprite Sprite(Transform parent, string name, string sprite, int width, int height, int depth = 0, Vector2 at = default, Color? color = null)
    {
        var s = Widget<Sprite>(parent, name, at, width, height, depth, color);
        s.SpriteName = sprite;
        return s;
    }

    public static ColorRect Rect(Transform parent, string name, int width, int height, Color color, int depth = 0, Vector2 at = default) =>
        Widget<ColorRect>(parent, name, at, width, height, depth, color);

    public static Label Label(Transform parent, string name, string text, float fontSize, int width, int height, int depth = 0, Vector2 at = default, Color? color = null, TextAlign align = TextAlign.Center)
    {
        var l = Widget<Label>(parent, name, at, width, height, depth, color);
        l.Text = text;
        l.FontSize = fontSize;
        l.Alignment = align;
        return l;
    }

    /// <summary>A button: a sprite to tap, with an optional caption label as its child.</summary>
    public static Button Button(Transform parent, string name, string sprite, int width, int height, Action? onClick = null, int depth = 0, Vector2 at = default, string? caption = null, float fontSize = 30, Color? captionColor = null)
    {
        var s = Sprite(parent, name, sprite, width, height, depth, at);
        var b = s.GameObject.AddComponent<Button>();
        if (onClick != null) b.AddOnClick(onClick);
        // The caption sits one depth above the sprite so that it ranks in front of it, and its box
        // is smaller than the button: 220 x 80 gives a 196 x 68 label.
        if (caption != null) Label(s.Transform, "Label", caption, fontSize, width - 24, height - 12, depth + 1, color: captionColor);
        return b;
    }

    /// <summary>A clipped, draggable view; put the content under the returned view's object.</summary>
    public static ScrollView ScrollView(Transform parent, string name, int depth, Vector2 at, Vector2 size, ScrollMovement movement = ScrollMovement.Vertical)
    {
        // Passing a size makes the panel clip, and the view shares the panel's object, so content
        // parented there is drawn and hit-tested within that clip.
        var p = Panel(parent, name, depth, at, size);
        var sv = p.GameObject.AddComponent<ScrollView>();
        sv.Movement = movement;
        return sv;
    }

    /// <summary>
    /// The sprite's object carries the input, while the typed text shows in a child label one depth
    /// higher and slightly smaller: a 300 x 60 field gets a 270 x 50 label.
    /// </summary>
    public static TextInput TextInput(Transform parent, string name, string sprite, int width, int height, float fontSize, int limit, int depth = 0, Vector2 at = default)
    {
        var s = Sprite(parent, name, sprite, width, height, depth, at);
        var l = Label(s.Transform, "Text", "", fontSize, width - 30, height - 10, depth + 1, color: Color.Black);
        var input = s.GameObject.AddComponent<TextInput>();
        input.Label = l;
        input.CharacterLimit = limit;
        return input;
    }

    /// <summary>
    /// Only adds and configures. UITweener moves its factor only while playing, so set the tween's
    /// end values on the result before starting it. With a duration of 0, a one-shot play finishes
    /// on its first update after any delay.
    /// </summary>
    public static T Tween<T>(GameObject go, float duration, UITweenMethod method = UITweenMethod.Linear) where T : UITweener, new()
    {
        var t = go.AddComponent<T>();
        t.Duration = duration;
        t.Method = method;
        return t;
    }
}
