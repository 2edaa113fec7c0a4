using System.Globalization;
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Stage;

/// <summary>A floating number over a ghost: damage, critical damage or heal. Pops in, stacks above the
/// previous one of the same ghost, and goes after 0.8 s.</summary>
public sealed class DamageText : Component
{
    public const int TypeDamage = 0, TypeCritical = 1, TypeHeal = 2;

    /// <summary>Lettering per type: the glyph sprites' style, the sign in front and the glyph height. Hits are
    /// white with a minus, a critical hit big yellow on its burst, a heal green with a plus.</summary>
    public static readonly (string Style, string Sign, float Height)[] FontList =
    {
        ("hit", "minus", 54),
        ("crit", "minus", 66),
        ("heal", "plus", 54),
    };

    /// <summary>Glyph cells' width and a sign's width for a height of 1 (the glyph art's proportions).</summary>
    const float DigitWidth = 62f / 96, SignWidth = 44f / 96;
    /// <summary>Neighbouring glyphs overlap by their dark rims, so the number reads as one word.</summary>
    const float Kerning = 0.07f;

    public GameObject? CriticalIcon;
    public int TextType;
    public long Value;
    public float SpawnedTime;
    public float Duration = 0.8f;
    public bool bMoveUp;
    public float MoveUpPos;
    /// <summary>The number's box: its depth orders the stacked numbers, its alpha fades the glyphs under it.</summary>
    public Widget Box = null!;
    /// <summary>The text the glyphs spell: the value in decimal.</summary>
    public string Text { get; private set; } = "";
    readonly List<Sprite> glyphs = new();
    public TweenScale? TS;
    public TweenAlpha? TA;
    public GameScript? MyGame;

    public void Init(GameScript newGame, int newType, long newValue, Vector3 newPos, int depth)
    {
        MyGame = newGame;
        SpawnedTime = 0;
        TextType = Math.Clamp(newType, 0, 2);
        Value = newValue;
        Text = newValue.ToString(CultureInfo.InvariantCulture);
        Box.Alpha = 1;
        bMoveUp = false;
        var ui = GameScript.WorldToUi(newPos);
        if (TextType == TypeCritical)
        {
            CriticalIcon?.SetActive(true);
            Box.Depth = depth + 20;
            ui.Y += 40;
        }
        else
        {
            CriticalIcon?.SetActive(false);
            Box.Depth = depth + 10;
        }
        Spell();
        Transform.LocalPosition = ui;
        Duration = 0.8f;
        GameObject.SetActive(true);
        TS?.Replay();
        TA?.Replay();
    }

    public void MoveUP()
    {
        if (TextType == TypeCritical) return;
        bMoveUp = true;
        MoveUpPos = Transform.LocalPosition.Y + 40;
    }

    public int GetDepth() => Box.Depth - (TextType == TypeCritical ? 20 : 10);

    /// <summary>Lays the sign and the digits out in a row of glyph sprites centred on the box.</summary>
    // Numbers pop up many times a second in a busy run: their glyphs' sprite names are made once.
    static readonly string[] SignNames = FontList.Select(f => $"num_{f.Style}_{f.Sign}").ToArray();
    static readonly string[][] DigitNames = FontList.Select(f => Enumerable.Range(0, 10).Select(d => $"num_{f.Style}_{d}").ToArray()).ToArray();

    static string GlyphName(int type, char c) => c is >= '0' and <= '9' ? DigitNames[type][c - '0'] : $"num_{FontList[type].Style}_{c}";

    void Spell()
    {
        var h = FontList[TextType].Height;
        var count = Text.Length + 1;
        while (glyphs.Count < count) glyphs.Add(UIBuild.Sprite(Transform, "Glyph" + glyphs.Count, "", 1, 1));
        float Width(int i) => (i == 0 ? SignWidth : DigitWidth) * h;
        var total = 0f;
        for (var i = 0; i < count; i++) total += Width(i) - (i > 0 ? Kerning * h : 0);
        var x = -total / 2;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (i >= count) { g.GameObject.SetActive(false); continue; }
            var w = Width(i);
            if (i > 0) x -= Kerning * h;
            g.SpriteName = i == 0 ? SignNames[TextType] : GlyphName(TextType, Text[i - 1]);
            g.Width = (int)MathF.Round(w);
            g.Height = (int)MathF.Round(h);
            g.Depth = Box.Depth + i;
            g.Transform.LocalPosition = new Vector3(x + w / 2, 0, 0);
            g.GameObject.SetActive(true);
            x += w;
        }
    }

    protected override void Update()
    {
        if (bMoveUp)
        {
            var p = Transform.LocalPosition;
            // 2 units a frame of game time: the glide stands still while the game is paused.
            p.Y = Math.Min(p.Y + 2 * Time.DeltaTime * GameScript.FramesPerSecond, MoveUpPos);
            Transform.LocalPosition = p;
            if (p.Y >= MoveUpPos) bMoveUp = false;
        }
        SpawnedTime += Time.DeltaTime;
        if (SpawnedTime > Duration || (MyGame != null && MyGame.StoryPhase != 0)) MyGame?.RemoveDamageText(this);
    }
}
