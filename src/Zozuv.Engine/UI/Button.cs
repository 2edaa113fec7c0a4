using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;

namespace Zozuv.Engine.UI;

/// <summary>Runs its click list when tapped: pressed and released on it. The tap area is the widget on the
/// same object (or <see cref="TargetWidget"/>). The state colours multiply into the target widget's colour
/// (<see cref="Widget.StateTint"/>), so the game's own colour choices are never overwritten; while pressed the
/// object shrinks a little. A disabled button, or one under an ancestor that refuses input (a closing
/// window), still stops the tap from reaching anything below but runs nothing.</summary>
public sealed class Button : Component, IUiPointerTarget
{
    readonly List<Action> onClick = new();
    bool isEnabled = true;
    bool pressed;
    bool hovering;
    Vector3 restScale;

    public Widget? TargetWidget { get; set; }
    public Color NormalColor { get; set; } = Color.White;
    public Color HoverColor { get; set; } = new(1.06f, 1.06f, 1.06f);
    public Color PressedColor { get; set; } = new(0.82f, 0.82f, 0.82f);
    public Color DisabledColor { get; set; } = new(0.55f, 0.55f, 0.58f);
    /// <summary>Scale of the object while pressed (1 turns the feedback off).</summary>
    public float PressedScale { get; set; } = 0.94f;

    public Widget? HitWidget => TargetWidget ??= GameObject.GetComponent<Widget>();

    public bool IsEnabled
    {
        get => isEnabled;
        set { isEnabled = value; if (!value) Release(); ApplyTint(); }
    }

    /// <summary>The click list, in order.</summary>
    public IReadOnlyList<Action> OnClick => onClick;
    /// <summary>Replaces the whole click list with one handler (none clears it).</summary>
    public void SetOnClick(Action? handler) { onClick.Clear(); if (handler != null) onClick.Add(handler); }
    public void AddOnClick(Action handler) => onClick.Add(handler);
    public bool RemoveOnClick(Action handler) => onClick.Remove(handler);
    public void ClearOnClick() => onClick.Clear();

    /// <summary>Runs the click list as a tap would (tests, keyboard shortcuts); nothing while disabled.</summary>
    public void Click()
    {
        if (!isEnabled || !IsActiveAndEnabled) return;
        // A handler may change the list (a question box rebinding its buttons): run the list as it was.
        foreach (var a in onClick.ToArray()) a();
    }

    void IUiPointerTarget.OnPress(Vector2 ui)
    {
        if (!isEnabled) return;
        pressed = true;
        restScale = Transform.LocalScale;
        if (PressedScale != 1) Transform.LocalScale = restScale * PressedScale;
        ApplyTint();
    }

    void IUiPointerTarget.OnRelease(Vector2 ui, bool over)
    {
        var was = pressed;
        Release();
        if (was && over) Click();
    }

    void IUiPointerTarget.OnCancel() => Release();

    void IUiPointerTarget.OnHover(bool over) { hovering = over; ApplyTint(); }

    void Release()
    {
        if (!pressed) return;
        pressed = false;
        if (PressedScale != 1) Transform.LocalScale = restScale;
        ApplyTint();
    }

    void ApplyTint()
    {
        if (HitWidget is not { } w) return;
        w.StateTint = !isEnabled ? DisabledColor : pressed ? PressedColor : hovering ? HoverColor : NormalColor;
    }

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        Release();
        hovering = false;
        ApplyTint();
    }
}
