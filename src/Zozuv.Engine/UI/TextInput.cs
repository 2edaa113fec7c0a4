using System.Globalization;
using System.Text;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;

namespace Zozuv.Engine.UI;

/// <summary>A box the player types into: a tap gives it the focus (the selected object), typed text goes in
/// up to <see cref="CharacterLimit"/> characters (as a player counts them), backspace ("\b") removes the
/// last one, Enter ("\n") submits and lets go of the focus. Its label shows the value with a blinking caret
/// while focused, or <see cref="DefaultText"/> in <see cref="DefaultColor"/> while empty and unfocused.</summary>
public sealed class TextInput : Component, IUiPointerTarget
{
    readonly List<Action> onChange = new();
    readonly List<Action> onSubmit = new();
    string value = "";
    Color? labelColor;

    public Label? Label { get; set; }
    public Widget? HitWidget => GameObject.GetComponent<Widget>() ?? Label;
    /// <summary>The hint shown while empty; a change shows at once, also on an input already shown.</summary>
    public string DefaultText
    {
        get => defaultText;
        set
        {
            if (defaultText == (value ?? "")) return;
            defaultText = value ?? "";
            Refresh();
        }
    }
    string defaultText = "";
    public Color DefaultColor { get; set; } = new(0.6f, 0.6f, 0.65f);
    /// <summary>0 means no limit.</summary>
    public int CharacterLimit { get; set; }
    public bool IsSelected { get; private set; }

    public string Value
    {
        get => value;
        set
        {
            var v = Limit(Clean(value ?? ""));
            if (v == this.value) return;
            this.value = v;
            foreach (var a in onChange.ToArray()) a();
            Refresh();
        }
    }

    public List<Action> OnChange => onChange;
    public List<Action> OnSubmit => onSubmit;

    protected internal override void Awake() => Label ??= GameObject.GetComponentInChildren<Label>(true);
    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable()
    {
        if (IsSelected) UICamera.SelectedObject = null;
    }

    public void Select() => UIContext.For(Host).Select(GameObject);

    internal void OnSelectChanged(bool selected)
    {
        IsSelected = selected;
        Refresh();
    }

    /// <summary>Typed text arrives here while focused.</summary>
    public void Type(string typed)
    {
        var v = new StringBuilder(value);
        foreach (var ch in typed)
        {
            if (ch == '\b')
            {
                var s = v.ToString();
                if (s.Length == 0) continue;
                var elements = StringInfo.ParseCombiningCharacters(s);
                v.Length = elements[^1];
            }
            else if (ch is '\n' or '\r')
            {
                Value = v.ToString();
                foreach (var a in onSubmit.ToArray()) a();
                if (IsSelected) UICamera.SelectedObject = null;
                return;
            }
            else if (!char.IsControl(ch)) v.Append(ch);
        }
        Value = v.ToString();
    }

    static string Clean(string s)
    {
        var b = new StringBuilder(s.Length);
        foreach (var ch in s) if (!char.IsControl(ch)) b.Append(ch);
        return b.ToString();
    }

    string Limit(string s)
    {
        if (CharacterLimit <= 0) return s;
        var si = new StringInfo(s);
        return si.LengthInTextElements <= CharacterLimit ? s : si.SubstringByTextElements(0, CharacterLimit);
    }

    protected internal override void Update()
    {
        if (IsSelected) Refresh();
    }

    void Refresh()
    {
        if (Label == null) return;
        labelColor ??= Label.Color;
        if (IsSelected)
        {
            var caretOn = (Host.Clock.UnscaledTimeD % 1.0) < 0.5;
            Label.Text = value + (caretOn ? "|" : "");
            Label.Color = labelColor.Value;
        }
        else if (value.Length == 0 && DefaultText.Length > 0)
        {
            Label.Text = DefaultText;
            Label.Color = DefaultColor with { A = labelColor.Value.A };
        }
        else
        {
            Label.Text = value;
            Label.Color = labelColor.Value;
        }
    }

    void IUiPointerTarget.OnRelease(System.Numerics.Vector2 ui, bool over) { }
}
